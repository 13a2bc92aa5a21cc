using RoroZiz.InterstitialManager;
using VantorDev.AnalyticsBridge;

/// <summary>Sends its event when any offer window closes; by default only the first time in its scene.</summary>
public class CustomOfferClosedAnalyticsSender : CustomAnalyticsSender
{
    public Parameters? parameters;
    public bool sendOnce = true;
    public bool isSend;

    protected override void OnCreate() => InterstitialEventManager.onActivateInterstitialWindow += SendAnalytics;

    protected override void OnDestroy() => InterstitialEventManager.onActivateInterstitialWindow -= SendAnalytics;

    private void SendAnalytics(InterstitialWindow window, bool status)
    {
        if (status) return;
        if (sendOnce && isSend) return;
        parameters?.SetParameters();
        CustomSend();
        isSend = true;
    }
}
