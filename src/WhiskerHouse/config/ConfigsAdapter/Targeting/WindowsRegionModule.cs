using Hearth;

namespace VantorDev.ConfigsAdapter.Extensions.Targeting;

/// <summary>The module of the Windows Store player: it reads no region, it only says that it does not serve this build.</summary>
public class WindowsRegionModule : AbstractRegionModule
{
    public override bool IsAccessible() => Application.Platform is "WSAPlayerX86" or "WSAPlayerX64" or "WSAPlayerARM";

    public override void SetCurrentRegion() => LogPlatformMismatch();
}
