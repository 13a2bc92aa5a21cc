namespace RoroZiz.Store;

/// <summary>The store manager's purchase events; the store raises them on the game loop once it is built.</summary>
public partial class StoreManager
{
    public static event Action<ItemBase> onStartPurchaseEvent = delegate { };
    public static event Action<ItemBase> onItemPurchaseSuccess = delegate { };
    public static event Action<ItemBase> onItemPurchaseCancel = delegate { };
    public static event Action<ItemBase, PurchaseFailureReason> onItemPurchaseAllFailed = delegate { };

    internal static void RaiseStartPurchase(ItemBase item) => onStartPurchaseEvent(item);
    internal static void RaisePurchaseSuccess(ItemBase item) => onItemPurchaseSuccess(item);
    internal static void RaisePurchaseCancel(ItemBase item) => onItemPurchaseCancel(item);
    internal static void RaisePurchaseAllFailed(ItemBase item, PurchaseFailureReason reason) => onItemPurchaseAllFailed(item, reason);

    /// <summary>Unbinds every listener (test fixtures).</summary>
    internal static void ResetEventsForTests()
    {
        onStartPurchaseEvent = delegate { };
        onItemPurchaseSuccess = delegate { };
        onItemPurchaseCancel = delegate { };
        onItemPurchaseAllFailed = delegate { };
    }
}
