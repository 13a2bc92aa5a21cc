using System.Text.RegularExpressions;

namespace RoroZiz.Store;

/// <summary>
/// Splits a store's price text into its parts. The number is read as the store's price reader reads it: the last
/// "." or "," before one or two final digits is the decimal separator, and the whole part keeps every digit
/// group, so "1 234,56 ₽" is "1 234", ",", "56". Only ASCII digits count; blanks (space, no-break space, narrow
/// no-break space, thin space) group digits and are never a currency.
/// </summary>
public static class ParsePrice
{
    private const string Blanks = " \u00A0\u202F\u2009";

    public const string REGEX_PATTERN_SPLIT_SEPARATOR = "[,.]";
    public const string REGEX_PATTERN_FULL_SPLIT = @"([^\d]{1,5})";
    public const string REGEX_PATTERN_CURRENCY = @"[^\d\-+\,." + Blanks + "]";
    public const string REGEX_PATTERN_SEPARATOR = "[.,]";
    public const string REGEX_PATTERN_PRICE = "[0-9]";

    private static readonly Regex FullSplit = new(REGEX_PATTERN_FULL_SPLIT, RegexOptions.CultureInvariant);

    /// <summary>The parts of a price; a text without ASCII digits gives empty number parts. Always true.</summary>
    public static bool TryGetPriceInfo(string? price, bool includeCurrency, out PriceInfo priceInfo)
    {
        TryGetPrice(price, includeCurrency, out string main, out string fractional);
        priceInfo = new PriceInfo(main, fractional, GetSeparator(price), GetCurrency(price));
        return true;
    }

    /// <summary>
    /// The whole and fractional parts. With <paramref name="includeCurrency"/> the text around the number stays
    /// with them ("$4" and "99" of "$4.99"); without, they hold the number alone. Always true.
    /// </summary>
    public static bool TryGetPrice(string? price, bool includeCurrency, out string priceMain, out string priceFractional)
    {
        priceMain = "";
        priceFractional = "";
        if (!PriceReader.TryLocate(price, out int first, out int point, out int end)) return true;
        int wholeEnd = point >= 0 ? point : includeCurrency ? price!.Length : end + 1;
        priceMain = includeCurrency ? price![..wholeEnd] : price![first..wholeEnd];
        if (point >= 0) priceFractional = includeCurrency ? price[(point + 1)..] : price[(point + 1)..(end + 1)];
        return true;
    }

    /// <summary>The decimal separator of the price, or "" when it has none.</summary>
    public static string GetSeparator(string? price) =>
        PriceReader.TryLocate(price, out _, out int point, out _) && point >= 0 ? price![point].ToString() : "";

    /// <summary>The first run of non-digits that holds a currency character, blanks included; "" when none does.</summary>
    public static string GetCurrency(string? price) => ParseMatchingRegex(price, REGEX_PATTERN_CURRENCY);

    /// <summary>The first piece of the price (digit runs and the non-digit runs between them) that matches the pattern.</summary>
    public static string ParseMatchingRegex(string? price, string regex)
    {
        if (string.IsNullOrEmpty(price)) return "";
        foreach (string piece in FullSplit.Split(price))
            if (Regex.IsMatch(piece, regex, RegexOptions.CultureInvariant)) return piece;
        return "";
    }
}
