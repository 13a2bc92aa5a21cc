/*
 * Checks the store items on their own, without a back end: what they show before and after product
 * data arrives, when the bought event fires, and how their ids, prices and durations are
 * converted. Product data comes in through UpdateInfo, which can also change the bought flag, and
 * passing null takes the item back to its placeholders.
 */
using Hearth;
using RoroZiz.Store;

namespace WhiskerHouse.Tests.Monetization.Store;

public sealed class StoreItemTests : EngineTest
{
    [Fact]
    public void Without_a_product_the_readers_fall_back_to_the_placeholders()
    {
        var sub = DataAsset.Create<ItemSubscription>("s", i => { i.temporaryTitle = ""; i.temporaryPriceLabel = "1 €"; });
        Assert.Equal("", sub.Title);
        // The placeholder label is text only: "1 €" is shown as the price, but the numeric value
        // stays 0 until a product arrives.
        Assert.Equal(0m, sub.priceValue);
        Assert.Equal("1 €", sub.IntroductoryPrice);

        sub.UpdateInfo(new StoreProduct("Club", "d", "2,99 €", 2.99m, "", false, false));
        Assert.Equal(("Club", "2,99 €", 2.99m), (sub.Title, sub.price, sub.priceValue));
        // Null drops the stored product, so the price returns to the placeholder and does not keep
        // the last known "2,99 €".
        sub.UpdateInfo(null);
        Assert.Equal("1 €", sub.price);
    }

    [Fact]
    public void The_purchase_status_event_fires_only_on_a_real_change()
    {
        var item = DataAsset.Create<ItemConsumable>("c");
        int raised = 0;
        item.onChangeBoughtStatusEvent += () => raised++;
        item.bought = true;
        // Setting the value it already has must stay silent, so the count is still 1.
        item.bought = true;
        Assert.Equal(1, raised);
        item.bought = false;
        Assert.Equal(2, raised);
        // The flag is false at this point, so product data that reports a purchase is a real
        // change and raises the event a third time.
        item.UpdateInfo(new StoreProduct("", "", "", 0m, "", IsPurchaseInfo: true, IsPromoBuy: false));
        Assert.Equal((3, true), (raised, item.bought));
    }

    [Fact]
    public void Validation_trims_blanks_and_no_break_spaces_from_store_ids_but_not_from_the_key()
    {
        // The key keeps its blanks because it is compared as it stands, as the first expected
        // value shows; only the two store ids are trimmed.
        var item = DataAsset.Create<ItemConsumable>("c", i => { i._id = " key\u00A0"; i._idGooglePlay = " gp\u00A0"; i._idAmazon = "\u00A0amz "; });
        item.OnValidate();
        Assert.Equal((" key\u00A0", "gp", "amz"), (item._id, item._idGooglePlay, item._idAmazon));
    }

    /// <summary>
    /// This filters characters and does not parse a number: grouping marks stay in, as in
    /// "1,234.56", while spaces and currency signs go. A text without digits gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("US$ 1,234.56", "1,234.56")]
    [InlineData("1 299,00 ₽", "1299,00")]
    [InlineData("free", "")]
    [InlineData("", "")]
    public void ParsePrice_keeps_the_digits_commas_and_full_stops(string text, string expected) =>
        Assert.Equal(expected, DataAsset.Create<ItemConsumable>("c").ParsePrice(text));

    /// <summary>
    /// The full stop itself is kept, so "a.b.c" gives ".c". An id without one gets it added in
    /// front, and null passes through.
    /// </summary>
    [Theory]
    [InlineData("a.b.c", ".c")]
    [InlineData("abc", ".abc")]
    [InlineData(null, null)]
    public void SlpitID_keeps_the_part_after_the_last_full_stop(string? id, string? expected) =>
        Assert.Equal(expected, ItemSubscription.SlpitID(id));

    /// <summary>
    /// The value 9 is not a named unit and is counted in days, so one period gives 86400 seconds.
    /// </summary>
    [Theory]
    [InlineData(TimePeriod.Seconds, 30, 30)]
    [InlineData(TimePeriod.Minutes, 2, 120)]
    [InlineData(TimePeriod.Days, 1, 86400)]
    [InlineData((TimePeriod)9, 1, 86400)]
    public void A_bonus_duration_counts_in_its_unit(TimePeriod unit, int period, double seconds) =>
        Assert.Equal(seconds, new BonusDuration { periodType = unit, period = period }.DurationAsTimeSpan.TotalSeconds);

    [Fact]
    public void Buying_without_a_store_manager_logs_and_does_nothing()
    {
        // No manager exists in this test, so Buy has to report the problem in the log and return
        // without throwing.
        DataAsset.Create<ItemConsumable>("c").Buy();
        Assert.Contains(LogSink.Errors, e => e.Message == "Не найден StoreManager на сцене.");
    }
}
