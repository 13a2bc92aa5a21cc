namespace RoroZiz.Store;

/// <summary>A price text in its parts: the whole part, the decimal separator, the fraction and the currency sign.</summary>
public sealed record PriceInfo
{
    public PriceInfo(string priceMain, string priceFractional, string separator, string currencySign)
    {
        PriceMain = priceMain;
        PriceFractional = priceFractional;
        Separator = separator;
        CurrencySign = currencySign;
    }

    public string PriceMain { get; }
    public string Separator { get; }
    public string PriceFractional { get; }
    public string CurrencySign { get; }
}
