/*
 * Runs price strings through ParsePrice, PriceReader and ProfitCalculator and compares the parts,
 * the decimal value and the price for a shorter period. Prices pairs a table of strings with four
 * cultures, and CultureScope applies a culture for the length of one case. Club turns a string
 * into a subscription, because the calculator calls tested here take an item that carries both the
 * price text and its value.
 */
using System.Globalization;
using Hearth;
using RoroZiz.Store;

namespace WhiskerHouse.Tests.Monetization.Prices;

/// <summary>
/// Price texts as stores write them, read into their parts, their value and the price of 7 days of a 30-day
/// subscription, under the cultures players run: the reading never depends on the culture, only the per-period
/// number is written with the culture's decimal separator.
/// </summary>
public sealed class PriceTextTests : EngineTest
{
    /// <summary>
    /// Both no-break blanks are named because they look like an ordinary space inside a literal.
    /// </summary>
    private const string Nbsp = "\u00A0";
    private const string Narrow = "\u202F";

    public static TheoryData<string, string, string, string, string, string, string, string> Prices()
    {
        // For the last column, 4.99 * 7 / 30 = 1.164 gives 1.16, and 299 * 7 / 30 = 69.77 goes up
        // to 70. 1,299.00 also has a whole value, so 303.1 becomes 304, written 304.00. The
        // currency part keeps its blank, as in " €", but the price per period is written without
        // it.
        var rows = new TheoryData<string, string, string, string, string, string, string, string>();
        // culture, price text, whole, separator, fraction, currency, value, 7 of 30 days (written with "."; a whole
    // value rounds up, written with the decimals the store wrote)
        string[][] table =
        [
            ["$4.99", "4", ".", "99", "$", "4.99", "$1.16"],
            ["4,99 €", "4", ",", "99", " €", "4.99", "1.16€"],
            ["299 ₽", "299", "", "", " ₽", "299", "70₽"],
            ["99.99", "99", ".", "99", "", "99.99", "23.33"],
            ["5.5", "5", ".", "5", "", "5.5", "1.28"],
            ["1 234,56 ₽", "1 234", ",", "56", " ₽", "1234.56", "288.06₽"],
            ["1.234,56 €", "1.234", ",", "56", " €", "1234.56", "288.06€"],
            ["1,299.00", "1,299", ".", "00", "", "1299.00", "304.00"],
            ["1" + Narrow + "234,56" + Nbsp + "€", "1" + Narrow + "234", ",", "56", Nbsp + "€", "1234.56", "288.06€"],
            ["1" + Nbsp + "299,00" + Nbsp + "₽", "1" + Nbsp + "299", ",", "00", Nbsp + "₽", "1299.00", "304.00₽"],
            ["US$ 4.99", "4", ".", "99", "US$ ", "4.99", "US$1.16"],
        ];
        foreach (string culture in new[] { "en-US", "de-DE", "ru-RU", "fr-FR" })
            foreach (var r in table) rows.Add(culture, r[0], r[1], r[2], r[3], r[4], r[5], r[6]);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Prices))]
    public void A_price_text_gives_its_parts_its_value_and_its_price_per_period(
        string culture, string price, string whole, string separator, string fraction, string currency, string value, string perWeek)
    {
        // The scope ends with the method even when an assertion throws, so the culture does not
        // leak into a later test on the same thread.
        using var _ = new CultureScope(culture);
        ParsePrice.TryGetPriceInfo(price, false, out var info);
        Assert.Equal((whole, separator, fraction, currency), (info.PriceMain, info.Separator, info.PriceFractional, info.CurrencySign));
        // The expected value is parsed without the current culture, because under de-DE the dot in
        // 4.99 would be a group separator.
        Assert.Equal(decimal.Parse(value, CultureInfo.InvariantCulture), PriceReader.Read(price));

        Assert.True(ProfitCalculator.TryGetProfit(Club(price), 7, 30, out string result, "F2"));
        // The last column has no group separators, so its only dot is the decimal one and can be
        // swapped for the culture's own.
        Assert.Equal(perWeek.Replace(".", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator), result);
    }

    /// <summary>
    /// A sign in front stays with the whole part. A sign behind goes with the fraction, or with the
    /// whole part when there is no fraction, as in 299 ₽. The decimal separator is in neither part.
    /// </summary>
    [Theory]
    [InlineData("$4.99", "$4", "99")]
    [InlineData("4,99 €", "4", "99 €")]
    [InlineData("299 ₽", "299 ₽", "")]
    [InlineData("1 234,56 ₽", "1 234", "56 ₽")]
    public void With_the_currency_included_the_text_around_the_number_stays_with_its_parts(string price, string whole, string fraction)
    {
        ParsePrice.TryGetPrice(price, true, out string main, out string rest);
        Assert.Equal((whole, fraction), (main, rest));
    }

    /// <summary>
    /// The third text has digits, but Arabic-Indic ones, and the last has only separators; both are
    /// treated like a text with no number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("free")]
    [InlineData("٤٫٩٩ ج.م")]
    [InlineData(".,.")]
    public void A_price_without_ascii_digits_gives_empty_parts_and_no_price_per_period(string price)
    {
        // The result is true although no number was found, so a caller has to look at the parts.
        // The calculator does report failure, with an empty text or, for the split form, null.
        Assert.True(ParsePrice.TryGetPriceInfo(price, false, out var info));
        Assert.Equal(("", "", ""), (info.PriceMain, info.Separator, info.PriceFractional));
        Assert.False(ProfitCalculator.TryGetProfit(Club(price), 1, 30, out string result, "F2"));
        Assert.Equal("", result);
        Assert.Null(ProfitCalculator.GetSplitProfit(Club(price), 1, 30, true, "F2"));
    }

    /// <summary>
    /// The value is read from the same text that serves as the label, so the two agree.
    /// </summary>
    private static ItemSubscription Club(string price)
    {
        var item = DataAsset.Create<ItemSubscription>("club", i => i._id = "club");
        item.UpdateInfo(new StoreProduct("Club", "", price, PriceReader.Read(price), "", false, false));
        return item;
    }

    /// <summary>Runs the test's thread under a culture and gives the old one back.</summary>
    private sealed class CultureScope : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the culture from
        /// before the switch.
        /// </summary>
        private readonly CultureInfo old = CultureInfo.CurrentCulture;

        public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

        public void Dispose() => CultureInfo.CurrentCulture = old;
    }
}
