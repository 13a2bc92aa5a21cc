using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>The window a placement opens: the offer the stored configuration names under "InterstitialPlaces", else the authored one.</summary>
public static class InterstitialPlace
{
    public const string DEFAULT_STORAGE_CONFIG = "default_storage_config";
    public const string PROVIDER = "offers";
    public const string CONFIG = "config";
    public const string INTERSTITIAL_PLACES = "InterstitialPlaces";

    public static InterstitialWindow? Resolve(string placeId, InterstitialWindow? authored)
    {
        string stored = Preferences.GetString(DEFAULT_STORAGE_CONFIG, "");
        if (stored.Length == 0 || !JsonTree.TryParse(stored, out var tree)) return authored;
        var places = tree[PROVIDER][CONFIG][INTERSTITIAL_PLACES];
        if (!places.HasKey(placeId)) return authored;
        // The offer id is the string's own text; a JSON form with its quotes would never match an id.
        string offerId = places[placeId].Value;
        return InterstitialContainer.Instance?[offerId] is { interstitialWindow: { } window } ? window : authored;
    }
}
