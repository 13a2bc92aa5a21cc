namespace RoroZiz.InterstitialManager;

/// <summary>One cycle version of the "offers" configuration: its number and its offers in order.</summary>
public class InterstitialCyclesData
{
    public int NumberOfVersion;
    public List<InterstitialData> interstitialData = new();
}
