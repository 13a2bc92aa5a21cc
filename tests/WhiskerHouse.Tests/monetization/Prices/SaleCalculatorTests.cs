/*
 * Checks the discount that SaleCalculator shows for a full and a sale price, with the coarse rule
 * off and on, and in tenths for Chinese. Each table row feeds five calls, so the universal method
 * is compared with the direct one for the same prices. In the table -1 marks a call that returned
 * false and is not a calculated number.
 */
using Hearth;
using RoroZiz.Store;

namespace WhiskerHouse.Tests.Monetization.Prices;

/// <summary>The discount percents shown on offers: steps of 5 with ties to even, the coarse rule above 50 % and the Chinese tenths.</summary>
public sealed class SaleCalculatorTests
{
    // full, sale, percent (custom off; -1 fails), percent (custom on), Chinese tenths (custom off)
    [Theory]
    [InlineData("4.99", "2.99", 40, 40, 6)]
    [InlineData("10.00", "4.20", 60, 55, 4)]
    [InlineData("10.00", "2.40", 75, 75, 3)]
    [InlineData("10.00", "9.70", 5, 5, 10)]
    [InlineData("10.00", "9.80", -1, -1, -1)]
    [InlineData("10.00", "9.90", -1, -1, -1)]
    [InlineData("10.00", "0.20", -1, 95, -1)]
    [InlineData("0", "1.00", -1, -1, -1)]
    [InlineData("8.00", "7.00", 10, 10, 9)]
    [InlineData("8.00", "6.60", 20, 20, 8)]
    [InlineData("4.99", "5.99", -1, -1, -1)]
    public void A_full_and_a_sale_price_give_the_shown_discount(string full, string sale, int percent, int custom, int tenths)
    {
        // From 10.00 to 4.20 is 58 % off: 60 in steps of 5, or 55 by the coarse rule. From 8.00 to
        // 7.00 is 12.5 %, a tie that goes down to 10, while 17.5 % goes up to 20. A discount of 2
        // % rounds to 0 and fails; 98 % rounds to 100 and fails too, but the coarse rule shows 95.
        decimal f = decimal.Parse(full, System.Globalization.CultureInfo.InvariantCulture);
        decimal s = decimal.Parse(sale, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(percent, SaleCalculator.TryGetSale(f, s, out int a, false) ? a : -1);
        Assert.Equal(custom, SaleCalculator.TryGetSale(f, s, out int b, true) ? b : -1);
        // Tenths state what is still paid: 40 % off gives 6, and 75 % off leaves 2.5, shown as 3.
        Assert.Equal(tenths, SaleCalculator.TryGetCnSale(f, s, out int c, false) ? c : -1);
        Assert.Equal(tenths, SaleCalculator.TryGetUniversalSale(f, s, out int d, SystemLanguage.ChineseTraditional, false) ? d : -1);
        Assert.Equal(percent, SaleCalculator.TryGetUniversalSale(f, s, out int e, SystemLanguage.Russian, false) ? e : -1);
    }

    /// <summary>
    /// 57 goes down to 55, not to the nearest step, and 4 likewise gives 0. 100 comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(57, 55)]
    [InlineData(50, 50)]
    [InlineData(4, 0)]
    [InlineData(100, 100)]
    public void The_coarse_rule_shows_the_step_at_or_below_and_leaves_what_no_step_holds(int sale, int shown)
    {
        Assert.Equal(shown, SaleCalculator.GetCustomSale(sale));
    }
}
