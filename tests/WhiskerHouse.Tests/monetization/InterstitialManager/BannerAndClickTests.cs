/*
 * Exercises the smaller monetization components around the offers by sending plugin messages to
 * Manager.OnManagerHandler or invoking button clicks. A recording bridge, installed before the
 * offer scene is made, shows what is asked of the ad plugin, while the scene's Events list shows
 * which offer windows opened and closed. Most tests build inactive or unstarted components first,
 * step the engine so they start, and only then trigger them. Static flags and preferences are set
 * before the part that reads them.
 */
using Hearth;
using Hearth.UI;
using RoroZiz.Extensions;
using RoroZiz.InterstitialManager;
using RoroZiz.Notifications;
using RoroZiz.RewardManager;
using TibManager;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapterExtenxions.MonetizationClick;
using WhiskerHouse.Tests.Monetization.AdBridge;

namespace WhiskerHouse.Tests.Monetization.InterstitialManager;

/// <summary>Banner components, cross handlers, monetization clicks, placements, the native-timer close and rewards.</summary>
public sealed class BannerAndClickTests : EngineTest
{
    /// <summary>
    /// Reports itself as ready and keeps its calls in order, so Calls[^1] is the latest request.
    /// </summary>
    private readonly RecordingAdBridge bridge = new() { Ready = true };
    private readonly OfferTestScene scene;

    public BannerAndClickTests()
    {
        TibManager.NativeBridge.nativeBridge = bridge;
        scene = new OfferTestScene();
    }

    /// <summary>
    /// Reads the subscription flag as the banner's state: true means shown.
    /// </summary>
    private string Banner => Manager.subscription ? "shown" : "hidden";

    private static BottomBannerManager BannerComponent(string name, BottomBannerOnEnable mode)
    {
        var obj = new SceneObject(name);
        // The object is inactive while the component is added, so the component takes effect only
        // when the test activates it, with its mode already set.
        obj.SetActive(false);
        obj.AddComponent<BottomBannerManager>(b => b.bottomBannerOnEnable = mode);
        return obj.GetComponent<BottomBannerManager>()!;
    }

    [Fact]
    public void Banner_components_give_back_the_state_from_before_them_in_the_order_they_go()
    {
        var a = BannerComponent("A", BottomBannerOnEnable.Hide);
        var b = BannerComponent("B", BottomBannerOnEnable.Show);

        // The banner starts out shown. A finds shown and hides it; B finds hidden and shows it.
        // Going in reverse, B gives back hidden and A gives back shown, so each one restores what
        // it found and not a fixed state.
        a.SceneObject.SetActive(true);
        Assert.Equal("hidden", Banner);
        b.SceneObject.SetActive(true);
        Assert.Equal("shown", Banner);
        b.SceneObject.SetActive(false);
        Assert.Equal("hidden", Banner);
        a.SceneObject.SetActive(false);
        Assert.Equal("shown", Banner);
    }

    [Fact]
    public void The_cross_controller_hides_the_banners_cross_while_enabled()
    {
        var obj = new SceneObject("Cross");
        obj.AddComponent<BannerCrossController>();
        // The cross option travels with the present call, which the ready message triggers. That
        // is why the message is sent again after the component is disabled: without it there would
        // be no new call to look at.
        Manager.OnManagerHandler("standardBannerIsReady", "");
        Assert.Equal("present {\"hideCloseButton\": true}", bridge.Calls[^1]);

        obj.SetActive(false);
        Manager.OnManagerHandler("standardBannerIsReady", "");
        Assert.Equal("present {\"hideCloseButton\": false}", bridge.Calls[^1]);
    }

    [Fact]
    public void The_banners_cross_opens_an_offer_or_runs_an_action_and_a_handler_without_its_item_says_so()
    {
        scene.Build(OfferTestScene.Offer("S"));
        // This offer is not passed to Build, so the handler opens it through its own window
        // reference.
        var noAds = OfferTestScene.Offer("NoAds");
        int custom = 0;
        new SceneObject("Offer").AddComponent<CrossClickedOffer>(c => c.interstitialWindow = noAds.interstitialWindow);
        new SceneObject("Custom").AddComponent<CustomBottomCrossHandler>(c => c.CustomEvent = () => custom++);
        // This handler and the next one have nothing assigned; each must log an error and not stop
        // the two working handlers from running.
        new SceneObject("Buy").AddComponent<BottomBannerCrossHandler>();
        new SceneObject("Empty").AddComponent<CrossClickedOffer>();
        Step(2);

        Manager.OnManagerHandler("standardBannerCloseButtonClicked", "");

        Assert.Equal(["open NoAds"], scene.Events);
        Assert.Equal(1, custom);
        // One error for the handler without an item and one for the offer handler without a
        // window.
        Assert.Equal(2, LogSink.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("no ", StringComparison.Ordinal)));
    }

    private CustomInterstialButton Click(string value, InterstitialWindow? fallback = null)
    {
        var item = DataAsset.Create<AdapterConfigJson>("click", i =>
        {
            // The value is set and marked as initialised by hand, so the click component can use
            // it without any config being loaded.
            i.ValueConfig = JsonTree.Parse(value);
            i.IsInited = true;
        });
        var button = new SceneObject("Click").AddComponent<Button>();
        return button.SceneObject.AddComponent<CustomInterstialButton>(c =>
        {
            c.config = item;
            c.defaultWindow = fallback;
        });
    }

    /// <summary>
    /// The first row finds FishSale in the container; the second names an unknown window and falls
    /// back to Default. The third asks to buy while offline, so no window opens and the no-internet
    /// notification is raised. The last two, an array and an object without buyID, are unusable as
    /// configuration and also end at Default.
    /// </summary>
    [Theory]
    [InlineData("""{"buyID":"club","isBuy":false,"windowID":"FishSale"}""", true, "open FishSale", "window", false)]
    [InlineData("""{"buyID":"club","isBuy":false,"windowID":"nobody"}""", true, "open Default", "window", false)]
    [InlineData("""{"buyID":"club","isBuy":true,"windowID":"FishSale"}""", false, "", "", true)]
    [InlineData("""["not", "an", "object"]""", true, "open Default", "window", false)]
    [InlineData("""{"isBuy":false}""", true, "open Default", "window", false)]
    public void A_monetization_click_opens_its_configured_window_or_buys_with_the_internet(string value, bool online, string opened, string raised, bool noInternet)
    {
        // Decides the network state for the click; only the buying row runs offline.
        Engine.Application.ReachabilityOverride = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        scene.Build(OfferTestScene.Offer("S"));
        var container = scene.Root.AddComponent<InterstitialContainer>(c => c.interstitialDatas = [OfferTestScene.Offer("FishSale")]);
        var notified = new List<NotificationType>();
        Notification.ShowNotification += notified.Add;
        var click = Click(value, OfferTestScene.Offer("Default").interstitialWindow);
        // Stays empty unless the click opens a window, so the buying row also proves that
        // onWindowOpen is not raised.
        string heard = "";
        click.onWindowOpen = () => heard = "window";
        Step(2);

        click.SceneObject.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(opened, scene.Events.FirstOrDefault() ?? "");
        Assert.Equal(raised, heard);
        Assert.Equal(noInternet, notified.Contains(NotificationType.NoInternet));
        // The log line about defaults is expected only when the value is not an object or lacks
        // buyID. The row with the window "nobody" has a valid value, so it opens Default without
        // that line.
        Assert.Equal(value.Contains("\"buyID\"", StringComparison.Ordinal) && value.StartsWith('{'), !LogSink.Messages.Any(m => m.Contains("the defaults are used", StringComparison.Ordinal)));
        Assert.NotNull(container);
    }

    /// <summary>
    /// Only a text value under the place's own id, naming an offer in the container, replaces the
    /// button's window. A missing place, an unknown offer and the number 7 all lead to Own.
    /// </summary>
    [Theory]
    [InlineData("""{"offers":{"config":{"InterstitialPlaces":{"menu_offer":"FishSale"}}}}""", "open FishSale")]
    [InlineData("""{"offers":{"config":{"InterstitialPlaces":{"elsewhere":"FishSale"}}}}""", "open Own")]
    [InlineData("""{"offers":{"config":{"InterstitialPlaces":{"menu_offer":"nobody"}}}}""", "open Own")]
    [InlineData("""{"offers":{"config":{"InterstitialPlaces":{"menu_offer":7}}}}""", "open Own")]
    public void A_placement_opens_the_offer_configured_for_it_or_its_own_window(string stored, string opened)
    {
        // Stored before any component exists, so the config is there whenever one reads it.
        Preferences.SetString("default_storage_config", stored);
        scene.Build(OfferTestScene.Offer("S"));
        scene.Root.AddComponent<InterstitialContainer>(c => c.interstitialDatas = [OfferTestScene.Offer("FishSale")]);
        var button = new SceneObject("Place").AddComponent<Button>();
        button.SceneObject.AddComponent<InterstitialPlaceButton>(p =>
        {
            p.interstitialPlaceId = "menu_offer";
            p.interstitialWindow = OfferTestScene.Offer("Own").interstitialWindow;
        });
        Step(2);

        button.OnClick.Invoke();
        Assert.Equal([opened], scene.Events);
    }

    [Fact]
    public void In_native_timer_mode_the_close_button_closes_the_plugins_content_for_the_first_offer_and_for_asked_ones_only()
    {
        ZorvInfoManager.IsOrvosystemsTimer = true;
        var offer = OfferTestScene.Offer("S");
        var button = new SceneObject("Close").AddComponent<Button>();
        button.SceneObject.AddComponent<InterstitialButton>(b =>
        {
            b.interstitialWindow = offer.interstitialWindow;
            b.interstitialAction = InterstitialAction.Close;
        });
        Step();

        // The first click counts as closing the first offer and reaches the plugin. The second was
        // not asked for and closes only the window. The third follows a set IsCycleInterstitial,
        // so it reaches the plugin again and uses up the flag: two plugin calls for three window
        // closes.
        button.OnClick.Invoke();
        button.OnClick.Invoke();
        RoroZiz.InterstitialManager.InterstitialManager.IsCycleInterstitial = true;
        button.OnClick.Invoke();

        Assert.Equal(2, bridge.Calls.Count(c => c == "close internal"));
        Assert.False(RoroZiz.InterstitialManager.InterstitialManager.IsCycleInterstitial);
        Assert.Equal(["close S", "close S", "close S"], scene.Events);
    }

    [Fact]
    public void A_ready_reward_shows_the_overlay_and_pays_at_once_each_time_and_one_not_ready_only_says_so()
    {
        var block = new List<bool>();
        BlockManager.OnActivateBlock += block.Add;
        new SceneObject("Block").AddComponent<BlockManager>();
        var text = new SceneObject("Reward").AddComponent<UiText>();
        var reward = text.SceneObject.AddComponent<ExampleReward>(r => r.addReward = 25);
        var button = new SceneObject("Watch").AddComponent<Button>();
        button.SceneObject.AddComponent<RewardButton>(b => b.abstractReward = reward);
        Step();
        Assert.Equal("0", text.Text);

        // Two clicks with no step between them pay 25 each, so the text goes from 0 to 50.
        button.OnClick.Invoke();
        button.OnClick.Invoke();
        Assert.Equal("50", text.Text);
        // Checks that the overlay was only ever switched on, without fixing how many times the
        // event was raised.
        Assert.Equal([true], block.Distinct());

        // From here the click must leave the sum at 50 and only log the error.
        reward.IsEditorReady = false;
        button.OnClick.Invoke();
        Assert.Equal("50", text.Text);
        Assert.Contains(AbstractReward.NotReadyError, LogSink.Messages);
    }

    [Fact]
    public void The_ready_view_swaps_its_two_groups_when_the_reward_changes()
    {
        var ready = new SceneObject("Ready");
        var notReady = new SceneObject("NotReady");
        var view = new SceneObject("View").AddComponent<RewardReadyView>(v =>
        {
            v.readyObject = [ready];
            // The null entry checks that an unassigned slot in a group is passed over.
            v.notReadyObject = [notReady, null];
        });
        // No step runs before this check, so the groups must be right as soon as the component is
        // added.
        Assert.Equal((true, false), (ready.ActiveSelf, notReady.ActiveSelf));
        view.IsEditorReady = false;
        Assert.Equal((false, true), (ready.ActiveSelf, notReady.ActiveSelf));
    }
}
