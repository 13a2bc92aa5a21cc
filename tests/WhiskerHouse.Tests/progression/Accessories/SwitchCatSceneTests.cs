/*
 * Loads the whole cat-select scene and plays it with simulated key taps and button presses, then
 * reads objects by name, stored preferences, analytics words and log lines. Open writes the
 * preferences before the load, because the screen takes its cat, hat, collar and fish from them.
 * Press sends one key through Keys, which plays an input script and steps the frames it needs.
 * Since objects are looked up by name, renaming one in the scene breaks the tests that use it.
 */
using Hearth;
using Hearth.Input;
using Hearth.UI;
using VantorDev.AnalyticsBridge;

namespace WhiskerHouse.Tests.Progression.Accessories;

/// <summary>The cat-select scene headless: browsing, buying with the fish wallet, what may be played and the tabs.</summary>
public sealed class SwitchCatSceneTests : EngineTest
{
    private readonly InputSystem input;

    public SwitchCatSceneTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        input = InputSystem.Install(Engine);
        // Registered here because Open loads the scene by its name.
        Engine.Scenes.Register(new SwitchCatScene());
    }

    /// <summary>
    /// The extra steps after the load let the scene's components start before a test looks at them.
    /// </summary>
    private void Open(params (string Key, int Value)[] prefs)
    {
        foreach (var (key, value) in prefs) PlayerPrefsHelper.SetInt(key, value);
        Engine.Scenes.LoadNow(SwitchCatScene.SceneName);
        Step(3);
    }

    /// <summary>
    /// The steps are wrapped in brackets to form the script's list. The frame count must be longer
    /// than the script, or the check runs before the input has taken effect; a tap of 2 frames fits
    /// well within the default 6.
    /// </summary>
    private void Keys(string steps, int frames = 6)
    {
        input.Play(InputScript.Parse("[" + steps + "]", input));
        Step(frames);
    }

    /// <summary>
    /// With two dollar signs the single braces stay literal and only {{key}} is filled in, so "d"
    /// gives a tap on &lt;Keyboard&gt;/d.
    /// </summary>
    private void Press(string key) => Keys($$"""{"tap": "<Keyboard>/{{key}}", "frames": 2}""");

    /// <summary>
    /// Hidden objects are searched too, since many tests ask whether something is hidden. A name
    /// that is not found throws, so a misspelt one cannot pass as hidden.
    /// </summary>
    private static SceneObject Named(string name) =>
        SceneObject.FindAll<Transform>(includeInactive: true).FirstOrDefault(t => t.SceneObject.Name == name)?.SceneObject
        ?? throw new InvalidOperationException(name + " is missing");

    /// <summary>
    /// Counts an object as hidden when any of its parents is switched off.
    /// </summary>
    private static bool Shown(string name) => Named(name).ActiveInHierarchy;

    /// <summary>
    /// Reaches the menu states through the tabs that hold them; Single fails if no tab or more than
    /// one has the named state.
    /// </summary>
    private static AccessoryMenuState State(string name) =>
        SceneObject.FindAll<MenuButtonController>(includeInactive: true).Select(t => t.menuState!).Single(s => s.Name == name);

    private static GameplayControls Controls => InputManager.Instance.GetInput<GameplayControls>();

    private static string CatName => Named("CatName").GetComponent<UiText>()!.Text;

    [Fact]
    public void A_new_player_sees_ginger_in_the_red_bow_and_the_blue_collar_and_may_play()
    {
        Open();
        Assert.Equal("Ginger", CatName);
        Assert.True(Shown("Display_Ginger"));
        Assert.False(Shown("Display_Smoky"));
        // The parts are looked up under Ginger because the displayed cats have their own copies
        // with the same names.
        var ginger = Named("Display_Ginger").Transform;
        Assert.True(ginger.FindDeep("RedBow")!.SceneObject.ActiveInHierarchy);
        Assert.False(ginger.FindDeep("PartyHat")!.SceneObject.ActiveInHierarchy);
        Assert.True(ginger.FindDeep("BlueCollar")!.SceneObject.ActiveInHierarchy);
        Assert.True(Shown("PlayButton"));
        Assert.True(Controls.SwitchCat.Play.Enabled);
        Assert.False(Shown("BuyButton"));
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void D_shows_smoky_for_60_fish_without_play_and_a_brings_ginger_back()
    {
        Open();
        Press("d");
        Assert.Equal("Smoky", CatName);
        Assert.Equal("60", Named("BuyButton").GetComponentInChildren<UiText>()!.Text);
        Assert.True(Shown("BuyButton"));
        Assert.False(Shown("PlayButton"));
        Assert.False(Controls.SwitchCat.Play.Enabled);
        // Browsing stores the index even of a cat that is not owned, so a stored choice does not
        // prove ownership.
        Assert.Equal(1, PlayerPrefsHelper.GetInt(catSpawner.SelectedKey));

        Press("a");
        Assert.Equal("Ginger", CatName);
        Assert.True(Shown("PlayButton"));
    }

    [Fact]
    public void The_row_slides_the_chosen_cat_in_front_of_the_camera()
    {
        Open();
        Press("d");
        // Gives the slide time to finish; only X is compared, to two decimals.
        Step(120);
        var smoky = Named("Display_Smoky").Transform.Position;
        Assert.Equal(Camera.Main!.Transform.Position.X, smoky.X, 2);
    }

    [Fact]
    public void Left_from_the_first_cat_shows_the_last_one_and_keeps_its_index()
    {
        Open();
        Press("a");
        // One step left of index 0 wraps round to the last entry, the placeholder, and that index
        // is stored like any other.
        Assert.Equal(GameAccessories.BlankCat, PlayerPrefsHelper.GetInt(catSpawner.SelectedKey));
        Assert.True(Shown("Display_Soon"));
        Assert.Equal("", CatName);
        Assert.False(Named("NamePlate").ActiveInHierarchy);
    }

    [Fact]
    public void The_placeholder_cat_hides_buy_and_play_and_blocks_the_tabs()
    {
        Open((catSpawner.SelectedKey, GameAccessories.BlankCat));
        Assert.False(Shown("BuyButton"));
        Assert.False(Shown("PlayButton"));
        Assert.True(MenuButtonController.mainBlockMenu);
        Assert.All(SceneObject.FindAll<MenuButtonController>(), t => Assert.False(t.button!.Interactable));

        // The block must hold for the keyboard as well as for the tab buttons, so the key that
        // normally opens the hats leaves the cats active.
        Press("w");
        Assert.True(State("CatsMenu").IsActiveMenu);
        Assert.False(State("HatsMenu").IsActiveMenu);
    }

    /// <summary>
    /// Index 0 is the free item in each list. Each failing row changes just one of the three, which
    /// shows that a single unowned item is enough to withhold Play.
    /// </summary>
    [Theory]
    [InlineData("all free", 0, 0, 0, true)]
    [InlineData("an unowned cat", 1, 0, 0, false)]
    [InlineData("an unowned hat", 0, 1, 0, false)]
    [InlineData("an unowned collar", 0, 0, 2, false)]
    [InlineData("the placeholder", 4, 0, 0, false)]
    public void Play_is_offered_only_while_the_shown_cat_hat_and_collar_are_owned(string why, int cat, int hat, int collar, bool playable)
    {
        Open((catSpawner.SelectedKey, cat), (Appearance.HatKey, hat), (Appearance.CloakKey, collar));
        Assert.True(playable == Shown("PlayButton"), why);
        // The Play key must follow the button, or the keyboard could start a game that the screen
        // does not offer.
        Assert.Equal(playable, Controls.SwitchCat.Play.Enabled);
    }

    [Fact]
    public void Buying_smoky_with_100_fish_leaves_40_shows_play_and_hides_the_buy_button()
    {
        Open((GameCurrencies.FishesId, 100));
        Press("d");
        Named("BuyButton").GetComponent<Button>()!.Press();
        Step();

        Assert.Equal(40, GameCurrencies.Fishes.Currency);
        Assert.Equal("40", Named("FishCount").GetComponent<UiText>()!.Text);
        Assert.True(GameAccessories.Cats[1].IsBought);
        Assert.False(Shown("BuyButton"));
        Assert.True(Shown("PlayButton"));
        // Half a second later the purchase's words are written for "item.bought".
        Host.RunFor(0.6);
        Assert.Equal("cat_smoky", AnalyticsDictionaryExtensions.GetAnalyticsWord(AccessoryScreenUi.ItemWord));
        Assert.Equal("40", AnalyticsDictionaryExtensions.GetAnalyticsWord(AccessoryScreenUi.FishLeftWord));
    }

    [Fact]
    public void A_buy_without_enough_fish_changes_nothing()
    {
        // One fish short of Smoky's price of 60, the nearest balance that must still be refused.
        Open((GameCurrencies.FishesId, 59));
        Press("d");
        Named("BuyButton").GetComponent<Button>()!.Press();
        Step();
        Assert.Equal(59, GameCurrencies.Fishes.Currency);
        Assert.False(GameAccessories.Cats[1].IsBought);
        Assert.True(Shown("BuyButton"));
    }

    [Fact]
    public void The_hat_tab_browses_hats_on_every_cat_and_the_item_is_announced()
    {
        Open();
        var announced = new List<string>();
        // Subscribed after Open, so items announced while the screen starts are not counted;
        // switching the tab with "w" must add nothing either.
        AccessoriesChangeController.onAccessoriesChange += announced.Add;
        Press("w");
        Assert.True(State("HatsMenu").IsActiveMenu);
        Assert.False(State("CatsMenu").IsActiveMenu);
        Press("d");

        Assert.Equal(["hat_party"], announced);
        Assert.Equal(1, PlayerPrefsHelper.GetInt(Appearance.HatKey));
        // Coal is not the cat on show, so ActiveSelf is read: the hat must be on even where the
        // cat itself is hidden.
        foreach (var name in new[] { "Display_Ginger", "Display_Coal" })
            Assert.True(Named(name).Transform.FindDeep("PartyHat")!.SceneObject.ActiveSelf, name);
        Assert.Equal("40", Named("BuyButton").GetComponentInChildren<UiText>()!.Text);
        // The cat stays: browsing hats does not move the cat menu.
        Assert.Equal(0, PlayerPrefsHelper.GetInt(catSpawner.SelectedKey));
    }

    [Fact]
    public void The_cat_is_announced_once_per_change_not_at_every_status_update()
    {
        var cats = new List<string>();
        // Subscribed before Open, so the starting cat is the first entry. The keys w, e and q only
        // switch tabs and end on the cats again, where d brings the second entry.
        CatChangeController.onCatChanged += cats.Add;
        Open();
        Press("w");
        Press("e");
        Press("q");
        Press("d");
        Assert.Equal(["cat_ginger", "cat_smoky"], cats);
    }

    [Fact]
    public void Play_asks_for_the_location_select_which_is_reported_while_it_is_not_built()
    {
        Open();
        Press("space");
        // Either outcome is accepted, depending on whether the next scene is registered: the load
        // is logged, or the log says that it is not in the build list.
        if (SceneManager.IsRegistered(SwitchManager.NextScene)) Assert.Contains(LogSink.Messages, m => m.Contains("loading 'SwitchLocation'"));
        else Assert.Contains(LogSink.Messages, m => m.Contains("'SwitchLocation' is not in the build list yet"));
    }

    [Fact]
    public void Escape_opens_the_quit_window_which_rests_browsing_and_cancel_gives_the_screen_back()
    {
        Open();
        Press("escape");
        Assert.True(Shown(SwitchCatScene.QuitWindowId));
        // Browsing is switched off through the input action itself, so the keys cannot move the
        // cats behind the window. Cancel must turn it on again and return the focus to the main
        // window.
        Assert.False(Controls.SwitchCat.SwitchItem.Enabled);
        Named("CancelButton").GetComponent<Button>()!.Press();
        Step(2);
        Assert.False(Shown(SwitchCatScene.QuitWindowId));
        Assert.True(Controls.SwitchCat.SwitchItem.Enabled);
        Assert.True(SceneObject.FindFirst<MainWindow>()!.Focus);
    }

    [Fact]
    public void Steady_frames_of_the_screen_and_of_the_row_sliding_allocate_nothing()
    {
        Open();
        // The long warm-up lets one-time work from the start of the scene finish before the 200
        // measured frames.
        Assert.Equal(0, AllocationProbe.Measure(() => Step(), warmup: 60, repeats: 200));
        Press("d");
        Press("d");
        // The two presses set the row sliding. The warm-up and the run are kept short so that the
        // measured frames fall within the slide and not after it.
        Assert.Equal(0, AllocationProbe.Measure(() => Step(), warmup: 2, repeats: 30));
    }

    [Fact]
    public void The_banner_the_menu_leaves_wanted_is_kept_off_the_cat_select()
    {
        // What leaving the menu gives back: the banner's start state, wanted.
        RoroZiz.InterstitialManager.BottomBannerManager.currentActivity = true;
        // The banner flag is static and was set to wanted just before, so only the loading of this
        // scene can have cleared it.
        Open();
        Assert.False(RoroZiz.InterstitialManager.BottomBannerManager.currentActivity);
    }
}
