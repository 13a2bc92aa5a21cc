/*
 * Checks how store price texts become decimals when the currency sign, the grouping and the
 * decimal mark all vary. The reader is tested directly and then through a subscription's
 * introductory price, which must give the same result under a culture that reads commas
 * differently.
 */
using RoroZiz.Store;

namespace WhiskerHouse.Tests.Monetization.Store;

public sealed class PriceReaderTests : EngineTest
{
    /// <summary>
    /// The digits after the last separator decide. In "1.234 ₫" three follow, so the full stop
    /// groups thousands and the result is 1234; in "1 299,5" one follows, so the comma is the
    /// decimal mark; in "CHF 12.-" none follow, so the result is 12. Plain, no-break and narrow
    /// no-break spaces are skipped.
    /// </summary>
    [Theory]
    [InlineData("4,99 €", "4.99")]
    [InlineData("4,99\u00A0€", "4.99")]
    [InlineData("US$ 4.99", "4.99")]
    [InlineData("US$ 1,234.56", "1234.56")]
    [InlineData("1.234,56 €", "1234.56")]
    [InlineData("1 299,00 ₽", "1299.00")]
    [InlineData("1\u00A0299,00\u00A0₽", "1299.00")]
    [InlineData("1\u202F299,5 ₽", "1299.5")]
    [InlineData("¥1,234", "1234")]
    [InlineData("1.234 ₫", "1234")]
    [InlineData("CHF 12.-", "12")]
    [InlineData("0,99 €", "0.99")]
    public void The_decimal_point_is_the_last_separator_before_one_or_two_final_digits(string text, string expected) =>
        Assert.Equal(decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), PriceReader.Read(text));

    /// <summary>
    /// Unreadable input, null included, must give 0 and a warning and must not throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("free")]
    [InlineData("€")]
    public void A_text_without_a_number_reads_as_0_with_a_warning(string? text)
    {
        Assert.Equal(0m, PriceReader.Read(text));
        Assert.Contains(LogSink.Entries, e => e.Level == Hearth.LogLevel.Warning && e.Message.Contains("holds no number"));
    }

    [Fact]
    public void A_subscriptions_introductory_price_uses_the_same_reader_whatever_the_machines_culture()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // In en-US the comma groups thousands, so parsing "0,99" by the machine's culture
            // would give 99 and not 0.99.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("en-US");
            var sub = Hearth.DataAsset.Create<ItemSubscription>("s");
            sub.UpdateInfo(new StoreProduct("t", "d", "2,99 €", 2.99m, "0,99 €", false, false));
            Assert.Equal(0.99m, sub.IntroductoryPriceValue);
            Assert.Equal("0,99 €", sub.IntroductoryPrice);
            // An empty introductory price falls back to the ordinary price, in both text and
            // value.
            sub.UpdateInfo(new StoreProduct("t", "d", "2,99 €", 2.99m, "", false, false));
            Assert.Equal("2,99 €", sub.IntroductoryPrice);
            Assert.Equal(2.99m, sub.IntroductoryPriceValue);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }
    }
}
