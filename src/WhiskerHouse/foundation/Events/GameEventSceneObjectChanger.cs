using Hearth;

/// <summary>On its game event, switches one list of objects off and then another on.</summary>
public class GameEventSceneObjectChanger : GameEventListener
{
    public List<SceneObject?> sceneObjectsToOff = new();
    public List<SceneObject?> sceneObjectsToOn = new();

    public override void GameEventHandler()
    {
        foreach (var obj in sceneObjectsToOff)
            if (HearthObject.Exists(obj)) obj!.SetActive(false);
        foreach (var obj in sceneObjectsToOn)
            if (HearthObject.Exists(obj)) obj!.SetActive(true);
    }
}
