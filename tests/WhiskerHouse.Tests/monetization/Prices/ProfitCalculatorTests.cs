/*
 * Checks the arithmetic of ProfitCalculator on plain decimals and on subscriptions: the price of a
 * part of the duration, and the saving between a full and a sale price. Failures show as false or
 * null, and for bad periods also as an error line in LogSink. The constructor therefore opens the
 * leveled logger before each case. Club builds a subscription whose numeric value is read from its
 * price text.
 */
using Hearth;
using RoroZiz.Store;
using VantorDev.CDebug;

namespace WhiskerHouse.Tests.Monetization.Prices;

/// <summary>The price per period and the saving: rounding, the bounds that fail with their error line, and the split parts.</summary>
public sealed class ProfitCalculatorTests : EngineTest
{
    public ProfitCalculatorTests()
    {
        // Every level of the leveled logger, so the calculator's error lines are seen.
        CDebug.loadConfig = true;
        CDebug.logLevelCached = CDebug.LogLevel.All;
    }

    /// <summary>
    /// 12.99 / 6 = 2.165 and 0.05 / 2 = 0.025 are ties and go to the even cent, 2.16 and 0.02. 299
    /// * 7 / 30 = 69.77 goes up to 70 because the price is whole. A period equal to the duration
    /// gives the price back unchanged.
    /// </summary>
    [Theory]
    [InlineData("4.99", 1, 30, "0.17")]
    [InlineData("4.99", 7, 30, "1.16")]
    [InlineData("299", 7, 30, "70")]
    [InlineData("4.99", 30, 30, "4.99")]
    [InlineData("299", 30, 30, "299")]
    [InlineData("12.99", 1, 6, "2.16")]
    [InlineData("0.05", 1, 2, "0.02")]
    public void The_price_per_period_rounds_to_the_cent_ties_to_even_or_up_to_a_whole_number(string price, int period, int duration, string expected)
    {
        Assert.True(ProfitCalculator.TryGetProfit(decimal.Parse(price, System.Globalization.CultureInfo.InvariantCulture), period, duration, out decimal profit));
        Assert.Equal(decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), profit);
        Assert.Empty(LogSink.Errors);
    }

    /// <summary>
    /// A period of 0 or one longer than the duration is refused as wrong. A duration of 0 has its
    /// own error line, even though the period of 1 is longer than it.
    /// </summary>
    [Theory]
    [InlineData(60, 30, ProfitCalculator.WrongProfit)]
    [InlineData(0, 30, ProfitCalculator.WrongProfit)]
    [InlineData(1, 0, ProfitCalculator.ProfitFailed)]
    public void A_period_beyond_the_price_or_a_subscription_of_no_length_fails_with_its_error_line(int period, int duration, string line)
    {
        Assert.False(ProfitCalculator.TryGetProfit(4.99m, period, duration, out decimal profit));
        // The out value is 0 on failure, so a caller must go by the returned flag.
        Assert.Equal(0m, profit);
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("[ProfitCalculator]") && e.Message.Contains(line));
    }

    [Fact]
    public void The_split_price_per_period_keeps_the_currency_in_its_parts_or_apart()
    {
        var club = Club("$4.99");
        // 4.99 / 30 = 0.166 rounds to 0.17. With true the sign is joined to the whole part, giving
        // $0; with false the parts are bare digits and the sign comes separately.
        var inside = ProfitCalculator.GetSplitProfit(club, 1, 30, true, "F2")!;
        Assert.Equal(("$0", ".", "17"), (inside.PriceMain, inside.Separator, inside.PriceFractional));
        var apart = ProfitCalculator.GetSplitProfit(club, 1, 30, false, "F2")!;
        Assert.Equal(("0", "17", "$"), (apart.PriceMain, apart.PriceFractional, apart.CurrencySign));

        Assert.Null(ProfitCalculator.GetSplitProfit(club, 60, 30, false, "F2"));
        // Two lines carry this text by now, although only one of the three calls returned null.
        Assert.Equal(2, LogSink.Errors.Count(e => e.Message.Contains(ProfitCalculator.WrongProfit)));
    }

    /// <summary>
    /// The saving, 4.99 - 2.99 = 2.00, takes its currency sign and form from the sale price. An
    /// equal or dearer sale price saves nothing, so the call fails with an empty text.
    /// </summary>
    [Theory]
    [InlineData("$4.99", "$2.99", true, "$2.00")]
    [InlineData("$4.99", "$4.49", true, "$0.50")]
    [InlineData("$4.99", "$4.99", false, "")]
    [InlineData("$4.99", "$5.99", false, "")]
    public void The_saving_is_written_into_the_sale_price_text(string full, string sale, bool ok, string expected)
    {
        // The sale item comes first and the full price second; swapped, a real saving would turn
        // negative and fail.
        Assert.Equal(ok, ProfitCalculator.TryGetProfit(Club(sale), Club(full), out string result));
        Assert.Equal(expected.Replace(".", System.Globalization.CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator), result);
    }

    private static ItemSubscription Club(string price)
    {
        // The asset name includes the price so that the two items of a comparison can be told
        // apart, while both keep the id "club".
        var item = DataAsset.Create<ItemSubscription>("club " + price, i => i._id = "club");
        item.UpdateInfo(new StoreProduct("Club", "", price, PriceReader.Read(price), "", false, false));
        return item;
    }
}
