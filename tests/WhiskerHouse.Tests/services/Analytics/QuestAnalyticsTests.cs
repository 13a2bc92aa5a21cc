/*
 * Follows a quest from being given to its success or failure and checks the events and words that
 * come out. The constructor builds a quest-giver, a mission manager, a timer controller and a
 * currency, and QuestAnalytics.Add wires the analytics components to them. The tests then call the
 * giver and manager as play would, and step time around the short delays between a trigger, the
 * writing of its words and the send. The wiring must come before the 1.5 s run, and the choice of
 * mission after it.
 */
using Hearth;
using VantorDev.AnalyticsBridge;
using VantorDev.AnalyticsBridge.Core;
using static VantorDev.AnalyticsBridge.AnalyticsDictionaryExtensions;

namespace WhiskerHouse.Tests.Services.Analytics;

/// <summary>The quest places, setters and senders as a level holds them, driven through a real quest-giver and mission manager.</summary>
public sealed class QuestAnalyticsTests : AnalyticsTest
{
    private readonly Npc npc;
    private readonly MissionManager manager;
    private readonly CurrencyData coins;

    public QuestAnalyticsTests()
    {
        StartPlugin();
        AnaliticsBridge.analyticsLogger = new OrvoCodeAnalytics();
        new SceneObject("Timer").AddComponent<Timer>();
        npc = new SceneObject("Npc1").AddComponent<Npc>(n =>
        {
            n.catID = "murka";
            // The third mission has its own time limit, 75.5 against 60 for the others, so the
            // reported limit shows which mission was read.
            n.mission = [new() { Name = "one", LevelTime = 60 }, new() { Name = "two", LevelTime = 60 }, new() { Name = "three", LevelTime = 75.5f }];
        });
        manager = new SceneObject("MissionManager").AddComponent<MissionManager>();
        var timer = new SceneObject("TimerController").AddComponent<TimerController>();
        coins = DataAsset.Create<CurrencyData>("coins", c => c.id = "test.coins");
        // A starting balance other than zero keeps the reward and the total apart: after a gain of
        // 25 the words are "25" and "65".
        coins.Currency = 40;
        QuestAnalytics.Add([npc], manager, timer, coins);
        RunReal(1.5);
        npc.currentMission = 2; // the third mission of its list (its stored place is read when it starts)
    }

    [Fact]
    public void A_given_quest_writes_its_number_and_giver_after_a_tenth_and_is_sent_with_them()
    {
        npc.GiveNewQuest();
        RunReal(0.05);
        // The words are written about 0.1 s after the quest is given: still empty at 0.05 s,
        // present at 0.12 s. The event follows later still, by 0.22 s.
        Assert.Equal("", GetAnalyticsWord("npc.CatId"));
        RunReal(0.07);
        // The word counts from one while currentMission counts from zero, so index 2 gives "3".
        Assert.Equal("3", GetAnalyticsWord("mission.Number"));
        Assert.Empty(Calls);
        RunReal(0.1);

        var call = Calls.Single();
        Assert.Equal("quest.taken", call.Name);
        Assert.Equal("mission.Number=3, npc.CatId=murka, session.missions=1", DataText(call));
    }

    [Fact]
    public void A_handed_in_quest_reports_success_with_the_reward_and_the_time_it_took()
    {
        npc.GiveNewQuest();
        manager.StartMission("murka", 2);
        RunReal(1.5);
        // The coins arrive between the start and the completion, so they count as this mission's
        // reward.
        coins.Currency += 25;
        npc.BaseInteract(); // the hand-in
        manager.MissionCompleted("murka", 2);
        RunReal(0.2);

        var done = Calls.Single(c => c.Name == "quest.done");
        // ToDictionary throws on a repeated key, so this line also checks that each word is in the
        // event once.
        var words = done.Data.ToDictionary(e => e.Key, e => e.Value);
        Assert.Equal("success", words["mission.Result"]);
        Assert.Equal("25", words["mission.Reward"]);
        Assert.Equal("75.5", words["mission.MaxTime"]);
        Assert.Equal("murka", words["npc.CatId"]);
        Assert.Equal("65", words["coins"]);
        // The mission ran for the 1.5 s above; the range leaves room for step size and timing.
        // Parsing is culture-invariant so the test passes on machines that use a decimal comma.
        Assert.InRange(float.Parse(words["mission.Time"], System.Globalization.CultureInfo.InvariantCulture), 1.4f, 1.8f);
    }

    [Fact]
    public void A_failed_mission_reports_fail_150_ms_later()
    {
        npc.GiveNewQuest();
        manager.StartMission("murka", 2);
        RunReal(1.5);
        // Drops the event sent for taking the quest, so that the later Calls.Single() can only
        // find the failure report.
        Calls.Clear();
        // Ends the mission as a run-out timer would, without waiting 75.5 s. The checks at 0.13 s
        // and 0.18 s then bracket the 150 ms delay.
        manager.TimerEndHandler();
        RunReal(0.13);
        Assert.Empty(Calls);
        RunReal(0.05);

        var words = Calls.Single().Data.ToDictionary(e => e.Key, e => e.Value);
        Assert.Equal("fail", words["mission.Result"]);
        Assert.Equal("0", words["mission.Reward"]);
    }
}
