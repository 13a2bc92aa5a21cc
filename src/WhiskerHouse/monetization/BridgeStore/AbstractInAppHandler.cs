using Hearth;
using RoroZiz.Store;

namespace RoroZiz.BridgeStore;

/// <summary>
/// Binds one in-app item to the game: told the store's state at its start and on every change, and asked to
/// check its item at each completed purchase of that item.
/// </summary>
public abstract class AbstractInAppHandler : Behaviour
{
    public ItemBase? inAppData;

    private bool bound;

    public ItemBase? InAppData => inAppData;

    public abstract void Initalize(bool inited);

    public abstract void CheckInAppData();

    protected override void OnStart()
    {
        if (inAppData == null)
        {
            Log.Error($"In-app handler '{Name}' has no item; it handles no purchase.");
            return;
        }
        bound = true;
        Initalize(StoreManager.Inited);
        StoreManager.onInit += Initalize;
        StoreManager.onItemPurchaseSuccess += OnPurchaseSuccess;
    }

    protected override void OnDestroy()
    {
        if (!bound) return;
        bound = false;
        StoreManager.onInit -= Initalize;
        StoreManager.onItemPurchaseSuccess -= OnPurchaseSuccess;
    }

    private void OnPurchaseSuccess(ItemBase item)
    {
        if (ReferenceEquals(item, inAppData)) CheckInAppData();
    }
}
