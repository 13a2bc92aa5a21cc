/*
 * Sells the catalogue through the purchase plugin, with Google Play or Amazon ids as isGooglePlay
 * says. Initialization sends the product request, and the plugin's answers arrive as JSON events
 * that the base class routes here. The product list has to come before a status list, because
 * UpdateStatusDidComplete matches each status against it. Buy sends the item's cached record, and
 * the outcome comes back later through PurchaseDidComplete, which finds the item, separates
 * cancels from failures and uses ReportedOrders to ignore repeated orders.
 */
using System.Collections;
using Hearth;
using RoroZiz.Notifications;
using TibPurchase;

namespace RoroZiz.Store;

/// <summary>
/// The back end of Google Play (and Amazon) over the purchase plugin: it sends the catalogue as a product
/// request, keeps the product list the plugin answers, applies status lists to the items (the first one
/// initialises the store) and maps purchase results to success, cancel or a failure reason.
/// </summary>
public class WrapperStore_Android : WrapperStore
{
    public const string SUBS = "subs";
    public const string INAPP = "inapp";
    public const float TimeOut = 3.0f;
    public const string HAS_CHACHED_PREFS_KEYS = "HAS_CHACHED_PREFS_KEYS";

    public bool isGooglePlay = true;
    public List<AvaliableProduct> avaliableProducts = new();
    public List<AvaliableProduct> cacheProducts = new();

    private bool productListReceived;

    public bool hasInternet => InternetChecker.IsInternetEnabled;

    public override void Initialization()
    {
        string request = isGooglePlay
            ? BuildRequest(item => new WrapperProduct { key = item.id, name = item.idGooglePlay, type = TypeOf(item) })
            : BuildRequest(item => new AmazonWrapperProduct
            {
                key = item.id,
                name = item.idAmazon,
                type = TypeOf(item),
                group = item is ItemSubscription s ? s.GroupId : "",
            });
        StoreLog.Log("[Initialization]: " + request);

        // Offline, the request still goes out at once if the stored flag is set; otherwise a
        // routine checks the connection every 3 seconds and sends it when there is one.
        if (hasInternet || PlayerPrefsHelper.GetBool(HAS_CHACHED_PREFS_KEYS))
        {
            Purchase.SetProductRequest(request, "");
            return;
        }
        if (StoreManager.Instance != null) StoreManager.Instance.StartRoutine(RequestWhenOnline(request));
        else StoreLog.LogError("[Initialization]: no store manager to wait for a connection on; the request is not sent");
    }

    private static string TypeOf(ItemBase item) => item is ItemSubscription ? SUBS : INAPP;

    private IEnumerator RequestWhenOnline(string request)
    {
        while (!hasInternet) yield return Wait.RealSeconds(TimeOut);
        Purchase.SetProductRequest(request, "");
        PlayerPrefsHelper.SetBool(HAS_CHACHED_PREFS_KEYS, true);
    }

    public override void UpdatePurchaseProduct(string json)
    {
        // Parsed twice so that the lists share no records: a status changes the state in
        // avaliableProducts, while cacheProducts keeps what the plugin sent for GetBuyJson. Both
        // parses finish before either field is assigned, so a malformed text leaves the old lists
        // in place.
        var products = StoreJsonRecord.ParseArray<AvaliableProduct>(json);
        var cache = StoreJsonRecord.ParseArray<AvaliableProduct>(json);
        avaliableProducts = products;
        cacheProducts = cache;
        productListReceived = true;
    }

    public override void UpdateStatusDidComplete(string json)
    {
        StoreLog.Log("[UpdateStatusDidComplete]: " + Purchase.Redacted(json));
        if (string.IsNullOrEmpty(json)) return;
        var statuses = StoreJsonRecord.ParseArray<WrapperPurchasesStatus>(json);
        // The early list is dropped, not stored, and inited is left alone, so the store opens only
        // on a status list that follows the products.
        if (!productListReceived)
        {
            StoreLog.LogWarning("[UpdateStatusDidComplete]: the status list came before any product list; it waits for the next one");
            return;
        }

        // One status the catalogue does not know is skipped; the others still apply.
        foreach (var status in statuses)
        {
            string productId = status.product.id;
            var item = FindItemByIdentifier(productId);
            var record = avaliableProducts.Find(p => p.id == productId);
            if (item == null || record == null)
            {
                StoreLog.LogWarning($"[UpdateStatusDidComplete]: status of '{productId}' skipped: " +
                    (item == null ? "no catalogue item" : "not in the product list"));
                continue;
            }
            record.state = status.state;
            item.UpdateInfo(WrapperProductFactory.CreateProduct(status));
            // Any state other than PURCHASED clears the mark, so a lapsed item stops counting as
            // bought.
            item.bought = status.state == PURCHASED;
        }

        // Later lists refresh the items but do not announce the store again. Reaching this point
        // is enough to open it, even if every status above was skipped.
        if (inited) return;
        inited = true;
        OnInit(true);
    }

    public override string GetBuyJson(ItemBase item)
    {
        // Matched on key, which Initialization filled with the catalogue id, not on the store's
        // product id.
        var record = cacheProducts.Find(p => p.key == item.id);
        if (record != null) return record.ToJson();
        StoreLog.LogError("Product " + item.id + " wasn't found in Products list");
        return "";
    }

    public override void Buy(ItemBase item, Action<ItemBase>? success, Action<ItemBase>? failure)
    {
        string json = GetBuyJson(item);
        // Asking the plugin for nothing gets no answer: the purchase fails at once instead.
        if (json.Length == 0)
        {
            OnItemPurchaseFail(item, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        try { Purchase.PurchaseCall(json, ""); }
        catch (Exception e) { StoreLog.LogException(e); }
        if (NativeBridge.LastCallFailed)
        {
            StoreLog.LogError("[Buy]: the purchase plugin could not be asked; no answer will come");
            OnItemPurchaseFail(item, PurchaseFailureReason.PurchasingUnavailable);
        }
    }

    public override void PurchaseDidComplete(string json)
    {
        StoreLog.Log("[PurchaseDidComplete]: " + Purchase.Redacted(json));
        var status = StoreJsonRecord.FromJson<WrapperPurchasesStatus>(json);
        var item = FindResultItem(status.product);

        // Errors are handled before the order is recorded, so a failed result does not use up its
        // order id and a later success can still be granted.
        if (status.error.IsError)
        {
            StoreLog.LogError(string.Format("Error message: {0}", status.error));
            if (item == null)
            {
                UnknownResult(status.product);
                return;
            }
            // ReasonOf adds 26 to ids 0 to 9, so id 3 becomes reason 29, while 12 or -1 gives
            // Unknown.
            var reason = ReasonOf(status.error);
            if (reason == PurchaseFailureReason.AndroidUserCancelled) OnItemPurchaseCancel(item);
            else OnItemPurchaseFail(item, reason);
            return;
        }

        if (item == null)
        {
            UnknownResult(status.product);
            return;
        }
        // Recorded only once the item is known, so an unmatched result leaves no mark. An empty
        // order id passes each time, as there is nothing to compare.
        if (!ReportedOrders.Add(status.order_id))
        {
            StoreLog.LogWarning($"[PurchaseDidComplete]: order {status.order_id} of {item.id} was already reported; the repeat is ignored");
            return;
        }
        item.UpdateInfo(WrapperProductFactory.CreateProduct(status));
        CompletePurchase(item, status.order_id);
    }

    public override void WillAddStorePaymentForProduct(string json) { }

    /// <summary>Android error ids 0 (with a message) to 9 map to their reasons; any other id is <see cref="PurchaseFailureReason.Unknown"/>.</summary>
    public static PurchaseFailureReason ReasonOf(AndroidError error) =>
        error.error_id is >= 0 and <= 9 ? (PurchaseFailureReason)(error.error_id + 26) : PurchaseFailureReason.Unknown;

    // The item of a result: by key, then by exact store id, then by the id's last part.
    private ItemBase? FindResultItem(WrapperProductFull product) =>
        FindItemByID(product.key) ?? FindItemByID(product.id) ?? FindItemByIdentifier(product.id);

    /// <summary>
    /// With no item there is nothing to pass to the fail or cancel handlers, so the loading
    /// notification is taken down here.
    /// </summary>
    private static void UnknownResult(WrapperProductFull product)
    {
        StoreLog.LogError($"[PurchaseDidComplete]: the result names no catalogue item (key '{product.key}', id '{product.id}')");
        Notification.HideNotification(NotificationType.Load);
    }

    public override ItemBase? FindItemByIdentifier(string id)
    {
        // For "com.game.fish_30" the tail is "fish_30", which matches a store id of "fish_30" or
        // ".fish_30"; the first item in catalogue order wins. An empty tail skips the search, or
        // it would match items that have no store id.
        string tail = WrapperProductFactory.AfterLastDot(id);
        if (tail.Length > 0)
        {
            foreach (var item in all)
            {
                if ((item.idGooglePlay ?? "").TrimStart('.') == tail) return item;
                if ((item.idAmazon ?? "").TrimStart('.') == tail) return item;
            }
        }
        StoreLog.LogError("Item with identifier (" + id + ") not found!");
        return null;
    }
}
