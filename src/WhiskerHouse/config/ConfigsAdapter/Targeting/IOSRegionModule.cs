using Hearth;

namespace VantorDev.ConfigsAdapter.Extensions.Targeting;

/// <summary>The module of the iPhone player: it reads no region, it only says that it does not serve this build.</summary>
public class IOSRegionModule : AbstractRegionModule
{
    public override bool IsAccessible() => Application.Platform == "IPhonePlayer";

    public override void SetCurrentRegion() => LogPlatformMismatch();
}
