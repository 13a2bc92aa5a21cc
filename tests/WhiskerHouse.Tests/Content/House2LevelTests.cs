/*
 * Loads the cottage with chosen saved preferences and drives its two quest givers through their
 * missions. Load comes first in each test, then Give starts the current mission of one NPC, and
 * the assertions look at the objects laid out in the scene. The last test goes on through mission
 * end, the result window and the game complete window. The mission state lives in static members
 * of AllMissions, which Give and the last test both use.
 */
using Hearth;
using Hearth.Input;
using Mossgrove.HideAndSeek;
using Mossgrove.MissionView;
using VantorDev.Localizator;

namespace WhiskerHouse.Tests.Content;

/// <summary>The cottage ("House2"), headless on the game's own tables.</summary>
public sealed class House2LevelTests : EngineTest
{
    public House2LevelTests() : base(Path.Combine(AppContext.BaseDirectory, "assets")) { }

    /// <summary>
    /// Writes the preferences before loading the level, so that it starts from that progress:
    /// Npc2CurMissionHouse2 at 2 puts Npc2 on its third mission, Attic_Treasure.
    /// </summary>
    private void Load(params (string Key, int Value)[] prefs)
    {
        foreach (var (key, value) in prefs) Preferences.SetInt(key, value);
        InputSystem.Install(Engine);
        Engine.Scenes.Register(new House2Level());
        Engine.Scenes.LoadNow(House2Level.SceneName);
        Step(2);
    }

    private static Npc Npc(string name) => SceneObject.FindAll<Npc>(includeInactive: true).Single(n => n.Name == name);

    /// <summary>
    /// Names the quest giver in AllMissions before asking for the quest, then steps twice so the
    /// mission's objects are in the scene when the caller looks.
    /// </summary>
    private void Give(Npc npc)
    {
        AllMissions.currentNpcOfMission = npc;
        npc.GiveNewQuest();
        Step(2);
    }

    [Fact]
    public void Sonya_and_Tishka_give_their_missions_in_order_with_briefings_in_both_languages()
    {
        Load();

        Assert.Equal(["Cottage_Welcome", "Greenhouse_Crash", "Loft_Hunt"], Npc("Npc1").mission.Select(m => m!.Name));
        Assert.Equal(["Fireplace_Fish", "Big_Cottage_Mess", "Attic_Treasure"], Npc("Npc2").mission.Select(m => m!.Name));
        Assert.Equal(["sonya", "tishka"], SceneObject.FindAll<Npc>(includeInactive: true).Select(n => n.catID).Order());
        var mess = Npc("Npc2").mission[1]!;
        Assert.Equal((15, 6, 150f, 150), (mess.Fishes, mess.BrokeVasa, mess.LevelTime, mess.Reward));
        var hunt = Npc("Npc1").mission[2]!;
        Assert.True(hunt.RandomHideAndSeekItems);
        Assert.Equal(6, hunt.HideAndSeekItems.Count);

        // Goes through both NPCs' missions and all three text parts, so a new mission without a
        // translation fails here with its key as the message.
        foreach (var entry in House2Missions.Sonya.Concat(House2Missions.Tishka))
            foreach (var part in new[] { "header", "description", "condition" })
            {
                string key = HouseQuestMissions.TextKey(entry.Name, part);
                Assert.True(Localizator.HasString(key, SystemLanguage.English), key);
                Assert.True(Localizator.HasString(key, SystemLanguage.Russian), key);
            }
        Assert.Contains(LogSink.Entries, e => e.Message.StartsWith("Cottage: walkable grid baked"));
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Fish_missions_lay_five_rows_and_the_pantry_door_never_closes()
    {
        Load();
        Give(Npc("Npc1"));

        Assert.True(AllMissions.isMissionActiveNow);
        Assert.Equal(House2Missions.FishPoints.Length * HouseProps.FishPerRow, SceneObject.FindAll<FishCollectItem>().Count());
        var doors = SceneObject.FindFirst<DoorsController>()!;
        Assert.True(doors.isSecondLevel);
        Assert.Equal("PantryDoorClosed", doors.kitchenDoors![0]!.Name);
        // The door object is still in the controller's list but switched off, so the pantry stays
        // open.
        Assert.False(doors.kitchenDoors![0]!.ActiveSelf);
        Assert.Equal(House2Missions.DishSpots.Length, SceneObject.FindAll<Dishes>().Count());
    }

    [Fact]
    public void Attic_Treasure_hides_its_four_things_up_on_the_loft()
    {
        Load(("Npc2CurMissionHouse2", 2));
        Give(Npc("Npc2"));

        var hidden = SceneObject.FindAll<HideAndSeekTrigger>();
        // Both sides are sorted, since the order in which scene objects are found doesn't matter
        // here.
        Assert.Equal(House2Missions.Treasures.Order(), hidden.Select(h => h.itemID!.Id).Order());
        Assert.All(hidden, h => Assert.True(h.Transform.Position.Y >= House2Missions.LoftTop, h.Name));
    }

    [Fact]
    public void Finishing_the_cottage_opens_the_game_complete_window_without_an_unlock_line()
    {
        // Saves progress with sonya set to 1 and Npc2 on its last mission, so finishing that one
        // mission completes the cottage.
        Load(("sonya", 1), ("Npc2CurMissionHouse2", 2));
        var tishka = Npc("Npc2");
        Give(tishka);
        SceneObject.FindFirst<MissionManager>()!.MissionEnd(AllMissions.lastMission!);
        Step();
        // The order matters: the mission ends, the cat talks to the quest giver again, and the
        // continue button of the result window then leads to the game complete window.
        tishka.BaseInteract();
        Step(2);
        SceneObject.FindFirst<ResultWindowController>()!.continueButtons[0].Press();
        Step(3);

        var complete = SceneObject.FindAll<MissionWindow>(includeInactive: true).Single(w => w.IdWindow == GameCompleteWindow.Id);
        Assert.True(complete.SceneObject.ActiveSelf);
        Assert.DoesNotContain(complete.SceneObject.GetComponentsInChildren<Hearth.UI.UiRect>(true), r => r.Name == GameCompleteWindow.UnlockLineName);
        Assert.True(Npc("Npc1").SceneObject.ActiveSelf);
        // The mission index is back at 0 after the last mission instead of running past the list
        // of three.
        Assert.Equal(0, Npc("Npc2").currentMission);
    }
}
