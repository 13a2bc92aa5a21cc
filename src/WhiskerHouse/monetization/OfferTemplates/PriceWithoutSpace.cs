using RoroZiz.Extensions;
using RoroZiz.Store;

namespace RoroZiz.OfferTemplates;

/// <summary>An item's price with no blank in it ("99₽" rather than "99 ₽"), "" until the store is open.</summary>
public class PriceWithoutSpace : AbstractTextView
{
    public ItemBase? inAppData;

    private Action<bool>? initPrice;

    protected override void OnEnable()
    {
        StoreManager.onInit += initPrice ??= InitPrice;
        SetText(StoreManager.Inited);
    }

    protected override void OnDisable()
    {
        if (initPrice != null) StoreManager.onInit -= initPrice;
    }

    public void InitPrice(bool result) => SetText(StoreManager.Inited);

    // Both blank kinds are removed on both paths: no invisible character stays in the shown price.
    private void SetText(bool storeOpen)
    {
        if (TextView == null) return;
        TextView.Text = storeOpen ? (inAppData?.price ?? "").Replace(" ", "", StringComparison.Ordinal).Replace("\u00A0", "", StringComparison.Ordinal) : "";
    }
}
