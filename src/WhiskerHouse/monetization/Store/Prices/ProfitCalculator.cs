using System.Globalization;
using System.Text.RegularExpressions;
using VantorDev.CDebug;

namespace RoroZiz.Store;

/// <summary>
/// The price of a subscription per shorter period, written back into the store's own price text so the currency
/// stays where the store put it ("$4.99" a month is "$0.17" a day), and the saving between two prices.
/// </summary>
public static class ProfitCalculator
{
    public const string Tag = "ProfitCalculator";
    public const string WrongProfit = "Error! Профит расчитался не правильно!";
    public const string ProfitFailed = "Error! Во вермя подсчета профита произошла ошибка.";

    /// <summary>A run of the number in a price text, with the blanks beside it.</summary>
    public static readonly string REGEX_PATTERN_REPLACE = string.Format(CultureInfo.InvariantCulture, "[,. {0}\u202F\u2009 0-9]+", '\u00A0');

    private static readonly Regex Replace = new(REGEX_PATTERN_REPLACE, RegexOptions.CultureInvariant);

    /// <summary>
    /// The price of <paramref name="periodCalc"/> units of a subscription lasting <paramref name="periodSub"/>, as
    /// the store's price text; a price without decimals gives a whole number. "" and false when it cannot be had.
    /// </summary>
    public static bool TryGetProfit(ItemSubscription itemSubscription, int periodCalc, int periodSub, out string result, string outputFormat)
    {
        result = "";
        string price = itemSubscription.price ?? "";
        ParsePrice.TryGetPriceInfo(price, false, out var info);
        if (!TryReadNumber(info, out decimal value)) return false;
        if (!TryGetProfit(value, periodCalc, periodSub, out decimal profit)) return false;
        string format = info.PriceFractional.Length > 0 ? outputFormat : "F0";
        result = Replace.Replace(price, profit.ToString(format, CultureInfo.CurrentCulture));
        return true;
    }

    /// <summary>
    /// price × periodCalc / periodSub: to the cent (ties to even) for a price with a fraction, else up to the next
    /// whole number. Fails (with its error line) when the result is not above 0 and at most the price.
    /// </summary>
    public static bool TryGetProfit(decimal price, int periodCalc, int periodSub, out decimal profitResult)
    {
        profitResult = 0m;
        try
        {
            // Multiplying first keeps the whole period exact: 299 / 30 × 30 would come out a hair above 299.
            decimal p = price * periodCalc / periodSub;
            p = price - decimal.Truncate(price) > 0 ? Math.Round(p, 2, MidpointRounding.ToEven) : decimal.Ceiling(p);
            if (p <= 0 || p > price)
            {
                CDebug.LogError(Tag, WrongProfit);
                return false;
            }
            profitResult = p;
            return true;
        }
        catch (Exception e) when (e is DivideByZeroException or OverflowException)
        {
            CDebug.LogError(Tag, ProfitFailed);
            return false;
        }
    }

    /// <summary>The price per period in its parts; none (with an error line) when it cannot be had.</summary>
    public static PriceInfo? GetSplitProfit(ItemSubscription itemSubscription, int periodCalc, int periodSub, bool includeCurrency, string outputFormat)
    {
        if (TryGetProfit(itemSubscription, periodCalc, periodSub, out string result, outputFormat))
        {
            ParsePrice.TryGetPriceInfo(result, includeCurrency, out var info);
            return info;
        }
        CDebug.LogError(Tag, WrongProfit);
        return null;
    }

    /// <summary>How much the sale item saves against the full-price item, as the sale item's price text.</summary>
    public static bool TryGetProfit(ItemBase saleItem, ItemBase fullPriceItem, out string result)
    {
        result = "";
        try
        {
            decimal full = fullPriceItem.priceValue;
            decimal d = full - saleItem.priceValue;
            if (d <= 0 || d > full)
            {
                CDebug.LogError(Tag, WrongProfit);
                return false;
            }
            if (d - decimal.Truncate(d) > 0) d = Math.Round(d, 2, MidpointRounding.ToEven);
            result = Replace.Replace(saleItem.price ?? "", d.ToString(CultureInfo.CurrentCulture));
            return true;
        }
        catch (Exception e) when (e is OverflowException or ArgumentException)
        {
            CDebug.LogError(Tag, ProfitFailed);
            return false;
        }
    }

    // The whole part's digits (its groups dropped), ".", the fraction's digits, in the invariant culture.
    private static bool TryReadNumber(PriceInfo info, out decimal value)
    {
        value = 0m;
        string whole = Digits(info.PriceMain);
        if (whole.Length == 0) return false;
        string text = whole + "." + Digits(info.PriceFractional);
        return decimal.TryParse(text, NumberStyles.Number, CultureInfo.InvariantCulture, out value);
    }

    private static string Digits(string text) => new(text.Where(char.IsAsciiDigit).ToArray());
}
