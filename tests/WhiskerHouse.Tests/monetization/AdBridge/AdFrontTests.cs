/*
 * Drives the static Manager through a bottom banner's life and checks what reaches the bridge, the
 * analytics event and the log. The constructor puts a recording bridge under Manager and starts
 * collecting analytics events; the tests then call Manager as a game would and feed
 * OnManagerHandler the messages a plugin would send. Manager's state is static, so the recorder
 * has to be in place before the first call. A show only asks the bridge about readiness, while the
 * presentation waits for the standardBannerIsReady message.
 */
using AnalyticsManager;
using TibManager;

namespace WhiskerHouse.Tests.Monetization.AdBridge;

/// <summary>The ad front's bottom-banner flow over a recording bridge, and its messages.</summary>
public sealed class AdFrontTests : EngineTest
{
    private readonly RecordingAdBridge bridge = new();
    private readonly List<string> logged = new();

    public AdFrontTests()
    {
        TibManager.NativeBridge.nativeBridge = bridge;
        EventManager.EventAnalytics += logged.Add;
    }

    /// <summary>
    /// Read from Manager's two flags. Presented without a subscription gives "Broken", a name no
    /// row expects, so that pair of flags fails the comparison instead of passing for a real state.
    /// </summary>
    private string State => (Manager.subscription, Manager.presented) switch
    {
        (false, false) => "Idle",
        (true, false) => "Requested",
        (true, true) => "Shown",
        _ => "Broken",
    };

    /// <summary>
    /// Reaches the state through Manager's own calls instead of setting its flags: a show gives
    /// Requested, and a ready message after it gives Shown. The parameters stored on the way are
    /// "p0", which tells them apart from the "p1" of a show made by the test itself.
    /// </summary>
    private void Enter(string state)
    {
        // A ready answer alone does not present the banner: with it set, a show still stops at
        // Requested until the ready message comes.
        bridge.Ready = true;
        if (state != "Idle") Manager.ShowStandardBanner("", "p0");
        if (state == "Shown") Manager.OnManagerHandler("standardBannerIsReady", "");
        Assert.Equal(state, State);
        // Drops the setup's calls and events, so that a test compares only what its own action
        // caused. The log sink keeps its messages.
        bridge.Calls.Clear();
        logged.Clear();
    }

    /// <summary>
    /// The columns are the state before, the action, the state after, the bridge calls joined by
    /// "|" and the end of the expected log line. A show while Shown gives "dismiss|ready?
    /// present_standard_banner": the old banner is taken down first and the new request waits for
    /// its own ready message. A dismiss while Requested drops the request without any bridge call,
    /// since nothing is on screen yet.
    /// </summary>
    [Theory]
    [InlineData("Idle", "show", "Requested", "ready? present_standard_banner", "")]
    [InlineData("Idle", "ready", "Idle", "", "")]
    [InlineData("Idle", "dismiss", "Idle", "", Manager.NoDisplayMessage)]
    [InlineData("Requested", "show", "Requested", "", Manager.AlreadyDisplayedMessage)]
    [InlineData("Requested", "ready", "Shown", "present p1|p0", "")]
    [InlineData("Requested", "dismiss", "Idle", "", Manager.NoDisplayMessage)]
    [InlineData("Shown", "show", "Requested", "dismiss|ready? present_standard_banner", "")]
    [InlineData("Shown", "ready", "Shown", "present p1|p0", "")]
    [InlineData("Shown", "dismiss", "Idle", "dismiss", "")]
    public void The_banner_moves_between_its_three_states(string from, string action, string to, string calls, string line)
    {
        Enter(from);
        switch (action)
        {
            case "show": Manager.ShowStandardBanner("", "p1"); break;
            case "ready": Manager.OnManagerHandler("standardBannerIsReady", ""); break;
            case "dismiss": Manager.DismissStandardBanner(); break;
        }

        Assert.Equal(to, State);
        // A show stores its parameters before anything else; a presentation after it carries them.
        string expected = calls.Replace("p1|p0", action == "ready" ? "p0" : "p1");
        // The bar in the table's "p1|p0" belongs to a placeholder and does not separate two calls.
        // For a ready action "present p1|p0" has become "present p0", the parameters stored by
        // Enter.
        Assert.Equal(expected, string.Join("|", bridge.Calls));
        // Matching the end leaves room for a prefix on the logged line. A row without a line
        // demands that neither message was logged, during Enter included.
        if (line.Length > 0) Assert.Contains(LogSink.Messages, m => m.EndsWith(line, StringComparison.Ordinal));
        else Assert.DoesNotContain(LogSink.Messages, m => m.EndsWith(Manager.NoDisplayMessage, StringComparison.Ordinal) || m.EndsWith(Manager.AlreadyDisplayedMessage, StringComparison.Ordinal));
    }

    /// <summary>
    /// The bridge answers "not ready" here, so the first show stays waiting. The second replaces
    /// the awaited event and the parameters without asking the bridge again, which is why there is
    /// one question, under the first name, and one presentation, with the second parameters.
    /// </summary>
    [Fact]
    public void A_second_request_before_the_plugin_is_ready_is_the_one_presented()
    {
        Manager.ShowStandardBanner("", "");
        Manager.ShowStandardBanner("bottom_two", "{\"hideCloseButton\": true}");
        Manager.OnManagerHandler("contentIsReady", "{\"event\":\"bottom_two\"}");
        Manager.OnManagerHandler("standardBannerIsReady", "");

        Assert.Equal(["ready? present_standard_banner", "present {\"hideCloseButton\": true}"], bridge.Calls);
        Assert.Equal(["bottom_two"], logged);
    }

    /// <summary>
    /// Content for another event, or a message without data, must not count as the banner's. The
    /// matching name is logged on its first message, and the repeat adds nothing.
    /// </summary>
    [Fact]
    public void Content_that_is_not_the_banners_keeps_the_request_waiting_and_its_own_logs_the_event_once()
    {
        Manager.ShowStandardBanner("", "");
        Manager.OnManagerHandler("contentIsReady", "{\"event\":\"present_video_banner\"}");
        Manager.OnManagerHandler("contentIsReady", "");
        Assert.Empty(logged);

        Manager.OnManagerHandler("contentIsReady", "{\"event\":\"present_standard_banner\"}");
        Manager.OnManagerHandler("contentIsReady", "{\"event\":\"present_standard_banner\"}");
        Assert.Equal(["present_standard_banner"], logged);
    }

    /// <summary>
    /// The flag is inverted on its way to the plugin: showing the cross means hideCloseButton
    /// false. Only the last call is compared, because the request may put other calls before the
    /// presentation.
    /// </summary>
    [Theory]
    [InlineData(true, "{\"hideCloseButton\": false}")]
    [InlineData(false, "{\"hideCloseButton\": true}")]
    public void The_cross_status_asks_for_the_banner_with_its_parameters(bool show, string parameters)
    {
        bridge.Ready = true;
        Manager.BottomBannerCrossStatus(show);
        Manager.OnManagerHandler("standardBannerIsReady", "");
        Assert.Equal("present " + parameters, bridge.Calls[^1]);
    }

    /// <summary>
    /// Names are matched by case: "shouldShowInternalContent" raises its event, while the same word
    /// with a capital S raises nothing. Data is handed on as it came, so even "d", which is not
    /// JSON, reaches the listener unchanged.
    /// </summary>
    [Theory]
    [InlineData("contentIsReady", "d", "ContentIsReady:d")]
    [InlineData("standardBannerIsReady", "", "StandardBannerIsReady")]
    [InlineData("didPresentProductViewController", "", "DidPresentProductViewController")]
    [InlineData("didDismissProductViewController", "", "DidDismissProductViewController")]
    [InlineData("standardBannerCloseButtonClicked", "", "StandardBannerCloseButtonClicked")]
    [InlineData("fullscreenContentWillAppear", "fs_video", "FullscreenContentWillAppear:fs_video")]
    [InlineData("fullscreenContentDidDisappear", "fs_video", "FullscreenContentDidDisappear:fs_video")]
    [InlineData("contentViewIsFailedToShow", "x", "ContentViewIsFailedToShow:x")]
    [InlineData("rewardedVideoIsReady", "", "RewardedVideoIsReady")]
    [InlineData("rewardedVideoWillAppear", "", "RewardedVideoWillAppear")]
    [InlineData("rewardedVideoDidDisappear", "y", "RewardedVideoDidDisappear:y")]
    [InlineData("rewardedVideoIsFailedToShow", "z", "RewardedVideoIsFailedToShow:z")]
    [InlineData("shouldShowInternalContent", "FishSale", "ShouldShowInternalContent:FishSale")]
    [InlineData("ShouldShowInternalContent", "FishSale", "")]
    [InlineData("somethingElse", "", "")]
    public void Each_message_raises_its_event_with_debug_mode_off_and_unknown_ones_nothing(string name, string data, string expected)
    {
        // Every event in the table has a listener whatever the row, so comparing the whole list
        // also catches a message that raises a second event or the wrong one.
        var heard = new List<string>();
        Manager.ContentIsReady += d => heard.Add("ContentIsReady:" + d);
        Manager.StandardBannerIsReady += () => heard.Add("StandardBannerIsReady");
        Manager.DidPresentProductViewController += () => heard.Add("DidPresentProductViewController");
        Manager.DidDismissProductViewController += () => heard.Add("DidDismissProductViewController");
        Manager.StandardBannerCloseButtonClicked += () => heard.Add("StandardBannerCloseButtonClicked");
        Manager.FullscreenContentWillAppear += d => heard.Add("FullscreenContentWillAppear:" + d);
        Manager.FullscreenContentDidDisappear += d => heard.Add("FullscreenContentDidDisappear:" + d);
        Manager.ContentViewIsFailedToShow += d => heard.Add("ContentViewIsFailedToShow:" + d);
        Manager.RewardedVideoIsReady += () => heard.Add("RewardedVideoIsReady");
        Manager.RewardedVideoWillAppear += () => heard.Add("RewardedVideoWillAppear");
        Manager.RewardedVideoDidDisappear += d => heard.Add("RewardedVideoDidDisappear:" + d);
        Manager.RewardedVideoIsFailedToShow += d => heard.Add("RewardedVideoIsFailedToShow:" + d);
        Manager.ShouldShowInternalContent += d => heard.Add("ShouldShowInternalContent:" + d);
        // Counted right before the message, so a single log line written while handling it, even
        // for an unknown name, fails the test.
        int lines = LogSink.Entries.Count;

        Manager.OnManagerHandler(name, data);

        Assert.Equal(expected.Length == 0 ? [] : [expected], heard);
        Assert.Equal(lines, LogSink.Entries.Count);
    }
}
