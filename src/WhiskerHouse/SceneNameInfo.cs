/// <summary>A scene name as authored on buttons and assets.</summary>
[Serializable]
public class SceneNameInfo
{
    public string sceneName = "";

    public SceneNameInfo() { }

    public SceneNameInfo(string name) => sceneName = name ?? "";

    public string SceneName => sceneName;
}
