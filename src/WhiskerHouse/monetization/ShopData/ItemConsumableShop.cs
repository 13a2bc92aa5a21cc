using Hearth;

namespace RoroZiz.ShopData;

/// <summary>
/// One grant of game goods bought with a consumable in-app item (30 fish, say): its id names the goods, its amount
/// how many. Whoever keeps the goods listens to <see cref="onPurchasedData"/>.
/// </summary>
public class ItemConsumableShop : DataAsset
{
    public string id = "";
    public int valueConsumable;

    /// <summary>Raised by <see cref="PurchaseItem"/>; listeners write the goods, the raiser saves them with its own record.</summary>
    public Action onPurchasedData = delegate { };

    public string Id => id;

    public int ValueConsumable => valueConsumable;

    public void PurchaseItem() => onPurchasedData();
}
