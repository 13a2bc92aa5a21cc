using Hearth;
using RoroZiz.Notifications;
using RoroZiz.Store;
using TibPurchase;

namespace WhiskerHouse.Tests.Monetization.Store;

/// <summary>
/// Base of the store tests: an online device, a small catalogue, the store manager over a chosen back end, and a
/// journal of what the game sees (the manager's events and the overlay notifications, in order).
/// </summary>
public abstract class StoreTest : EngineTest
{
    protected readonly List<string> Seen = new();

    protected StoreTest()
    {
        Engine.Application.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        StoreManager.onInit += r => Seen.Add("init:" + r);
        StoreManager.onStartPurchaseEvent += i => Seen.Add("start:" + i.id);
        StoreManager.onItemPurchaseSuccess += i => Seen.Add("success:" + i.id);
        StoreManager.onItemPurchaseCancel += i => Seen.Add("cancel:" + i.id);
        StoreManager.onItemPurchaseAllFailed += (i, r) => Seen.Add("fail:" + i.id + ":" + r);
        Notification.ShowNotification += t => Seen.Add("show:" + t);
        Notification.HideNotification += t => Seen.Add("hide:" + t);
    }

    protected static ItemConsumable Consumable(string id, string googlePlay) =>
        DataAsset.Create<ItemConsumable>(id, i => { i._id = id; i._idGooglePlay = googlePlay; i._idAmazon = "amz." + id; i.temporaryTitle = "T " + id; i.temporaryPriceLabel = "?"; });

    protected static ItemNonconsumable Nonconsumable(string id, string googlePlay) =>
        DataAsset.Create<ItemNonconsumable>(id, i => { i._id = id; i._idGooglePlay = googlePlay; });

    protected static ItemSubscription Subscription(string id, string googlePlay, string group = "group1") =>
        DataAsset.Create<ItemSubscription>(id, i => { i._id = id; i._idGooglePlay = googlePlay; i.groupId = group; });

    /// <summary>A manager over the back end with no checks, so it initialises as it is created.</summary>
    protected StoreManager Manager(BaseStore store, params ItemBase[] items) =>
        new SceneObject("StoreManager").AddComponent<StoreManager>(m =>
        {
            m.store = store;
            m.consumables = items.OfType<ItemConsumable>().ToArray();
            m.nonconsumables = items.OfType<ItemNonconsumable>().ToArray();
            m.subscriptions = items.OfType<ItemSubscription>().ToArray();
        });

    /// <summary>Starts the purchase front over the given bridge (the default one when none).</summary>
    protected static void StartFront(INativeBridge? bridge = null)
    {
        if (bridge is not null) NativeBridge.nativeBridge = bridge;
        DataAsset.Create<Purchase>("Purchase").LoadPlugin();
    }

    protected string[] Errors => LogSink.Errors.Select(e => e.Message).ToArray();

    /// <summary>Records what the back end asks of the plugin; answers nothing.</summary>
    protected sealed class RecordingBridge : INativeBridge
    {
        public readonly List<string> Requests = new();
        public readonly List<string> Purchases = new();
        public bool DebugMode { get; set; }
        public void Activate(string objectName, string handlerMethodName) { }
        public void SetProductRequest(string request, string sharedKey) => Requests.Add(request);
        public string GetPurchaseProduct(string request) => "";
        public string GetAvailableProducts() => "";
        public void PurchaseCall(string purchaseProduct, string source) => Purchases.Add(purchaseProduct);
        public void PurchaseCallWithHolder(string purchaseProduct, string source, bool withHolder) => Purchases.Add(purchaseProduct);
    }
}
