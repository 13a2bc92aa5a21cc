using Hearth;
using Hearth.UI;

namespace VantorDev.LoadSceneManager;

/// <summary>A button that changes to a named scene through the loading scene; only its first click loads.</summary>
public class ButtonLoadView : Behaviour
{
    public SceneNameInfo NextSceneId = new();
    public Button? button;
    public bool isLocked;

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnButtonLevelClicked);
        isLocked = false;
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnButtonLevelClicked);

    public virtual void OnButtonLevelClicked()
    {
        if (string.IsNullOrWhiteSpace(NextSceneId.SceneName))
        {
            Log.Error("Нет таргет айди для следующей сцены");
            return;
        }
        if (!isLocked) LoadSceneController.LoadLevel(NextSceneId.SceneName);
        isLocked = true;
    }
}
