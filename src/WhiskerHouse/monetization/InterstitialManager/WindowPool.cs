using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>One offer window instance and the id of the window it was made for.</summary>
public class WindowPool
{
    public string Id = "";
    public SceneObject? interstitialWindow;
}
