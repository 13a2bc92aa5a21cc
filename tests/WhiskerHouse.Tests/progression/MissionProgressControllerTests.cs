/*
 * Checks what a mission's progress keeps: counters, score, stored stars and the choice of hidden
 * items. The constructor loads the test scene for each case, and the tests then give a mission and
 * perform deeds or find items by hand. Results are read from the progress controller's counters,
 * from the preferences and from the recorded events. The last group covers missions with random
 * items, whose pool lives on from one mission to the next.
 */
using Hearth;

namespace WhiskerHouse.Tests.Progression;

/// <summary>The counters, scores, stars and random hidden items of a mission.</summary>
public sealed class MissionProgressControllerTests : EngineTest
{
    private readonly MissionTestScene s;

    /// <summary>
    /// xUnit creates a new instance for each test case, so every row starts with a freshly loaded
    /// scene.
    /// </summary>
    public MissionProgressControllerTests()
    {
        s = MissionTestScene.Load(Engine);
        Step();
    }

    private static string StarsKey(string name) => name + MissionProgressController.StarsKeySuffix;

    /// <summary>
    /// With 60 seconds to play, 40 or more left give three stars, 20 or more give two, and 0 or
    /// more give one. A time below 0 or above the level time stores nothing, not even a key.
    /// </summary>
    [Theory]
    [InlineData(60f, 3)]
    [InlineData(40f, 3)]
    [InlineData(39.99f, 2)]
    [InlineData(20f, 2)]
    [InlineData(19.99f, 1)]
    [InlineData(0f, 1)]
    [InlineData(-0.01f, null)]
    [InlineData(60.01f, null)]
    public void Stars_by_thirds_of_the_time_left(float timeLeft, int? stars)
    {
        s.Quest.Give(MissionTestScene.Mission("Stars", fishes: 1, levelTime: 60f));
        // Must come after Give, which sets the timer to the full level time. No frame passes
        // before the deed, so the stars are judged on exactly this value.
        TimerController.SetTimer(timeLeft);

        s.Deeds.Do("fish");

        Assert.Equal(stars, Preferences.HasKey(StarsKey("Stars")) ? Preferences.GetInt(StarsKey("Stars")) : null);
    }

    /// <summary>
    /// 25 seconds of 60 earn two stars and 5 earn one, so a stored 3 stays in the first two rows,
    /// while a stored 1 rises to 2 and a stored 2 rises to 3 with 50 seconds left.
    /// </summary>
    [Theory]
    [InlineData(3, 25f, 3)]
    [InlineData(3, 5f, 3)]
    [InlineData(1, 25f, 2)]
    [InlineData(2, 50f, 3)]
    public void A_better_stored_result_is_never_lowered(int stored, float timeLeft, int expected)
    {
        Prefs.Save(StarsKey("Stars"), stored);
        s.Quest.Give(MissionTestScene.Mission("Stars", fishes: 1, levelTime: 60f));
        TimerController.SetTimer(timeLeft);

        s.Deeds.Do("fish");

        Assert.Equal(expected, Preferences.GetInt(StarsKey("Stars")));
    }

    [Fact]
    public void Reaching_a_target_raises_changed_part_done_changed_and_later_events_count_silently()
    {
        s.Recorder.WithChanges = true;
        // The mouse target is left open on purpose: the mission keeps running after the fish are
        // done, so the third fish below still meets an active mission.
        s.Quest.Give(MissionTestScene.Mission(fishes: 2, mouses: 1));
        var counter = s.Progress.MissionProgresses[0];

        s.Events.Clear();
        s.Deeds.Do("fish");
        Assert.Equal(new[] { "changed 0=1" }, s.Events);

        s.Events.Clear();
        s.Deeds.Do("fish");
        // The step that reaches the target reports the change twice, before and after the part is
        // done. The next fish raises the count to 3 without any event.
        Assert.Equal(new[] { "changed 0=2", "part 0", "changed 0=2" }, s.Events);
        Assert.True(counter.IsDone);

        s.Events.Clear();
        s.Deeds.Do("fish");
        Assert.Empty(s.Events);
        Assert.Equal(3, counter.currentCount);
        Assert.True(AllMissions.isMissionActiveNow);
    }

    /// <summary>
    /// Score and spoiling are separate: a slipper scores 70 and still spoils, and a break scores
    /// nothing here but spoils too.
    /// </summary>
    [Theory]
    [InlineData("mouse", 50f, true)]
    [InlineData("slipper", 70f, false)]
    [InlineData("break", 0f, false)]
    [InlineData("fish", 1f, true)]
    [InlineData("sofa", 50f, false)]
    [InlineData("escape", 50f, true)]
    public void With_no_mission_running_a_deed_scores_but_counts_nothing(string deed, float score, bool unspoiled)
    {
        s.Deeds.Do(deed);

        Assert.Equal(score, s.Progress.score_count);
        Assert.Equal(unspoiled, s.Progress.noOneThingSpoiled);
        Assert.All(s.Progress.MissionProgresses, p => Assert.Equal(0, p.currentCount));
    }

    [Fact]
    public void The_score_adds_up_over_missions_and_a_break_scores_while_one_runs()
    {
        s.Deeds.Do("mouse");
        s.Quest.Give(MissionTestScene.Mission(fishes: 5));
        s.Deeds.Do("break");
        s.Deeds.Do("slipper");

        // The 50 points earned before the mission are kept when it starts. The break adds 1 now
        // that a mission runs, where it adds 0 without one.
        Assert.Equal(50f + 1f + 70f, s.Progress.score_count);
        Assert.Equal(1, s.Progress.MissionProgresses[2].currentCount);
    }

    [Fact]
    public void A_listed_hidden_item_counts_once_and_leaves_the_list()
    {
        var items = MissionTestScene.Items("cup key");
        var mission = MissionTestScene.Mission();
        // The mission gets its own copy of the list, so items still holds the cup after found
        // entries have left the mission's list.
        mission.HideAndSeekItems = items.ToList();
        s.Quest.Give(mission);
        // A different asset with a listed id, which shows that items are matched by id and not by
        // reference. The second find no longer matches because the first removed the entry, and
        // "ball" was never listed.
        var stranger = DataAsset.Create<ObjectID>("other key", o => o.id = "key");

        s.Hidden.Find(stranger);
        s.Hidden.Find(stranger);
        s.Hidden.Find(DataAsset.Create<ObjectID>("ball", o => o.id = "ball"));

        Assert.Equal(1, s.Progress.MissionProgresses[6].currentCount);
        Assert.Equal(new[] { "cup" }, mission.HideAndSeekItems.Select(i => i.Id));
        s.Hidden.Find(items[0]);
        Assert.Contains("done Test", s.Events);
    }

    // ---- random hidden items ----------------------------------------------------------------------

    private MissionsInLevels RandomMission(List<ObjectID> items, float levelTime = 1f)
    {
        var m = MissionTestScene.Mission("Seek", levelTime: levelTime);
        m.HideAndSeekItems = items;
        m.RandomHideAndSeekItems = true;
        return m;
    }

    private string[] Ids(MissionsInLevels m) => m.HideAndSeekItems.Select(i => i.Id).ToArray();

    [Fact]
    public void A_failed_random_mission_asks_for_the_same_three_and_a_completed_one_leaves_three_others()
    {
        var pool = MissionTestScene.Items("a b c d e f g h i");
        var mission = RandomMission(pool.ToList());

        s.Quest.Give(mission);
        var first = Ids(mission);
        Assert.Equal(3, first.Distinct().Count());
        Assert.Subset(pool.Select(i => i.Id).ToHashSet(), first.ToHashSet());
        Assert.Equal(3, s.Progress.MissionProgresses[6].MissionCount);

        // One item is found before the time runs out, so the retry must also bring back an item
        // that had already left the list.
        s.Hidden.Find(mission.HideAndSeekItems[0]);
        Step(90);
        Assert.Contains("failed", s.Events);

        s.Quest.Give(mission);
        Assert.Equal(first, Ids(mission));
        // Loops over a copy, because each find removes its item from the mission's list.
        foreach (var item in mission.HideAndSeekItems.ToList()) s.Hidden.Find(item);
        Assert.Contains("done Seek", s.Events);
        s.Quest.TakeDone();

        // This mission brings no items of its own, so its three must come from the six of the nine
        // that the completed mission left over.
        var next = RandomMission(new List<ObjectID>());
        s.Quest.Give(next);
        Assert.Equal(3, Ids(next).Distinct().Count());
        Assert.Empty(Ids(next).Intersect(first));
    }

    [Fact]
    public void A_pool_of_three_is_taken_whole()
    {
        var mission = RandomMission(MissionTestScene.Items("x y z"));

        s.Quest.Give(mission);

        // Sorted before comparing, since the draw may return the items in any order.
        Assert.Equal(new[] { "x", "y", "z" }, Ids(mission).Order());
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_pool_under_three_takes_what_is_left_with_a_warning()
    {
        var mission = RandomMission(MissionTestScene.Items("x y"));

        s.Quest.Give(mission);

        Assert.Equal(new[] { "x", "y" }, Ids(mission).Order());
        // The target shrinks to the two items there are, so the mission can still be completed.
        Assert.Equal(2, s.Progress.MissionProgresses[6].MissionCount);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("only 2 hidden items"));
    }
}
