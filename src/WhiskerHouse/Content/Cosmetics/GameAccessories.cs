using Hearth;
using VantorDev.ConfigsAdapter;

namespace WhiskerHouse;

/// <summary>
/// The game's cats, hats and collars, made once on first use and shared by the cat-select screen, the dress room
/// and the levels. Index in each list = the index the screens store ("Selected", "CurrentHat", "CurrentCloak").
/// Priced items read their price and a give-away unlock from the configuration's balance group.
/// </summary>
public static class GameAccessories
{
    /// <summary>The cats in the order of the templates, then the "coming soon" placeholder.</summary>
    public static readonly (string Key, int Price)[] CatList =
        [("cat_ginger", 0), ("cat_smoky", 60), ("cat_patch", 120), ("cat_coal", 200), ("cat_soon", 0)];

    public static readonly (string Key, int Price)[] HatList = [("hat_bow", 0), ("hat_party", 40), ("hat_crown", 150)];

    public static readonly (string Key, int Price)[] CollarList = [("collar_blue", 0), ("collar_bell", 50), ("collar_gold_chain", 120)];

    public const int BlankCat = 4;

    private static Cat[]? cats;
    private static DressItem[]? hats;
    private static DressItem[]? collars;

    public static Cat[] Cats => cats ??= CatList.Select((c, i) => Item<Cat>(c.Key, c.Price, cat => cat.IsBlank = i == BlankCat)).ToArray();

    public static DressItem[] Hats => hats ??= HatList.Select(h => Item<DressItem>(h.Key, h.Price, null)).ToArray();

    public static DressItem[] Collars => collars ??= CollarList.Select(c => Item<DressItem>(c.Key, c.Price, null)).ToArray();

    /// <summary>Every item, for the listeners of purchases.</summary>
    public static IEnumerable<ItemAccessory> All => Cats.Cast<ItemAccessory>().Concat(Hats).Concat(Collars);

    // Names and descriptions are bracketed localization keys; the asset's own name is the key of the name alone.
    private static T Item<T>(string key, int price, Action<T>? configure) where T : ItemAccessory, new() =>
        DataAsset.Create<T>(key, item =>
        {
            item.ItemName = "[" + key + "]";
            item.desription = "[" + key + "_description]";
            item.itemAnalyticsKey = key;
            item.price = price;
            configure?.Invoke(item);
            bool isBlank = item is Cat { IsBlank: true };
            item.isBought = price == 0 && !isBlank;
            if (price == 0) return;
            item.catPrice = Resources.Load<AdapterConfigFloat>(ConfigContent.BalanceFolder + "/" + key + "_price");
            item.catUnlock = Resources.Load<AdapterConfigBool>(ConfigContent.BalanceFolder + "/" + key + "_unlock");
            item.isDataParceZorv = item.catPrice is not null;
        });

    internal static void ResetForTests()
    {
        cats = null;
        hats = null;
        collars = null;
    }
}
