using Hearth;

namespace WhiskerHouse;

/// <summary>The game's currency assets, loaded once on first use and shared by every scene and window.</summary>
public static class GameCurrencies
{
    public const string CoinsId = "coins";

    public const string FishesId = "fishes";

    private static CurrencyData? coins;
    private static CurrencyData? fishes;

    /// <summary>Coins: mission rewards and the purchases of cats and clothes.</summary>
    public static CurrencyData Coins => coins ??= DataAsset.Create<CurrencyData>(CoinsId, c =>
    {
        c.id = CoinsId;
        c.defaultCurrency = 0;
    });

    /// <summary>Fish: the missions' catch, and what the dog takes each time it catches the cat.</summary>
    public static CurrencyData Fishes => fishes ??= DataAsset.Create<CurrencyData>(FishesId, c =>
    {
        c.id = FishesId;
        c.defaultCurrency = 0;
    });

    internal static void ResetForTests()
    {
        coins = null;
        fishes = null;
    }
}
