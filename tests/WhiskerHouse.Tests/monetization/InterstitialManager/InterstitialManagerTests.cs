using AnalyticsManager;
using CustomCode;
using Hearth;
using NativePlugins;
using RoroZiz.InterstitialManager;
using TibManager;

namespace WhiskerHouse.Tests.Monetization.InterstitialManager;

/// <summary>The manager's choice of offer on the manual clock: start offer, cycle, cooldown, drops, pooling and native timing.</summary>
public sealed class InterstitialManagerTests : EngineTest
{
    private readonly List<string> events = new();
    private SceneObject root = null!;
    private RoroZiz.InterstitialManager.InterstitialManager manager = null!;
    private InterstitialWindowController controller = null!;

    public InterstitialManagerTests()
    {
        Engine.Application.IsEditor = false;
        InterstitialEventManager.onActivateInterstitialWindow += (w, open) => events.Add((open ? "open " : "close ") + w.id);
    }

    private static InterstitialData Offer(string id, int interval = 0, bool window = true) => OfferTestScene.Offer(id, interval, window);

    /// <summary>
    /// Builds the offer scene and returns only once the manager is initialised. A null start means
    /// that there is no start offer.
    /// </summary>
    private void Start(InterstitialData? start, params InterstitialData?[] cycle)
    {
        root = new SceneObject("Offers");
        root.AddComponent<LocalInterstitialCyclesManager>(l =>
        {
            l.startInterstitialData = [new StartInterstitialData { interstitialData = start }];
            // The null-forgiving operator changes nothing at run time, so a null passed by a test
            // stays in the cycle as an empty entry.
            l.interstitialCyclesData = [new InterstitialCyclesData { interstitialData = cycle.Select(o => o!).ToList() }];
        });
        manager = root.AddComponent<RoroZiz.InterstitialManager.InterstitialManager>();
        controller = root.AddComponent<InterstitialWindowController>();
        Step(2);
        Assert.True(RoroZiz.InterstitialManager.InterstitialManager.IsInited);
    }

    /// <summary>A request, then the window it opened closed again (and its cooldown started, as the cross does).</summary>
    private string Ask()
    {
        // Cleared first so that the first entry belongs to this request; an empty result means the
        // request was dropped.
        events.Clear();
        InterstitialEventManager.ShowInterstitial();
        string opened = events.FirstOrDefault() ?? "";
        if (opened.Length > 0)
        {
            var offer = RoroZiz.InterstitialManager.InterstitialManager.CurrentInterstitialData!;
            // The cooldown must be started here because closing the window through its data alone
            // is not the cross, which does both.
            offer.AddTime();
            offer.interstitialWindow!.ActivateInterstitialWindow(false);
        }
        return opened;
    }

    /// <summary>
    /// The request at 0 s opens nothing and starts the cooldown. The one at 30 s is dropped and
    /// does not restart it: at 60.1 s, only 30.1 s after the second request, A opens.
    /// </summary>
    [Fact]
    public void Without_a_start_offer_the_first_request_starts_a_minute_of_cooldown()
    {
        Start(null, Offer("A"), Offer("B"));
        Assert.Equal("", Ask());
        Host.RunFor(30);
        Assert.Equal("", Ask());
        Assert.Contains(LogSink.Messages, m => m.StartsWith("Offers: request dropped", StringComparison.Ordinal));
        Host.RunFor(30.1);
        Assert.Equal("open A", Ask());
    }

    [Fact]
    public void The_start_offer_comes_first_then_the_cycle_wraps_and_a_reset_starts_it_again()
    {
        Start(Offer("S"), Offer("A"), Offer("B"), Offer("C"));
        // The start offer is used once and is not part of the wrap: after C comes A. The next in
        // turn would be B, so getting A after the reset shows that the position went back to the
        // beginning.
        Assert.Equal(["open S", "open A", "open B", "open C", "open A"], Enumerable.Range(0, 5).Select(_ => Ask()));
        InterstitialEventManager.ResetCycle();
        Assert.Equal("open A", Ask());
    }

    [Fact]
    public void An_offers_interval_holds_the_next_request_back_in_real_time_also_while_paused()
    {
        Start(Offer("S", interval: 20), Offer("A"));
        Assert.Equal("open S", Ask());
        // With the time scale at 0 game time stands still, so the 20 s can only pass in real time:
        // 19.9 s is too early, 20.1 s is enough.
        Time.TimeScale = 0f;
        Host.RunFor(19.9);
        Assert.Equal("", Ask());
        Host.RunFor(0.2);
        Assert.Equal("open A", Ask());
    }

    [Fact]
    public void A_cycle_entry_without_a_window_is_reported_once_and_passed_over()
    {
        Start(Offer("S"), Offer("A"), Offer("B", window: false), null, Offer("C"));
        // The five requests pass the windowless B and the null entry twice, yet only two messages
        // are logged, one for each entry.
        Assert.Equal(["open S", "open A", "open C", "open A", "open C"], Enumerable.Range(0, 5).Select(_ => Ask()));
        Assert.Equal(2, LogSink.Messages.Count(m => m.StartsWith(RoroZiz.InterstitialManager.InterstitialManager.NoWindowOnCycleEntry, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_request_while_an_offer_is_open_changes_nothing()
    {
        Start(Offer("S"), Offer("A"), Offer("B"));
        InterstitialEventManager.ShowInterstitial();
        events.Clear();

        // Neither kind of request may replace the current offer or move the cycle position, which
        // stays 0; so the next request after closing S gets A and not B.
        InterstitialEventManager.ShowInterstitial();
        InterstitialEventManager.ShowTestInterstitial();

        Assert.Empty(events);
        Assert.Equal("S", RoroZiz.InterstitialManager.InterstitialManager.CurrentInterstitialData!.id);
        Assert.Equal(0, manager.currentInterstitialDatas);
        RoroZiz.InterstitialManager.InterstitialManager.CurrentInterstitialData!.interstitialWindow!.ActivateInterstitialWindow(false);
        Assert.Equal("open A", Ask());
    }

    [Fact]
    public void Without_a_window_controller_a_request_is_dropped_and_the_start_offer_kept()
    {
        Start(Offer("S"), Offer("A"));
        // With no controller to open a window, the manager must not use up the start offer; its
        // flag stays true and S still comes first once the controller is back.
        controller.Enabled = false;
        Assert.Equal("", Ask());
        Assert.True(RoroZiz.InterstitialManager.InterstitialManager.firstShowInterstitial);
        Assert.Null(RoroZiz.InterstitialManager.InterstitialManager.CurrentInterstitialData);

        controller.Enabled = true;
        Assert.Equal("open S", Ask());
    }

    [Fact]
    public void Each_window_is_made_once_and_reopened_from_the_pool_and_a_close_of_another_id_changes_nothing()
    {
        var a = Offer("A");
        var b = Offer("B");
        // The same offer is the start offer and the first of the cycle, so the three requests open
        // A, A and B. Two different ids give two pooled windows, and A's object is reused.
        Start(a, a, b);
        Ask();
        var first = root.Transform.Find("A")!.SceneObject;
        Ask();
        Ask();
        Assert.Same(first, root.Transform.Find("A")!.SceneObject);
        Assert.Equal(2, controller.interstitialWindowInPool.Count);

        // The cycle wraps to A, which leaves the pool while open. Closing B, which is not open,
        // must neither hide A nor add to the pool; closing A puts it back after B.
        InterstitialEventManager.ShowInterstitial();
        Assert.True(first.ActiveSelf);
        b.interstitialWindow!.ActivateInterstitialWindow(false);
        Assert.True(first.ActiveSelf);
        Assert.Equal(["B"], controller.windowPool.Select(p => p.Id));
        a.interstitialWindow!.ActivateInterstitialWindow(false);
        Assert.False(first.ActiveSelf);
        Assert.Equal(["B", "A"], controller.windowPool.Select(p => p.Id));
    }

    [Fact]
    public void A_second_manager_removes_itself_and_each_run_counts_once()
    {
        Preferences.SetInt("Session", 4);
        Start(Offer("S"));
        var second = new SceneObject("Second");
        second.AddComponent<RoroZiz.InterstitialManager.InterstitialManager>();
        Step();

        Assert.True(second.IsDestroyed);
        // The stored 4 becomes 5 once, although two managers were started.
        Assert.Equal(5, manager.Session);
    }

    [Fact]
    public void In_native_timer_mode_the_ad_plugin_times_the_cycle_and_its_offer_id_only_permits_the_show()
    {
        var analytics = new AnalyticsStandIn(() => DataDirectory);
        JavaRuntime.Register(analytics);
        JavaRuntime.Register(new AdStandIn(analytics, internalContentSeconds: 30f, internalContentOffer: "x"));
        DataAsset.Create<EventManager>("EventManager").LoadPlugin();
        DataAsset.Create<Manager>("Manager").LoadPlugin();
        // Session entry 0 selects cycle 0 and start offer 0; the names are matched to the offers
        // in interstitialData by id.
        Preferences.SetString("default_storage_config", """{"offers":{"config":{"Cycles":[["A","B"]],"StartInterstitial":["S"],"InterstitialOnSessions":[{"Cycles":0,"StartInterstitial":0}]}}}""");
        OrvoResourcesManager.isInit = true;
        root = new SceneObject("Offers");
        root.AddComponent<ZorvInfoManager>(z =>
        {
            z.isOrvosystemsTimer = true;
            z.interstitialData = [Offer("S"), Offer("A"), Offer("B")];
        });
        manager = root.AddComponent<RoroZiz.InterstitialManager.InterstitialManager>();
        root.AddComponent<InterstitialWindowController>();
        Step(2);

        // What a mark sends: the start offer's event and request first, only the cycle's event afterwards.
        EventManager.LogEvent(RoroZiz.InterstitialManager.InterstitialManager.SOKey);
        InterstitialEventManager.ShowInterstitial();
        Assert.Equal(["open S"], events);
        RoroZiz.InterstitialManager.InterstitialManager.CurrentInterstitialData!.interstitialWindow!.ActivateInterstitialWindow(false);

        // A request without the plugin's permission opens nothing, and neither does the cycle
        // event sent right after the start offer, as the 30 s have not passed. The count stays at
        // 2: S opened and closed.
        InterstitialEventManager.ShowTestInterstitial();
        Assert.Equal(2, events.Count);
        EventManager.LogEvent(RoroZiz.InterstitialManager.InterstitialManager.CycleKey);
        Step(2);
        Assert.Equal(2, events.Count);

        Host.RunFor(30);
        EventManager.LogEvent(RoroZiz.InterstitialManager.InterstitialManager.CycleKey);
        Step(2);
        // After 30 s the event opens A, the first of the manager's own cycle, although the plugin
        // named "x". The plugin therefore decides when, the manager decides what.
        Assert.Equal(["open S", "close S", "open A"], events);
        Assert.Equal("", manager.nextOffer);
        Assert.True(RoroZiz.InterstitialManager.InterstitialManager.IsCycleInterstitial);
    }
}
