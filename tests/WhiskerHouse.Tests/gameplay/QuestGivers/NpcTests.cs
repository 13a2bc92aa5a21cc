/*
 * Plays a quest-giver's story from short scripts and checks the events it raises, the look of its
 * marks and the progress it stores. Run loads the scene, takes one step and turns each word of the
 * script into a call on the quest-giver or on the fake mission source. Progress lives in
 * Preferences under Key, so a test that needs a stored index writes it before the scene is loaded.
 * The mission on offer and its owner are read from static members of AllMissions.
 */
using Hearth;

namespace WhiskerHouse.Tests.Gameplay.QuestGivers;

/// <summary>A quest-giver through its mission story: what it raises, how its marks look and whether its zone is open.</summary>
public sealed class NpcTests : EngineTest
{
    /// <summary>
    /// Joins the quest-giver's object name, the constant from Npc and the level name. Renaming the
    /// object or the level in NpcTestScene without changing this would make the tests read and
    /// write a different entry.
    /// </summary>
    private const string Key = "Npc1" + Npc.CUR_MISSION + NpcTestScene.Level;

    private NpcTestScene Run(string script, Action<Npc>? setUp = null)
    {
        var s = NpcTestScene.Load(Engine, setUp);
        // One step runs before the script, so what the quest-giver raises in its first step is
        // already in Events. The "clear" word drops what came before the part under test.
        Step();
        foreach (var action in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (action)
            {
                case "enter": s.Npc.Interact(); break;
                // A hundred steps are enough for the give timer to fire; "enter" alone only arms
                // it, as the second story row shows.
                case "wait": Step(100); break;
                // This starts whatever the last give stored in lastMission, so "start" needs an
                // "enter wait" before it in the script.
                case "start": s.Missions.Start(AllMissions.lastMission!); break;
                // A newly made mission that the quest-giver never offered, standing for one that
                // belongs to somebody else.
                case "other": s.Missions.Start(NpcTestScene.Mission("Other")); break;
                case "done": s.Missions.End(); break;
                case "fail": s.Missions.Fail(); break;
                case "next": s.Npc.NextMission(); break;
                case "clear": s.Events.Clear(); break;
                // An unknown word throws, so a typing error in a script cannot pass as a step that
                // does nothing.
                default: throw new ArgumentException(action);
            }
        }
        return s;
    }

    /// <summary>
    /// Each row holds a description for the failure message, the script, the recorded events joined
    /// by ", " and the final look. The failure row expects "wait give" twice because
    /// FakeMissions.Fail raises both the failed and the ended event.
    /// </summary>
    [Theory]
    [InlineData("before any event: the placed look", "", "", "?- !gold zone")]
    [InlineData("entering arms the give, nothing is raised yet", "enter", "", "?- !gold zone")]
    [InlineData("the timer fires: the mission is given", "enter wait", "give murka 0", "?- !gold")]
    [InlineData("the mission runs", "enter wait start", "give murka 0, wait done", "?gray !-")]
    [InlineData("another quest-giver's mission runs", "other", "cant give", "?- !gray")]
    [InlineData("the mission is done: come back", "enter wait start done", "give murka 0, wait done, wait take", "?gold !- sparkle zone")]
    [InlineData("the hand-in", "enter wait start done clear enter", "take murka 0", "?- !- zone")]
    [InlineData("going on from the result", "enter wait start done enter clear next", "wait give", "?- !gold sparkle zone")]
    [InlineData("a failure offers the same mission again, twice over", "enter wait start clear fail", "wait give, wait give", "?- !gold sparkle zone")]
    public void Story(string what, string script, string events, string look)
    {
        var s = Run(script);

        Assert.True(events == string.Join(", ", s.Events), $"{what}: {string.Join(", ", s.Events)}");
        Assert.True(look == s.Look, $"{what}: {s.Look}");
    }

    /// <summary>
    /// The first round hands in M1 and "next" stores index 1. The second round then gives index 1,
    /// which is the mission named M2.
    /// </summary>
    [Fact]
    public void Going_on_stores_the_next_index_and_the_next_give_carries_it()
    {
        var s = Run("enter wait start done enter next clear enter wait");

        Assert.Equal(1, Preferences.GetInt(Key));
        Assert.Equal("give murka 1", Assert.Single(s.Events));
        Assert.Equal("M2", AllMissions.lastMission!.Name);
        Assert.Same(s.Npc, AllMissions.currentNpcOfMission);
    }

    [Fact]
    public void A_failed_mission_is_offered_again_and_no_one_owns_it()
    {
        var s = Run("enter wait start fail clear enter wait");

        Assert.Equal("give murka 0", Assert.Single(s.Events));
        Assert.Equal("M1", AllMissions.lastMission!.Name);
        // The default of 0 makes this pass both when nothing was stored and when 0 was; either way
        // the failure did not advance the index.
        Assert.Equal(0, Preferences.GetInt(Key, 0));
    }

    /// <summary>
    /// With three missions the valid indexes are 0 to 2. A stored 2 still offers M3, while 3 is
    /// past the end, so the object is inactive and GetNewMission returns null.
    /// </summary>
    [Theory]
    [InlineData(3, false, null)]
    [InlineData(2, true, "M3")]
    [InlineData(0, true, "M1")]
    public void The_stored_index_picks_the_mission_or_hides_a_used_up_quest_giver(int stored, bool shown, string? offered)
    {
        Preferences.SetInt(Key, stored);
        var s = NpcTestScene.Load(Engine);
        Step();

        Assert.Equal(shown, s.Npc.SceneObject.ActiveSelf);
        Assert.Equal(offered, s.Npc.GetNewMission()?.Name);
    }

    [Fact]
    public void A_negative_stored_index_counts_as_the_first_mission_and_is_reported()
    {
        Preferences.SetInt(Key, -4);
        var s = NpcTestScene.Load(Engine);
        Step();

        Assert.Equal(0, s.Npc.currentMission);
        Assert.Equal("M1", s.Npc.GetNewMission()?.Name);
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("negative"));
    }

    /// <summary>
    /// Starting at index 2 makes M3 the last mission. Going on from it hides the quest-giver and
    /// clears the owner, but the stored index stays at 2 and does not move to 3.
    /// </summary>
    [Fact]
    public void Handing_in_the_last_mission_finishes_the_quest_giver_and_keeps_the_stored_index()
    {
        Preferences.SetInt(Key, 2);
        var s = Run("enter wait start done enter clear next");

        Assert.Equal("all done murka", Assert.Single(s.Events));
        Assert.False(s.Npc.SceneObject.ActiveSelf);
        Assert.Equal(2, Preferences.GetInt(Key));
        Assert.Null(AllMissions.currentNpcOfMission);
    }

    /// <summary>
    /// Only the first entry after the mission is done hands it in; the two further entries must add
    /// no event.
    /// </summary>
    [Fact]
    public void A_given_mission_is_handed_in_once_however_often_the_cat_comes_back()
    {
        var s = Run("enter wait start done clear enter enter enter");

        Assert.Equal("take murka 0", Assert.Single(s.Events));
    }

    [Fact]
    public void A_zone_entry_while_another_mission_runs_gives_nothing()
    {
        var s = Run("other clear enter wait");

        Assert.Empty(s.Events);
        // The timer must not even be armed. An empty event list alone could also mean that the
        // give was merely late.
        Assert.False(s.Timer.launchTimer);
    }

    [Fact]
    public void A_throwing_reaction_is_logged_and_the_give_still_reaches_the_others()
    {
        var s = NpcTestScene.Load(Engine);
        s.Npc.OnGiveNewQuest += (_, _) => throw new InvalidOperationException("broken mark");
        Step();
        s.Events.Clear();
        // This handler is attached after the throwing one, so it is reached only if the exception
        // does not stop the remaining handlers. The expected list also shows that the handlers run
        // in the order they were attached.
        s.Npc.OnGiveNewQuest += (_, _) => s.Events.Add("after");

        s.Npc.Interact();
        Step(100);

        Assert.Contains(LogSink.Errors, e => e.Message.Contains("broken mark"));
        Assert.Equal(["give murka 0", "after"], s.Events);
    }

    /// <summary>
    /// In the second row both quest-givers carry the same id, and the expected message names Npc1
    /// as the one that has it already. Any entry from warning level upwards is accepted.
    /// </summary>
    [Theory]
    [InlineData("", "", "has no catID")]
    [InlineData("murka", "murka", "has the catID 'murka' of Npc 'Npc1'")]
    public void Unusable_ids_are_reported(string first, string second, string message)
    {
        Engine.Scenes.Register(new DelegateSceneRecipe("Ids", _ =>
        {
            new SceneObject("Npc1").AddComponent<Npc>(n => { n.catID = first; n.mission = [NpcTestScene.Mission("A")]; });
            new SceneObject("Npc2").AddComponent<Npc>(n => { n.catID = second; n.mission = [NpcTestScene.Mission("B")]; });
        }));
        Engine.Scenes.LoadNow("Ids");
        Step();

        Assert.Contains(LogSink.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains(message));
    }

    [Fact]
    public void The_give_carries_the_id_as_set_and_an_unset_id_as_empty()
    {
        var s = Run("enter wait", n => n.catID = "");

        Assert.Equal("give  0", Assert.Single(s.Events));
    }

    [Fact]
    public void Random_mode_draws_only_rows_without_slippers_sofas_or_more_than_twenty_breaks()
    {
        var s = NpcTestScene.Load(Engine, n => n.isRandomMission = true);
        Step();
        var drawn = new HashSet<string>();

        // The nine allowed rows are drawn from 400 times. With even odds a given row would be
        // missed with a chance of (8/9)^400, about 3.5e-21, so the check for the full set does not
        // fail by bad luck in practice.
        for (int i = 0; i < 400; i++) drawn.Add(s.Npc.GetNewMission()!.Name);

        AllMissions.Ololo();
        var allowed = new[] { 1, 2, 3, 4, 5, 11, 12, 13, 16 }.Select(i => AllMissions.missions[i].Name).ToHashSet();
        // Subset checks that nothing outside the allowed rows was drawn and Superset that each
        // allowed row was; together they demand equal sets.
        Assert.Subset(allowed, drawn);
        Assert.Superset(allowed, drawn);
        Assert.Equal(0, s.Npc.currentMission);
    }

    /// <summary>
    /// In random mode each call to GetNewMission may draw another row, so the mission shown in the
    /// briefing has to be kept until the give. The checks compare references, not names.
    /// </summary>
    [Fact]
    public void A_random_quest_giver_gives_the_mission_its_briefing_showed()
    {
        var s = NpcTestScene.Load(Engine, n => n.isRandomMission = true);
        var provider = s.Npc.SceneObject.AddComponent<Mossgrove.MissionView.NpcMissionWindowProvider>();
        Step();

        s.Npc.Interact();
        var briefed = s.Npc.currentMissionID;
        // With the provider present, entering raises the briefing, and this call is what lets the
        // give go ahead. The steps after it give the timer time to fire.
        provider.OnPlayerCanStartMission();
        Step(100);

        Assert.Equal(["briefing", "give murka 0"], s.Events);
        Assert.Same(briefed, AllMissions.lastMission);
        Assert.Same(briefed, s.Npc.curMission);
    }
}
