using Hearth;

/// <summary>On its game event, changes to the named scene; it stops listening first, so a second raise loads nothing.</summary>
public class GameEventSceneTransition : GameEventListener
{
    public string sceneName = "";

    public override void GameEventHandler()
    {
        OnDisable();
        SceneManager.LoadSceneAsync(sceneName);
    }
}
