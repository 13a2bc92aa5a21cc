/*
 * Drives the game's offer windows through stepped frames and pointer presses, and checks what the
 * player would see. StartOffers must come first: it puts one configuration where the offers code
 * looks for it, builds the offers object and returns its manager. A window is then opened by
 * ShowInterstitial, by Open with an offer id, or by loading the offer scene. The tests then
 * alternate an action, a number of Step frames and a look at the scene tree or at static state
 * such as LockEscape and InterstitialTimerManager. Named picks parts out of a window by object
 * name.
 */
using System.Numerics;
using CustomCode;
using Hearth;
using Hearth.UI;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse.Tests.Content;

/// <summary>
/// The game's offers object with the packaged configuration: the start offer's window, its cross and the cooldown it
/// starts, the windows' decorations, countdown formats, term toggles, the interactive gift and the keys they hold.
/// </summary>
public sealed class OfferWindowTests : UiEngineTest
{
    public OfferWindowTests() : base(Path.Combine(AppContext.BaseDirectory, "assets")) { }

    /// <summary>
    /// Leaves the engine with an inited InterstitialManager and no window asked for yet. The
    /// configuration is written straight into the preferences and the QSTconfigsHandler statics, so
    /// no configuration client has to run.
    /// </summary>
    private InterstitialManager StartOffers(bool interactiveStartOffer = false)
    {
        GameContent.Install(Engine);
        string packaged = Engine.Resources.ReadPackageFile("default_storage_config.json")!;
        if (interactiveStartOffer)
        {
            // Replace does nothing when the text is not found, so this check stops the test if the
            // packaged spelling or spacing of the flag changes. Without it the interactive tests
            // would run on the plain offer.
            Assert.Contains("\"IsInteractiveSO\": false", packaged);
            packaged = packaged.Replace("\"IsInteractiveSO\": false", "\"IsInteractiveSO\": true");
        }
        Preferences.SetString("default_storage_config", packaged);
        // The parsed tree and the raw text have to come from the same string, after the flag was
        // switched, or readers of the two would see different offers.
        QSTconfigsHandler.jsonNode = JsonTree.Parse(packaged);
        QSTconfigsHandler.default_storage_config_load = packaged;
        // Set by hand because no client runs here to report readiness; it has to be true before
        // the offers object is made and stepped.
        OrvoResourcesManager.isInit = true;
        Ui.SetScreenSize(1920, 1080);
        var root = OffersObject.Make()!;
        Step(3);
        Assert.True(InterstitialManager.IsInited);
        return root.GetComponent<InterstitialManager>()!;
    }

    [Fact]
    public void The_start_offer_opens_first_and_its_cross_closes_it_and_starts_its_cooldown()
    {
        var manager = StartOffers();

        InterstitialEventManager.ShowInterstitial();
        Step();
        var window = manager.SceneObject.Transform.Find("start_offer")?.SceneObject;
        Assert.NotNull(window);
        Assert.True(window!.ActiveSelf);

        // Single throws on no match as well as on two, so a missing or doubled cross fails here
        // and not at the press.
        var cross = window.GetComponentsInChildren<Button>().Single(b => b.Name == OfferWindowTemplate.CloseButtonName);
        var point = Center(cross);
        Press(point);
        Release(point);

        Assert.False(window.ActiveSelf);
        Assert.False(InterstitialTimerManager.TimeIsOver);
        // Little of the cooldown has run by now, so a rest between 14 and 15 seconds shows that
        // closing started it afresh.
        Assert.InRange(InterstitialTimerManager.currentInterstitialCoolDown.RestOfTime, 14f, 15f);
    }

    /// <summary>
    /// The same key is played twice, first under an open window and then after it is closed. The
    /// second half proves that the key binding works at all; without it, zero clicks would also
    /// pass with a dead binding.
    /// </summary>
    [Fact]
    public void A_menu_key_does_not_click_its_button_while_an_offer_window_is_open()
    {
        StartOffers();
        var input = Hearth.Input.InputSystem.Install(Engine);
        var button = new SceneObject("Play").AddComponent<Button>();
        button.SceneObject.AddComponent<KeyClick>(k => k.key = Hearth.Input.Key.Enter);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        InterstitialEventManager.ShowInterstitial();
        Step();

        // The tap takes two frames and the wait two more, which is why four are stepped before the
        // count is read.
        input.Play(Hearth.Input.InputScript.Parse("""[{"tap": "<Keyboard>/enter", "frames": 2}, {"wait": 2}]""", input));
        Step(4);
        Assert.Equal(0, clicks);

        RoroZiz.InterstitialManager.InterstitialManager.CurrentInterstitialData!.interstitialWindow!.ActivateInterstitialWindow(false);
        input.Play(Hearth.Input.InputScript.Parse("""[{"tap": "<Keyboard>/enter", "frames": 2}, {"wait": 2}]""", input));
        Step(4);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Opens one offer by id, whatever ShowInterstitial would have picked, and steps a frame before
    /// looking for the window under the manager. StartOffers must have run.
    /// </summary>
    private SceneObject Open(InterstitialManager manager, string offerId)
    {
        InterstitialEventManager.ActivateInterstitialWindow(OffersObject.Window(offerId)!, true);
        Step();
        var window = manager.SceneObject.Transform.Find(OfferCatalogue.WindowId(offerId))!.SceneObject;
        Assert.True(window.ActiveSelf);
        return window;
    }

    /// <summary>
    /// Takes no frame itself; callers Step before they look at what the closing changed.
    /// </summary>
    private static void Close(string offerId) => InterstitialEventManager.ActivateInterstitialWindow(OffersObject.Window(offerId)!, false);

    /// <summary>
    /// Searches inactive objects too, since a hidden gift or buy button is often the very thing
    /// under test. The name must be unique among components of type T in the window.
    /// </summary>
    private static T Named<T>(SceneObject window, string name) where T : Component =>
        window.GetComponentsInChildren<T>(includeInactive: true).Single(c => c.SceneObject.Name == name);

    [Fact]
    public void Each_opening_shows_one_ribbon_decoration_and_holds_Escape_until_the_window_closes()
    {
        var manager = StartOffers();
        // Opening three times catches a decoration left on by the opening before, which would make
        // two active. Which of the three is shown is left open.
        for (int opening = 0; opening < 3; opening++)
        {
            var window = Open(manager, OfferCatalogue.FishSale);
            var decorations = Named<UiRect>(window, OfferWindowTemplate.DecorationsName).Transform;
            Assert.Equal(3, decorations.ChildCount);
            Assert.Single(Enumerable.Range(0, 3), i => decorations.GetChild(i).SceneObject.ActiveSelf);
            Assert.True(LockEscape.isShowingCrossPromo);

            Close(OfferCatalogue.FishSale);
            Step();
            Assert.False(window.ActiveSelf);
            Assert.False(LockEscape.isShowingCrossPromo);
        }
    }

    [Fact]
    public void The_clubs_countdown_reads_in_hours_and_its_chosen_term_grows_and_turns_gold()
    {
        var manager = StartOffers();
        var window = Open(manager, OfferCatalogue.CatClub);
        var clock = Named<UiText>(window, OfferWindowTemplate.CountdownName);
        // The first tick (59 s) came as the window was made, before its view listened; the next one a second later.
        Step(70);
        // Sixty frames make one second. Reading after 70 and then 130 frames keeps each look about
        // ten frames past a tick, so a small shift in timing does not change the text.
        Assert.Equal("23h 59m 58s", clock.Text);
        Step(60);
        Assert.Equal("23h 59m 57s", clock.Text);

        var terms = new[] { StoreCatalogue.Vip1, StoreCatalogue.Vip6, StoreCatalogue.Vip12 }
            .Select(id => Named<Toggle>(window, "Term " + id)).ToArray();
        Assert.Equal(OfferAnimations.ChosenTermScale, terms[0].Transform.LocalScale.X, 3);
        Assert.Equal(1f, terms[2].Transform.LocalScale.X, 3);
        // The colour of a term that is not chosen, kept so that the first term can be checked to
        // return to it once the twelfth-month one is taken.
        var plain = terms[2].GetComponent<Image>()!.Color;
        Assert.NotEqual(plain, terms[0].GetComponent<Image>()!.Color);

        var point = Center(terms[2]);
        Press(point);
        Release(point);
        // Gives the scale animation half a second to settle; both the growing and the shrinking
        // term are compared to three decimals.
        Step(30);
        Assert.True(terms[2].IsOn);
        Assert.Equal(OfferAnimations.ChosenTermScale, terms[2].Transform.LocalScale.X, 3);
        Assert.Equal(1f, terms[0].Transform.LocalScale.X, 3);
        Assert.Equal(plain, terms[0].GetComponent<Image>()!.Color);
        Assert.Equal(StoreCatalogue.Vip12, Named<RoroZiz.BridgeStore.InAppBuyBtn>(window, OfferWindowTemplate.BuyButtonName).InAppData!.id);
    }

    [Fact]
    public void The_interactive_start_offers_gift_pops_in_over_the_prices_and_the_buy_button_shows_once_it_is_opened()
    {
        var manager = StartOffers(interactiveStartOffer: true);
        var window = Open(manager, OfferCatalogue.StartOffer);
        var gift = Named<Image>(window, OfferBlocks.GiftName);
        var buy = Named<Button>(window, OfferWindowTemplate.BuyButtonName);
        Step();

        Assert.True(gift.SceneObject.ActiveInHierarchy);
        Assert.False(buy.SceneObject.ActiveSelf);
        // Caught in mid-animation: the gift is already visible but not yet full size. After sixty
        // more frames it must stand at exactly 1.
        Assert.InRange(gift.Transform.LocalScale.X, 0.2f, 0.9f);
        Step(60);
        Assert.Equal(1f, gift.Transform.LocalScale.X, 3);

        var point = Center(Named<Button>(window, "OpenGift"));
        Press(point);
        Release(point);
        Assert.False(gift.SceneObject.ActiveSelf);
        Assert.True(buy.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_plain_start_offer_keeps_its_gift_hidden_and_its_buy_button_shown()
    {
        var manager = StartOffers();
        var window = Open(manager, OfferCatalogue.StartOffer);
        Step();

        Assert.False(Named<Image>(window, OfferBlocks.GiftName).SceneObject.ActiveSelf);
        Assert.True(Named<Button>(window, OfferWindowTemplate.BuyButtonName).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Online, the window opens and the scene is left when it closes; offline, the scene is left
    /// within two frames and no window is looked for, hence the early return.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_offer_scene_opens_its_offer_with_every_game_key_off_and_leaves_for_the_sample_when_it_closes_or_at_once_offline(bool online)
    {
        var manager = StartOffers();
        Engine.Application.ReachabilityOverride = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        Engine.Scenes.Register(new Samples.OffersSampleScene());
        Engine.Scenes.Register(new Samples.OfferOnlyScene());
        var controls = InputManager.Instance.GetInput<GameplayControls>();
        // Switched on first, so that finding every map off later is the scene's doing and not the
        // starting state.
        controls.Enable();
        bool left = false;
        // Has to listen before the scene loads, because the offline case asks to leave during the
        // first two frames.
        VantorDev.LoadSceneManager.LoadSceneController.onLoadStarted += () => left = true;

        Engine.Scenes.LoadNow(Samples.OfferOnlyScene.SceneName);
        Step(2);
        Assert.Equal(!online, left);
        if (!online) return;
        Assert.True(manager.SceneObject.Transform.Find(OfferCatalogue.WindowId(OfferCatalogue.FishSale))!.SceneObject.ActiveSelf);
        Assert.All(controls.asset.Maps, m => Assert.False(m.Enabled, m.Name + " is on under the offer scene"));

        Close(OfferCatalogue.FishSale);
        Step();
        Assert.True(left);
        Assert.Equal(Samples.OffersSampleScene.SceneName, VantorDev.LoadSceneManager.LoadSceneController.NextSceneLoad);
    }

    /// <summary>
    /// With playing false the controls were off before the offer opened, so a window that simply
    /// switched them on at closing would fail. With playing true they must come back.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_offer_over_a_level_takes_the_cats_walk_and_camera_and_gives_back_only_what_the_cat_had(bool playing)
    {
        var manager = StartOffers();
        var player = new SceneObject("PlayerInput").AddComponent<PlayerInputManager>();
        Step();
        player.EnablePlayerInput(playing);
        var controls = InputManager.Instance.GetInput<GameplayControls>();

        Open(manager, OfferCatalogue.FishSale);
        Assert.False(controls.PlayerCamera.enabled);
        Assert.False(controls.PlayerMove.enabled);

        Close(OfferCatalogue.FishSale);
        Step();
        Assert.Equal(playing, controls.PlayerCamera.enabled);
        Assert.Equal(playing, controls.PlayerMove.enabled);
    }
}
