/*
 * Drives the house level's windows with simulated key presses and directly invoked buttons, then
 * checks focus, time scale, enabled input actions and which objects are active. The constructor
 * installs the input, loads the house and steps three frames, so a test body starts in a running
 * scene. The static lookups search the scene again on each read, so their results follow windows
 * that open, close or go away with a scene. Escape and Tap step frames themselves; Click does not,
 * so a caller steps afterwards when an effect needs frames to show.
 */
using Hearth;
using Hearth.Input;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse.Tests.Progression.Menus;

/// <summary>The pause, the settings over it and the controls card in the real house, headless on the manual clock.</summary>
public sealed class PauseWindowTests : EngineTest
{
    /// <summary>
    /// Kept because Tap writes key states straight into its keyboard and the card test reads the
    /// cursor state from its mouse.
    /// </summary>
    private readonly InputSystem input;

    public PauseWindowTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        input = InputSystem.Install(Engine);
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Step(3);
    }

    private static GameplayControls Controls => InputManager.Instance.GetInput<GameplayControls>();
    private static GamePlayWindow Gameplay => SceneObject.FindFirst<GamePlayWindow>()!;
    /// <summary>
    /// Inactive windows count, since a closed pause can stay in the scene switched off and the
    /// tests read its ActiveSelf. Null therefore means that no pause exists at all, and
    /// SingleOrDefault throws if a second one was ever created beside the first.
    /// </summary>
    private static PauseWindow? Pause => SceneObject.FindAll<PauseWindow>(includeInactive: true).SingleOrDefault();
    private static SettingWindow? Settings => SceneObject.FindAll<SettingWindow>(includeInactive: true).SingleOrDefault();
    private static SwitchWindow? Card => SceneObject.FindAll<SwitchWindow>(includeInactive: true).SingleOrDefault();
    /// <summary>
    /// Null while no listener is active, which is how the mute test tells silence from sound.
    /// </summary>
    private AudioListener? Ear => AudioSystem.For(Engine).ActiveListener;

    private void Escape() => Tap(Key.Escape);

    /// <summary>
    /// Holds the key for one frame, releases it and gives the windows two more frames to react. The
    /// release matters: without it a second Tap of the same key would not be a new press.
    /// </summary>
    private void Tap(Key key)
    {
        input.Keyboard.SetKey(key, true);
        Step();
        input.Keyboard.SetKey(key, false);
        Step(2);
    }

    /// <summary>
    /// Searches switched-off buttons too, so the hidden half of a pair can be inspected. Single
    /// throws when the name is missing or used twice.
    /// </summary>
    private static SceneObject Button(Window window, string name) =>
        window.SceneObject.GetComponentsInChildren<Button>(true).Single(b => b.Name == name).SceneObject;

    /// <summary>
    /// Invokes the button's handlers directly, with no pointer or hit test, so this proves what a
    /// button does but not that the mouse can reach it.
    /// </summary>
    private static void Click(Window window, string button) =>
        window.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == button).OnClick.Invoke();

    [Fact]
    public void Escape_opens_the_pause_which_stops_the_game_and_takes_the_player_input()
    {
        Escape();

        Assert.True(Pause!.SceneObject.ActiveSelf);
        Assert.True(Pause.Focus);
        Assert.False(Gameplay.Focus);
        Assert.Equal(0f, Time.TimeScale);
        // The two action groups trade places: the player's movement goes off while the pause's own
        // actions come on, so the next Escape is heard by the pause.
        Assert.False(Controls.PlayerMove.enabled);
        Assert.True(Controls.Pause.enabled);
    }

    /// <summary>
    /// The first Escape opens the pause and the second closes it, so both end states are checked
    /// after one full round.
    /// </summary>
    [Fact]
    public void Exit_closes_the_pause_at_full_speed_and_the_next_Exit_reaches_the_gameplay_window_again()
    {
        Escape();
        Escape();

        Assert.False(Pause!.SceneObject.ActiveSelf);
        Assert.True(Gameplay.Focus);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Controls.PlayerMove.enabled);
        Assert.False(Controls.Pause.enabled);

        // A third press shows that the gameplay window really hears the key again, beyond merely
        // reporting focus.
        Escape();
        Assert.True(Pause.SceneObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// Focus moves from game to pause to settings, and each Escape gives back one level. The time
    /// scale stays 0 until the last window closes, so closing the settings must not restart the
    /// game by itself.
    /// </summary>
    [Fact]
    public void Settings_over_the_pause_keep_the_game_still_and_give_the_focus_back_to_the_pause_then_the_game()
    {
        Escape();
        var pause = Pause!;
        Click(pause, "Settings");
        Step(2);

        Assert.True(Settings!.Focus);
        Assert.False(pause.Focus);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Controls.PlayerMove.enabled);

        Escape();
        Assert.False(Settings.SceneObject.ActiveSelf);
        Assert.True(pause.Focus);
        Assert.Equal(0f, Time.TimeScale);

        Escape();
        Assert.True(Gameplay.Focus);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_pause_button_opens_the_pause_and_Continue_closes_it()
    {
        // Takes the button from the gameplay window, so this path opens the pause without the
        // Escape key.
        var pauseButton = Gameplay.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == "PauseButton");
        pauseButton.OnClick.Invoke();
        Step(2);
        Assert.True(Pause!.Focus);

        Click(Pause, "Continue");
        Step(2);
        Assert.False(Pause.SceneObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Replay_from_the_pause_starts_the_level_again_at_full_speed()
    {
        Escape();
        Click(Pause!, "Replay");
        Step(5);

        Assert.Equal(HouseLevel.SceneName, SceneManager.ActiveScene.Name);
        Assert.Equal(1f, Time.TimeScale);
        // The lookup includes inactive windows, so null shows the old pause is gone with the
        // replaced scene and not just hidden.
        Assert.Null(Pause);
        Assert.True(Gameplay.Focus);
    }

    /// <summary>
    /// Nothing closes the pause here. An empty scene is loaded while the time scale is still 0, so
    /// the scene change has to bring it back to 1.
    /// </summary>
    [Fact]
    public void A_scene_change_under_the_pause_gives_the_next_scene_full_speed()
    {
        Escape();
        Engine.Scenes.Register(new DelegateSceneRecipe("Other", _ => { }));
        Engine.Scenes.LoadNow("Other");
        Step(2);

        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_pause_shows_the_missions_in_their_in_game_look_and_they_close_with_the_pause()
    {
        Escape();
        var pause = Pause!;
        Click(pause, "Missions");
        Step(2);
        // The panel is a child of the pause window, unlike the settings, which have a window of
        // their own.
        var panel = pause.SceneObject.GetComponentsInChildren<level_select>(includeInactive: true).Single().SceneObject;

        Assert.True(panel.ActiveSelf);
        Assert.True(level_select.inSelectLevel);
        Assert.Contains(panel.GetComponentsInChildren<Button>(), b => b.Name == "Cross");
        Assert.Contains(panel.GetComponentsInChildren<UiText>(), t => t.Name == "Percents" && t.Text == "5%");
        Assert.Equal(0f, Time.TimeScale);

        // One Escape closes panel and pause together, where the settings need two. The static flag
        // must be cleared as well, because it does not disappear when the panel is switched off.
        Escape();
        Assert.False(panel.ActiveSelf);
        Assert.False(level_select.inSelectLevel);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The card can be closed by the key that opened it or by Escape. Unlike the pause it takes the
    /// focus and the player's movement but leaves the time scale at 1.
    /// </summary>
    [Theory]
    [InlineData(Key.H)]
    [InlineData(Key.Escape)]
    public void H_opens_the_controls_card_which_frees_the_mouse_and_stops_the_cat_while_the_game_runs_on(Key close)
    {
        // Twice: the second time the card comes from the window pool.
        for (int round = 0; round < 2; round++)
        {
            Tap(Key.H);

            Assert.True(Card!.Focus);
            Assert.False(Gameplay.Focus);
            Assert.False(Controls.PlayerMove.enabled);
            Assert.True(input.Mouse.CursorVisible);
            Assert.Equal(CursorLock.Confined, input.Mouse.CursorLock);
            Assert.Equal(1f, Time.TimeScale);

            Tap(close);

            Assert.False(Card.SceneObject.ActiveSelf);
            Assert.True(Gameplay.Focus);
            Assert.True(Controls.PlayerMove.enabled);
            Assert.Equal(CursorLock.Locked, input.Mouse.CursorLock);
            // Matters most in the Escape case: the press that closes the card must not also reach
            // the gameplay window and open the pause.
            Assert.Null(Pause);
            Assert.Equal(1f, Time.TimeScale);
        }
    }

    [Fact]
    public void The_pauses_mute_all_pair_switches_the_scenes_listener_and_shows_the_button_that_undoes_it()
    {
        Assert.NotNull(Ear);
        Tap(Key.Escape);
        var pause = Pause!;
        Assert.True(Button(pause, "MuteAll").ActiveSelf);
        Assert.False(Button(pause, "UnmuteAll").ActiveSelf);

        Button(pause, "MuteAll").GetComponent<Button>()!.OnClick.Invoke();
        Assert.Null(Ear);
        Assert.True(Button(pause, "UnmuteAll").ActiveSelf);
        Assert.False(Button(pause, "MuteAll").ActiveSelf);

        // The pause opened again shows the state the level was left in; its key switches it back.
        Tap(Key.Escape);
        Tap(Key.Escape);
        // The first of the two presses closed the pause and the second reopened it, so the button
        // pair has been through a full close and open while muted.
        Assert.True(pause.Focus);
        Assert.True(Button(pause, "UnmuteAll").ActiveSelf);
        Tap(Key.V);
        Assert.NotNull(Ear);
        Assert.True(Button(pause, "MuteAll").ActiveSelf);
    }
    /// <summary>Every mission a level's quest-giver gives: the two houses' and the yard's.</summary>
    public static TheoryData<string> QuestMissionNames => new(HouseQuestMissions.Entries.Concat(House2Missions.Sonya).Concat(House2Missions.Tishka)
        .Concat(OutsideQuests.Vaska).Select(e => e.Name));

    [Theory]
    [MemberData(nameof(QuestMissionNames))]
    public void The_pause_names_the_running_mission_in_both_languages_as_its_briefing_does(string mission)
    {
        VantorDev.Localizator.Localizator.Init();
        AllMissions.lastMission = new MissionsInLevels { Name = mission };
        // The key is the mission's name in lower case between a fixed prefix and suffix, so
        // First_Catch gives mission_first_catch_header. The invariant form keeps the key the same
        // under any system culture.
        string header = "mission_" + mission.ToLowerInvariant() + "_header";

        foreach (var language in new[] { SystemLanguage.Russian, SystemLanguage.English })
        {
            VantorDev.Localizator.Localizator.CurrentLanguage = language;
            Escape();
            var name = Pause!.SceneObject.GetComponentsInChildren<UiText>().Single(t => t.Name == "LevelName");
            Assert.Equal(VantorDev.Localizator.Localizator.GetString(header, language), name.Text);
            // Closes the pause again so that the next language's Escape opens it and the label is
            // filled anew; left open, that press would close it instead.
            Escape();
        }
    }
    /// <summary>
    /// The first opening puts a mission name in the label. The mission is then cleared while the
    /// pause is closed, so reopening has to overwrite the old text with an empty one.
    /// </summary>
    [Fact]
    public void The_pause_opened_again_after_the_mission_ended_names_no_mission()
    {
        VantorDev.Localizator.Localizator.Init();
        AllMissions.lastMission = new MissionsInLevels { Name = "First_Catch" };
        Escape();
        Escape();

        AllMissions.lastMission = null;
        Escape();

        Assert.Equal("", Pause!.SceneObject.GetComponentsInChildren<UiText>().Single(t => t.Name == "LevelName").Text);
    }
}
