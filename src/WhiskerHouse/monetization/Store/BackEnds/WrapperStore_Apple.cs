/*
 * Connects the catalogue to the purchase plugin through JSON in both directions. Initialization
 * sends the product request, and the first product list handled, cached or reported later, fills
 * wrapperPurcaseForApple, updates the items and raises the init event. Buy needs that list to turn
 * an item's key into the id it passes on. Results return through PurchaseDidComplete, which
 * updates the item before raising the success, cancel or fail event.
 */
using RoroZiz.Notifications;
using TibPurchase;

namespace RoroZiz.Store;

/// <summary>
/// The Apple stores' back end over the purchase plugin: the same records and flow as Android, keyed by the item's
/// key. An item is found from a store product id by the id's last part, matched against its Apple id or its key.
/// </summary>
public class WrapperStore_Apple : WrapperStore
{
    public const string RENEWABLE = "RENEWABLE";
    public const string NON_CONSUMABLE = "NON_CONSUMABLE";

    /// <summary>
    /// Set together with inited when the first product list is handled; either flag being true
    /// makes Initialization skip the cached list.
    /// </summary>
    public bool localInit;
    public WrapperPurchases wrapperPurcaseForApple = new();

    public string GetId(ItemBase item) => item.id;

    public override void Initialization()
    {
        string request = BuildRequest(item => new WrapperProduct
        {
            key = GetId(item),
            name = GetId(item),
            type = item is ItemSubscription ? RENEWABLE : NON_CONSUMABLE,
        });
        StoreLog.Log("[Store_OrvoApple] Initialization: " + request);
        Purchase.SetProductRequest(request, "");
        if (localInit || inited) return;
        // The cached start: products the plugin already has answer like a product list.
        string cached = Purchase.GetAvailableProducts();
        // With nothing cached, initialisation stays open until UpdatePurchaseProduct is called
        // with a list.
        if (string.IsNullOrWhiteSpace(cached)) return;
        UpdatePurchaseProduct(cached);
    }

    public override void UpdatePurchaseProduct(string json)
    {
        if (string.IsNullOrEmpty(json)) return;
        wrapperPurcaseForApple = StoreJsonRecord.FromJson<WrapperPurchases>(json);
        foreach (var product in wrapperPurcaseForApple.availableProducts)
        {
            var item = FindItemByIdentifier(product.id);
            if (item == null) continue;
            // The state comes from the item's own bought flag, so refreshing the list keeps a
            // purchased item purchased.
            var status = new StatusApple { id = product.id, state = item.bought ? PURCHASED : NOT_PURCHASED, expirationDate = 0 };
            product.state = status.state;
            item.UpdateInfo(WrapperProductFactory.UpdateProduct(product, status));
        }
        // Later lists still refresh the items above, but the init event is not raised again while
        // both flags stand.
        if (localInit && inited) return;
        localInit = true;
        inited = true;
        OnInit(true);
    }

    public override void UpdateStatusDidComplete(string json)
    {
        StoreLog.Log("[UpdateStatusDidComplete]: " + Purchase.Redacted(json));
        if (string.IsNullOrEmpty(json)) return;
        foreach (var status in StoreJsonRecord.FromJson<StatusesIOS>(json).statuses)
            if (FindItemByIdentifier(status.id) is { } item) item.bought = status.state == PURCHASED;
    }

    /// <summary>
    /// Matches by key and returns only the last part of the store id; an empty string means the
    /// current list lacks the product, which Buy reports as ProductUnavailable.
    /// </summary>
    public override string GetBuyJson(ItemBase item)
    {
        var product = wrapperPurcaseForApple.availableProducts.Find(p => p.key == item.id);
        return product == null ? "" : WrapperProductFactory.AfterLastDot(product.id);
    }

    public override void Buy(ItemBase item, Action<ItemBase>? success, Action<ItemBase>? failure)
    {
        string id = GetBuyJson(item);
        if (id.Length == 0)
        {
            StoreLog.LogError("Product " + item.id + " wasn't found in Products list");
            OnItemPurchaseFail(item, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        try { Purchase.PurchaseCallWithHolder(id, "", isEnableViewHandler); }
        catch (Exception e) { StoreLog.LogException(e); }
    }

    public override void PurchaseDidComplete(string json)
    {
        try
        {
            var result = StoreJsonRecord.FromJson<WrapperPurchaseDidComplete>(json);
            var item = FindItemByIdentifier(result.status.id);
            string message = result.error.message;
            // Success needs both a blank error message and a product id; a result with neither
            // goes down the error path.
            if (string.IsNullOrWhiteSpace(message) && !string.IsNullOrWhiteSpace(result.status.id))
            {
                var product = wrapperPurcaseForApple.availableProducts.Find(p => p.id == result.status.id);
                if (item == null || product == null)
                {
                    StoreLog.LogError($"[PurchaseDidComplete]: the result names no catalogue item or product ('{result.status.id}')");
                    return;
                }
                // The state is written first because the product built next takes its data from
                // this record. CompletePurchase comes last so its listeners see the updated item;
                // no order id is passed, so a consumable gets a local one.
                product.state = result.status.state;
                item.UpdateInfo(WrapperProductFactory.CreateProduct(product));
                CompletePurchase(item);
                return;
            }
            StoreLog.LogError("Error message: " + message);
            if (item == null) return;
            // Code 2 is a cancellation. Negative codes pass unchanged and the others move up by 7:
            // -1 stays -1, 0 becomes 7, 3 becomes 10.
            if (result.error.code == 2) OnItemPurchaseCancel(item);
            else OnItemPurchaseFail(item, (PurchaseFailureReason)(result.error.code < 0 ? result.error.code : result.error.code + 7));
        }
        finally
        {
            // Runs on the early returns and on exceptions too, so the loading overlay is hidden
            // however the result is handled.
            Notification.HideNotification(NotificationType.Load);
        }
    }

    public override void WillAddStorePaymentForProduct(string json)
    {
        var promo = StoreJsonRecord.FromJson<WrapperPurchasePromoProduct>(json);
        if (FindItemByID(promo.product.key) is { } item) item.OnPromoPurchaseHandler();
        else StoreLog.LogError("Item " + promo.product.key + " not found!");
    }

    public override ItemBase? FindItemByIdentifier(string id)
    {
        string tail = WrapperProductFactory.AfterLastDot(id);
        // An empty tail is refused because it would equal the empty Apple id of any item without
        // one. For "com.shop.fish" the tail "fish" matches an Apple id of "fish" or ".fish", or
        // the key "fish"; the first match in catalogue order wins.
        if (tail.Length > 0)
            foreach (var item in all)
                if ((item.idIOS ?? "").TrimStart('.') == tail || item.id == tail) return item;
        StoreLog.LogError("Item with identifier (" + id + ") not found!");
        return null;
    }
}
