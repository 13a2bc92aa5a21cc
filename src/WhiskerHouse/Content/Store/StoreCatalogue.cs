using Hearth;
using RoroZiz.Store;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The in-app catalogue: three fish packs and the large pack at its sale price, one non-consumable and the cat
/// club's subscriptions of 1, 6 and 12 months. Each item's key is its product name in every store; the placeholders show until the store reports it.
/// </summary>
internal static class StoreCatalogue
{
    public const string FishSmall = "fish_pack_small";
    public const string FishMedium = "fish_pack_medium";
    public const string FishLarge = "fish_pack_large";
    public const string FishSale = "fish_pack_sale";
    public const string NoAds = "no_ads";
    public const string Vip1 = "vip_1_month";
    public const string Vip6 = "vip_6_months";
    public const string Vip12 = "vip_12_months";
    public const string ClubGroup = "cat_club";

    public static ItemConsumable[] Consumables() =>
    [
        Item<ItemConsumable>(FishSmall, "store_fish_small", "0,99 €"),
        Item<ItemConsumable>(FishMedium, "store_fish_medium", "4,99 €"),
        Item<ItemConsumable>(FishLarge, "store_fish_large", "14,99 €"),
        Item<ItemConsumable>(FishSale, "store_fish_sale", "9,99 €"),
    ];

    /// <summary>The fish each pack puts in the wallet.</summary>
    public static int FishOf(string pack) => pack switch
    {
        FishSmall => 30,
        FishMedium => 200,
        FishLarge or FishSale => 500,
        _ => 0,
    };

    /// <summary>The months a subscription lasts; 0 for other items.</summary>
    public static int MonthsOf(string item) => item switch
    {
        Vip1 => 1,
        Vip6 => 6,
        Vip12 => 12,
        _ => 0,
    };

    /// <summary>The packs the shop lists (the sale pack is sold by offers).</summary>
    public static readonly string[] ShopPacks = [FishSmall, FishMedium, FishLarge];

    public static ItemNonconsumable[] Nonconsumables() => [Item<ItemNonconsumable>(NoAds, "store_no_ads", "3,99 €")];

    public static ItemSubscription[] Subscriptions() =>
    [
        Club(Vip1, "store_vip_1", "2,99 €", DurationType.Monthly, 0),
        Club(Vip6, "store_vip_6", "12,99 €", DurationType.CustomDays, 182),
        Club(Vip12, "store_vip_12", "19,99 €", DurationType.Yearly, 0),
    ];

    private static ItemSubscription Club(string name, string titleKey, string price, DurationType duration, int days)
    {
        var item = Item<ItemSubscription>(name, titleKey, price);
        item.groupId = ClubGroup;
        item.subscriptionDuration = new SubscriptionDuration { duration = duration, days = days };
        return item;
    }

    private static T Item<T>(string name, string titleKey, string price) where T : ItemBase, new() =>
        DataAsset.Create<T>(name, item =>
        {
            item._id = name;
            item._idGooglePlay = name;
            item._idAmazon = name;
            item._idIOS = name;
            item._idOSX = name;
            item._idTVOS = name;
            item._idWindowsStore = name;
            item._idAppGallery = name;
            item.temporaryTitle = Localizator.GetString(titleKey);
            item.temporaryDescription = "";
            item.temporaryPriceLabel = price;
        });
}
