using CustomCode;
using GDPRController;
using Hearth;
using TibNetworkReachability;
using WhiskerHouse.Tests.Foundation;

namespace WhiskerHouse.Tests.services;

/// <summary>The consent and reachability plugins started by the real host, debug mode included.</summary>
public sealed class PluginDebugModeTests : StartupTest
{
    private const string ConsentPrefix = "[<color=green><b>GDPRController</b></color>]: ";
    private const string ReachabilityPrefix = "[<color=green><b>TibNetworkReachability</b></color>]: ";

    public static TheoryData<string?, bool, bool> StoredConfigurations => new()
    {
        { "{\"tibwork_behaviour\":{\"config\":{\"debug_mode\":{\"GDPRController\":true,\"TibNetworkReachability\":\"1\"}}}}", true, true },
        { "{\"tibwork_behaviour\":{\"config\":{\"debug_mode\":{\"GDPRController\":\"FALSE\",\"TibNetworkReachability\":0}}}}", false, true },
        { "{\"tibwork_behaviour\":{\"config\":{\"debug_mode\":{\"TibPurchase\":true}}}}", false, false },
        { "not json", false, false },
        { null, false, false },
    };

    [Theory]
    [MemberData(nameof(StoredConfigurations))]
    public void Debug_mode_is_read_from_the_stored_configuration_when_start_up_ends(string? stored, bool consent, bool reachability)
    {
        if (stored is not null) Preferences.SetString("default_storage_config", stored);
        WriteValidPackageFiles();

        StartGame([DataAsset.Create<Policy>("Policy"), DataAsset.Create<Internet>("Internet")]);

        Assert.True(OrvoResourcesManager.isInit);
        Assert.Equal(consent, Policy.DebugMode);
        Assert.Equal(consent, GDPRController.NativeBridge.GetDebugMode());
        Assert.Equal(reachability, Internet.DebugMode);
        Assert.Equal(reachability, TibNetworkReachability.NativeBridge.GetDebugMode());
        Assert.Single(LogSink.Messages, m => m == ConsentPrefix + DebugLine(consent));
        Assert.Single(LogSink.Messages, m => m == ReachabilityPrefix + DebugLine(reachability));
        Assert.Contains(LogSink.Messages, m => m.EndsWith("\n    Policy 1.2.3\n    Internet 1.1.3", StringComparison.Ordinal));
    }

    [Fact]
    public void With_nothing_stored_the_start_value_is_kept_and_still_passed_to_the_bridge()
    {
        Policy.DebugMode = true;
        WriteValidPackageFiles();

        StartGame([DataAsset.Create<Policy>("Policy")]);

        Assert.True(Policy.DebugMode);
        Assert.True(GDPRController.NativeBridge.GetDebugMode());
        Assert.Contains(ConsentPrefix + DebugLine(true), LogSink.Messages);
    }

    private static string DebugLine(bool on) => on ? "Set Debug Mode: <color=green>True</color>" : "Set Debug Mode: <color=red>False</color>";
}
