/*
 * Sends plugin messages, each a name with a JSON text, to Purchase.OnPurchaseHandler and checks
 * what WrapperStore_Android makes of them. The usual order is the product list, then a status
 * list, which initialises the store, then purchase results. Outcomes are read from the two
 * catalogue items and from Seen, the inherited record of events and overlay changes in order. The
 * constructor clears Seen after the setup, so expected sequences hold only what the test caused.
 */
using Hearth;
using RoroZiz.Store;
using TibPurchase;

namespace WhiskerHouse.Tests.Monetization.Store;

/// <summary>The plugin back end's status lists and purchase results, through the purchase front's messages.</summary>
public sealed class AndroidResultTests : StoreTest
{
    private const string Products = """[{"id":"com.x.y.pa","key":"A","name":"pa","price":"4,99 €","title":"Fish"},{"id":"com.x.y.pb","key":"B","name":"pb","price":"1 299,00 ₽","title":"Club"}]""";

    /// <summary>
    /// Takes the plugin's place and records purchase calls, so a test can show that none was made.
    /// </summary>
    private readonly RecordingBridge bridge = new();
    private readonly ItemConsumable fish = Consumable("A", "pa");
    private readonly ItemSubscription club = Subscription("B", ".pb");
    private readonly WrapperStore_Android store;

    public AndroidResultTests()
    {
        StartFront(bridge);
        store = DataAsset.Create<WrapperStore_Android>("WrapperStore_Android");
        Manager(store, fish, club);
        Seen.Clear();
    }

    /// <summary>
    /// Three dollar signs make triple braces the placeholders, so the single and double braces of
    /// the JSON stay literal. With the default empty key, only the product id is left to find the
    /// item by.
    /// </summary>
    private static string Status(string id, string state, string key = "") =>
        $$$"""{"state":"{{{state}}}","product":{"key":"{{{key}}}","id":"{{{id}}}","title":"T {{{id}}}","price":"4,99 €"}}""";

    /// <summary>
    /// An empty text is no list and initialises nothing, while "[]" is a list and does. The unknown
    /// product zz is passed over without stopping pb after it. Without a product list even a known
    /// id is ignored. The "?" is what the price shows when none has been applied.
    /// </summary>
    public static TheoryData<string, string, bool, string> StatusLists => new()
    {
        // products first?, status list, inited, what the items show (fish price, club bought)
        { "products", "", false, "? False" },
        { "products", "[]", true, "? False" },
        { "products", $"[{Status("com.x.y.pa", "PURCHASED")},{Status("com.x.y.pb", "PURCHASED")}]", true, "4,99 € True" },
        { "products", $"[{Status("com.x.y.zz", "PURCHASED")},{Status("com.x.y.pb", "PURCHASED")}]", true, "? True" },
        { "none", $"[{Status("com.x.y.pa", "PURCHASED")}]", false, "? False" },
    };

    [Theory]
    [MemberData(nameof(StatusLists))]
    public void A_status_list_applies_what_the_catalogue_knows_and_the_first_applied_one_initialises(string first, string statuses, bool inited, string shown)
    {
        // The product list has to arrive before the statuses; the "none" case leaves it out.
        if (first == "products") Purchase.OnPurchaseHandler("updatePurchaseProducts", Products);
        Purchase.OnPurchaseHandler("updateStatusesDidComplete", statuses);
        Assert.Equal(inited, StoreManager.Inited);
        Assert.Equal(shown, fish.price + " " + club.bought);
        Assert.Equal(inited ? ["init:True"] : Array.Empty<string>(), Seen);
    }

    [Fact]
    public void A_later_status_list_updates_the_items_but_reports_nothing_more()
    {
        Purchase.OnPurchaseHandler("updatePurchaseProducts", Products);
        Purchase.OnPurchaseHandler("updateStatusesDidComplete", "[]");
        // This list changes club, but Seen keeps its single init entry from the empty list before
        // it.
        Purchase.OnPurchaseHandler("updateStatusesDidComplete", $"[{Status("com.x.y.pb", "PURCHASED")}]");
        Assert.Equal(["init:True"], Seen);
        Assert.True(club.bought);
    }

    /// <summary>
    /// Code 1 is the only one treated as a cancel. Numbers outside 0 to 9, here 10 and -3, become
    /// Unknown.
    /// </summary>
    public static TheoryData<int, string, string> ErrorCodes => new()
    {
        { 0, "odd", "fail:A:UnsupportedPlatform" },
        { 1, "", "cancel:A" },
        { 2, "", "fail:A:AndroidServiseUnavailable" },
        { 3, "", "fail:A:AndroidBillingUnavailable" },
        { 4, "", "fail:A:AndroidItemUnavailable" },
        { 5, "", "fail:A:AndroidDeveloperError" },
        { 6, "", "fail:A:AndroidResultError" },
        { 7, "", "fail:A:AndroidError" },
        { 8, "", "fail:A:AndroidItemAlreadyOwned" },
        { 9, "", "fail:A:AndroidItemNotOwned" },
        { 10, "", "fail:A:Unknown" },
        { -3, "", "fail:A:Unknown" },
    };

    [Theory]
    [MemberData(nameof(ErrorCodes))]
    public void An_error_maps_to_cancel_or_a_failure_reason(int errorId, string message, string seen)
    {
        Purchase.OnPurchaseHandler("purchaseDidComplete",
            $$$"""{"state":"NOT_PURCHASED","product":{"key":"A","id":"com.x.y.pa"},"error":{"error_id":{{{errorId}}},"error_message":"{{{message}}}"}}""");
        // A failure is raised before the overlay hides; a cancel after it.
        string[] expected = seen.StartsWith("fail") ? [seen, "hide:Load"] : ["hide:Load", seen];
        // The comparison includes order, so it fails if the overlay and the event change places.
        Assert.Equal(expected, Seen);
    }

    [Fact]
    public void A_success_updates_the_item_and_is_raised_once_per_order_even_in_a_later_run()
    {
        // The key is empty, so the item has to be found by its product id.
        string result = """{"state":"PURCHASED","order_id":"GPA.1","product":{"key":"","id":"com.x.y.pa","title":"Fish","price":"4,99 €"}}""";
        Purchase.OnPurchaseHandler("purchaseDidComplete", result);
        // The same order arrives under the second message name and must add neither a success nor
        // another hide.
        Purchase.OnPurchaseHandler("storePaymentDidComplete", result);
        Assert.Equal(["hide:Load", "success:A"], Seen);
        // No product list was sent in this test, so the price comes from the purchase result
        // itself.
        Assert.Equal(4.99m, fish.priceValue);

        // The next run: a new back end, the preferences kept.
        var next = DataAsset.Create<WrapperStore_Android>("WrapperStore_Android 2");
        // The new back end shares no instance state with the first, so only the kept preferences
        // can tell it that GPA.1 was reported.
        StoreManager.Instance!.Store = next;
        StoreManager.Instance.Init();
        // Detaches the first back end, so that only the new one answers the repeated message.
        store.Unsubscribe();
        Seen.Clear();
        Purchase.OnPurchaseHandler("purchaseDidComplete", result);
        Assert.Empty(Seen);
        Assert.Contains(LogSink.Messages, m => m.Contains("order GPA.1 of A was already reported"));
    }

    [Fact]
    public void A_result_for_no_catalogue_item_hides_the_overlay_and_raises_no_event()
    {
        // Neither the key nor the id belongs to an item. The overlay is hidden all the same, so it
        // does not stay up after a result that cannot be assigned.
        Purchase.OnPurchaseHandler("purchaseDidComplete", """{"state":"PURCHASED","product":{"key":"zz","id":"com.x.zz"}}""");
        Assert.Equal(["hide:Load"], Seen);
        Assert.Contains(Errors, e => e.Contains("names no catalogue item"));
    }

    [Fact]
    public void A_product_missing_from_the_list_fails_at_once_without_asking_the_plugin()
    {
        // Marks the store as ready although no product list has arrived, so the purchase gets as
        // far as the product lookup.
        StoreManager.Instance!.Store!.inited = true;
        StoreManager.Instance.BuyItem(fish);
        Assert.Empty(bridge.Purchases);
        Assert.Contains("Product A wasn't found in Products list", Errors);
        // The whole sequence is complete when BuyItem returns, with the failure raised before the
        // overlay hides.
        Assert.Equal(["start:A", "show:Load", "fail:A:ProductUnavailable", "hide:Load"], Seen);
    }

    [Fact]
    public void A_purchase_call_that_cannot_reach_the_plugin_fails_at_once()
    {
        NativeBridge.nativeBridge = new AndroidBridge(); // no plugin class registered
        // With the list in place the product is found, which leaves the call to the plugin as the
        // step that fails.
        Purchase.OnPurchaseHandler("updatePurchaseProducts", Products);
        store.Buy(fish, null, null);
        // There is no start or show entry because Buy is called on the back end directly and not
        // through StoreManager.BuyItem.
        Assert.Equal(["fail:A:PurchasingUnavailable", "hide:Load"], Seen);
    }

    [Fact]
    public void Two_initialisations_handle_each_later_message_once()
    {
        // If each Init left one more handler subscribed, the purchase result below would be
        // handled several times.
        StoreManager.Instance!.Init();
        StoreManager.Instance.Init();
        Purchase.OnPurchaseHandler("updatePurchaseProducts", Products);
        // This result carries no order_id by which a repeat could be recognised.
        Purchase.OnPurchaseHandler("purchaseDidComplete", """{"state":"PURCHASED","product":{"key":"A","id":"com.x.y.pa"}}""");
        Assert.Equal(["hide:Load", "success:A"], Seen);
    }
}
