/*
 * Runs the house level headless and follows a mission from a quest-giver's briefing to its start,
 * its end and the hand-in. The constructor installs input, loads the level and steps it twice; a
 * test then opens a briefing, by Interact or by putting the cat into the quest-giver's ring, and
 * presses Take or closes the window. What follows depends on stepping, because the window's fade
 * and the wait before a mission is given take frames to pass. Results are read from state shared
 * through statics: AllMissions, Time.TimeScale, the InputManager and the LogSink.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Input;
using Hearth.UI;
using Mossgrove.MissionView;

namespace WhiskerHouse.Tests.Content;

/// <summary>The house's quest-givers with their shared briefing, headless, on the game's own string tables.</summary>
public sealed class HouseQuestGiversTests : EngineTest
{
    /// <summary>
    /// Kept from the constructor because the Escape test and the sofa test press real keys through
    /// it, where the others call the game's methods directly.
    /// </summary>
    private readonly InputSystem input;

    public HouseQuestGiversTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        input = InputSystem.Install(Engine);
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Step(2);
    }

    /// <summary>
    /// Single makes a missing or doubled name fail at once, and inactive objects are searched too,
    /// so a hidden quest-giver is still found.
    /// </summary>
    private static Npc Npc(string name) => SceneObject.FindAll<Npc>(includeInactive: true).Single(n => n.Name == name);
    /// <summary>
    /// Throws until a briefing has been opened, since the level starts without this window; a test
    /// that expects no briefing has to search with FindAll instead. Inactive windows count, so it
    /// still works after the window has closed.
    /// </summary>
    private static MissionWindow Window => SceneObject.FindAll<MissionWindow>(includeInactive: true).Single();
    private static MissionWindowView View => Window.GetComponent<MissionWindowView>()!;
    private static Transform Cat => catSpawner.PlayerTransform!;

    /// <summary>
    /// Skips the walk into the ring, so the cat stays where it spawned; the two steps let the
    /// window appear before a test reads it.
    /// </summary>
    private void Open(string npc)
    {
        Npc(npc).Interact();
        Step(2);
    }

    /// <summary>
    /// Needs an open briefing. It runs a single step, so the give is still waiting when it returns
    /// and each test decides how far to run on.
    /// </summary>
    private void Take()
    {
        View.questButton!.Press();
        Step();
    }

    private static string Texts => $"{View.header!.Text} | {View.condition!.Text}";

    [Fact]
    public void Walking_into_Npc1_briefs_the_first_mission_and_holds_the_game()
    {
        var npc = Npc("Npc1");
        // Puts the cat about 0.57 from the quest-giver on the floor plane (the root of 0.4² +
        // 0.4²), close enough for the ring to open the briefing without a call to Interact.
        Cat.Position = npc.Transform.Position + new Vector3(0.4f, 0.3f, 0.4f);
        Step(3);

        Assert.True(Window.Focus);
        Assert.Equal("First Catch | Catch 5 fish in 1 min.", Texts);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(InputManager.Instance.GetInput<GameplayControls>().PlayerMove.enabled);
        // The view keeps an icon for more than the mission on show, so the active ones are
        // filtered first; exactly one may be left, and it must carry the mission's own id.
        var icons = View.missionIcons.Where(i => i.MissionIcon!.ActiveSelf).Select(i => i.MissionId!.Id);
        Assert.Equal(["First_Catch"], icons);
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Take_closes_the_briefing_and_the_mission_starts_when_the_give_wait_is_over()
    {
        Open("Npc1");
        Take();

        // Holds as soon as either part is false: right after Take the window may still be active
        // while it fades, but it must no longer be both active and focused.
        Assert.False(Window.SceneObject.ActiveSelf && Window.Focus);
        Assert.Equal(1f, Time.TimeScale);
        // The gameplay window below takes the focus, and gives the cat back, once the briefing's fade is over.
        Step(12);
        Assert.True(InputManager.Instance.GetInput<GameplayControls>().PlayerMove.enabled);
        // The next checks bracket the wait: 12 and then 48 steps after Take's own step there is
        // still no mission, and 40 steps later there is one. This is why other tests run 100 steps
        // after Take.
        Assert.False(AllMissions.isMissionActiveNow);
        Step(48);
        Assert.False(AllMissions.isMissionActiveNow);
        Step(40);

        Assert.True(AllMissions.isMissionActiveNow);
        Assert.Equal("First_Catch", AllMissions.lastMission!.Name);
        // First Catch allows one minute, so a timer within 0.2 s of 60 also shows that the mission
        // began only just before this check.
        Assert.Equal(60f, TimerController.Timer, 0.2f);
    }

    [Fact]
    public void At_the_start_the_cat_faces_its_quest_giver_and_at_the_time_out_it_is_offered_again()
    {
        var npc = Npc("Npc1");
        Open("Npc1");
        Take();
        Step(100);
        var toNpc = npc.lookPoint!.Transform.Position - Cat.Position;
        // Flattened so that a height difference between the look point and the cat doesn't count
        // as looking away.
        toNpc.Y = 0f;
        // A dot product above 0.99 allows roughly 8 degrees between the cat's forward direction
        // and the direction to the quest-giver.
        Assert.True(Vector3.Dot(Vector3.Normalize(toNpc), Cat.Forward) > 0.99f, $"The cat looks along {Cat.Forward}.");

        // Cuts the minute down to a hundredth of a second, so the time runs out within the next
        // three steps.
        TimerController.SetTimer(0.01f);
        Step(3);

        Assert.False(AllMissions.isMissionActiveNow);
        // Running out of time must not move the quest-giver on: the same mission is returned
        // again, and its briefing opens with the same texts.
        Assert.Equal("First_Catch", npc.GetNewMission()!.Name);
        Open("Npc1");
        Assert.True(Window.Focus);
        Assert.Equal("First Catch | Catch 5 fish in 1 min.", Texts);
    }

    [Fact]
    public void Walking_off_after_Take_keeps_the_give()
    {
        var npc = Npc("Npc1");
        // The spawn position is remembered as a place outside the ring, so the cat can be put back
        // there while the give is still waiting.
        var outside = Cat.Position;
        Cat.Position = npc.Transform.Position + new Vector3(0.4f, 0.3f, 0.4f);
        Step(3);
        Take();
        Cat.Position = outside;
        Step(100);

        Assert.True(AllMissions.isMissionActiveNow);
    }

    [Fact]
    public void Walking_off_before_a_give_without_the_briefing_calls_it_off()
    {
        // The quest-giver already owns the coming mission (the cat left before it was given): no briefing now.
        var npc = Npc("Npc1");
        // Has to be set before the cat enters the ring, because the owner found on entry decides
        // between opening the briefing and giving the mission without one.
        AllMissions.currentNpcOfMission = npc;
        var outside = Cat.Position;
        Cat.Position = npc.Transform.Position + new Vector3(0.4f, 0.3f, 0.4f);
        Step(3);
        Assert.Empty(SceneObject.FindAll<MissionWindow>(includeInactive: true));
        Cat.Position = outside;
        // As long as a give needs after Take, so the missing mission means the give was called off
        // and is not merely late.
        Step(100);

        Assert.False(AllMissions.isMissionActiveNow);
        // Calling off the give leaves the ownership in place, so the coming mission still belongs
        // to this quest-giver.
        Assert.Same(npc, AllMissions.currentNpcOfMission);
    }

    [Fact]
    public void Escape_closes_the_briefing_resumes_the_game_and_gives_no_mission()
    {
        Open("Npc2");
        // The key is held for one step and then released, so the game sees one press and not a key
        // kept down for the next 100 steps.
        input.Keyboard.SetKey(Key.Escape, true);
        Step();
        input.Keyboard.SetKey(Key.Escape, false);
        Step(100);

        Assert.False(Window.SceneObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(InputManager.Instance.GetInput<GameplayControls>().PlayerMove.enabled);
        // With the briefing gone the cat can move again, but the Pause action of the gameplay
        // controls is expected to be off.
        Assert.False(InputManager.Instance.GetInput<GameplayControls>().Pause.enabled);
        Assert.False(AllMissions.isMissionActiveNow);
    }

    [Fact]
    public void Escape_without_the_focus_changes_nothing()
    {
        Open("Npc2");
        Window.Focus = false;
        // Half speed is neither the 0 of a held game nor the 1 of a resumed one, so a handler that
        // wrote either value would be caught.
        Time.TimeScale = 0.5f;

        Window.ExitHandler(default);

        Assert.True(Window.SceneObject.ActiveSelf);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void Leaving_the_level_while_the_briefing_holds_the_game_does_not_freeze_the_next_one()
    {
        Open("Npc3");
        Assert.Equal(0f, Time.TimeScale);
        // The next scene builds nothing, so the time scale of 1 can't come from that scene's own
        // content.
        Engine.Scenes.Register(new DelegateSceneRecipe("Next", _ => { }));

        Engine.Scenes.LoadNow("Next");
        Step(2);

        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Two_quest_givers_share_the_briefing_and_the_take_goes_to_the_one_that_opened_it_last()
    {
        Open("Npc2");
        Assert.Equal("The Owner's Slippers | Pee on slippers 2 times in 1.5 min (E at the slippers).", Texts);
        // Closes the first briefing without Take, so Npc2 has no give waiting; the 30 steps let
        // the closing finish before Npc3 opens the same window.
        Window.Focus = false;
        Window.OnClose();
        Step(30);

        Open("Npc3");
        Assert.Equal("Sofa Scratcher | Scratch the sofa in 1 min (E on the sofa).", Texts);
        Take();
        Step(100);

        Assert.Equal("Sofa_Scratcher", AllMissions.lastMission!.Name);
        // Both the mission and its owner are checked, because a shared window that kept its first
        // opener would give Npc2's mission here.
        Assert.Same(Npc("Npc3"), AllMissions.currentNpcOfMission);
    }

    [Theory]
    [InlineData("en-US", 90f, "1.5")]
    [InlineData("ru-RU", 90f, "1,5")]
    [InlineData("en-US", 0f, "0")]
    public void The_condition_shows_the_time_limit_in_minutes_in_the_current_culture(string culture, float seconds, string minutes)
    {
        // The current culture outlives the test on its thread, so it is saved here and put back in
        // the finally block even when an assert throws.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var npc = Npc("Npc1");
            // Changed before the briefing opens, so the text is made from this limit: 90 s / 60 is
            // 1.5, written "1,5" in Russian, and 0 s gives "0" with no decimals.
            npc.mission[0]!.LevelTime = seconds;
            Open("Npc1");

            Assert.Equal($"Catch 5 fish in {minutes} min.", View.condition!.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_mission_without_a_briefing_shows_no_texts_and_is_reported_by_name()
    {
        // A normal briefing comes first so that the header holds text; the empty texts at the end
        // then prove that the view clears old ones, not just that it never filled them.
        Open("Npc1");
        Assert.NotEqual("", View.header!.Text);
        Window.Focus = false;
        Window.OnClose();
        Step(30);
        // No briefing data carries this name, so the view's lookup finds nothing for the mission.
        Npc("Npc2").mission[0]!.Name = "Unbriefed";

        Open("Npc2");

        // Only the separator from Texts is left, which means that header and condition are both
        // empty.
        Assert.Equal(" | ", Texts);
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("'Unbriefed'"));
        Assert.All(View.missionIcons, i => Assert.False(i.MissionIcon!.ActiveSelf));
    }

    [Fact]
    public void A_condition_that_is_no_valid_format_is_shown_as_written_and_reported()
    {
        Open("Npc1");
        Window.Focus = false;
        Window.OnClose();
        Step(30);
        var data = View.missionData.First(d => d.ObjectID == "First_Catch");
        data.missionCondition = "briefing_take";
        // The brace is never closed, so String.Format would throw a FormatException on this text;
        // the view must show it unformatted and log an error instead.
        VantorDev.Localizator.Localizator.GetStrings()["briefing_take"][SystemLanguage.English] = "Take {0 now";

        Open("Npc1");

        Assert.Equal("Take {0 now", View.condition!.Text);
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("no valid format"));
    }

    [Fact]
    public void Pushoks_sofa_mission_goes_from_his_briefing_to_the_hand_in_and_on_to_his_next_mission()
    {
        var npc = Npc("Npc3");
        var marks = npc.GetComponentInChildren<NpcMarkView>()!;
        // A point inside Npc3's ring, used for taking the mission, for handing it in and for
        // coming back once more.
        var inRing = npc.Transform.Position + new Vector3(-0.35f, 0.3f, 0f);
        Cat.Position = inRing;
        Step(3);
        Take();
        Step(100);
        Assert.Equal("Sofa_Scratcher", AllMissions.lastMission!.Name);
        Assert.True(marks.questionMark!.ActiveSelf);

        // On the dining sofa's seat e scratches it: the one tear the mission asks for.
        Cat.Position = new Vector3(11f, 0.55f + CatTemplates.Height / 2f + 0.02f, 2.6f);
        // The cat is placed with its centre half its height plus 0.02 above the seat at 0.55;
        // these steps let the sofa notice it before the key is tapped.
        Step(10);
        input.Play(InputScript.Parse("""[{"tap": "<Keyboard>/e"}]""", input));
        Host.RunFor(3f);
        Assert.False(AllMissions.isMissionActiveNow);
        Assert.True(marks.particleEffect!.ActiveSelf, "The done mission's quest-giver sparkles.");

        Cat.Position = inRing;
        Step(3);
        // Leaves the ring and enters it again after the hand-in; the single log entry below shows
        // that the second entry hands in nothing more.
        Cat.Position = new Vector3(0f, 0.3f, 4f);
        Step(3);
        Cat.Position = inRing;
        Step(3);
        Assert.Single(LogSink.Entries, e => e.Message.Contains("mission 'Sofa_Scratcher' handed in"));
        Assert.False(marks.questionMark.ActiveSelf || marks.exclamationMark!.ActiveSelf);

        // Called directly, without pressing a button in the result window; until then both marks
        // stay off, and afterwards the next mission is on offer.
        SceneObject.FindFirst<MissionManager>()!.QuestIsDone();

        // The global:: prefix is needed because the helper method Npc hides the type of the same
        // name inside this class. The key is built as quest-giver, constant, scene, for example
        // "Npc1CurMissionHouse" for Npc1.
        Assert.Equal(1, Preferences.GetInt("Npc3" + global::Npc.CUR_MISSION + HouseLevel.SceneName));
        Assert.Equal("Dining_Mess", npc.GetNewMission()!.Name);
        Assert.True(marks.exclamationMark!.ActiveSelf);
    }
}
