/*
 * Marks the item bought when a report carries purchase info; a report without it leaves the flag
 * as it was.
 */
namespace RoroZiz.Store;

/// <summary>A product bought once and kept.</summary>
public class ItemNonconsumable : ItemBase
{
    public override ProductTypes GetItemType() => ProductTypes.NonConsumable;

    public override void UpdateInfo(StoreProduct? product)
    {
        base.UpdateInfo(product);
        if (product is { IsPurchaseInfo: true }) bought = true;
    }
}
