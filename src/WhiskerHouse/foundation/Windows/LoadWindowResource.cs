using Hearth;

namespace RoroZiz.UserInterfaceManager;

/// <summary>Window assets registered as resources under "WindowAssets/" followed by the id.</summary>
public class LoadWindowResource : Behaviour, ILoadableWindow
{
    public const string PATH = "WindowAssets/";

    public WindowAsset? GetWindowAsset(string idWindow) => Resources.Load<WindowAsset>(PATH + idWindow);
}
