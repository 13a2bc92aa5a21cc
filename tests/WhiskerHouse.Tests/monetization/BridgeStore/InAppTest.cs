/*
 * Plays the purchase plugin for in-app goods tests by passing hand-written JSON messages to
 * Purchase.OnPurchaseHandler. The constructor starts the front with a recording bridge, then
 * creates the Android store and gives it to the manager with one consumable and one subscription.
 * A derived test calls Handlers to build the scene that grants goods and OpenStore to deliver the
 * lists; Bought and Refused then play the end of a purchase. Results are read back from the stored
 * fish wallet and the log.
 */
using Hearth;
using RoroZiz.BridgeStore;
using RoroZiz.ShopData;
using RoroZiz.Store;
using TibPurchase;
using WhiskerHouse.Tests.Monetization.Store;

namespace WhiskerHouse.Tests.Monetization.BridgeStore;

/// <summary>
/// Base of the in-app goods tests: a fish pack and a club subscription on the plugin's back end, which initialises
/// when the plugin's lists arrive, and the fish wallet the pack fills.
/// </summary>
public abstract class InAppTest : StoreTest
{
    /// <summary>
    /// The ids and keys repeat those of Pack and Club below, so a change on one side must be made
    /// on the other.
    /// </summary>
    protected const string Products = """[{"id":"com.x.y.pa","key":"A","name":"pa","price":"4,99 €","title":"Fish"},{"id":"com.x.y.pc","key":"C","name":"pc","price":"2,99 €","title":"Club"}]""";
    protected const int PackFish = 30;

    protected readonly ItemConsumable Pack = Consumable("A", "pa");
    protected readonly ItemSubscription Club = Subscription("C", "pc");
    protected readonly WrapperStore_Android Store;

    protected InAppTest()
    {
        StartFront(new RecordingBridge());
        Store = DataAsset.Create<WrapperStore_Android>("WrapperStore_Android");
        Manager(Store, Pack, Club);
    }

    protected static int Fish => CurrencyWallet.For("fishes", 0).Stored;

    /// <summary>The plugin's product and status lists with the items' prices: the store initialises.</summary>
    protected static void OpenStore(string packPrice = "4,99 €", string clubPrice = "2,99 €")
    {
        // This list has fixed prices; only the status list after it takes the arguments, so a test
        // with other prices relies on that second message.
        Purchase.OnPurchaseHandler("updatePurchaseProducts", Products);
        // With three dollar signs only triple braces interpolate, which leaves the JSON's own
        // braces literal.
        Purchase.OnPurchaseHandler("updateStatusesDidComplete", $$$"""
            [{"state":"NOT_PURCHASED","product":{"key":"A","id":"com.x.y.pa","title":"Fish","price":"{{{packPrice}}}"}},
             {"state":"NOT_PURCHASED","product":{"key":"C","id":"com.x.y.pc","title":"Club","price":"{{{clubPrice}}}"}}]
            """);
    }

    protected static void Bought(string orderId) => Purchase.OnPurchaseHandler("purchaseDidComplete",
        $$$"""{"state":"PURCHASED","order_id":"{{{orderId}}}","product":{"key":"A","id":"com.x.y.pa","title":"Fish","price":"4,99 €"}}""");

    protected static void Refused(int errorId) => Purchase.OnPurchaseHandler("purchaseDidComplete",
        $$$"""{"state":"NOT_PURCHASED","product":{"key":"A","id":"com.x.y.pa"},"error":{"error_id":{{{errorId}}},"error_message":""}}""");

    /// <summary>The persistent container with the pack's handler whose goods fill the fish wallet, started.</summary>
    protected ConsumableInAppHandler Handlers(params ItemConsumableShop[] goods)
    {
        // Called without goods, the pack grants PackFish, 30 fish.
        if (goods.Length == 0) goods = [Goods("fishes", PackFish)];
        var root = new SceneObject("ContainerInAppHandlers");
        var container = root.AddComponent<ContainerInAppHandlers>();
        // Receiver and handler get the same goods, so what the handler's pack contains is also
        // known to the receiver.
        root.AddComponent<ShopGoodsReceiver>(r => r.goods.AddRange(goods));
        var handler = SceneObject.Create("Handler", root.Transform).AddComponent<ConsumableInAppHandler>(h =>
        {
            h.inAppData = Pack;
            h.consumableShopData.AddRange(goods);
        });
        container.handlers.Add(handler);
        Step();
        return handler;
    }

    protected static ItemConsumableShop Goods(string id, int amount) =>
        DataAsset.Create<ItemConsumableShop>(id + " " + amount, g =>
        {
            g.id = id;
            g.valueConsumable = amount;
        });

    /// <summary>
    /// Counts by the start of the log text, so rewording that message turns this count to zero.
    /// </summary>
    protected int GrantLines => LogSink.Messages.Count(m => m.StartsWith("In-app goods: order", StringComparison.Ordinal));
}
