using RoroZiz.Extensions;
using TibManager;

namespace RoroZiz.InterstitialManager;

/// <summary>
/// Opens or closes its offer window. In native-timer mode a close also tells the ad plugin that its internal
/// content is gone: always for the run's first offer, later only for an offer the plugin asked for.
/// </summary>
public class InterstitialButton : AbstractButtonView
{
    public InterstitialWindow? interstitialWindow;
    public InterstitialAction interstitialAction;

    public static bool isFirstOffer;

    public override void OnButtonClicked()
    {
        if (interstitialWindow == null) return;
        if (ZorvInfoManager.IsOrvosystemsTimer && interstitialAction == InterstitialAction.Close)
        {
            if (!isFirstOffer)
            {
                Manager.CloseInternalContent();
                isFirstOffer = true;
                interstitialWindow.ActivateInterstitialWindow(false);
                return;
            }
            if (InterstitialManager.IsCycleInterstitial)
            {
                Manager.CloseInternalContent();
                InterstitialManager.IsCycleInterstitial = false;
            }
        }
        interstitialWindow.ActivateInterstitialWindow(interstitialAction == InterstitialAction.Open);
    }

    internal static void ResetForTests() => isFirstOffer = false;
}
