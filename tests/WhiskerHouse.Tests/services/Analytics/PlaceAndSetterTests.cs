/*
 * Exercises the components that write analytics words and the senders that pack those words into
 * events. Each test builds scene objects in code, sets off a trigger (enabling an object, a toggle
 * change, a key press, a collision, a mission ending), then reads the stored word back or looks at
 * the events in Calls and Sent. Words are shared by key between setters and senders, so a test
 * sets a word through one component and sees it through another. The constructor has to start the
 * plugin, install the logger and let time pass before a test body runs.
 */
using Brindlewood.Analytics;
using Hearth;
using Hearth.UI;
using VantorDev.AnalyticsBridge;
using VantorDev.AnalyticsBridge.Core;
using static VantorDev.AnalyticsBridge.AnalyticsDictionaryExtensions;

namespace WhiskerHouse.Tests.Services.Analytics;

public sealed class PlaceAndSetterTests : AnalyticsTest
{
    /// <summary>
    /// Runs before each test, since xUnit creates a new instance per test. The 1.5 s wait takes the
    /// run beyond its first second, so that no test's first event meets the repeat filter's start
    /// value.
    /// </summary>
    public PlaceAndSetterTests()
    {
        StartPlugin();
        AnaliticsBridge.analyticsLogger = new OrvoCodeAnalytics();
        RunReal(1.5);
    }

    [Fact]
    public void A_place_runs_its_setters_in_order_and_a_failing_one_does_not_stop_the_rest()
    {
        var obj = new SceneObject("Place");
        // The object is switched off while it is assembled, so the place's enable trigger fires at
        // SetActive(true) below, with the whole setter list in place.
        obj.SetActive(false);
        var first = obj.AddComponent<StringAnalyticsSetter>(s => { s.key = "a"; s.valueToSet = "first"; });
        // Given nothing but its key, this setter fails when it runs; the error checked at the end
        // names that key.
        var broken = obj.AddComponent<CoinsRemainingSetter>(s => s.key = "coins");
        var later = obj.AddComponent<StringAnalyticsSetter>(s => { s.key = "a"; s.valueToSet = "later"; });
        obj.AddComponent<OnEnableAnalyticsPlace>(p => p.analyticsSetters = new() { first, broken, later });

        obj.SetActive(true);

        // The first and last setters share the key "a", so one word proves two things: had the
        // order been reversed, or had the run stopped at the failing setter, it would read
        // "first".
        Assert.Equal("later", GetAnalyticsWord("a"));
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("the setter of 'coins' failed"));
    }

    [Fact]
    public void The_dog_fight_counter_rises_on_every_read()
    {
        var obj = new SceneObject("Fights");
        var counter = obj.AddComponent<DogFightCounterAnalyticsSetter>(s => s.key = "fights");
        var words = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // Each call both raises the count and writes it, so the word must be read back inside
            // the loop; afterwards only "3" would be left. The first expected value is "1", so the
            // count has to begin at zero for this test.
            counter.SetAnalytics();
            words.Add(GetAnalyticsWord("fights"));
        }
        Assert.Equal(["1", "2", "3"], words);
    }

    [Fact]
    public void A_toggle_place_runs_at_once_when_enabled_on_but_a_toggle_sender_waits_for_the_next_turn_on()
    {
        var obj = new SceneObject("Toggles");
        var toggle = obj.AddComponent<Toggle>();
        // The toggle is already on before the place and the sender are enabled, which is the case
        // where the two differ: the place acts on the present state, the sender on a change to on.
        toggle.IsOn = true;
        obj.SetActive(false);
        var setter = obj.AddComponent<StringAnalyticsSetter>(s => { s.key = "tab"; s.valueToSet = "cats"; });
        obj.AddComponent<OnToggleClickAnalyticsPlace>(p => { p.toggle = toggle; p.analyticsSetters = new() { setter }; });
        // With a delay of 0 the event goes out inside the toggle change, so Sent can be checked
        // without running time.
        obj.AddComponent<CustomToggleAnalyticsSender>(s => { s.toggle = toggle; s.eventName = "tab.open"; s.delayInMilliseconds = 0; });

        obj.SetActive(true);
        Assert.Equal("cats", GetAnalyticsWord("tab"));
        Assert.Empty(Calls);

        // The toggle has to go off first, as it is already on and the sender needs a change. The
        // single entry expected in Sent also shows that turning off sends nothing.
        toggle.IsOn = false;
        toggle.IsOn = true;
        Assert.Equal(["tab.open"], Sent);
    }

    [Fact]
    public void An_async_sender_sends_after_its_delay_even_when_its_object_is_gone()
    {
        var sender = new SceneObject("Async").AddComponent<CustomButtonAnalyticsSenderHost>();
        sender.Sender.eventName = "quest.done";
        sender.Sender.paramKeys = new() { "place" };
        // Time from here: the object is destroyed at about 0.05 s, nothing has been sent at 0.1 s,
        // and the event is there by 0.2 s. The send therefore outlives the component that asked
        // for it.
        sender.Sender.CustomSend();
        RunReal(0.05);
        SceneObject.Destroy(sender.SceneObject);
        RunReal(0.05);
        Assert.Empty(Calls);
        RunReal(0.1);
        Assert.Equal("place=Start", DataText(Calls.Single()));
    }

    [Fact]
    public void A_key_down_sender_writes_its_words_at_the_press_and_sends_150_ms_later()
    {
        // The Parameters asset supplies the words written at the press, while paramKeys picks the
        // words that go into the event; "source" has to appear in both to be sent.
        var words = DataAsset.Create<Parameters>("pause", p => p.pairs = new() { new("source", "pause_menu") });
        var sender = new SceneObject("Keys").AddComponent<CustomKeyDownAnalyticsSender>(s =>
        {
            s.parameters = words;
            s.eventName = "pause.open";
            s.paramKeys = new() { "source" };
        });

        sender.OnKeyDown();
        // Checked before time runs, so the word must be written within OnKeyDown itself and not at
        // the send. The event then falls between the checks at 0.12 s and 0.17 s.
        Assert.Equal("pause_menu", GetAnalyticsWord("source"));
        RunReal(0.12);
        Assert.Empty(Calls);
        RunReal(0.05);
        Assert.Equal("source=pause_menu", DataText(Calls.Single()));
    }

    [Fact]
    public void A_start_sender_reads_the_words_its_place_wrote_when_it_sends()
    {
        var obj = new SceneObject("Start");
        var setter = obj.AddComponent<StringAnalyticsSetter>(s => { s.key = "level"; s.valueToSet = "house"; });
        obj.AddComponent<OnStartAnalyticsPlace>(p => p.analyticsSetters = new() { setter });
        obj.AddComponent<CustomStartAnalyticsSender>(s => { s.eventName = "level.start"; s.paramKeys = new() { "level" }; });
        // Long enough for both components to start and for the sender's own delay to end. The
        // sender looks up "level" when it sends, by which time the place has run its setter.
        RunReal(0.3);
        Assert.Equal("level=house", DataText(Calls.Single()));
    }

    [Fact]
    public void The_room_zone_writes_its_room_when_the_cat_walks_in()
    {
        var zone = new SceneObject("Kitchen");
        zone.AddComponent<BoxCollider>(c => { c.Size = new(4, 2, 4); c.IsTrigger = true; });
        zone.AddComponent<TriggerSetAnalyticsKey>(k => { k.key = "room"; k.value = "kitchen"; });
        var cat = new SceneObject("Cat");
        // The cat starts at x = 10, outside the 4-wide trigger box, and the later move of -10
        // brings it to x = 0. Stepping before the move lets the zone run with the cat still
        // outside, so the move is a real entry.
        cat.Transform.Position = new(10, 1, 0);
        var body = cat.AddComponent<CharacterController>();
        Step(2);

        body.Move(new(-10, 0, 0));
        Step(2);

        Assert.Equal("kitchen", GetAnalyticsWord("room"));
    }

    [Theory]
    [InlineData(true, "30")]
    [InlineData(false, "0")]
    public void The_mission_setters_give_its_time_limit_and_what_the_currency_gained_by_its_end(bool handedIn, string reward)
    {
        var coins = DataAsset.Create<CurrencyData>("coins", c => c.id = "test.coins");
        coins.Currency = 100;
        var manager = new SceneObject("Missions").AddComponent<MissionManager>();
        var obj = new SceneObject("Setters");
        var rewardSetter = obj.AddComponent<MissionRewardAnalyticsSetter>(s => { s.key = "reward"; s.missionManager = manager; s.currencyData = coins; });
        var timeSetter = obj.AddComponent<MissionMaxTimeAnalyticsSetter>(s => { s.key = "max.time"; s.missionManager = manager; });
        // The time limit is taken from this shared static field, so it is set by hand here; 90.5
        // also shows that the word keeps its fraction and uses a point.
        AllMissions.lastMission = new MissionsInLevels { LevelTime = 90.5f };

        // The mission starts with 100 coins, the balance the gain is counted from.
        manager.StartMission("cat", 0);
        if (handedIn)
        {
            // Added before the mission is completed, so that it counts towards the gain: 130 - 100
            // = 30. The timer branch leaves the balance at 100 and gives "0".
            coins.Currency += 30;
            manager.MissionCompleted("cat", 0);
        }
        else manager.TimerEndHandler();
        rewardSetter.SetAnalytics();
        timeSetter.SetAnalytics();

        Assert.Equal(reward, GetAnalyticsWord("reward"));
        Assert.Equal("90.5", GetAnalyticsWord("max.time"));
    }

    /// <summary>An async sender on an object of its own, for tests that destroy the object mid-wait.</summary>
    private sealed class CustomButtonAnalyticsSenderHost : Behaviour
    {
        public CustomAnalyticsSenderAsync Sender { get; private set; } = null!;

        /// <summary>
        /// The sender joins the host's own object, so destroying that object takes both away. The
        /// test reads Sender straight after AddComponent, so it has to be set by then.
        /// </summary>
        protected override void OnCreate() => Sender = SceneObject.AddComponent<CustomAnalyticsSenderAsync>();
    }
}
