using Hearth;

namespace RoroZiz.Store;

/// <summary>
/// A store back end: initialises with the catalogue, starts purchases and reports every result through its
/// events. The store manager listens to them and relays them to the game.
/// </summary>
public abstract class BaseStore : DataAsset
{
    private Action<ItemBase>? buyErrorHandlers;
    private Action<bool> onInitHandlers = delegate { };
    private Action<ItemBase> onSuccessHandlers = delegate { };
    private Action<ItemBase> onCancelHandlers = delegate { };
    private Action<ItemBase, PurchaseFailureReason> onFailHandlers = delegate { };
    private Action<InitializationFailureReason> onInitFailedHandlers = delegate { };

    /// <summary>Whether this back end has initialised.</summary>
    public bool inited { get; set; }

    public event Action<ItemBase>? BuyError { add => buyErrorHandlers += value; remove => buyErrorHandlers -= value; }
    public event Action<bool> onInit { add => onInitHandlers += value; remove => onInitHandlers = (onInitHandlers - value) ?? delegate { }; }
    public event Action<ItemBase> onItemPurchaseSuccess { add => onSuccessHandlers += value; remove => onSuccessHandlers = (onSuccessHandlers - value) ?? delegate { }; }
    public event Action<ItemBase> onItemPurchaseCancel { add => onCancelHandlers += value; remove => onCancelHandlers = (onCancelHandlers - value) ?? delegate { }; }
    public event Action<ItemBase, PurchaseFailureReason> onItemPurchaseFail { add => onFailHandlers += value; remove => onFailHandlers = (onFailHandlers - value) ?? delegate { }; }
    public event Action<InitializationFailureReason> onInitializationFailed { add => onInitFailedHandlers += value; remove => onInitFailedHandlers = (onInitFailedHandlers - value) ?? delegate { }; }

    public Action<ItemBase>? buyError => buyErrorHandlers;
    public Action<bool> OnInit => onInitHandlers;
    public Action<ItemBase> OnItemPurchaseSuccess => onSuccessHandlers;
    public Action<ItemBase> OnItemPurchaseCancel => onCancelHandlers;
    public Action<ItemBase, PurchaseFailureReason> OnItemPurchaseFail => onFailHandlers;
    public Action<InitializationFailureReason> OnInitializationFailed => onInitFailedHandlers;

    /// <summary>Starts the back end with the whole catalogue.</summary>
    public abstract void Init(ItemBase[] items);

    /// <summary>Starts a purchase; the result comes through the events (the callbacks are not called).</summary>
    public abstract void Buy(ItemBase item, Action<ItemBase>? success, Action<ItemBase>? failure);

    /// <summary>
    /// Reports a completed purchase: a consumable's order (or a local one when the store names none) waits for its
    /// goods in <see cref="PendingGrants"/>, saved with everything the back end wrote for it before the game hears of it.
    /// </summary>
    public void CompletePurchase(ItemBase item, string orderId = "")
    {
        if (item is ItemConsumable) PendingGrants.Add(orderId.Length > 0 ? orderId : PendingGrants.LocalOrderId(), item.id);
        Preferences.Save();
        onSuccessHandlers(item);
    }

    /// <summary>Number of handlers on the init event (the manager's relay counts once).</summary>
    internal int InitHandlerCount => onInitHandlers.GetInvocationList().Length;
}
