namespace RoroZiz.InterstitialManager;

/// <summary>Applies each offer's configured cooldown ("interval") to the known offers for the run.</summary>
public static class ZorvInterstitialParser
{
    public const string INTERVAL = "interval";

    public static void InitInterstitials(IReadOnlyList<InterstitialData?> known, JsonTree interstitials)
    {
        if (!interstitials.Exists) return;
        foreach (var offer in known)
            if (offer != null) InitInterstitial(offer, interstitials[offer.id]);
    }

    public static void InitInterstitial(InterstitialData offer, JsonTree entry)
    {
        if (entry.HasKey(INTERVAL)) offer.Interval = entry[INTERVAL].AsInt;
    }
}
