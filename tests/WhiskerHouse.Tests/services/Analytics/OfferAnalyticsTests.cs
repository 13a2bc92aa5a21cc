using CustomCode;
using Hearth;
using RoroZiz.InterstitialManager;
using RoroZiz.Store;
using VantorDev.AnalyticsBridge;
using VantorDev.AnalyticsBridge.Core;
using static VantorDev.AnalyticsBridge.AnalyticsDictionaryExtensions;

namespace WhiskerHouse.Tests.Services.Analytics;

public sealed class OfferAnalyticsTests : AnalyticsTest
{
    /// <summary>
    /// Three different ids, so the sent value shows which one was chosen.
    /// </summary>
    private readonly TestItem item = DataAsset.Create<TestItem>("coins", i => { i._id = "coins_100"; i._idGooglePlay = "gp.coins_100"; i._idAmazon = "amz.coins_100"; });

    public OfferAnalyticsTests()
    {
        StartPlugin();
        AnaliticsBridge.analyticsLogger = new OrvoCodeAnalytics();
        RunReal(1.5);
    }

    /// <summary>
    /// The store is found by a case-sensitive search inside the build's id: "GOOGLE" matches
    /// nothing and leaves the plain id. When both stores are named, google wins.
    /// </summary>
    [Theory]
    [InlineData("build_google_01", "gp.coins_100")]
    [InlineData("amazon_store", "amz.coins_100")]
    [InlineData("google_and_amazon", "gp.coins_100")]
    [InlineData("GOOGLE", "coins_100")]
    [InlineData("desktop", "coins_100")]
    public void The_product_id_follows_the_builds_store_once_the_host_is_ready(string innerId, string id)
    {
        TibAppParamsInside.inner_id = innerId;
        MakeOfferAnalytics();
        StoreManager.RaiseStartPurchase(item);
        MakeHostReady();
        // Both purchases send the same event name, so without this wait the repeat filter would
        // drop the second.
        RunReal(1.5);
        StoreManager.RaiseStartPurchase(item);

        // The first purchase came before the host was ready and carries the plain id whatever the
        // build.
        Assert.Equal(["ID=coins_100", "ID=" + id], Calls.Select(DataText));
    }

    [Fact]
    public void Each_purchase_event_carries_the_id_then_its_words()
    {
        MakeHostReady();
        MakeOfferAnalytics();
        SetAnalyticsWord("source", "shop");

        StoreManager.RaiseStartPurchase(item);
        StoreManager.RaisePurchaseSuccess(item);
        StoreManager.RaisePurchaseCancel(item);
        StoreManager.RaisePurchaseAllFailed(item, PurchaseFailureReason.PaymentDeclined);

        // The four events are raised with no time between them, and all pass the repeat filter
        // because their names differ. The failure reason comes after the words.
        Assert.Equal(
        [
            "IAP.buy: ID=coins_100, source=shop",
            "IAP.buy.success: ID=coins_100, source=shop",
            "IAP.buy.cancel: ID=coins_100, source=shop",
            "IAP.buy.error: ID=coins_100, source=shop, reason=PaymentDeclined",
        ], Calls.Select(c => c.Name + ": " + DataText(c)));
    }

    [Theory]
    [InlineData(PurchaseFailureReason.UserCancelled, false)]
    [InlineData(PurchaseFailureReason.AndroidUserCancelled, true)]
    [InlineData(PurchaseFailureReason.kCFURLErrorTimedOut, true)]
    public void Only_the_players_own_cancel_is_not_an_error(PurchaseFailureReason reason, bool sent)
    {
        MakeOfferAnalytics();
        StoreManager.RaisePurchaseAllFailed(item, reason);
        // UserCancelled is the one reason of these three that is held back; AndroidUserCancelled
        // is still sent as an error.
        Assert.Equal(sent ? ["IAP.buy.error"] : Array.Empty<string>(), Sent);
    }

    [Fact]
    public void Words_named_like_the_events_own_keys_give_way_to_them()
    {
        var analytics = MakeOfferAnalytics();
        // Asks for words under "ID" and "reason", which the error event fills itself, to force a
        // clash on both.
        analytics.IapBuyErrorKeys = new() { "ID", "reason", "source" };
        SetAnalyticsWord("ID", "from a word");
        SetAnalyticsWord("reason", "from a word");
        SetAnalyticsWord("source", "shop");

        StoreManager.RaisePurchaseAllFailed(item, PurchaseFailureReason.ProductUnavailable);

        Assert.Equal("ID=coins_100, source=shop, reason=ProductUnavailable", DataText(Calls.Single()));
        // One warning for each clashing word, ID and reason; "source" clashes with nothing and is
        // sent.
        Assert.Equal(2, LogSink.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_purchase_event_without_an_item_sends_an_empty_id()
    {
        MakeOfferAnalytics();
        // A missing item must not throw inside the store's event; the ID key is sent with an empty
        // value.
        StoreManager.RaiseStartPurchase(null!);
        Assert.Equal("ID=", DataText(Calls.Single()));
    }

    [Fact]
    public void Two_purchases_within_a_second_send_one_event()
    {
        MakeOfferAnalytics();
        StoreManager.RaiseStartPurchase(item);
        RunReal(0.5);
        StoreManager.RaiseStartPurchase(item);
        Assert.Single(Calls);
    }

    [Fact]
    public void The_word_name_keeps_the_last_offer_window_opened()
    {
        MakeOfferAnalytics();
        var window = DataAsset.Create<InterstitialWindow>("start", w => w.id = "start_offer");

        window.ActivateInterstitialWindow(true);
        Assert.Equal("start_offer", GetAnalyticsWord("name"));
        // Overwritten between opening and closing, so that a write on close would show up.
        SetAnalyticsWord("name", "kept");
        window.ActivateInterstitialWindow(false);
        Assert.Equal("kept", GetAnalyticsWord("name"));
    }

    [Fact]
    public void A_screen_waiting_for_the_start_offer_sends_a_second_after_it_closes()
    {
        var window = DataAsset.Create<InterstitialWindow>("start", w => w.id = "start_offer");
        Screen("Menu", afterStartOffer: true);
        window.ActivateInterstitialWindow(true);
        // Far longer than the one-second delay, so the screen is waiting for the close and not for
        // a timer.
        RunReal(5);
        Assert.Empty(Calls);

        window.ActivateInterstitialWindow(false);
        RunReal(0.9);
        Assert.Empty(Calls);
        RunReal(0.2);
        Assert.Equal("Screen_Name=Menu", DataText(Calls.Single()));
    }

    [Fact]
    public void A_screen_sends_one_frame_and_a_second_after_it_opens_even_if_an_offer_opens_meanwhile()
    {
        Screen("House");
        Step(2);
        // The screen was made without the start-offer flag, so an open offer must not hold it
        // back.
        DataAsset.Create<InterstitialWindow>("w", w => w.id = "cycle").ActivateInterstitialWindow(true);
        RunReal(0.95);
        Assert.Empty(Calls);
        // Two frames and 0.95 s make about 0.98 s, just short of the delay; this takes it to 1.08
        // s, past one frame and a second (1.02 s).
        RunReal(0.1);
        Assert.Equal(["Show_Screen"], Sent);
    }

    [Fact]
    public void A_screen_senders_wait_outlives_its_object()
    {
        var screen = Screen("House");
        Step();
        // Destroyed one frame into the wait; the event still arrives, so the delay is not tied to
        // the object's life.
        SceneObject.Destroy(screen.SceneObject);
        RunReal(1.2);
        Assert.Equal(["Show_Screen"], Sent);
    }

    [Fact]
    public void The_offer_closed_sender_fires_on_the_first_close_only()
    {
        new SceneObject("Closed").AddComponent<CustomOfferClosedAnalyticsSender>(s => { s.eventName = "offer.closed"; s.delay = 0; });
        var window = DataAsset.Create<InterstitialWindow>("w", w => w.id = "cycle");

        window.ActivateInterstitialWindow(true);
        window.ActivateInterstitialWindow(false);
        // Longer than the repeat filter's second, so if the second close sent an event it would
        // get through and fail the test.
        RunReal(1.5);
        window.ActivateInterstitialWindow(false);

        Assert.Equal(["offer.closed"], Sent);
    }

    private OfferAnalytics MakeOfferAnalytics() => new SceneObject("OfferAnalytics").AddComponent<OfferAnalytics>();

    /// <summary>
    /// The fields are set in the AddComponent callback, so the sender has its name and flag before
    /// its wait begins.
    /// </summary>
    private static ShowScreenAnalyticsSender Screen(string name, bool afterStartOffer = false) =>
        new SceneObject("Screen " + name).AddComponent<ShowScreenAnalyticsSender>(s => { s.value = name; s.isStartingAfterCloseSO = afterStartOffer; });

    // The plugin host's end of start-up, as the loading gate's tests raise it.
    private static void MakeHostReady() =>
        typeof(OrvoResourcesManager).GetMethod("OnEndInit", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.Invoke(null, null);

    public sealed class TestItem : ItemConsumable
    {
    }
}
