/*
 * Follows the debug flag of Policy and Internet from the configuration tree to the plugin's static
 * property, its native bridge and one log line. Most of the work happens in LoadPlugin, which
 * applies the flag once QSTconfigsHandler reports isInit; until then the plugin waits. The first
 * two tests set that handler's static state by hand before loading, and the last starts the game
 * and lets the client set it.
 */
using CustomCode;
using GDPRController;
using Hearth;
using TibNetworkReachability;
using WhiskerHouse.Tests.Foundation;

namespace WhiskerHouse.Tests.Services;

/// <summary>The debug switch of the consent and reachability plugins, from the run's configuration.</summary>
public sealed class PluginDebugModeTests : StartupTest
{
    private const string ConsentPrefix = "[<color=green><b>GDPRController</b></color>]: ";
    private const string ReachabilityPrefix = "[<color=green><b>TibNetworkReachability</b></color>]: ";

    /// <summary>
    /// The second row shows how values are read: the text "FALSE" gives false, but the number 0
    /// gives true. A module missing from the section, as in the third row, gives false.
    /// </summary>
    public static TheoryData<string?, bool, bool> Configurations => new()
    {
        { "{\"tibwork_behaviour\":{\"config\":{\"debug_mode\":{\"GDPRController\":true,\"TibNetworkReachability\":\"1\"}}}}", true, true },
        { "{\"tibwork_behaviour\":{\"config\":{\"debug_mode\":{\"GDPRController\":\"FALSE\",\"TibNetworkReachability\":0}}}}", false, true },
        { "{\"tibwork_behaviour\":{\"config\":{\"debug_mode\":{\"TibPurchase\":true}}}}", false, false },
        { null, false, false }, // stored text the client could not read: no tree
    };

    [Theory]
    [MemberData(nameof(Configurations))]
    public void Debug_mode_is_the_module_node_of_the_applied_configuration(string? document, bool consent, bool reachability)
    {
        // Text is stored even for the null row, because with nothing stored the plugin would keep
        // its start value, as the next test shows.
        Preferences.SetString("default_storage_config", document ?? "not json");
        QSTconfigsHandler.jsonNode = document is null ? null : JsonTree.Parse(document);
        QSTconfigsHandler.isInit = true;
        // Both flags start opposite to the expected consent value, so Policy has to change in all
        // rows. In the second row Internet starts at true and stays true, so there the bridge and
        // the log line are the real evidence.
        Policy.DebugMode = Internet.DebugMode = !consent;

        DataAsset.Create<Policy>("Policy").LoadPlugin();
        DataAsset.Create<Internet>("Internet").LoadPlugin();

        Assert.Equal(consent, Policy.DebugMode);
        Assert.Equal(consent, GDPRController.NativeBridge.GetDebugMode());
        Assert.Equal(reachability, Internet.DebugMode);
        Assert.Equal(reachability, TibNetworkReachability.NativeBridge.GetDebugMode());
        Assert.Single(LogSink.Messages, m => m == ConsentPrefix + DebugLine(consent));
        Assert.Single(LogSink.Messages, m => m == ReachabilityPrefix + DebugLine(reachability));
    }

    [Fact]
    public void With_nothing_stored_the_start_value_is_kept_and_still_passed_to_the_bridge()
    {
        QSTconfigsHandler.isInit = true;
        Policy.DebugMode = true;

        DataAsset.Create<Policy>("Policy").LoadPlugin();

        Assert.True(Policy.DebugMode);
        Assert.True(GDPRController.NativeBridge.GetDebugMode());
        Assert.Contains(ConsentPrefix + DebugLine(true), LogSink.Messages);
    }

    [Fact]
    public void At_start_up_the_switch_waits_for_the_configuration_client_and_follows_what_it_applied()
    {
        WriteValidPackageFiles(); // its debug_mode section names no module
        // Both start at true, so the false at the end has to come from the applied configuration.
        Policy.DebugMode = Internet.DebugMode = true;

        StartGame([DataAsset.Create<QSTconfigsHandler>("QSTconfigsHandler"), DataAsset.Create<Policy>("Policy"), DataAsset.Create<Internet>("Internet")]);
        // The client has not finished yet, so neither plugin may have applied its flag.
        Assert.DoesNotContain(LogSink.Messages, m => m.Contains("Set Debug Mode"));

        // The client's service address does not resolve: it applies the packaged default.
        RealTimeWait.Until(() => QSTconfigsHandler.isInit, TimeSpan.FromSeconds(30), () => Step());
        Assert.True(QSTconfigsHandler.isInit);
        // The wait ends once isInit is true; one more step lets the waiting plugins see it.
        Step();

        Assert.False(Policy.DebugMode);
        Assert.False(Internet.DebugMode);
        Assert.Single(LogSink.Messages, m => m == ConsentPrefix + DebugLine(false));
        Assert.Single(LogSink.Messages, m => m == ReachabilityPrefix + DebugLine(false));
        // The versions are listed in the order in which the assets were passed to StartGame.
        Assert.Contains(LogSink.Messages, m => m.EndsWith("\n    QSTconfigsHandler 1.4.3\n    Policy 1.2.3\n    Internet 1.1.3", StringComparison.Ordinal));
    }

    private static string DebugLine(bool on) => on ? "Set Debug Mode: <color=green>True</color>" : "Set Debug Mode: <color=red>False</color>";
}
