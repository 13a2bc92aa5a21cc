using Hearth;
using RoroZiz.ShopData;
using RoroZiz.Store;

namespace RoroZiz.BridgeStore;

/// <summary>
/// Grants the goods of a consumable item (a fish pack) once per completed order: every order the store reported
/// and no one has granted yet, at each purchase of the item and at the start (an order whose run stopped before
/// its grant). The goods and the order's granted mark go into one preference save.
/// </summary>
public class ConsumableInAppHandler : AbstractInAppHandler
{
    public const string NotConsumable = "В данный Handler можно назначать только Consumable тип InApp'a.";

    public List<ItemConsumableShop?> consumableShopData = new();

    public event Action onInitEvent = delegate { };

    public override void Initalize(bool inited) => onInitEvent();

    protected override void OnStart()
    {
        if (inAppData != null && inAppData is not ItemConsumable)
        {
            Log.Error(NotConsumable);
            inAppData = null;
        }
        base.OnStart();
        if (inAppData != null) CheckInAppData();
    }

    /// <summary>Grants every waiting order of the item: each entry in list order, then one save.</summary>
    public override void CheckInAppData()
    {
        if (inAppData == null) return;
        var orders = PendingGrants.OrdersOf(inAppData.id);
        if (orders.Count == 0) return;
        foreach (string order in orders)
        {
            foreach (var entry in consumableShopData)
                if (entry != null) entry.PurchaseItem();
            PendingGrants.Remove(order);
            Log.Info($"In-app goods: order {order} of {inAppData.id} granted ({GoodsText()})");
        }
        Preferences.Save();
    }

    private string GoodsText()
    {
        var parts = new List<string>();
        foreach (var entry in consumableShopData)
            if (entry != null) parts.Add(entry.ValueConsumable + " " + entry.Id);
        return string.Join(", ", parts);
    }
}
