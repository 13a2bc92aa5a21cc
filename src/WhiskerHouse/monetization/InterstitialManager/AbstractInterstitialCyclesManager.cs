using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>Hands the interstitial manager the cycle and start-offer versions chosen for the sessions, in session order.</summary>
public abstract class AbstractInterstitialCyclesManager : Behaviour
{
    public abstract List<InterstitialCyclesData> GetInterstitialCycles();

    public abstract List<StartInterstitialData> GetStartInterstitialDatas();
}
