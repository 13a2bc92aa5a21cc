/*
 * Turns the banner's close event into an opening of the offer window; the handler is attached at
 * start and detached on destruction, so disabling the component does not silence it.
 */
using Hearth;
using TibManager;

namespace RoroZiz.InterstitialManager;

/// <summary>Opens its offer window when the bottom banner's close cross is clicked.</summary>
public class CrossClickedOffer : Behaviour
{
    public InterstitialWindow? interstitialWindow;

    private Action? crossButtonClicked;

    protected override void OnStart() => Manager.StandardBannerCloseButtonClicked += crossButtonClicked = CrossButtonClicked;

    protected override void OnDestroy()
    {
        // Null when the object is destroyed before OnStart ran, so nothing was attached.
        if (crossButtonClicked != null) Manager.StandardBannerCloseButtonClicked -= crossButtonClicked;
    }

    public void CrossButtonClicked()
    {
        if (interstitialWindow == null)
        {
            Log.Error($"CrossClickedOffer '{SceneObject.Name}': no offer window to open.");
            return;
        }
        interstitialWindow.ActivateInterstitialWindow(true);
    }
}
