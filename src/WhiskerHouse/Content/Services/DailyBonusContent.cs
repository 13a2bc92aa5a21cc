using Hearth;
using RoroZiz.ShopData;
using RoroZiz.Store;
using VantorDev.DailyBonusManager;

namespace WhiskerHouse;

/// <summary>The game's daily bonus: 50 fish once a day, made once on first use and shared by every scene.</summary>
public static class DailyBonusContent
{
    public const int BonusFish = 50;

    private static ConsumableBonusItem? item;

    public static ConsumableBonusItem Item => item ??= DataAsset.Create<ConsumableBonusItem>("DailyFishBonus", b =>
    {
        b.bonusDuration = new BonusDuration { periodType = TimePeriod.Days, period = 1 };
        b.ShopData = DataAsset.Create<ItemConsumableShop>("Daily fish", g =>
        {
            g.id = GameCurrencies.FishesId;
            g.valueConsumable = BonusFish;
        });
    });

    internal static void ResetForTests() => item = null;
}
