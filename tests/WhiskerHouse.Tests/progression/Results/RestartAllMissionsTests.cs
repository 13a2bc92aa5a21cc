/*
 * Tests how RestartAllMissions reacts when quest-givers finish, and how ScoreIncrement pays for a
 * mission. The constructor builds two free quest-givers, a and b, and a premium one, c, each with
 * two missions, and counts completions raised by the reset. Finish moves a quest-giver past its
 * last mission, which marks it done in the preferences. When none in either list is left undone,
 * all of them go back to their first mission. The test runner makes a new instance per test, so
 * the count starts at zero each time.
 */
using Hearth;

namespace WhiskerHouse.Tests.Progression.Results;

/// <summary>The reset after every quest-giver of both lists has done all its missions, and the reward payer's bad input.</summary>
public sealed class RestartAllMissionsTests : EngineTest
{
    private readonly Npc[] free;
    private readonly Npc premium;
    private readonly RestartAllMissions restart;
    private int completions;

    public RestartAllMissionsTests()
    {
        new SceneObject("EventPlaceContainer").AddComponent<EventPlaceContainer>();
        free = [Giver("Npc1", "a"), Giver("Npc2", "b")];
        premium = Giver("Npc3", "c");
        restart = new SceneObject("Restart").AddComponent<RestartAllMissions>(r =>
        {
            r.freeNPC = free;
            r.premiumNPC = [premium];
        });
        // Subscribed before the first steps, so a completion raised while the scene starts would
        // be counted as well.
        restart.onAllMissionCompeted += () => completions++;
        Step(2);
    }

    private static Npc Giver(string name, string id) =>
        new SceneObject(name).AddComponent<Npc>(n =>
        {
            n.catID = id;
            n.mission = [new MissionsInLevels { Name = id + "_First", Reward = 10 }, new MissionsInLevels { Name = id + "_Last", Reward = 25 }];
        });

    // Through the last mission: the continue after its hand-in finishes the quest-giver.
    private static void Finish(Npc npc)
    {
        // The first call goes from mission 0 to mission 1, the last of the two; the second goes
        // past it.
        npc.NextMission();
        npc.NextMission();
    }

    [Fact]
    public void Only_the_third_of_two_free_and_one_premium_quest_givers_resets_them_all()
    {
        Finish(free[0]);
        Finish(premium);
        Assert.Equal(0, completions);
        // A stored 1 under the cat's id marks it as done, and that quest-giver's object is hidden
        // until the reset.
        Assert.Equal(1, Preferences.GetInt("a"));
        Assert.Equal(1, Preferences.GetInt("c"));
        Assert.False(free[0].SceneObject.ActiveSelf);

        Finish(free[1]);

        Assert.Equal(1, completions);
        foreach (var npc in free.Append(premium))
        {
            Assert.True(npc.SceneObject.ActiveSelf, npc.Name);
            Assert.Equal(0, npc.currentMission);
            // The default of -1 tells a stored 0 from a missing key, so the reset must write the
            // zeros and not just delete the entries.
            Assert.Equal(0, Preferences.GetInt(npc.PreferenceKey, -1));
            Assert.Equal(0, Preferences.GetInt(npc.catID, -1));
            Assert.Equal(npc.catID + "_First", npc.GetNewMission()!.Name);
        }
    }

    [Fact]
    public void Empty_lists_count_as_done()
    {
        // An empty premium list alone is not enough: b in the free list is still undone, so
        // nothing is raised. Once both lists are empty, the next call completes.
        restart.premiumNPC = [];
        restart.SetNpcAsCompeted("a");
        Assert.Equal(0, completions);
        restart.freeNPC = [];
        restart.SetNpcAsCompeted("a");
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Each quest-giver has missions 0 and 1, worth 10 and 25. Index 2 is one past the end, -1 lies
    /// before the start, and z belongs to no quest-giver in the list.
    /// </summary>
    [Theory]
    [InlineData("a", 1, 25)]
    [InlineData("z", 1, 0)]
    [InlineData("a", 2, 0)]
    [InlineData("a", -1, 0)]
    public void The_payer_pays_a_known_quest_giver_s_mission_and_nothing_for_bad_input(string catID, int index, int paid)
    {
        var coins = DataAsset.Create<CurrencyData>("coins", c => c.id = "coins");
        var payer = new SceneObject("Payer").AddComponent<ScoreIncrement>(s =>
        {
            s.npcs = free;
            s.currencyData = coins;
        });

        payer.AddReward(catID, index);

        Assert.Equal(paid, coins.Currency);
        Assert.Equal(paid, payer.CurrentReward);
        // An error is logged exactly when nothing is paid, so bad input is reported and a good
        // payment stays quiet.
        Assert.Equal(paid == 0, LogSink.Entries.Any(e => e.Level == LogLevel.Error && e.Message.StartsWith("ScoreIncrement")));
    }
}
