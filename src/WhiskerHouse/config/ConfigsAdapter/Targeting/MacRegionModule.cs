using Hearth;

namespace VantorDev.ConfigsAdapter.Extensions.Targeting;

/// <summary>The module of the macOS player: it reads no region, it only says that it does not serve this build.</summary>
public class MacRegionModule : AbstractRegionModule
{
    public override bool IsAccessible() => Application.Platform == "OSXPlayer";

    public override void SetCurrentRegion() => LogPlatformMismatch();
}
