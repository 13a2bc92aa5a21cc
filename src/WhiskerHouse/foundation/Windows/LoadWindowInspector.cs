using Hearth;

namespace RoroZiz.UserInterfaceManager;

/// <summary>Window assets from a list set on the aggregator's object.</summary>
public class LoadWindowInspector : Behaviour, ILoadableWindow
{
    public List<WindowAsset?> WindowsForScene = new();

    public WindowAsset? GetWindowAsset(string idWindow)
    {
        foreach (var asset in WindowsForScene)
            if (asset is not null && asset.Id == idWindow) return asset;
        return null;
    }
}
