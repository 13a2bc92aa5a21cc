/*
 * Runs NMenu with plain scene objects in place of its buttons and panels, and checks which of them
 * are active in each state. Build creates and wires the controls, Step lets the menu act, and the
 * tests change state by a click method, by Escape or by setting the field. A first visit waits in
 * Loading until OrvoResourcesManager is ready; tests that want a menu in Normal at once set
 * InitComplete and start Localizator before Build. Several switches are static, among them
 * InitComplete, Instance and the music's volume flag, so their order against Build matters.
 */
using CustomCode;
using Hearth;
using Hearth.Input;
using VantorDev.Localizator;

namespace WhiskerHouse.Tests.Progression.Menus;

/// <summary>The main menu's state machine over plain controls, headless on the manual clock.</summary>
public sealed class NMenuTests : EngineTest
{
    private readonly InputSystem input;
    private NMenu menu = null!;
    private SceneObject play = null!, settings = null!, back = null!, exit = null!, loading = null!, panel = null!, select = null!;

    public NMenuTests() : base(Path.Combine(AppContext.BaseDirectory, "assets")) => input = InputSystem.Install(Engine);

    /// <summary>
    /// The controls are made before the component, since the AddComponent callback hands them over.
    /// Those that tests check often are kept in fields, while the sound and music buttons are
    /// reached through the menu.
    /// </summary>
    private NMenu Build(bool hasSelect = false)
    {
        SceneObject Control(string name) => new(name);
        play = Control("Play");
        settings = Control("Settings");
        back = Control("Back");
        exit = Control("Exit");
        loading = Control("Loading");
        panel = Control("SettingsPanel");
        select = Control("SelectPanel");
        menu = new SceneObject("Menu").AddComponent<NMenu>(m =>
        {
            m.CustomUI = true;
            m.ShowExitButton = true;
            m.HasSelectLevelMenu = hasSelect;
            m.playButton = play;
            m.settingsButton = settings;
            m.backButton = back;
            m.exitButton = exit;
            m.soundEnabledButton = Control("SoundOn");
            m.soundDisabledButton = Control("SoundOff");
            m.musicEnabledButton = Control("MusicOn");
            m.musicDisabledButton = Control("MusicOff");
            m.LoadingIndicator = loading;
            m.SettingsPanel = panel;
            m.SelectLevelPanel = select;
        });
        return menu;
    }

    /// <summary>
    /// A full press and release with a step after each, so a second call counts as a new press.
    /// </summary>
    private void Escape()
    {
        input.Keyboard.SetKey(Key.Escape, true);
        Step();
        input.Keyboard.SetKey(Key.Escape, false);
        Step();
    }

    /// <summary>
    /// Nothing reports the host as ready, so the menu stays in Loading for all five steps. Escape
    /// must not quit from there.
    /// </summary>
    [Fact]
    public void The_first_visit_waits_in_Loading_while_the_host_is_not_ready()
    {
        Build();
        Step(5);

        Assert.Equal(NMenu.NMenuState.Loading, menu.state);
        Assert.True(loading.ActiveSelf);
        Assert.False(play.ActiveSelf || settings.ActiveSelf || panel.ActiveSelf);
        Assert.False(NMenu.InitComplete);
        Escape();
        Assert.False(Engine.Application.QuitRequested);
    }

    [Fact]
    public void A_ready_host_starts_the_texts_and_shows_Normal_once_per_run()
    {
        // Set before the menu exists, so the wait ends in its first steps.
        OrvoResourcesManager.isInit = true;
        int announced = 0;
        // Subscribed after Build but before the first step, early enough to hear the event; a
        // count of one shows that it is not raised again on the second step.
        Build().OnInitComplete += () => announced++;
        Step(2);

        Assert.True(Localizator.IsInited);
        Assert.Equal(NMenu.NMenuState.Normal, menu.state);
        Assert.True(play.ActiveSelf && settings.ActiveSelf && exit.ActiveSelf);
        Assert.False(loading.ActiveSelf || back.ActiveSelf || panel.ActiveSelf);
        Assert.True(NMenu.InitComplete);
        Assert.Equal(1, announced);
    }

    [Fact]
    public void A_second_visit_in_the_same_run_skips_the_wait()
    {
        // Stands for an earlier visit in this run: with the flag set and the texts ready, a single
        // step is enough to reach Normal.
        NMenu.InitComplete = true;
        Localizator.Init();
        Build();
        Step();

        Assert.Equal(NMenu.NMenuState.Normal, menu.state);
        Assert.True(play.ActiveSelf);
    }

    /// <summary>
    /// From Settings, Select and Statistic, Escape leads to Normal without quitting, and only a
    /// visible Normal menu quits. Loading ignores the key, and so does a hidden menu, which also
    /// keeps its state.
    /// </summary>
    [Theory]
    [InlineData(NMenu.NMenuState.Settings, false, NMenu.NMenuState.Normal, false)]
    [InlineData(NMenu.NMenuState.Select, false, NMenu.NMenuState.Normal, false)]
    [InlineData(NMenu.NMenuState.Statistic, false, NMenu.NMenuState.Normal, false)]
    [InlineData(NMenu.NMenuState.Loading, false, NMenu.NMenuState.Loading, false)]
    [InlineData(NMenu.NMenuState.Normal, false, NMenu.NMenuState.Normal, true)]
    [InlineData(NMenu.NMenuState.Normal, true, NMenu.NMenuState.Normal, false)]
    [InlineData(NMenu.NMenuState.Settings, true, NMenu.NMenuState.Settings, false)]
    public void Escape_goes_back_from_a_panel_quits_from_Normal_and_does_nothing_while_loading_or_hidden(
        NMenu.NMenuState from, bool hidden, NMenu.NMenuState expected, bool quits)
    {
        NMenu.InitComplete = true;
        Localizator.Init();
        Build();
        Step();
        // Sets the state directly instead of clicking through to it, which lets one test cover
        // each starting state.
        menu.state = from;
        if (hidden) menu.HideAll();
        // An odd value that shows whether going back resets the time scale to 1; it is checked
        // only where the state changes.
        Time.TimeScale = 0.5f;

        Escape();

        Assert.Equal(expected, menu.state);
        Assert.Equal(quits, Engine.Application.QuitRequested);
        if (expected != from) Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Escape_neither_quits_nor_leaves_a_panel_while_an_offer_window_holds_it()
    {
        NMenu.InitComplete = true;
        Localizator.Init();
        Build();
        Step();
        // An active LockEscape blocks the key in the whole menu, both the quit from Normal and the
        // way back from Settings. Deactivating its object is enough to release it.
        var offer = new SceneObject("Offer").AddComponent<RoroZiz.InterstitialManager.LockEscape>();
        Step();

        Escape();
        Assert.False(Engine.Application.QuitRequested);
        menu.state = NMenu.NMenuState.Settings;
        Escape();
        Assert.Equal(NMenu.NMenuState.Settings, menu.state);

        offer.SceneObject.SetActive(false);
        Escape();
        Assert.Equal(NMenu.NMenuState.Normal, menu.state);
    }

    [Fact]
    public void Settings_shows_its_panel_the_back_button_and_the_pair_buttons_that_match_the_settings()
    {
        NMenu.InitComplete = true;
        Localizator.Init();
        // Stores music as off and has MySettings read it. Sound is left at its default, which
        // counts as on, so the two pairs must show opposite buttons.
        PlayerPrefsHelper.SetInt(MySettings.MUSIC, 0);
        MySettings.InitVolume();
        Build();
        Step();

        menu.OnSettingsButton_Click();

        Assert.True(panel.ActiveSelf && back.ActiveSelf);
        Assert.False(play.ActiveSelf || settings.ActiveSelf);
        Assert.True(menu.soundEnabledButton!.ActiveSelf);
        Assert.False(menu.soundDisabledButton!.ActiveSelf);
        Assert.False(menu.musicEnabledButton!.ActiveSelf);
        Assert.True(menu.musicDisabledButton!.ActiveSelf);
    }

    /// <summary>
    /// With a select panel, Play stops at the Select state and offers the way back, instead of
    /// going straight on to loading a level.
    /// </summary>
    [Fact]
    public void Play_with_a_select_panel_shows_it_first()
    {
        NMenu.InitComplete = true;
        Localizator.Init();
        Build(hasSelect: true);
        Step();

        menu.OnPlayButton_Click();

        Assert.Equal(NMenu.NMenuState.Select, menu.state);
        Assert.True(select.ActiveSelf && back.ActiveSelf);
    }

    [Fact]
    public void A_second_menu_gives_way_to_the_first_and_the_music_follows_the_volume_only_while_one_lives()
    {
        var first = Build();
        // Already true right after creation, before any step has run.
        Assert.True(CustomMusicSource.FollowVolumeEveryFrame);
        var second = new SceneObject("Menu 2").AddComponent<NMenu>();
        // Destroying takes effect with a step, so the second menu is gone only after this one.
        Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, NMenu.Instance);
        HearthObject.Destroy(first.SceneObject);
        Step();
        // Destroying the first menu must clear both statics, so that a later menu can take its
        // place and the music no longer follows the volume each frame.
        Assert.Null(NMenu.Instance);
        Assert.False(CustomMusicSource.FollowVolumeEveryFrame);
    }

    /// <summary>
    /// True here means unlocked: isLevelLocked returns whether the stored unlock value is above
    /// zero, and 7 counts the same as 1.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    public void The_unlock_flag_reads_true_above_zero(int stored, bool expected)
    {
        PlayerPrefsHelper.SetInt(NMenu.UnlockKeyPrefix + "3", stored);
        Assert.Equal(expected, NMenu.isLevelLocked(3));
    }

    [Fact]
    public void Unlocking_a_level_sets_its_flag_and_a_missing_next_level_keeps_the_old_one()
    {
        // The overload that takes a name works like the numbered one: false before UnlockLevel and
        // true after it.
        Assert.False(NMenu.isLevelLocked("House"));
        NMenu.UnlockLevel("House");
        Assert.True(NMenu.isLevelLocked("House"));

        // An unknown scene is refused with a log message, and the earlier value, here the empty
        // string, stays in place.
        NMenu.NextLevelName = "NoSuchScene";
        Assert.Equal("", NMenu.NextLevelName);
        Assert.Contains(LogSink.Entries, e => e.Message == "Level NoSuchScene not found!");
    }
}
