/*
 * Loads the location-select scene and checks its two cards, the locked text, the Play buttons and
 * the energy they spend. Preferences, language and the remote flag are set before Load, because
 * the tests look at what the scene makes of them as it starts. The lookups search the live scene
 * at each use, so they still work after a second load. Scene changes are judged by the requested
 * name in LoadSceneController or by a log line, not by what the target scene contains.
 */
using Hearth;
using Hearth.UI;
using Mossgrove.LocationProgress;
using VantorDev.ConfigsAdapter;
using VantorDev.Localizator;

namespace WhiskerHouse.Tests.Content;

/// <summary>The location-select screen's two cards, headless on the game's own tables.</summary>
public sealed class SwitchLocationSceneTests : EngineTest
{
    public SwitchLocationSceneTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        ConfigContent.Register(Engine.Resources);
        Hearth.Input.InputSystem.Install(Engine);
        Engine.Scenes.Register(new SwitchLocationScene());
        // Stand-ins for the scenes a Play goes to: only the request is looked at.
        Engine.Scenes.Register(new Empty("Loading"));
        Engine.Scenes.Register(new Empty(GameLocations.House));
    }

    private sealed class Empty(string name) : SceneRecipe
    {
        public override string Name => name;
        public override void Build(Scene scene) { }
    }

    /// <summary>
    /// Presses go to the Button on the card's play object, found anew at each call; a button kept
    /// from before a reload would belong to the old scene.
    /// </summary>
    private static Button PlayOf(string card) => Card(card).buttonPlay!.GetComponent<Button>()!;
    /// <summary>
    /// Searches inactive objects because the window starts hidden, and hidden is one of the states
    /// the tests check.
    /// </summary>
    private static SceneObject EnergyWindow =>
        SceneObject.FindAll<Image>(includeInactive: true).Single(i => i.Name == EnergyPanels.WindowName).SceneObject;

    private void Load()
    {
        Engine.Scenes.LoadNow(SwitchLocationScene.SceneName);
        Step(2);
    }

    private static LocationUnlockView Card(string name) => SceneObject.FindAll<LocationUnlockView>(includeInactive: true).Single(v => v.Name == name);
    private static LocationUnlockView Cottage => Card(SwitchLocationScene.House2CardName);
    /// <summary>
    /// The remote case writes ValueConfig on the object returned here before the scene loads, and
    /// expects the scene to see that value.
    /// </summary>
    private static AdapterConfigBool Remote => ConfigContent.Load<AdapterConfigBool>(ConfigContent.BalanceFolder, ConfigContent.House2Unlock);

    /// <summary>
    /// What opens the cottage in a case: nothing, the saved unlock key, or the remote flag. Either
    /// of the last two is enough alone.
    /// </summary>
    public enum Opening { None, Progress, Remote }

    [Theory]
    [InlineData(Opening.None, false)]
    [InlineData(Opening.Progress, true)]
    [InlineData(Opening.Remote, true)]
    public void The_house_is_always_open_and_the_cottage_by_progress_or_the_remote_flag(Opening opening, bool open)
    {
        if (opening == Opening.Progress) Preferences.SetInt(GameLocations.House2UnlockKey, 1);
        if (opening == Opening.Remote) Remote.ValueConfig = true;
        Load();

        Assert.True(Card(SwitchLocationScene.HouseCardName).buttonPlay!.ActiveSelf);
        Assert.Equal(open, Cottage.buttonPlay!.ActiveSelf);
        Assert.Equal(!open, Cottage.buttonLock!.ActiveSelf);
        // Errors that mention config.whiskerhouse are let through; any other error during the load
        // fails the case.
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Error && !e.Message.Contains("config.whiskerhouse"));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Finish every mission in the house to open the cottage.")]
    [InlineData(SystemLanguage.Russian, "Выполни все задания в доме, чтобы открыть коттедж.")]
    public void The_locked_text_names_both_locations(SystemLanguage language, string text)
    {
        Localizator.CurrentLanguage = language;
        Load();

        Assert.Equal(text, Cottage.textLock!.Text);
        // The text is filled in at load but fully transparent, so it stays unseen until the lock
        // is clicked.
        Assert.Equal(0f, Cottage.textLock.Color.A);
    }

    /// <summary>
    /// At sixty frames a second the fade takes 120 frames. The second click comes at frame 60, and
    /// the last check falls at 60 + 1 + 70 = 131, past the end. Had that click restarted the fade,
    /// 71 frames would leave the alpha near 0.4 and the last checks would fail. The 30 frames at
    /// time scale 0 count for nothing.
    /// </summary>
    [Fact]
    public void The_locked_text_shows_at_a_click_fades_over_two_seconds_a_second_click_keeps_the_fade_and_time_scale_0_holds_it()
    {
        Load();
        var locked = Cottage.buttonLock!.GetComponent<Button>()!;

        locked.Press();
        Assert.True(Cottage.IsFading);
        Step(60);
        float half = Cottage.textLock!.Color.A;
        Assert.InRange(half, 0.4f, 0.6f);

        locked.Press();
        Step();
        Assert.True(Cottage.textLock.Color.A < half);

        Time.TimeScale = 0f;
        float held = Cottage.textLock.Color.A;
        Step(30);
        Assert.Equal(held, Cottage.textLock.Color.A);

        Time.TimeScale = 1f;
        Step(70);
        Assert.False(Cottage.IsFading);
        Assert.True(Cottage.textLock.Color.A <= 0f);
    }

    [Fact]
    public void A_locked_text_that_is_no_format_of_two_names_shows_as_written()
    {
        Load();
        var view = Cottage;
        view.localizeLockedText = "location_broken_format";
        // Two names are supplied, so {0} and {1} exist and {2} makes string.Format throw. The view
        // must then show the raw text and log an error.
        Localizator.GetStrings()["location_broken_format"] = new() { [SystemLanguage.English] = "Open {2} first", [SystemLanguage.Russian] = "Open {2} first" };
        // Switching the object off and on makes the view build its text again, now from the broken
        // entry.
        view.SceneObject.SetActive(false);
        view.SceneObject.SetActive(true);

        Assert.Equal("Open {2} first", view.textLock!.Text);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("shown as written"));
    }

    [Fact]
    public void Play_with_an_attempt_spends_it_and_loads_the_house_and_without_one_opens_the_energy_window()
    {
        // Written before the load so that the energy count starts from it; the next check confirms
        // that it amounts to exactly one attempt.
        Preferences.SetString(PlayerPrefsController.KeyPrefsEnergy, "<energyingame_date>2999-01-01T00:00:00</energyingame_date><energyingame_count>0.21</energyingame_count>");
        Load();
        Assert.Equal(1, EnergyForGame.Inst!.GetCountAttempts());

        PlayOf(SwitchLocationScene.HouseCardName).Press();

        Assert.Equal(0, EnergyForGame.Inst.GetCountAttempts());
        Assert.Equal(GameLocations.House, VantorDev.LoadSceneManager.LoadSceneController.NextSceneLoad);
        Assert.Equal(GameLocations.House, Preferences.GetString(LocationSelectInput.LastPlayedKey));
        Assert.False(EnergyWindow.ActiveSelf);

        // Back on the location select after the loading scene.
        Step(5);
        // The second load builds new cards and possibly a new EnergyForGame, so both are fetched
        // again. The count must still be 0, or a reload would hand the attempt back.
        Engine.Scenes.LoadNow(SwitchLocationScene.SceneName);
        Step(2);
        Assert.Equal(0, EnergyForGame.Inst!.GetCountAttempts());
        PlayOf(SwitchLocationScene.HouseCardName).Press();

        Assert.True(EnergyWindow.ActiveSelf);
        Assert.Contains(LogSink.Entries, e => e.Message == "Energy: one attempt spent, 0 left.");
    }

    [Fact]
    public void Enter_plays_the_house_at_first_and_Back_asks_for_the_cat_select()
    {
        Load();
        var input = SceneObject.FindFirst<LocationSelectInput>()!;

        input.PlayLast();
        // Four left after one play, so a player with no saved energy began with five. No last
        // location is saved either, and the house is the fallback.
        Assert.Equal(4, EnergyForGame.Inst!.GetCountAttempts());
        Assert.Equal(GameLocations.House, VantorDev.LoadSceneManager.LoadSceneController.NextSceneLoad);

        input.Back();
        // No cat-select scene is registered in this fixture, so the log line is the evidence of
        // the request.
        Assert.Contains(LogSink.Entries, e => e.Message == "Location select: back to 'SwitchCat'.");
    }

    [Fact]
    public void The_banner_the_menu_leaves_wanted_is_kept_off_the_location_cards()
    {
        // What leaving the menu gives back: the banner's start state, wanted.
        RoroZiz.InterstitialManager.BottomBannerManager.currentActivity = true;
        // The flag is set to true beforehand, so a false afterwards can come only from loading the
        // scene.
        Load();
        Assert.False(RoroZiz.InterstitialManager.BottomBannerManager.currentActivity);
    }
}
