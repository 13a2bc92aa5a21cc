using CustomCode;
using Hearth;
using NativePlugins;
using TibNetworkReachability;
using WhiskerHouse.Tests.Config;
using Reply = WhiskerHouse.Tests.Config.LoopbackConfigServer.Reply;

namespace WhiskerHouse.Tests.Services;

public sealed class InternetTests : EngineTest
{
    private const string Prefix = "[<color=green><b>TibNetworkReachability</b></color>]: ";

    private readonly List<string> events = new();

    /// <summary>
    /// The events are static, so handlers can be attached before any asset exists and catch the
    /// answer to the check made on loading. One list takes all three events, which keeps their
    /// relative order visible.
    /// </summary>
    public InternetTests()
    {
        Internet.ConnectionSucceeded += () => events.Add("succeeded");
        Internet.ConnectionNotEstablished += d => events.Add("not established: " + d);
        Internet.ConnectionStateChanged += d => events.Add("changed: " + d);
    }

    [Fact]
    public void The_stand_in_reports_the_network_and_its_changes_as_they_happen()
    {
        var network = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The watcher reads the captured variable through the lambda, so assigning network changes
        // nothing for the plugin until Refresh is called.
        using var watcher = new NetworkWatcher(() => network);
        using var standIn = new ReachabilityStandIn(watcher);
        JavaRuntime.Register(standIn);

        DataAsset.Create<Internet>("Internet").LoadPlugin();
        // Loading sends the first check, but its answer is delivered by the next step, so the
        // status is still false here.
        Assert.False(Internet.IsInternetEnabled());
        Step();
        Assert.True(Internet.IsInternetEnabled());

        // The operating system reports a change on a thread of its own.
        network = NetworkReachability.NotReachable;
        var os = new Thread(() => watcher.Refresh());
        os.Start();
        // Joining before the step makes sure the change has been reported by then; the limit keeps
        // a stuck thread from hanging the run.
        Assert.True(os.Join(TimeSpan.FromSeconds(5)));
        Step();
        Assert.True(Internet.IsInternetEnabled()); // the change arrived; the answer to the new check comes next
        Step();
        Assert.False(Internet.IsInternetEnabled());

        network = NetworkReachability.ReachableViaCarrierDataNetwork;
        watcher.Refresh();
        // Two steps are needed: one delivers the change, which starts a new check, and the next
        // delivers the answer.
        Step(2);

        // The first "succeeded" answers the check made on loading. After that, a "changed" entry
        // is followed by the answer to the check it caused.
        Assert.Equal(
        [
            "succeeded",
            "changed: disconnected", "not established: " + ReachabilityStandIn.NoInterfaceUp,
            "changed: connected", "succeeded",
        ], events);
        Assert.True(Internet.IsInternetEnabled());
    }

    [Fact]
    public void A_state_change_asks_again_exactly_once_and_keeps_the_status_until_the_answer()
    {
        // This plugin gives no answers, so the test plays the Java side by calling the handler
        // itself and can look at the status between question and answer.
        var plugin = new SilentReachabilityPlugin();
        JavaRuntime.Register(plugin);
        DataAsset.Create<Internet>("Internet").LoadPlugin();
        Assert.Equal(1, plugin.Checks);
        Internet.OnTibNetworkReachabilityHandler("connectionSucceeded", "");
        Assert.True(Internet.IsInternetEnabled());

        Internet.OnTibNetworkReachabilityHandler("connectionStateChanged", "wifi lost");

        // One check came from loading and one from the state change, which makes 2; the
        // connectionSucceeded message in between added none.
        Assert.Equal(2, plugin.Checks);
        Assert.True(Internet.IsInternetEnabled());
        Internet.OnTibNetworkReachabilityHandler("connectionNotEstablished", "timeout");
        Assert.False(Internet.IsInternetEnabled());
    }

    [Fact]
    public void A_second_plugin_asset_does_nothing()
    {
        var plugin = new SilentReachabilityPlugin();
        JavaRuntime.Register(plugin);
        int inits = 0;
        // onInit is a static event of the base class, so the one counter would see both assets.
        BasePlugin.onInit += () => inits++;

        DataAsset.Create<Internet>("Internet").LoadPlugin();
        DataAsset.Create<Internet>("Internet 2").LoadPlugin();

        Assert.Equal(1, plugin.Activations);
        Assert.Equal(1, plugin.Checks);
        Assert.Equal(1, inits);
    }

    [Fact]
    public void A_destroyed_plugin_asset_no_longer_follows_the_answers()
    {
        JavaRuntime.Register(new SilentReachabilityPlugin());
        var asset = DataAsset.Create<Internet>("Internet");
        asset.LoadPlugin();
        HearthObject.DestroyImmediate(asset);

        Internet.OnTibNetworkReachabilityHandler("connectionSucceeded", "");

        Assert.False(Internet.IsInternetEnabled());
        // The public event still reaches this class's handler, while the status, which a live
        // asset turns to true on the same message, stays false.
        Assert.Equal(["succeeded"], events);
    }

    [Fact]
    public void The_bridge_status_query_makes_no_java_call_and_is_false()
    {
        var plugin = new SilentReachabilityPlugin();
        JavaRuntime.Register(plugin);
        // Set on the bridge itself, so its debug line can be checked without loading an asset.
        TibNetworkReachability.NativeBridge.nativeBridge.DebugMode = true;

        Assert.False(TibNetworkReachability.NativeBridge.IsInternetEnabled());
        // Calls counts all the methods the plugin registers, so zero shows that the false was not
        // fetched from Java.
        Assert.Equal(0, plugin.Calls);
        Assert.Equal([Prefix + "Call Android. Internet status: False"], LogSink.Messages);
    }

    [Fact]
    public void Without_the_plugin_class_calls_log_the_missing_class_and_nothing_reaches_the_caller()
    {
        TibNetworkReachability.NativeBridge.nativeBridge.DebugMode = true;

        Internet.CheckInternetAccess();
        Internet.StartInternetChecking("https://example.org/", 5);

        var exceptions = LogSink.Entries.Where(e => e.Level == LogLevel.Exception).ToList();
        // Two calls give two entries: the missing class is reported again on the second call, and
        // neither call throws into the test.
        Assert.Equal(2, exceptions.Count);
        Assert.All(exceptions, e => Assert.Contains("com.orvo.vantoriternetcheck.VantorInternetCheck", e.Message));
        // Debug mode is on, so the missing line means that the bridge does not announce a call
        // whose class was not found.
        Assert.DoesNotContain(LogSink.Messages, m => m.Contains("Call Android."));
    }

    [Fact]
    public void Debug_lines_of_the_bridge_name_each_call()
    {
        JavaRuntime.Register(new SilentReachabilityPlugin());
        TibNetworkReachability.NativeBridge.nativeBridge.DebugMode = true;

        Internet.CheckInternetAccess("https://example.org/");
        Internet.StartInternetChecking("https://example.org/", 30);
        Internet.StopInternetChecking();

        // The whole log is compared, so an additional line or a different order fails too. The
        // number 30 at the end of the second line is the interval passed above.
        Assert.Equal(
        [
            Prefix + "Call Android. Internet access check: https://example.org/",
            Prefix + "Call Android. Start periodic checking Internet access using a specific link: https://example.org/ at intervals: 30",
            Prefix + "Call Android. Stop periodically checking Internet access",
        ], LogSink.Messages);
    }

    [Theory]
    [InlineData("connectionSucceeded", "x", "succeeded", "Ready to connect event successfully processed")]
    [InlineData("connectionNotEstablished", "no route", "not established: no route", "Not ready to connect event successfully processed: no route")]
    [InlineData("connectionStateChanged", "wifi", "changed: wifi", "The state of the Internet connection has changed to: wifi")]
    [InlineData("ConnectionSucceeded", "x", null, null)]
    [InlineData("other", "x", null, null)]
    public void Messages_raise_their_event_and_log_only_in_debug_mode(string name, string data, string? expected, string? debugLine)
    {
        // With debug mode on, the empty log for the last two rows shows that an unknown name is
        // dropped without a line. "ConnectionSucceeded" is one of them because names are matched
        // by case.
        Internet.DebugMode = true;
        Internet.OnTibNetworkReachabilityHandler(name, data);

        Assert.Equal(expected is null ? [] : [expected], events);
        Assert.Equal(debugLine is null ? [] : [Prefix + debugLine], LogSink.Messages);
    }

    /// <summary>
    /// For the 503 row the data is the status line of the reply, so the expected text depends on
    /// the reason phrase the loopback server sends.
    /// </summary>
    [Theory]
    [InlineData(200, "connectionSucceeded", "")]
    [InlineData(503, "connectionNotEstablished", "HTTP/1.1 503 Status")]
    public void The_stand_in_checks_an_address_with_a_real_request(int status, string expectedName, string expectedData)
    {
        using var server = new LoopbackConfigServer(_ => new Reply(status, "pong"));
        var plugin = ActivateStandIn(out var handler);

        new JavaClass(ReachabilityStandIn.JavaClassName).CallStatic("checkInternetAccess", server.BaseAddress + "/ping");
        StepUntil(() => handler.Messages.Count > 0, TimeSpan.FromSeconds(30));

        Assert.Equal([(expectedName, expectedData)], handler.Messages);
        // A single check must not leave the periodic one switched on.
        Assert.False(plugin.IsCheckingPeriodically);
    }

    [Fact]
    public void The_stand_in_repeats_the_check_until_told_to_stop()
    {
        using var server = new LoopbackConfigServer(_ => new Reply(200, "pong"));
        var plugin = ActivateStandIn(out var handler);
        using var cls = new JavaClass(ReachabilityStandIn.JavaClassName);

        cls.CallStatic("startInternetChecking", server.BaseAddress + "/ping", 10);
        StepUntil(() => handler.Messages.Count >= 2, TimeSpan.FromSeconds(30));
        cls.CallStatic("stopInternetChecking");
        // Taken after the stop call, so requests counted later can be told from those made while
        // the check was running.
        int seen = server.Requests.Count;
        // The condition is never true, so this steps for the full time: the minimum interval in
        // seconds plus 0.3, long enough for a request already under way to reach the server.
        StepUntil(() => false, TimeSpan.FromSeconds(ReachabilityStandIn.MinimumIntervalMs / 1000.0 + 0.3));

        Assert.True(seen >= 2);
        Assert.False(plugin.IsCheckingPeriodically);
        Assert.InRange(server.Requests.Count, seen, seen + 1); // one may have been on its way
    }

    [Fact]
    public void In_debug_mode_the_stand_in_logs_what_it_was_asked()
    {
        var plugin = ActivateStandIn(out _);
        plugin.Debug = true;

        // Without an address the answer comes from the watcher, which reports a local network
        // here, hence connectionSucceeded. Both lines are asserted with no step in between, so the
        // answer is sent within the call.
        new JavaClass(ReachabilityStandIn.JavaClassName).CallStatic("checkInternetAccess");

        Assert.Contains("[VantorInternetCheck stand-in] asked checkInternetAccess()", LogSink.Messages);
        Assert.Contains("[VantorInternetCheck stand-in] sends connectionSucceeded()", LogSink.Messages);
    }

    private ReachabilityStandIn ActivateStandIn(out RecordingHandler handler)
    {
        var plugin = new ReachabilityStandIn(new NetworkWatcher(() => NetworkReachability.ReachableViaLocalAreaNetwork), requestTimeoutSeconds: 5);
        JavaRuntime.Register(plugin);
        handler = new RecordingHandler();
        new JavaClass(ReachabilityStandIn.JavaClassName).CallStatic("setDelegateHandler", handler);
        return plugin;
    }

    private void StepUntil(Func<bool> done, TimeSpan limit) => RealTimeWait.Until(done, limit, () => Step());

    private sealed class RecordingHandler : JavaProxy
    {
        public readonly List<(string, string)> Messages = new();

        public RecordingHandler() : base(AndroidBridge.JavaMessageHandler.JAVA_INTERFACE) { }

        // Named as the Java interface's method: the bridge calls it by that name.
        [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "Java method name")]
        public void onMessage(string messageName, string messageData) => Messages.Add((messageName, messageData));
    }

    /// <summary>A reachability plugin that counts what it is asked and never answers.</summary>
    private sealed class SilentReachabilityPlugin : JavaClassDefinition
    {
        /// <summary>
        /// Calls grows with any registered method, Activations with setDelegateHandler alone, and
        /// Checks with the checkInternetAccess that takes no address.
        /// </summary>
        public int Activations, Checks, Calls;

        public SilentReachabilityPlugin() : base(AndroidBridge.ANDROID_CLASS)
        {
            Method<JavaProxy>("setDelegateHandler", _ => { Activations++; Calls++; });
            Method("checkInternetAccess", () => { Checks++; Calls++; });
            // The overload with an address is registered separately and leaves Checks alone, so
            // Checks measures the questions the plugin asks on loading and after a state change.
            Method<string>("checkInternetAccess", _ => Calls++);
            Method<string, int>("startInternetChecking", (_, _) => Calls++);
            Method("stopInternetChecking", () => Calls++);
        }
    }
}
