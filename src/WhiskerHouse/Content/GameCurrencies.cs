using Hearth;

namespace WhiskerHouse;

/// <summary>The game's currency assets, loaded once on first use and shared by every scene and window.</summary>
public static class GameCurrencies
{
    public const string CoinsId = "coins";

    private static CurrencyData? coins;

    /// <summary>Coins: mission rewards, the dog's penalty and the purchases of cats and clothes.</summary>
    public static CurrencyData Coins => coins ??= DataAsset.Create<CurrencyData>(CoinsId, c =>
    {
        c.id = CoinsId;
        c.defaultCurrency = 0;
    });

    internal static void ResetForTests() => coins = null;
}
