using RoroZiz.UserInterfaceManager;

namespace Mossgrove.Containers;

/// <summary>Shares the current instance of one window with components that only know its asset.</summary>
public class WindowContainer : AbstractComponentContainer<Window>
{
    public WindowAsset? windowAsset;

    public string WindowAssetID => windowAsset?.Id ?? "";
}
