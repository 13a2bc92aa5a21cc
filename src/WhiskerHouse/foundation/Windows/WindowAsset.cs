using Hearth;

namespace RoroZiz.UserInterfaceManager;

/// <summary>Names a window by its id and holds the template its instance is built from.</summary>
public class WindowAsset : DataAsset
{
    public ObjectTemplate? mobileWindow;
    public string id = "";

    public ObjectTemplate? Window => mobileWindow;

    /// <summary>Compared as an exact, case-sensitive text.</summary>
    public string Id => id;
}
