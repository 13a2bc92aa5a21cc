using CustomCode;
using Hearth;
using RoroZiz.InterstitialManager;
using RoroZiz.Store;

namespace VantorDev.AnalyticsBridge;

/// <summary>
/// Turns the store's purchase events into "IAP.*" events, each with the item's product id for the build's store
/// and the words of a key list, and keeps the id of the last offer window opened as the word "name".
/// </summary>
public class OfferAnalytics : Behaviour
{
    public const string IapBuyEvent = "IAP.buy";
    public const string IapBuySuccessEvent = "IAP.buy.success";
    public const string IapBuyCancelEvent = "IAP.buy.cancel";
    public const string IapBuyErrorEvent = "IAP.buy.error";
    public const string IdKey = "ID";
    public const string ReasonKey = "reason";
    public const string NameWord = "name";
    public const string GoogleMarker = "google";
    public const string AmazonMarker = "amazon";

    public bool isInited;
    public List<string> IapBuyKeys = new() { "source" };
    public List<string> IapBuySuccessKeys = new() { "source", "session.Number" };
    public List<string> IapBuyCancelKeys = new() { "source" };
    public List<string> IapBuyErrorKeys = new() { "source" };

    /// <summary>Puts the item's product id under "ID": the plain id until the plugin host is ready.</summary>
    public Action<OrderedDictionary<string, string>, ItemBase?> addIdAction = static (map, item) => map[IdKey] = item?.id ?? "";

    private bool subscribed;

    protected override void OnCreate()
    {
        if (isInited) return;
        isInited = true;
        SceneObject.KeepAcrossScenes();
        StoreManager.onItemPurchaseCancel += CancelBuy;
        StoreManager.onItemPurchaseSuccess += SuccessBuy;
        StoreManager.onItemPurchaseAllFailed += ErrorBuy;
        StoreManager.onStartPurchaseEvent += CallBuy;
        InterstitialEventManager.onActivateInterstitialWindow += OnActivateInterstitialWindow;
        subscribed = true;
        OrvoResourcesManager.isInitPlugin(OnInitSDK);
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        subscribed = false;
        StoreManager.onItemPurchaseCancel -= CancelBuy;
        StoreManager.onItemPurchaseSuccess -= SuccessBuy;
        StoreManager.onItemPurchaseAllFailed -= ErrorBuy;
        StoreManager.onStartPurchaseEvent -= CallBuy;
        InterstitialEventManager.onActivateInterstitialWindow -= OnActivateInterstitialWindow;
    }

    // The build's store is told by its inner id (case-sensitive): Google Play, else Amazon, else the plain id.
    private void OnInitSDK()
    {
        string inner = TibAppParamsInside.inner_id ?? "";
        if (inner.Contains(GoogleMarker, StringComparison.Ordinal)) addIdAction = static (map, item) => map[IdKey] = item?.idGooglePlay ?? "";
        else if (inner.Contains(AmazonMarker, StringComparison.Ordinal)) addIdAction = static (map, item) => map[IdKey] = item?.idAmazon ?? "";
        else addIdAction = static (map, item) => map[IdKey] = item?.id ?? "";
    }

    private void CallBuy(ItemBase item) => AnaliticsBridge.LogEventWithData(IapBuyEvent, CreateData(item).TryAddWords(IapBuyKeys));

    private void SuccessBuy(ItemBase item) => AnaliticsBridge.LogEventWithData(IapBuySuccessEvent, CreateData(item).TryAddWords(IapBuySuccessKeys));

    private void CancelBuy(ItemBase item) => AnaliticsBridge.LogEventWithData(IapBuyCancelEvent, CreateData(item).TryAddWords(IapBuyCancelKeys));

    /// <summary>A failure the player chose (UserCancelled) is not an error; any other reason is sent last, under "reason".</summary>
    private void ErrorBuy(ItemBase item, PurchaseFailureReason reason)
    {
        if (reason == PurchaseFailureReason.UserCancelled) return;
        var data = CreateData(item).TryAddWords(IapBuyErrorKeys);
        if (data.Remove(ReasonKey))
            Log.Warning($"Analytics: the word '{ReasonKey}' is left out of '{IapBuyErrorEvent}'; the failure's reason is sent.");
        data.Add(ReasonKey, reason.ToString());
        AnaliticsBridge.LogEventWithData(IapBuyErrorEvent, data);
    }

    private OrderedDictionary<string, string> CreateData(ItemBase? item)
    {
        var data = new OrderedDictionary<string, string>();
        addIdAction(data, item);
        return data;
    }

    private void OnActivateInterstitialWindow(InterstitialWindow window, bool status)
    {
        if (status) AnalyticsDictionaryExtensions.SetAnalyticsWord(NameWord, window?.id);
    }
}
