using VantorDev.LoadSceneManager;

/// <summary>On its game event, changes to the named scene through the loading scene; it stops listening first, so a second raise loads nothing.</summary>
public class GameEventSceneTransition : GameEventListener
{
    public string sceneName = "";

    public override void GameEventHandler()
    {
        OnDisable();
        LoadSceneController.LoadLevel(sceneName);
    }
}
