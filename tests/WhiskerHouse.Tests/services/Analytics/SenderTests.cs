/*
 * Pins down what senders put into an event and when the event leaves. Words are written to a store
 * shared by key, a trigger such as an enable, a disable or a click starts the sender's delay, and
 * the words named in paramKeys are looked up when the delay ends. The tests cover missing, blank
 * and repeated words, the clock each delay runs on, and what deactivating or destroying the object
 * does to a waiting send. Most of them build their sender through the generic helper at the end.
 */
using Hearth;
using Hearth.UI;
using VantorDev.AnalyticsBridge;
using VantorDev.AnalyticsBridge.Core;
using static VantorDev.AnalyticsBridge.AnalyticsDictionaryExtensions;

namespace WhiskerHouse.Tests.Services.Analytics;

public sealed class SenderTests : AnalyticsTest
{
    public SenderTests()
    {
        StartPlugin();
        AnaliticsBridge.analyticsLogger = new OrvoCodeAnalytics();
        // Past the first second, so the repeat filter's start value plays no part.
        RunReal(1.5);
    }

    [Fact]
    public void The_word_place_starts_as_Start_and_an_unknown_word_reads_empty()
    {
        Assert.Equal("Start", GetAnalyticsWord("place"));
        Assert.Equal("", GetAnalyticsWord("never.written"));
    }

    [Fact]
    public void Only_present_words_with_more_than_blanks_go_into_the_event()
    {
        // Three ways for a listed word to be left out: only blanks, null, and never written. Of
        // the four keys only "place" has something to send.
        SetAnalyticsWord("blank", "   ");
        SetAnalyticsWord("missing", null);
        var sender = Sender<CustomEnableAnalyticsSender>("screen.open", 0f, "place", "blank", "missing", "unknown");

        var call = Calls.Single(c => c.Name == "screen.open");
        Assert.Equal("place=Start", DataText(call));
        Assert.NotNull(sender);
    }

    [Fact]
    public void An_event_whose_keys_have_no_words_still_goes_with_empty_data()
    {
        Sender<CustomEnableAnalyticsSender>("quiet", 0f, "unknown");
        var call = Calls.Single(c => c.Name == "quiet");
        // Having no usable words does not switch the sender to a call without data; the event
        // still goes through logEventWithData with an empty list.
        Assert.Equal("logEventWithData", call.Method);
        Assert.Empty(call.Data);
    }

    [Fact]
    public void A_key_listed_twice_is_sent_once_with_a_warning()
    {
        Sender<CustomEnableAnalyticsSender>("twice", 0f, "place", "place");
        Assert.Equal("place=Start", DataText(Calls.Single(c => c.Name == "twice")));
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'place' is already in the event's data"));
    }

    [Fact]
    public void A_delay_of_zero_sends_within_the_trigger()
    {
        var obj = new SceneObject("Sender");
        obj.SetActive(false);
        obj.AddComponent<CustomEnableAnalyticsSender>(s => { s.eventName = "now"; s.delay = 0; });
        // Enabling is the trigger, and no time runs before the check, so a send put off even to
        // the next step would fail here.
        obj.SetActive(true);
        Assert.Equal(["now"], Sent);
    }

    [Fact]
    public void An_active_sender_waits_in_real_time_even_while_the_game_is_paused_and_reads_the_words_then()
    {
        Time.TimeScale = 0;
        Sender<CustomEnableAnalyticsSender>("later", 0.15f, "room");
        // Written after the trigger but before the 0.15 s are over, so its presence in the event
        // shows that words are read at the send. A time scale of 0 does not hold up this wait.
        SetAnalyticsWord("room", "kitchen");
        RunReal(0.1);
        Assert.Empty(Calls);
        RunReal(0.1);
        Assert.Equal("room=kitchen", DataText(Calls.Single()));
    }

    [Fact]
    public void An_active_senders_wait_dies_with_its_object()
    {
        var sender = Sender<CustomEnableAnalyticsSender>("lost", 0.15f);
        // The wait belongs to the active object: switching it off at once ends the wait, and 0.5 s
        // later, well past the 0.15 s delay, nothing has been sent.
        sender.SceneObject.SetActive(false);
        RunReal(0.5);
        Assert.Empty(Calls);
    }

    [Fact]
    public void A_disable_sender_on_an_object_going_inactive_waits_in_game_time()
    {
        var sender = Sender<CustomDisableAnalyticsSender>("closed", 0.15f);
        Time.TimeScale = 0;
        sender.SceneObject.SetActive(false);
        // A full second passes with the time scale at 0 and does not count towards the 0.15 s.
        // Once the scale is 1 again, 0.1 s is too short and 0.2 s is enough. An active sender's
        // wait, by contrast, ignores the scale.
        RunReal(1);
        Assert.Empty(Calls);
        Time.TimeScale = 1;
        RunReal(0.1);
        Assert.Empty(Calls);
        RunReal(0.1);
        Assert.Equal(["closed"], Sent);
    }

    [Fact]
    public void Destroying_an_inactive_sender_cancels_its_send()
    {
        var sender = Sender<CustomDisableAnalyticsSender>("closed", 0.15f);
        sender.SceneObject.SetActive(false);
        // Going inactive starts the wait and does not end it for this sender; destroying the
        // object does. The time scale is normal here, so a surviving wait would have sent within
        // the 0.5 s.
        SceneObject.Destroy(sender.SceneObject);
        RunReal(0.5);
        Assert.Empty(Calls);
    }

    [Fact]
    public void A_button_sender_writes_its_words_at_the_click_and_sends_them_after_its_delay()
    {
        var obj = new SceneObject("Buy");
        var button = obj.AddComponent<Button>();
        // The same key is listed twice on purpose: the pairs are written in order, so "menu"
        // replaces "shop".
        var words = DataAsset.Create<Parameters>("from-shop", p => p.pairs = new() { new("source", "shop"), new("source", "menu") });
        obj.AddComponent<ButtonCustomAnalyticsSender>(s =>
        {
            s.eventName = "buy.click";
            s.paramKeys = new() { "source" };
            s.parameters = words;
        });

        button.OnClick.Invoke();
        // Read before any time runs, so the words must be written during the click; only the event
        // waits for the delay.
        Assert.Equal("menu", GetAnalyticsWord("source"));
        RunReal(0.2);

        Assert.Equal("source=menu", DataText(Calls.Single()));
    }

    [Fact]
    public void Direct_loggers_send_at_once_with_their_one_entry()
    {
        var obj = new SceneObject("Direct");
        obj.AddComponent<LogEventOnEnable>(l => l.customEvent = "plain");
        // An empty value is kept here and gives "k=", unlike the senders above, which leave blank
        // words out.
        obj.AddComponent<LogEventWithDataOnEnable>(l => { l.customEvent = "with.data"; l.key = "k"; l.value = ""; });

        Assert.Equal(["plain", "with.data"], Sent);
        Assert.Equal("k=", DataText(Calls[1]));
    }

    [Fact]
    public void The_banner_cross_writes_its_word_once_started()
    {
        new SceneObject("Cross").AddComponent<CrossClickedAnalyticsKey>(c => { c.key = "banner"; c.value = "closed"; });
        // The component starts listening when it starts, so one step is needed before the event is
        // raised.
        Step();
        TibManager.Manager.RaiseStandardBannerCloseButtonClicked();
        Assert.Equal("closed", GetAnalyticsWord("banner"));
    }

    /// <summary>
    /// Builds a sender on an active object of its own. The fields are set in the callback, before
    /// the component is enabled, so an enable sender is triggered inside this call, and with a
    /// delay of 0 it has already sent on return. A disable sender waits until the test switches its
    /// object off.
    /// </summary>
    private T Sender<T>(string eventName, float delay, params string[] keys) where T : CustomAnalyticsSender, new() =>
        new SceneObject("Sender").AddComponent<T>(s =>
        {
            s.eventName = eventName;
            s.delay = delay;
            s.paramKeys = keys.ToList();
        });
}
