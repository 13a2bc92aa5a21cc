using Hearth;

/// <summary>A scene object and the configured text that shows it.</summary>
public class ObjectKey
{
    public SceneObject? obj;
    public string Key = "";
}
