/*
 * Checks how a mission picked in the level select reaches the next level load. Choose stores a row
 * number with a location, loading the house uses the pick if the location matches, and Take
 * returns the stored mission and leaves nothing behind. The tests cover the whole run to the
 * hand-in, the match of location, and the Play button inside the pause window. The pick and
 * AllMissions are static state, so they carry over from one scene load to the next.
 */
using Hearth;
using Hearth.Input;

namespace WhiskerHouse.Tests.Progression.LevelSelect;

/// <summary>A level-select frame's mission: the level of its location starts with it, once, and its hand-in leaves the quest-giver's own list alone.</summary>
public sealed class LevelSelectPickTests : EngineTest
{
    private readonly InputSystem input;

    public LevelSelectPickTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        input = InputSystem.Install(Engine);
        Engine.Scenes.Register(new HouseLevel());
    }

    private void LoadHouse()
    {
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Step(3);
    }

    private static Npc Npc(string name) => SceneObject.FindAll<Npc>(includeInactive: true).Single(n => n.Name == name);
    private static ResultWindowController Result => SceneObject.FindAll<ResultWindowController>(includeInactive: true).Single();
    private static MissionManager Manager => SceneObject.FindFirst<MissionManager>()!;

    [Fact]
    public void The_house_starts_with_the_picked_mission_given_by_the_first_quest_giver_whose_list_stays_where_it_was()
    {
        LevelSelectPick.Choose(1, HouseLevel.SceneName);
        LoadHouse();

        var murka = Npc("Npc1");
        Assert.True(AllMissions.isMissionActiveNow);
        Assert.Equal("Great_Start", Manager.currentMission?.Name);
        Assert.Same(murka, AllMissions.currentNpcOfMission);
        Assert.Same(AllMissions.lastMission, murka.curMission);

        // The hand-in follows the game's order: the mission ends, talking to Npc1 opens the result
        // window, and its first continue button closes the deal.
        Manager.MissionEnd(AllMissions.lastMission!);
        Step();
        murka.BaseInteract();
        Step(2);
        Assert.True(Result.Focus);
        Result.continueButtons[0].Press();
        Step(20);

        // The picked mission was not from Npc1's own list, so the index stays at 0 and the next
        // mission offered is still the first.
        Assert.Equal(0, murka.currentMission);
        Assert.Null(murka.curMission);
        Assert.Equal(murka.mission[0], murka.GetNewMission());
        Assert.False(AllMissions.isMissionActiveNow);
    }

    [Fact]
    public void A_pick_starts_once_and_only_in_its_own_location()
    {
        // The pick names House2, so loading the house must not start it.
        LevelSelectPick.Choose(2, GameLocations.House2);
        LoadHouse();
        Assert.False(AllMissions.isMissionActiveNow);

        LevelSelectPick.Choose(2, HouseLevel.SceneName);
        LoadHouse();
        Assert.Equal("The_Amateur_Cat", Manager.currentMission?.Name);

        // Cleared by hand so that the next load could only become active by starting the pick a
        // second time.
        AllMissions.isMissionActiveNow = false;
        LoadHouse();
        Assert.False(AllMissions.isMissionActiveNow);
        Assert.Null(LevelSelectPick.Take(HouseLevel.SceneName));
    }

    [Fact]
    public void A_frames_Play_in_the_pause_picks_its_row_for_its_location()
    {
        LoadHouse();
        // Pressed and released with a step between, so that the game sees the key go down and the
        // pause window opens.
        input.Keyboard.SetKey(Key.Escape, true);
        Step();
        input.Keyboard.SetKey(Key.Escape, false);
        Step(2);
        var pause = SceneObject.FindAll<PauseWindow>(includeInactive: true).Single();
        var frame = pause.SceneObject.GetComponentsInChildren<Ramka>(true).Single(r => r.levelNumber == 4);
        var play = frame.SceneObject.GetComponentsInChildren<Hearth.UI.Button>(true).Single(b => b.Name == "Play");

        play.OnClick.Invoke();

        // Row 4 belongs to House2; taking the pick for that location proves that Play stored both
        // the row and its location.
        Assert.Equal("Dedication_to_Cats", LevelSelectPick.Take(GameLocations.House2)?.Name);
    }
}
