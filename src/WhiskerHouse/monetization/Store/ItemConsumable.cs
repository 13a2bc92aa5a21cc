namespace RoroZiz.Store;

/// <summary>A product that is used up when bought (a pack of fish).</summary>
public class ItemConsumable : ItemBase
{
    public override ProductTypes GetItemType() => ProductTypes.Consumable;

    public override void UpdateInfo(StoreProduct? product)
    {
        base.UpdateInfo(product);
        if (product is { IsPurchaseInfo: true }) bought = true;
    }
}
