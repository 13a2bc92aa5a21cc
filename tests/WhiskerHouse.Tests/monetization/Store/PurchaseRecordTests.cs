/*
 * Pins the exact JSON exchanged between the Android back end and the purchase plugin, where field
 * names, order and empty values all count. Outgoing texts are caught by a recording bridge:
 * setting up the manager sends the product request, and Buy sends a purchase request built from
 * the product cached by an earlier answer. Incoming texts go through Purchase.OnPurchaseHandler,
 * including broken ones that must be logged without disturbing the store's state, and ones whose
 * secrets must be masked.
 */
using Hearth;
using RoroZiz.Store;
using TibPurchase;

namespace WhiskerHouse.Tests.Monetization.Store;

/// <summary>The JSON texts the back end writes for the purchase plugin, as golden texts.</summary>
public sealed class PurchaseRecordTests : StoreTest
{
    private readonly RecordingBridge bridge = new();

    [Fact]
    public void The_google_play_request_lists_each_item_with_its_key_store_id_and_type()
    {
        StartFront(bridge);
        Manager(DataAsset.Create<WrapperStore_Android>("WrapperStore_Android"),
            Consumable("A", "pa"), Nonconsumable("N", "pn"), Subscription("B", "pb"));
        // The name is the Google Play id and the key is the item's own, so "A" and "pa" must not
        // be swapped. Consumable and non-consumable items both become "inapp"; only subscriptions
        // differ.
        Assert.Equal(
            ["""[{"key":"A","name":"pa","type":"inapp"},{"key":"N","name":"pn","type":"inapp"},{"key":"B","name":"pb","type":"subs"}]"""],
            bridge.Requests);
    }

    [Fact]
    public void The_amazon_request_adds_the_subscription_group()
    {
        StartFront(bridge);
        // The same back end serves Amazon once isGooglePlay is off. The names then come from the
        // Amazon ids, and each record gains a group, which is empty for items that are not
        // subscriptions.
        Manager(DataAsset.Create<WrapperStore_Android>("WrapperStore_Android", s => s.isGooglePlay = false), Consumable("A", "pa"), Subscription("B", "pb"));
        Assert.Equal(
            ["""[{"key":"A","name":"amz.A","type":"inapp","group":""},{"key":"B","name":"","type":"subs","group":"group1"}]"""],
            bridge.Requests);
    }

    [Fact]
    public void The_request_waits_for_the_plugin_and_for_a_connection_once_then_goes_at_once()
    {
        // Only the bridge is set here; the front is left unstarted so that the manager's request
        // has to wait for the plugin first.
        NativeBridge.nativeBridge = bridge;
        Engine.Application.ReachabilityOverride = NetworkReachability.NotReachable;
        Manager(DataAsset.Create<WrapperStore_Android>("WrapperStore_Android"), Consumable("A", "pa"));
        Assert.Empty(bridge.Requests);
        StartFront();
        // With the plugin started but no network, ten seconds of simulated time must pass without
        // a request.
        Host.RunFor(10);
        Assert.Empty(bridge.Requests);
        Engine.Application.ReachabilityOverride = NetworkReachability.ReachableViaCarrierDataNetwork;
        // Long enough for the waiting code to look at the connection again and send. Exactly one
        // request may follow, however long the wait was.
        Host.RunFor(3.1);
        Assert.Single(bridge.Requests);
        // Sending the request also leaves a mark in the preferences, which outlives the run.
        Assert.True(PlayerPrefsHelper.GetBool(WrapperStore_Android.HAS_CHACHED_PREFS_KEYS));
    }

    [Fact]
    public void An_empty_catalogue_request_is_an_empty_list()
    {
        StartFront(bridge);
        var store = DataAsset.Create<WrapperStore_Android>("WrapperStore_Android");
        // Init is called without a manager to reach the empty list, which must be written as "[]"
        // and not as an empty text.
        store.Init([]);
        Assert.Equal(["[]"], bridge.Requests);
    }

    [Fact]
    public void The_purchase_request_is_the_cached_product_with_its_eleven_fields_in_order()
    {
        StartFront(bridge);
        var fish = Consumable("A", "pa");
        var store = DataAsset.Create<WrapperStore_Android>("WrapperStore_Android");
        Manager(store, fish);
        // This answer fills the cache that Buy reads from. It leaves out state, discount and both
        // periods, and its fields are in a different order from the one expected below.
        Purchase.OnPurchaseHandler("updatePurchaseProducts",
            """[{"id":"com.x.pa","key":"A","name":"pa","title":"Fish","price":"4,99 €","description":"d","type":"inapp"}]""");
        store.Buy(fish, null, null);
        // The four members missing from the answer are written as empty strings, and the order is
        // the record's own. The id is the full "com.x.pa" from the answer, not the item's "pa".
        Assert.Equal(
            ["""{"name":"pa","key":"A","type":"inapp","state":"","price":"4,99 €","discount":"","subscriptionPeriod":"","trialSubscriptionPeriod":"","id":"com.x.pa","title":"Fish","description":"d"}"""],
            bridge.Purchases);
    }

    [Fact]
    public void A_text_that_is_not_the_record_is_logged_with_its_message_and_changes_nothing()
    {
        StartFront(bridge);
        var store = DataAsset.Create<WrapperStore_Android>("WrapperStore_Android");
        Manager(store, Consumable("A", "pa"));
        // A valid answer comes first, so there is cached state to lose. The three bad texts then
        // fail in different ways: broken syntax, an object for the statuses, and an array for the
        // purchase result.
        Purchase.OnPurchaseHandler("updatePurchaseProducts", """[{"id":"com.x.pa","key":"A","name":"pa"}]""");
        Purchase.OnPurchaseHandler("updatePurchaseProducts", "{oops");
        Purchase.OnPurchaseHandler("updateStatusesDidComplete", """{"state":"PURCHASED"}""");
        Purchase.OnPurchaseHandler("purchaseDidComplete", "[1,2]");
        // The product from the good answer survives, and the store is still not initialised, since
        // the statuses text could not be read.
        Assert.Single(store.avaliableProducts);
        Assert.False(store.inited);
        Assert.Contains(Errors, e => e.StartsWith("[updatePurchaseProducts]: the plugin's text is not the expected record"));
        Assert.Contains(Errors, e => e.StartsWith("[updateStatusesDidComplete]: the plugin's text is not the expected record"));
        Assert.Contains(Errors, e => e.StartsWith("[purchaseDidComplete]: the plugin's text is not the expected record"));
    }

    [Fact]
    public void Secrets_in_plugin_texts_never_reach_the_log()
    {
        StartFront(bridge);
        // One secret sits at the top level and one inside the product, so masking has to reach
        // nested members. The token's name stays visible in the log and only its value is
        // replaced.
        Purchase.OnPurchaseHandler("purchaseDidComplete", """{"state":"PURCHASED","purchaseToken":"tok-123","product":{"receipt":"rcpt-9"}}""");
        Assert.DoesNotContain(LogSink.Messages, m => m.Contains("tok-123") || m.Contains("rcpt-9"));
        Assert.Contains(LogSink.Messages, m => m.Contains("\"purchaseToken\":\"***\""));
    }

    [Fact]
    public void A_missing_member_keeps_its_default_and_the_nested_records_are_always_there()
    {
        // The text has neither product nor error, yet both can be read without a null check. The
        // missing error_id stays 0, which does not count as an error.
        var status = StoreJsonRecord.FromJson<WrapperPurchasesStatus>("""{"state":"PURCHASED","is_trial":true}""");
        Assert.Equal(("PURCHASED", true, "", 0, ""), (status.state, status.is_trial, status.product.id, status.error.error_id, status.error.error_message));
        Assert.False(status.error.IsError);
    }
}
