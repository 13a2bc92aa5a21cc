/*
 * Declares the static events through which game code hears of store results without holding a
 * manager. The relays and BuyItem in the other half of the class raise them directly, while the
 * internal Raise methods serve callers outside it, because C# lets only the declaring class invoke
 * an event.
 */
namespace RoroZiz.Store;

/// <summary>The store manager's static events, raised on the game loop; each starts with an empty handler.</summary>
public partial class StoreManager
{
    /// <summary>
    /// The empty handler keeps the delegate from being null, so the raising code needs no null
    /// check.
    /// </summary>
    public static event Action<bool> onInit = delegate { };
    public static event Action<ItemBase> onStartPurchaseEvent = delegate { };
    public static event Action<ItemBase> onItemPurchaseSuccess = delegate { };
    public static event Action<ItemBase> onItemPurchaseCancel = delegate { };
    public static event Action<ItemBase, PurchaseFailureReason> onItemPurchaseAllFailed = delegate { };
    public static event Action<ItemBase> onItemPurchaseFailed = delegate { };
    public static event Action<InitializationFailureReason> onInitializationFailed = delegate { };

    internal static void RaiseStartPurchase(ItemBase item) => onStartPurchaseEvent(item);
    internal static void RaisePurchaseSuccess(ItemBase item) => onItemPurchaseSuccess(item);
    internal static void RaisePurchaseCancel(ItemBase item) => onItemPurchaseCancel(item);
    internal static void RaisePurchaseAllFailed(ItemBase item, PurchaseFailureReason reason) => onItemPurchaseAllFailed(item, reason);

    /// <summary>Unbinds every listener (test fixtures).</summary>
    internal static void ResetEventsForTests()
    {
        // Assigning replaces the whole invocation list, and the new empty handler keeps later
        // raises valid.
        onInit = delegate { };
        onStartPurchaseEvent = delegate { };
        onItemPurchaseSuccess = delegate { };
        onItemPurchaseCancel = delegate { };
        onItemPurchaseAllFailed = delegate { };
        onItemPurchaseFailed = delegate { };
        onInitializationFailed = delegate { };
    }
}
