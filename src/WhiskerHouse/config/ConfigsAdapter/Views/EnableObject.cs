using Hearth;

namespace VantorDev.ConfigsAdapter.Views;

/// <summary>One object of an enabler view and the configured text that activates it.</summary>
public class EnableObject
{
    public string zorvKey = "";
    public SceneObject? gameObject;
}
