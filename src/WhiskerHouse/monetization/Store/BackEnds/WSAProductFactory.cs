using System.Globalization;

namespace RoroZiz.Store;

/// <summary>Products of the simple back end.</summary>
public static class WSAProductFactory
{
    /// <summary>A product with only a price text; its value is the text read as a plain number (0 when it is not one).</summary>
    public static StoreProduct CreateEditorProduct(string price)
    {
        decimal value = decimal.TryParse(price, NumberStyles.Number, CultureInfo.CurrentCulture, out decimal d) ? d : 0m;
        return new StoreProduct("", "", price, value, "", false, false);
    }
}
