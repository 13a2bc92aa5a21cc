namespace RoroZiz.InterstitialManager;

/// <summary>One start-offer version of the "offers" configuration: its number and its offer (none when unknown).</summary>
public class StartInterstitialData
{
    public int NumberOfVersion;
    public InterstitialData? interstitialData;
}
