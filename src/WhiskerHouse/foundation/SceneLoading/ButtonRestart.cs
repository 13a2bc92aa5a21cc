using Hearth;

namespace VantorDev.LoadSceneManager;

/// <summary>Restarts the active scene, through the loading scene or directly.</summary>
public class ButtonRestart : ButtonLoadView
{
    public bool restartWithLoadScene;

    public override void OnButtonLevelClicked()
    {
        string scene = SceneManager.ActiveScene.Name;
        if (!isLocked)
        {
            if (restartWithLoadScene) LoadSceneController.LoadLevel(scene);
            else SceneManager.LoadSceneAsync(scene);
        }
        isLocked = true;
    }
}
