using TibPurchase;

namespace RoroZiz.Store;

/// <summary>
/// A back end that sells through the purchase plugin: it attaches to the plugin's text events once and hands
/// each message to its own operation. A message that is not the expected JSON is logged with its name and
/// changes nothing.
/// </summary>
public abstract class PurchaseStore : BaseStore
{
    public const string PURCHASED = "PURCHASED";
    public const string NOT_PURCHASED = "NOT_PURCHASED";

    public bool isEnableViewHandler;
    public string buildType = "";
    public string deviceInfo = "";
    public List<ItemBase> all = new();

    private bool subscribed;

    public virtual void Subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        Purchase.PurchaseDidComplete += OnPurchaseDidComplete;
        Purchase.UpdateStatusesDidComplete += OnUpdateStatusesDidComplete;
        Purchase.UpdatePurchaseProducts += OnUpdatePurchaseProducts;
        Purchase.StorePaymentDidComplete += OnStorePaymentDidComplete;
        Purchase.WillAddStorePaymentForProduct += OnWillAddStorePaymentForProduct;
    }

    public virtual void Unsubscribe()
    {
        if (!subscribed) return;
        subscribed = false;
        Purchase.PurchaseDidComplete -= OnPurchaseDidComplete;
        Purchase.UpdateStatusesDidComplete -= OnUpdateStatusesDidComplete;
        Purchase.UpdatePurchaseProducts -= OnUpdatePurchaseProducts;
        Purchase.StorePaymentDidComplete -= OnStorePaymentDidComplete;
        Purchase.WillAddStorePaymentForProduct -= OnWillAddStorePaymentForProduct;
    }

    protected override void OnDestroy() => Unsubscribe();

    public abstract void Initialization();
    public abstract void PurchaseDidComplete(string json);
    public abstract void UpdateStatusDidComplete(string json);
    public abstract void UpdatePurchaseProduct(string json);
    public abstract void WillAddStorePaymentForProduct(string json);
    public virtual void StorePaymentDidComplete(string json) => PurchaseDidComplete(json);
    public abstract ItemBase? FindItemByIdentifier(string id);

    /// <summary>The first catalogue item whose key, Amazon id or Google Play id is the text; none otherwise.</summary>
    public ItemBase? FindItemByID(string? id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        foreach (var item in all)
            if (item.id == id || item.idAmazon == id || item.idGooglePlay == id) return item;
        return null;
    }

    private void OnPurchaseDidComplete(string json) => Guarded("purchaseDidComplete", json, PurchaseDidComplete);
    private void OnUpdateStatusesDidComplete(string json) => Guarded("updateStatusesDidComplete", json, UpdateStatusDidComplete);
    private void OnUpdatePurchaseProducts(string json) => Guarded("updatePurchaseProducts", json, UpdatePurchaseProduct);
    private void OnStorePaymentDidComplete(string json) => Guarded("storePaymentDidComplete", json, StorePaymentDidComplete);
    private void OnWillAddStorePaymentForProduct(string json) => Guarded("willAddStorePaymentForProduct", json, WillAddStorePaymentForProduct);

    // Plugin text is outside input: a text that is not the record is logged with its message and nothing changes.
    private static void Guarded(string message, string json, Action<string> handle)
    {
        try { handle(json); }
        catch (FormatException e) { StoreLog.LogError($"[{message}]: the plugin's text is not the expected record ({e.Message}); nothing changes: {Purchase.Redacted(json)}"); }
    }
}
