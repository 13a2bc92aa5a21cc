/*
 * Buys and unlocks items against the shared fish wallet and checks the balance, the owned flag and
 * the stored preferences together. Hat makes a test item with an authored price and, on request, a
 * configured price or unlock, which Filled marks as loaded so that no real configuration is
 * needed. A usable configured price replaces the authored one, and an item counts as owned through
 * either a purchase or the configured unlock.
 */
using Hearth;
using VantorDev.ConfigsAdapter;

namespace WhiskerHouse.Tests.Progression.Accessories;

/// <summary>Buying and owning accessories with the fish wallet: prices (authored and configured), the owned flag and the unlock event.</summary>
public sealed class ItemAccessoryTests : EngineTest
{
    private readonly CurrencyData fishes = GameCurrencies.Fishes;

    private static DressItem Hat(int price, float? configured = null, bool? configUnlock = null)
    {
        var hat = DataAsset.Create<DressItem>("hat_test", h =>
        {
            // The item name is also the preferences key of the owned flag, while the analytics key
            // is what the unlock event carries; they differ here so that a mix-up shows.
            h.ItemName = "[hat_test]";
            h.itemAnalyticsKey = "hat_test";
            h.price = price;
        });
        if (configured is { } value)
        {
            hat.isDataParceZorv = true;
            hat.catPrice = Filled(DataAsset.Create<AdapterConfigFloat>("hat_test_price", c => c.idConfig = "hat_test_price"), value);
        }
        if (configUnlock is { } unlock)
        {
            hat.isDataParceZorv = true;
            hat.catUnlock = Filled(DataAsset.Create<AdapterConfigBool>("hat_test_unlock", c => c.idConfig = "hat_test_unlock"), unlock);
        }
        return hat;
    }

    /// <summary>
    /// IsInited is what tells a loaded value from one still waiting, so the value is set together
    /// with it.
    /// </summary>
    private static T Filled<T, TValue>(T item, TValue value) where T : ConfigDataItem<TValue>
    {
        item.ValueConfig = value;
        item.IsInited = true;
        return item;
    }

    /// <summary>
    /// The configured 12.9 is cut to 12, so 20 fish leave 8. The values -5, NaN and 3e9 (above the
    /// int limit of 2147483647) fall back to the authored 30, so 100 fish leave 70.
    /// </summary>
    [Theory]
    [InlineData("the price equals the balance", 60, null, false, 60, 0, true, 1)]
    [InlineData("one fish short", 60, null, false, 59, 59, false, 0)]
    [InlineData("owned already: nothing is taken", 60, null, true, 100, 100, true, 0)]
    [InlineData("a configured 12.9 costs 12", 30, 12.9f, false, 20, 8, true, 1)]
    [InlineData("a configured -5 is no price: the authored one holds", 30, -5f, false, 100, 70, true, 1)]
    [InlineData("a configured NaN is no price either", 30, float.NaN, false, 100, 70, true, 1)]
    [InlineData("a configured price beyond int is no price either", 30, 3e9f, false, 100, 70, true, 1)]
    public void Buying_pays_from_the_fish_wallet_and_owns_the_item(string why, int price, float? configured, bool owned, int balance, int left, bool ownedAfter, int unlocks)
    {
        var hat = Hat(price, configured);
        // Unlocked before the handler is attached, so the count covers only what BuyItem raises.
        if (owned) hat.Unlock();
        fishes.Currency = balance;
        int raised = 0;
        hat.onUnlock += key => raised++;

        hat.BuyItem(fishes);

        Assert.True(left == fishes.Currency, why);
        Assert.Equal(ownedAfter, hat.IsBought);
        Assert.Equal(unlocks, raised);
        // The balance must be stored as well as held in memory; the default of -1 keeps a missing
        // key from passing as a balance of 0.
        Assert.Equal(left, PlayerPrefsHelper.GetInt(GameCurrencies.FishesId, -1));
        bool badConfig = configured is { } c && (float.IsNaN(c) || c < 0 || c > int.MaxValue);
        Assert.Equal(badConfig, LogSink.Entries.Any(e => e.Level == LogLevel.Error && e.Message.Contains("is not a price")));
    }

    [Fact]
    public void The_unlock_event_fires_once_with_the_analytics_key_and_a_second_unlock_is_silent()
    {
        var hat = Hat(10);
        fishes.Currency = 10;
        var keys = new List<string>();
        hat.onUnlock += keys.Add;

        hat.BuyItem(fishes);
        hat.Unlock();
        // Clearing the flag has no effect on a bought item: it still reads as owned and 1 stays
        // stored.
        hat.IsBought = false;

        Assert.Equal(["hat_test"], keys);
        Assert.True(hat.IsBought);
        Assert.Equal(1, PlayerPrefsHelper.GetInt("[hat_test]"));
    }

    [Fact]
    public void Before_the_configuration_has_filled_its_price_the_authored_price_holds()
    {
        var hat = Hat(40);
        hat.isDataParceZorv = true;
        // This price item never goes through Filled, so it counts as not loaded and the purchase
        // takes the authored 40 from 100.
        hat.catPrice = DataAsset.Create<AdapterConfigFloat>("unfilled", c => c.defautValue = 40f);
        fishes.Currency = 100;

        Assert.Equal(40, hat.Price);
        hat.BuyItem(fishes);
        Assert.Equal(60, fishes.Currency);
    }

    [Fact]
    public void A_configured_unlock_owns_the_item_only_while_the_configuration_gives_it_but_a_purchase_stays()
    {
        var hat = Hat(30, configUnlock: true);
        Assert.True(hat.IsBought);
        // A configured unlock is read live, so withdrawing it takes the item away while there is
        // no purchase behind it.
        hat.catUnlock!.ValueConfig = false;
        Assert.False(hat.IsBought);

        // With the unlock withdrawn the item costs its authored 30 again, which takes the whole
        // balance.
        fishes.Currency = 30;
        hat.BuyItem(fishes);
        hat.catUnlock.ValueConfig = false;
        Assert.True(hat.IsBought);
        Assert.Equal(0, fishes.Currency);
    }

    [Fact]
    public void The_price_list_gives_nothing_for_owned_items_indexes_off_the_list_and_leaves_the_placeholder_out()
    {
        fishes.Currency = 1000;
        var prices = new PriceController(GameAccessories.Collars, GameAccessories.Hats, GameAccessories.Cats);
        // The list of cats has five entries; the placeholder at index 4 is left out, so asking for
        // its price below gives 0.
        Assert.Equal(4, prices.catsList.Count);
        Assert.Equal([0, 60, 120, 200, 0], Enumerable.Range(0, 5).Select(prices.GetCatPrice));
        Assert.Equal([0, 40, 150, 0], new[] { 0, 1, 2, -1 }.Select(prices.GetHatPrice));
        Assert.Equal([0, 50, 120], Enumerable.Range(0, 3).Select(prices.GetCollarPrice));
        GameAccessories.Cats[1].BuyItem(fishes);
        // Zero means nothing to pay and covers several cases: a free item, an owned one, an index
        // off the list and null.
        Assert.Equal(0, prices.GetCat(GameAccessories.Cats[1]));
        Assert.Equal(200, prices.GetCat(GameAccessories.Cats[3]));
        Assert.Equal(0, prices.GetCat(null));
    }
}
