/*
 * Plays hide-and-seek missions in the loaded house scene, from the briefing to the end of the run.
 * A test picks the mission with LoadAt, accepts it with Take, then moves the cat onto the laid-out
 * objects and taps F through the input system. The mission state lives in the static AllMissions,
 * while the panel's gameplayList tells which item has which slot. LoadAt has to come before Take,
 * because it stores the quest-giver's progress and loads the scene whose objects the lookup
 * helpers search.
 */
using System.Numerics;
using Hearth;
using Hearth.Input;
using Mossgrove.HideAndSeek;
using Mossgrove.MissionView;

namespace WhiskerHouse.Tests.Progression.HideAndSeek;

/// <summary>Hide-and-seek on the real house: Barsik's Lost_Things and Toy_Hunt from the briefing, the F key, the slots.</summary>
public sealed class HouseHideAndSeekTests : EngineTest
{
    private readonly InputSystem input;

    public HouseHideAndSeekTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        input = InputSystem.Install(Engine);
        Engine.Scenes.Register(new HouseLevel());
    }

    private static Npc Npc(string name) => SceneObject.FindAll<Npc>(includeInactive: true).Single(n => n.Name == name);
    private static MissionWindowView View => SceneObject.FindAll<MissionWindow>(includeInactive: true).Single().GetComponent<MissionWindowView>()!;
    private static Transform Cat => catSpawner.PlayerTransform!;
    private static HideAndSeekObjectsView Panel => SceneObject.FindAll<HideAndSeekObjectsView>(includeInactive: true).Single();

    /// <summary>
    /// Stores the mission's index in Barsik's list as Npc2's progress and then loads the house, so
    /// the index is in place before the scene's objects exist. A name missing from the list would
    /// store -1.
    /// </summary>
    private void LoadAt(string mission)
    {
        int barsikIndex = Array.FindIndex(HouseQuestMissions.Barsik, e => e.Name == mission);
        // The global:: prefix is needed because the Npc method of this class hides the type of the
        // same name in this expression.
        Preferences.SetInt("Npc2" + global::Npc.CUR_MISSION + HouseLevel.SceneName, barsikIndex);
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Host.RunFor(0.2f);
    }

    /// <summary>
    /// Stands the cat beside Npc2, gives the game three steps to notice it, then presses the
    /// briefing's quest button. The 2.5 seconds let the start play out before a test reads the
    /// mission or its slots.
    /// </summary>
    private void Take()
    {
        Cat.Position = Npc("Npc2").Transform.Position + new Vector3(0.4f, 0.3f, 0.4f);
        Step(3);
        View.questButton!.Press();
        Host.RunFor(2.5f);
    }

    /// <summary>
    /// Item ids in slot order: gameplayList maps an id to its slot number, so sorting by value
    /// gives the order on the panel.
    /// </summary>
    private List<string> ShownSlots() => Panel.gameplayList.OrderBy(p => p.Value).Select(p => p.Key).ToList();

    /// <summary>
    /// The tap goes through the input system like a real key, and the two steps let the game react
    /// to it.
    /// </summary>
    private void PressF()
    {
        input.Play(InputScript.Parse("""[{"tap": "<Keyboard>/f"}]""", input));
        Step(2);
    }

    [Fact]
    public void Lost_Things_lays_its_three_and_F_near_each_fills_its_slot_and_the_last_closes_the_window()
    {
        LoadAt("Lost_Things");
        Take();
        Assert.Equal("Lost_Things", AllMissions.lastMission!.Name);
        var hidden = SceneObject.FindAll<HideAndSeekTrigger>().ToList();
        // Both sides are in alphabetical order, since the order in which FindAll returns objects
        // is not part of the check.
        Assert.Equal(["Glasses", "Keys", "Sock"], hidden.Select(h => h.itemID!.Id).Order());
        Assert.Equal(3, ShownSlots().Count);
        Assert.All(Panel.missionIconBorders.Take(3), b => Assert.True(b!.SceneObject.ActiveSelf));
        Assert.All(Panel.missionIconBorders.Skip(3), b => Assert.False(b!.SceneObject.ActiveSelf));

        foreach (var thing in hidden)
        {
            // Read before F is pressed, while the mission still runs. An unlisted item gives -1,
            // which would make the icon lookup below fail.
            int slot = Panel.gameplayList.GetValueOrDefault(thing.itemID!.Id, -1);
            // Half the cat's height plus a small gap puts its feet just above the object.
            Cat.Position = thing.Transform.Position + new Vector3(0, CatTemplates.Height / 2f + 0.02f, 0);
            Step(3);
            Assert.True(SceneObject.FindAll<OpenImage>(includeInactive: true).Single(o => o.GetComponent<HideAndSeekWindow>() is not null).useImage!.ActiveSelf, "the take prompt shows");
            PressF();
            // Skipped after the third object, because taking it ends the mission and closes the
            // window; the first two must each show their picture.
            if (AllMissions.isMissionActiveNow) Assert.True(Panel.missionIcon[slot]!.SceneObject.ActiveSelf, "the found picture shows");
        }
        Assert.False(AllMissions.isMissionActiveNow);
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("mission 'Lost_Things' done"));
        Step(3);
        Assert.Empty(SceneObject.FindAll<HideAndSeekTrigger>());
        Assert.DoesNotContain(SceneObject.FindAll<HideAndSeekWindow>(), w => w.SceneObject.ActiveSelf && w.Focus);
    }

    /// <summary>
    /// The picks must survive a failed run: the first list is kept, the time is run out, and the
    /// second start has to show the same ids in the same slots.
    /// </summary>
    [Fact]
    public void Toy_Hunt_shows_its_three_picks_and_the_same_three_after_a_failed_run()
    {
        LoadAt("Toy_Hunt");
        Take();
        Assert.Equal("Toy_Hunt", AllMissions.lastMission!.Name);
        var picks = ShownSlots();
        Assert.Equal(3, picks.Count);
        Assert.Equal(picks.Order(), AllMissions.lastMission.HideAndSeekItems!.Select(i => i.Id).Order());

        // One second past the time limit, so the run is lost without any object being taken.
        Host.RunFor(AllMissions.lastMission.LevelTime + 1f);
        Assert.False(AllMissions.isMissionActiveNow);
        Assert.Empty(SceneObject.FindAll<HideAndSeekTrigger>());
        // The lost mission's result window is left for later.
        SceneObject.FindFirst<ResultWindowController>()!.ExitHandler(default);
        Step(20);
        Take();
        Assert.Equal(picks, ShownSlots());
    }

    [Fact]
    public void F_near_an_object_the_shown_mission_does_not_list_takes_nothing()
    {
        LoadAt("Lost_Things");
        Take();
        var spawner = SceneObject.FindFirst<HideAndSeekSpawner>()!;
        // Lays out the Toy_Hunt set while Lost_Things is running, which puts objects within reach
        // that the shown mission does not list.
        spawner.SpawnObjects(spawner.hideAndSeekData.Single(d => d!.ObjectID == "Toy_Hunt")!.SpawnTemplate!);
        Step();
        var toy = SceneObject.FindAll<HideAndSeekTrigger>().First(h => h.itemID!.Id == "ToyMouse");
        Cat.Position = toy.Transform.Position + new Vector3(0, CatTemplates.Height / 2f + 0.02f, 0);
        Step(3);
        PressF();
        // The toy stays untaken and the mission still lists three items, so the key press changed
        // neither.
        Assert.False(toy.flag);
        Assert.Equal(3, AllMissions.lastMission!.HideAndSeekItems!.Count);

        // Both sets laid out for the mission go at its end.
        Host.RunFor(AllMissions.lastMission.LevelTime + 1f);
        Assert.Empty(SceneObject.FindAll<HideAndSeekTrigger>());
    }
}
