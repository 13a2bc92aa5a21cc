using System.Text;
using System.Text.RegularExpressions;

namespace RoroZiz.Store;

/// <summary>Turns the purchase plugin's records into store products.</summary>
public static class WrapperProductFactory
{
    public const string PricePattern = "[0-9,\\.,\\,]";
    public const string SUBS = "subs";
    public const string RENEWABLE = "RENEWABLE";
    public const string PURCHASED = "PURCHASED";
    public const string DateForm = "yyyy/MM/dd HH:mm";

    private static readonly Regex Price = new(PricePattern, RegexOptions.CultureInvariant);

    /// <summary>The digits, commas and full stops of a price text, in order.</summary>
    public static string ParsePrice(string? price)
    {
        if (string.IsNullOrEmpty(price)) return "";
        var sb = new StringBuilder();
        foreach (Match m in Price.Matches(price)) sb.Append(m.Value);
        return sb.ToString();
    }

    /// <summary>An Android status's product; its introductory price only while the status is a trial.</summary>
    public static StoreProduct CreateProduct(WrapperPurchasesStatus status)
    {
        var p = status.product;
        return new StoreProduct(p.title, p.description, p.price, PriceReader.Read(p.price), status.is_trial ? p.discount : "", false, false);
    }

    public static StoreProduct CreateProduct(AvaliableProduct product) =>
        new(product.title, product.description, product.price, PriceReader.Read(product.price), product.discount, false, false);

    public static StoreProduct UpdateProduct(AvaliableProduct product, StatusApple status) =>
        new(product.title, product.description, product.price, PriceReader.Read(product.price),
            status.isTrialPeriod ? product.discount : product.price, false, false);

    /// <summary>A product's store id after its last full stop.</summary>
    public static string GetID(AvaliableProduct product) => AfterLastDot(product.id);

    public static string AfterLastDot(string? id)
    {
        if (string.IsNullOrEmpty(id)) return "";
        int dot = id.LastIndexOf('.');
        return dot < 0 ? id : id[(dot + 1)..];
    }
}
