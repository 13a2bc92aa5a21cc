namespace RoroZiz.InterstitialManager;

/// <summary>The second toolkit's button that opens or closes its offer window.</summary>
public class TrellisInterstitialButton : AbstractTrellisButton
{
    public InterstitialWindow? interstitialWindow;
    public InterstitialAction interstitialAction;

    protected override void OnClick() => interstitialWindow?.ActivateInterstitialWindow(interstitialAction == InterstitialAction.Open);
}
