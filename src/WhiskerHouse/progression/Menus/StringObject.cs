using Hearth;

/// <summary>One option of the settings dropdown: its localization key and the panel it shows.</summary>
public sealed record StringObject
{
    public string key = "";
    public SceneObject? panelObject;
}
