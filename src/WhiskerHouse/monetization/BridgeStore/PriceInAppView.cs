using RoroZiz.Extensions;
using RoroZiz.Store;

namespace RoroZiz.BridgeStore;

/// <summary>The store's price text of an item on its object's text, empty until the store is up.</summary>
public class PriceInAppView : AbstractTextView
{
    public ItemBase? inAppData;

    protected override void OnEnable()
    {
        StoreManager.onInit += ShowPrice;
        if (TextView != null) TextView.Text = StoreManager.Inited && inAppData != null ? inAppData.price : "";
    }

    protected override void OnDisable() => StoreManager.onInit -= ShowPrice;

    // Whatever the state reported, the text takes the item's price as it is now.
    private void ShowPrice(bool inited)
    {
        if (TextView != null && inAppData != null) TextView.Text = inAppData.price;
    }
}
