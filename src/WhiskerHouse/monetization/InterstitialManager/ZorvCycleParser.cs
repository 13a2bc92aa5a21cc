namespace RoroZiz.InterstitialManager;

/// <summary>Reads the cycle versions, the start-offer versions and the per-session choices of the "offers" configuration.</summary>
public static class ZorvCycleParser
{
    public const string CYCLE_VERSIONS = "Cycles";
    public const string STARTINTERSTITIAL_VERSIONS = "StartInterstitial";

    /// <summary>Every cycle version: offers resolved by id, unknown ids replaced by the default (dropped without one).</summary>
    public static List<InterstitialCyclesData> InitCycles(InterstitialData? defaultInterstitial, IReadOnlyList<InterstitialData?> known, JsonTree cycles)
    {
        var result = new List<InterstitialCyclesData>();
        if (!cycles.Exists) return result;
        int k = 0;
        foreach (var version in cycles.Children)
        {
            var data = new InterstitialCyclesData { NumberOfVersion = k++ };
            foreach (var entry in version.Children)
            {
                var offer = Interstitial(OfferName(entry), defaultInterstitial, known);
                if (offer != null) data.interstitialData.Add(offer);
            }
            result.Add(data);
        }
        return result;
    }

    /// <summary>Every start-offer version; an unknown id gives the default start offer, or none.</summary>
    public static List<StartInterstitialData> InitStartInterstitial(InterstitialData? defaultStartInterstitial, IReadOnlyList<InterstitialData?> known, JsonTree starts)
    {
        var result = new List<StartInterstitialData>();
        if (!starts.Exists) return result;
        int k = 0;
        foreach (var entry in starts.Children)
            result.Add(new StartInterstitialData { NumberOfVersion = k++, interstitialData = Interstitial(OfferName(entry), defaultStartInterstitial, known) });
        return result;
    }

    /// <summary>The cycle and start-offer versions named by each session element, in order; the two lists may differ in length.</summary>
    public static (List<int> Cycles, List<int> StartInterstitials) InitCurrentVersionOnSession(JsonTree sessions)
    {
        var cycles = new List<int>();
        var starts = new List<int>();
        foreach (var session in sessions.Children)
        {
            if (session.HasKey(CYCLE_VERSIONS)) cycles.Add(session[CYCLE_VERSIONS].AsInt);
            if (session.HasKey(STARTINTERSTITIAL_VERSIONS)) starts.Add(session[STARTINTERSTITIAL_VERSIONS].AsInt);
        }
        return (cycles, starts);
    }

    /// <summary>The first known offer whose id is the name, else the default.</summary>
    public static InterstitialData? Interstitial(string offerName, InterstitialData? defaultInterstitial, IReadOnlyList<InterstitialData?> known)
    {
        foreach (var offer in known)
            if (offer != null && offer.id == offerName) return offer;
        return defaultInterstitial ? defaultInterstitial : null;
    }

    // The entry's JSON text without its quotes, so an id written as the number 7 matches the offer "7".
    private static string OfferName(JsonTree entry) => entry.ToString().Replace("\"", "", StringComparison.Ordinal);
}
