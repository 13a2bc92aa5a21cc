using System.Globalization;
using Hearth;
using Hearth.UI;
using RoroZiz.Store;
using VantorDev.Localizator;

namespace RoroZiz.BridgeStore;

/// <summary>
/// The discount of an offered item against its full-price twin ("-40 %"), shown once the store has prices; the
/// view hides itself when there is no discount to show.
/// </summary>
public class DiscountInAppView : Behaviour
{
    public const string SIZE_FORMAT = "<size={0}>{1}</size>";

    public ItemBase? inAppData;
    public ItemBase? offeredInAppData;
    /// <summary>A format with bracketed localization keys whose {0} takes the sized discount; "" shows the discount alone.</summary>
    public string textKey = "";
    public int discountSize = 30;
    public UiText? saleText;

    private bool listening;

    protected override void OnCreate()
    {
        if (StoreManager.Inited)
        {
            Init(true);
            return;
        }
        listening = true;
        StoreManager.onInit += Init;
    }

    protected override void OnDestroy()
    {
        if (listening) StoreManager.onInit -= Init;
        listening = false;
    }

    public void Init(bool value)
    {
        if (!value) return;
        if (inAppData == null || offeredInAppData == null)
        {
            Log.Error($"Discount view '{Name}' lacks an item; it shows no discount.");
            SceneObject.SetActive(false);
            return;
        }
        bool ok = SaleCalculator.TryGetSale(inAppData.priceValue, offeredInAppData.priceValue, out int discount, false);
        SceneObject.SetActive(ok);
        string sized = string.Format(CultureInfo.InvariantCulture, SIZE_FORMAT, discountSize, discount);
        if (saleText != null) saleText.Text = textKey.Length == 0 ? sized : Formatted(sized);
    }

    private string Formatted(string sized)
    {
        string format = Localizator.Localize(textKey);
        try { return string.Format(CultureInfo.CurrentCulture, format, sized); }
        catch (FormatException)
        {
            Log.Error($"Discount view '{Name}': the text '{format}' is no format with one argument; the discount shows alone.");
            return sized;
        }
    }
}
