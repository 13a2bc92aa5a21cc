using Hearth;
using RoroZiz.UserInterfaceManager;

namespace Mossgrove.WindowAgregatorExtension;

/// <summary>The list of window assets of a scene, shared as an asset.</summary>
public class WindowContainer : DataAsset
{
    public List<WindowAsset?> windows = new();

    public List<WindowAsset?> Windows => windows;
}
