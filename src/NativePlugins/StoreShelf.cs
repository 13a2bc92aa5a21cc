using System.Text.Json.Nodes;

namespace NativePlugins;

/// <summary>
/// What the test store sells, as a store console would list it: each product name with its kind, texts, euro
/// and rouble prices and, for subscriptions, its period and trial.
/// </summary>
public static class StoreShelf
{
    public const string IdPrefix = "com.whiskerhouse.";

    public sealed record Listing(string Name, bool Subscription, bool Consumable, string Title, string Description,
        string PriceEur, string PriceRub, string Period = "", string Trial = "", string TrialPriceEur = "", string TrialPriceRub = "");

    private const char Nbsp = '\u00A0';

    public static readonly IReadOnlyList<Listing> Listings =
    [
        new("fish_pack_small", false, true, "Handful of fish", "30 fish for your wallet", $"0,99{Nbsp}€", $"79,00{Nbsp}₽"),
        new("fish_pack_medium", false, true, "Bucket of fish", "200 fish for your wallet", $"4,99{Nbsp}€", $"399,00{Nbsp}₽"),
        new("fish_pack_large", false, true, "Crate of fish", "500 fish for your wallet", $"14,99{Nbsp}€", $"1{Nbsp}299,00{Nbsp}₽"),
        new("fish_pack_sale", false, true, "Crate of fish, on sale", "500 fish for your wallet", $"9,99{Nbsp}€", $"799,00{Nbsp}₽"),
        new("no_ads", false, false, "No ads", "Play without ads, for good", $"3,99{Nbsp}€", $"329,00{Nbsp}₽"),
        new("vip_1_month", true, false, "Cat club, 1 month", "Double fish from missions", $"2,99{Nbsp}€", $"249,00{Nbsp}₽", "P1M", "P1W", $"0,99{Nbsp}€", $"79,00{Nbsp}₽"),
        new("vip_6_months", true, false, "Cat club, 6 months", "Double fish from missions", $"12,99{Nbsp}€", $"1{Nbsp}090,00{Nbsp}₽", "P6M"),
        new("vip_12_months", true, false, "Cat club, 12 months", "Double fish from missions", $"19,99{Nbsp}€", $"1{Nbsp}690,00{Nbsp}₽", "P1Y"),
    ];

    public static Listing? Find(string? name) => Listings.FirstOrDefault(l => l.Name == name);

    /// <summary>Months of a subscription's period; 0 for other products.</summary>
    public static int Months(Listing listing) => listing.Period switch { "P1M" => 1, "P6M" => 6, "P1Y" => 12, _ => 0 };

    /// <summary>The product as the plugin reports it in its product list (and as the game sends it back to buy).</summary>
    public static JsonObject Product(Listing listing, string key, bool rubles, bool owned) => new()
    {
        ["name"] = listing.Name,
        ["key"] = key,
        ["type"] = listing.Subscription ? "subs" : "inapp",
        ["state"] = owned ? "PURCHASED" : "NOT_PURCHASED",
        ["price"] = rubles ? listing.PriceRub : listing.PriceEur,
        ["discount"] = rubles ? listing.TrialPriceRub : listing.TrialPriceEur,
        ["subscriptionPeriod"] = listing.Period,
        ["trialSubscriptionPeriod"] = listing.Trial,
        ["id"] = IdPrefix + listing.Name,
        ["title"] = listing.Title,
        ["description"] = listing.Description,
    };
}
