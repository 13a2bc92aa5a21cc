namespace RoroZiz.InterstitialManager;

/// <summary>An offer source authored in the scene: its two lists as they are.</summary>
public class LocalInterstitialCyclesManager : AbstractInterstitialCyclesManager
{
    public List<StartInterstitialData> startInterstitialData = new();
    public List<InterstitialCyclesData> interstitialCyclesData = new();

    public override List<InterstitialCyclesData> GetInterstitialCycles() => interstitialCyclesData;

    public override List<StartInterstitialData> GetStartInterstitialDatas() => startInterstitialData;
}
