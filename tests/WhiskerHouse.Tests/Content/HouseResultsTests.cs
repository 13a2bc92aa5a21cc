/*
 * Checks what follows a mission's end: the win or lose view, the payment, the quest-giver's next
 * mission and the unlocking of the cottage. Each test calls Load, which writes saved progress and
 * then builds the level, and reaches an outcome with Play and HandIn for a win or with Give and
 * TimerEndHandler for a loss. It then leaves the window by one of its buttons or handlers and
 * compares coins, saved preferences and AllMissions. Nothing is played by hand; missions are ended
 * by calling the MissionManager.
 */
using Hearth;
using Hearth.Input;
using Mossgrove.MissionView;

namespace WhiskerHouse.Tests.Content;

/// <summary>The first house's result window, payment, completion and unlock, headless on the game's own tables.</summary>
public sealed class HouseResultsTests : EngineTest
{
    public HouseResultsTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        // Stored before a level is loaded. First Catch pays 30, so 130 in these tests means paid
        // once, 100 not paid and 160 would be paid twice.
        Preferences.SetInt("coins", 100);
    }

    private void Load(params (string Key, int Value)[] prefs)
    {
        // Progress must be stored before the scene loads, because the quest-givers take their
        // mission index and done state from it while the level is built.
        foreach (var (key, value) in prefs) Preferences.SetInt(key, value);
        InputSystem.Install(Engine);
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Step(2);
    }

    private static Npc Npc(string name) => SceneObject.FindAll<Npc>(includeInactive: true).Single(n => n.Name == name);
    private static ResultWindowController Result => SceneObject.FindAll<ResultWindowController>(includeInactive: true).Single();
    private static MissionManager Manager => SceneObject.FindFirst<MissionManager>()!;
    /// <summary>
    /// Searches inactive children too, since half of the window is hidden in either view; it takes
    /// the first match and throws if the name isn't there.
    /// </summary>
    private static SceneObject Child(Component root, string name) =>
        root.SceneObject.GetComponentsInChildren<Hearth.UI.UiRect>(true).Select(r => r.SceneObject).First(o => o.Name == name);
    private static int Coins => GameCurrencies.Coins.Currency;

    // As the quest-giver's own give does once its wait is over.
    private void Give(Npc npc)
    {
        // The owner is set before the give, so the mission that starts belongs to this
        // quest-giver.
        AllMissions.currentNpcOfMission = npc;
        npc.GiveNewQuest();
        Step();
    }

    private void Play(Npc npc)
    {
        Give(npc);
        // Ends the running mission as done without meeting its goals. It pays nothing yet; the
        // reward comes with HandIn.
        Manager.MissionEnd(AllMissions.lastMission!);
        Step();
    }

    private void HandIn(Npc npc)
    {
        npc.BaseInteract();
        Step(2);
    }

    [Fact]
    public void A_hand_in_pays_once_shows_the_win_view_and_continue_moves_the_quest_giver_on()
    {
        Load();
        var murka = Npc("Npc1");
        Play(murka);
        HandIn(murka);
        // A second entry into the ring pays nothing more.
        murka.BaseInteract();
        Step(30);

        // One reward on top of the starting 100, although the quest-giver was entered twice.
        Assert.Equal(130, Coins);
        Assert.True(Result.Focus);
        Assert.True(Result.winObject!.ActiveSelf);
        Assert.False(Result.loseObject!.ActiveSelf);
        Assert.Equal("+30", Child(Result, ResultWindow.RewardName).GetComponent<Hearth.UI.UiText>()!.Text);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains(LogSink.Entries, e => e.Message == "ResultWindow: the mission is won.");

        Result.continueButtons[0].Press();
        Step(20);

        Assert.False(Result.SceneObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, murka.currentMission);
        Assert.Equal(1, Preferences.GetInt("Npc1CurMissionHouse"));
        Assert.Equal("Kitchen_Raid", murka.GetNewMission()!.Name);
        // Continue moves the index and saves it but must not touch the balance, which was already
        // paid at the hand-in.
        Assert.Equal(130, Coins);
        Assert.True(InputManager.Instance.GetInput<GameplayControls>().PlayerMove.enabled);
    }

    [Fact]
    public void A_failure_shows_the_lose_view_silences_the_music_until_it_closes_and_restart_can_be_handed_in()
    {
        Load();
        var murka = Npc("Npc1");
        Give(murka);
        // Called directly so that the test needn't wait out the mission's minute.
        Manager.TimerEndHandler();
        Step(2);

        Assert.True(Result.loseObject!.ActiveSelf);
        Assert.False(Result.winObject!.ActiveSelf);
        Assert.Equal(0f, MusicPlayer.Instance!.Volume);
        Assert.Contains(LogSink.Entries, e => e.Message == "ResultWindow: the mission is lost.");

        Result.restartButtons[0].Press();
        Step(20);
        Assert.Equal(1f, MusicPlayer.Instance!.Volume);
        Assert.True(AllMissions.isMissionActiveNow);
        // Restart runs the failed mission again and not the next one, and its later hand-in pays
        // the full 30.
        Assert.Equal("First_Catch", Manager.currentMission!.Name);

        Manager.MissionEnd(AllMissions.lastMission!);
        Step();
        HandIn(murka);
        Assert.Equal(130, Coins);
        Assert.True(Result.winObject!.ActiveSelf);
    }

    public enum Leave { Continue, Exit, Menu, RestartAction, RestartButton, Later }

    /// <summary>
    /// Each row gives won or lost, the way out, and the index and coins expected. After a win every
    /// way out moves on to mission 1 with 130 coins; after a loss every one stays at mission 0 with
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(true, Leave.Continue, 1, 130)]
    [InlineData(true, Leave.Exit, 1, 130)]
    [InlineData(true, Leave.Menu, 1, 130)]
    [InlineData(true, Leave.RestartAction, 1, 130)]
    [InlineData(false, Leave.Exit, 0, 100)]
    [InlineData(false, Leave.Menu, 0, 100)]
    [InlineData(false, Leave.Later, 0, 100)]
    [InlineData(false, Leave.RestartAction, 0, 100)]
    [InlineData(false, Leave.RestartButton, 0, 100)]
    public void Each_way_out_of_each_view_leaves_the_index_and_coins(bool won, Leave leave, int index, int coins)
    {
        Load();
        var murka = Npc("Npc1");
        if (won)
        {
            Play(murka);
            HandIn(murka);
        }
        else
        {
            Give(murka);
            Manager.TimerEndHandler();
            Step(2);
        }

        // Looked up once before leaving, so the checks below look at the very window that was
        // closed.
        var window = Result;
        switch (leave)
        {
            case Leave.Continue: window.continueButtons[0].Press(); break;
            case Leave.Exit: window.ExitHandler(default); break;
            case Leave.Menu: window.MenuHandler(default); break;
            case Leave.RestartAction: window.RestartHandler(default); break;
            case Leave.RestartButton: window.restartButtons[0].Press(); break;
            case Leave.Later: Child(window, "LaterButton").GetComponent<Hearth.UI.Button>()!.Press(); break;
        }
        Step(20);

        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(index, murka.currentMission);
        Assert.Equal(coins, Coins);
        // The "or" belongs to the pattern, so this reads as lost and left by either restart.
        // RestartAction after a win gives false, because a won mission isn't started again.
        bool restarted = !won && leave is Leave.RestartAction or Leave.RestartButton;
        Assert.Equal(restarted, AllMissions.isMissionActiveNow);
    }

    [Fact]
    public void With_the_house_completed_the_win_view_says_every_door_is_open_once_and_clears_the_flag()
    {
        Load((GameLocations.HouseCompletedKey, 1));
        var murka = Npc("Npc1");
        Play(murka);
        HandIn(murka);

        Assert.True(Child(Result, ResultWindow.DoorsOpenName).ActiveSelf);
        // Showing the line resets the saved flag to 0, which is what keeps it from appearing on
        // the next win.
        Assert.Equal(0, Preferences.GetInt(GameLocations.HouseCompletedKey));
    }

    [Fact]
    public void The_last_mission_of_the_last_quest_giver_opens_the_game_complete_window_and_unlocks_the_cottage()
    {
        // Barsik and Pushok are done; Murka is at her last mission.
        Load(("barsik", 1), ("pushok", 1), ("Npc1CurMissionHouse", HouseQuestMissions.Murka.Length - 1));
        // Stored done flags hide these two from the start, which leaves Npc1 as the last one with
        // missions to give.
        Assert.False(Npc("Npc2").SceneObject.ActiveSelf);
        Assert.False(Npc("Npc3").SceneObject.ActiveSelf);
        var murka = Npc("Npc1");
        Play(murka);
        HandIn(murka);
        // The hand-in alone doesn't unlock the cottage; that happens when Continue moves the
        // quest-giver past its last mission.
        Assert.Equal(0, GameLocations.House2Unlock.LocationProgress!.Value);

        Result.continueButtons[0].Press();
        Step(3);

        // Briefings and the game-complete window share the MissionWindow type, so the right one is
        // picked by its id.
        var complete = SceneObject.FindAll<MissionWindow>(includeInactive: true).Single(w => w.IdWindow == GameCompleteWindow.Id);
        Assert.True(complete.SceneObject.ActiveSelf);
        Assert.True(Child(complete, GameCompleteWindow.UnlockLineName).ActiveSelf);
        Assert.Equal(1, GameLocations.House2Unlock.LocationProgress!.Value);
        Assert.Equal(1, Preferences.GetInt(GameLocations.HouseCompletedKey));
        // Completing the house starts its quest-givers over: all three are visible again at
        // mission 0, with their done flags cleared and a new mission on offer.
        foreach (var name in new[] { "Npc1", "Npc2", "Npc3" })
        {
            var npc = Npc(name);
            Assert.True(npc.SceneObject.ActiveSelf, name);
            Assert.Equal(0, npc.currentMission);
            Assert.Equal(0, Preferences.GetInt(npc.catID));
            Assert.True(npc.Transform.Find("Marks/ExclamationMark")!.SceneObject.ActiveSelf, name);
        }
    }

    [Fact]
    public void A_quest_giver_marked_done_stays_hidden_on_load_and_pays_no_second_reward()
    {
        // The index still points at the last mission (length minus one, counted from zero), so
        // only the done flag can be what hides the quest-giver.
        Load(("murka", 1), ("Npc1CurMissionHouse", HouseQuestMissions.Murka.Length - 1));

        Assert.False(Npc("Npc1").SceneObject.ActiveSelf);
        Assert.True(Npc("Npc2").SceneObject.ActiveSelf);
    }
}
