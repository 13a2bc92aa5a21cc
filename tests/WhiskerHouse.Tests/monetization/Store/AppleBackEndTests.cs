/*
 * Plays the store plugin by hand: a recording bridge captures what the Apple back end sends out,
 * and the tests push JSON messages into Purchase.OnPurchaseHandler as its answers. Each test
 * starts from the constructor's state, a running front and a manager that has sent its product
 * request but has had no answer yet. Outcomes are read from Seen, the ordered event list the tests
 * share with their base class, so the assertions check order as well as content.
 */
using Hearth;
using RoroZiz.Store;
using TibPurchase;

namespace WhiskerHouse.Tests.Monetization.Store;

/// <summary>The Apple back end, driven by the purchase front's messages.</summary>
public sealed class AppleBackEndTests : StoreTest
{
    /// <summary>
    /// One answer covering two price shapes: A has a prefix currency, a decimal point and a
    /// discount, while B has a space between thousands, a decimal comma and no discount.
    /// </summary>
    private const string Products =
        """{"availableProducts":[{"id":"com.x.A","key":"A","name":"A","price":"US$ 4.99","discount":"US$ 0.99","title":"Fish"},{"id":"com.x.B","key":"B","name":"B","price":"1 299,00 ₽","title":"Club"}],"invalidRequests":[]}""";

    private readonly AppleBridge bridge = new();
    private readonly ItemConsumable fish = Consumable("A", "pa");
    private readonly ItemSubscription club = Subscription("B", "pb");

    public AppleBackEndTests()
    {
        // The front goes first so that the request is sent as soon as the manager is set up. Seen
        // is then cleared, so each test lists only the events it causes itself.
        StartFront(bridge);
        Manager(DataAsset.Create<WrapperStore_Apple>("WrapperStore_Apple", s => s.isEnableViewHandler = true), fish, club);
        Seen.Clear();
    }

    [Fact]
    public void The_request_is_keyed_by_the_items_key_with_the_apple_types()
    {
        // Both key and name carry the item's key here; the ids "pa" and "pb" given to the helpers
        // do not appear in the Apple request.
        Assert.Equal(["""[{"key":"A","name":"A","type":"NON_CONSUMABLE"},{"key":"B","name":"B","type":"RENEWABLE"}]"""], bridge.Requests);
    }

    [Fact]
    public void The_first_product_answer_fills_the_items_and_initialises_once()
    {
        Purchase.OnPurchaseHandler("updatePurchaseProducts", Products);
        // The same answer again must not raise a second init event, which the single entry below
        // proves.
        Purchase.OnPurchaseHandler("updatePurchaseProducts", Products);
        Assert.Equal(["init:True"], Seen);
        Assert.Equal((4.99m, 1299m), (fish.priceValue, club.priceValue));
        Assert.Equal("1 299,00 ₽", club.IntroductoryPrice); // no trial: the price itself
    }

    [Fact]
    public void A_purchase_sends_the_store_id_and_its_result_maps_to_success_cancel_or_a_reason()
    {
        Purchase.OnPurchaseHandler("updatePurchaseProducts", Products);
        Seen.Clear();
        StoreManager.Instance!.BuyItem(fish);
        Assert.Equal("A True", bridge.Bought);

        // An error object with an empty message and no code still counts as success. In the three
        // texts after it the code decides: 2 is a cancel, -1001 and 4 become named reasons.
        Purchase.OnPurchaseHandler("purchaseDidComplete", """{"status":{"id":"com.x.A","state":"PURCHASED"},"error":{"message":""}}""");
        Purchase.OnPurchaseHandler("purchaseDidComplete", """{"status":{"id":"com.x.A"},"error":{"code":2,"message":"cancelled"}}""");
        Purchase.OnPurchaseHandler("purchaseDidComplete", """{"status":{"id":"com.x.A"},"error":{"code":-1001,"message":"timed out"}}""");
        Purchase.OnPurchaseHandler("purchaseDidComplete", """{"status":{"id":"com.x.A"},"error":{"code":4,"message":"not allowed"}}""");
        // The order matters. Success and cancel hide the overlay before they are reported and once
        // more after, whereas a failure is reported first and followed by both hides, so hiding
        // has to tolerate repeats.
        Assert.Equal(
        [
            "start:A", "show:Load",
            "hide:Load", "success:A", "hide:Load",
            "hide:Load", "cancel:A", "hide:Load",
            "fail:A:kCFURLErrorTimedOut", "hide:Load", "hide:Load",
            "fail:A:PaymentNotAllowed", "hide:Load", "hide:Load",
        ], Seen);
    }

    [Fact]
    public void A_promoted_purchase_runs_the_items_promotion_or_logs_an_unknown_key()
    {
        int promoted = 0;
        fish.OnPromotionalPurchase += () => promoted++;
        Purchase.OnPurchaseHandler("willAddStorePaymentForProduct", """{"product":{"key":"A"}}""");
        // No item has the key Z, so the message must end in a logged error and leave the counter
        // at 1.
        Purchase.OnPurchaseHandler("willAddStorePaymentForProduct", """{"product":{"key":"Z"}}""");
        Assert.Equal(1, promoted);
        Assert.Contains("OnPromotionalPurchase: A", LogSink.Messages);
        Assert.Contains("Item Z not found!", Errors);
    }

    private sealed class AppleBridge : INativeBridge
    {
        public readonly List<string> Requests = new();
        public string Bought = "";
        public bool DebugMode { get; set; }
        public void Activate(string objectName, string handlerMethodName) { }
        public void SetProductRequest(string request, string sharedKey) => Requests.Add(request);
        public string GetPurchaseProduct(string request) => "";
        public string GetAvailableProducts() => "";
        public void PurchaseCall(string purchaseProduct, string source) { }
        /// <summary>
        /// Joins both arguments into one string, so "A True" checks the product sent and the
        /// withHolder flag together.
        /// </summary>
        public void PurchaseCallWithHolder(string purchaseProduct, string source, bool withHolder) => Bought = purchaseProduct + " " + withHolder;
    }
}
