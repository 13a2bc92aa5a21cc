using Hearth;

namespace WhiskerHouse;

/// <summary>A panel inside a window that closes with it, so the window opens again without it.</summary>
internal sealed class HideWhenDisabled : Behaviour
{
    protected override void OnDisable()
    {
        if (SceneObject.ActiveSelf) SceneObject.SetActive(false);
    }
}
