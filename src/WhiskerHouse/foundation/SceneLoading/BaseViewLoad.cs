using Hearth;

namespace VantorDev.LoadSceneManager;

/// <summary>A view that follows the scene-load progress while enabled.</summary>
public abstract class BaseViewLoad : Behaviour
{
    protected override void OnEnable() => LoadSceneController.onSceneProgressLoadChanged += OnUpdateProgressValue;

    protected override void OnDisable() => LoadSceneController.onSceneProgressLoadChanged -= OnUpdateProgressValue;

    public abstract void OnUpdateProgressValue(float value);
}
