using Hearth;
using RoroZiz.UserInterfaceManager;

namespace Mossgrove.WindowAgregatorExtension;

/// <summary>
/// The game's aggregator: it has no start window of its own when created and opens its first window in
/// its first frame, through the ordinary open call, so that window becomes history entry 0.
/// </summary>
public class ExtensionWindowAgregator : WindowAgregator
{
    public WindowAsset? windowMobile;

    protected override void OnCreate()
    {
        StartWindow = null;
        base.OnCreate();
    }

    protected override void OnStart()
    {
        if (windowMobile is null)
        {
            Log.Error($"Window aggregator '{Name}' has no first window to open.");
            return;
        }
        StartWindow = windowMobile;
        SetWindow(windowMobile);
    }
}
