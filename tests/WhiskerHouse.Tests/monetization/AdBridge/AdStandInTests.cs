using AnalyticsManager;
using Hearth;
using NativePlugins;
using TibManager;

namespace WhiskerHouse.Tests.Monetization.AdBridge;

/// <summary>The ad front against the desktop ad plugin, which hears the game's analytics, on the manual clock.</summary>
public sealed class AdStandInTests : EngineTest
{
    /// <summary>
    /// Manager's events in order of arrival, each as a short text with its data.
    /// </summary>
    private readonly List<string> heard = new();
    private AdStandIn standIn = null!;

    /// <summary>
    /// Both plugins are registered before the assets load. The listeners are added before the first
    /// frame, so a message sent during that frame is recorded too. A test passes its own interval
    /// when it needs a short wait between offers.
    /// </summary>
    private void Start(float internalContentSeconds = AdStandIn.DefaultInternalContentSeconds)
    {
        var analytics = new AnalyticsStandIn(() => DataDirectory);
        JavaRuntime.Register(analytics);
        standIn = new AdStandIn(analytics, internalContentSeconds: internalContentSeconds, internalContentOffer: "FishSale");
        JavaRuntime.Register(standIn);
        DataAsset.Create<EventManager>("EventManager").LoadPlugin();
        DataAsset.Create<Manager>("Manager").LoadPlugin();
        Manager.ContentIsReady += d => heard.Add("contentIsReady " + d);
        Manager.StandardBannerIsReady += () => heard.Add("standardBannerIsReady");
        Manager.StandardBannerCloseButtonClicked += () => heard.Add("cross");
        Manager.FullscreenContentWillAppear += d => heard.Add("will appear " + d);
        Manager.FullscreenContentDidDisappear += d => heard.Add("did disappear " + d);
        Manager.ShouldShowInternalContent += d => heard.Add("internal " + d);
        Step();
    }

    private AdStandInScreen Screen => standIn.Screen!;

    /// <summary>
    /// Content becomes ready between about 0.8 and 1.1 seconds. Two early questions about the
    /// banner lead to one message, and the unknown event gets none: it is refused both before and
    /// after activation.
    /// </summary>
    [Fact]
    public void Content_is_ready_one_second_after_activation_and_an_early_question_is_answered_once()
    {
        Start();
        Assert.False(Manager.IsContentReadyForEventWithName(AdStandIn.BannerEvent, ""));
        Assert.False(Manager.IsContentReadyForEventWithName(AdStandIn.BannerEvent, ""));
        Assert.False(Manager.IsContentReadyForEventWithName("unknown_event", ""));
        Host.RunFor(0.8);
        Assert.Empty(heard);

        Host.RunFor(0.3);
        Assert.True(Manager.IsContentReadyForEventWithName(AdStandIn.BannerEvent, ""));
        Assert.False(Manager.IsContentReadyForEventWithName("unknown_event", ""));
        Assert.Equal(["contentIsReady {\"event\":\"present_standard_banner\"}"], heard);
    }

    /// <summary>
    /// The banner needs a further wait after the content is ready: it is absent at about 1.2
    /// seconds and shown by 1.7.
    /// </summary>
    [Fact]
    public void A_banner_asked_for_at_start_shows_with_its_cross_and_the_cross_reaches_the_game()
    {
        Start();
        Manager.ShowStandardBanner("", "");
        Host.RunFor(1.2);
        Assert.False(Screen.BannerShown);

        Host.RunFor(0.5);
        Assert.True(Screen.BannerShown);
        Assert.True(Screen.CrossShown);
        Assert.True(Manager.presented);

        // The click is only reported to the game, and the banner stays up. It is the later dismiss
        // call that removes it, at once and without another frame.
        Screen.ClickCross();
        Step(2);
        Assert.Contains("cross", heard);
        Assert.True(Screen.BannerShown);

        Manager.DismissStandardBanner();
        Assert.False(Screen.BannerShown);
    }

    /// <summary>
    /// Only a real true hides the cross. The text "yes" is valid JSON but not a boolean, so the
    /// cross stays and no error is logged; "hide it" is not JSON, so the cross stays and an error
    /// is logged.
    /// </summary>
    [Theory]
    [InlineData("{\"hideCloseButton\": true}", false, false)]
    [InlineData("{\"hideCloseButton\": false}", true, false)]
    [InlineData("{\"hideCloseButton\": \"yes\"}", true, false)]
    [InlineData("hide it", true, true)]
    public void The_banners_parameters_decide_its_cross(string parameters, bool cross, bool error)
    {
        Start();
        Host.RunFor(1.1);
        Manager.ShowStandardBanner("", parameters);
        Host.RunFor(0.6);

        Assert.True(Screen.BannerShown);
        Assert.Equal(cross, Screen.CrossShown);
        Assert.Equal(error, LogSink.Entries.Any(e => e.Level == LogLevel.Error && e.Message.Contains("not JSON", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The video starts from an analytics event, not from a call to Manager. It is still up after
    /// 2.9 seconds and gone after 3.1. No content message is in the list, because no one asked
    /// about readiness.
    /// </summary>
    [Fact]
    public void The_test_video_plays_for_three_seconds_between_its_two_messages()
    {
        Start();
        Host.RunFor(1.1);
        EventManager.LogEvent(AdStandIn.VideoEvent);
        Step();
        Assert.True(Screen.VideoShown);
        Assert.Equal(["will appear fs_video"], heard);

        Host.RunFor(2.9);
        Assert.True(Screen.VideoShown);
        Host.RunFor(0.2);
        Assert.False(Screen.VideoShown);
        Assert.Equal(["will appear fs_video", "did disappear fs_video"], heard);
    }

    /// <summary>
    /// With an interval of 10 seconds the first event gets its offer at once. Those at about 5 and
    /// 9.8 seconds are refused, and the one at about 10.1 is accepted, so a refused event does not
    /// start the interval again.
    /// </summary>
    [Fact]
    public void The_cycle_event_asks_for_an_offer_at_most_once_per_interval()
    {
        Start(internalContentSeconds: 10f);
        EventManager.LogEvent(AdStandIn.CycleEvent);
        Step();
        Assert.Equal(["internal FishSale"], heard);

        Host.RunFor(5);
        EventManager.LogEvent(AdStandIn.CycleEvent);
        Host.RunFor(4.8);
        EventManager.LogEvent(AdStandIn.CycleEvent);
        Step();
        Assert.Single(heard);

        Host.RunFor(0.3);
        EventManager.LogEvent(AdStandIn.CycleEvent);
        Step();
        Assert.Equal(["internal FishSale", "internal FishSale"], heard);
    }
}
