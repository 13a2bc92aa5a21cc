using RoroZiz.Extensions;

namespace RoroZiz.InterstitialManager;

/// <summary>Opens the offer configured for its placement (or its own window) when clicked.</summary>
public class InterstitialPlaceButton : AbstractButtonView
{
    public string interstitialPlaceId = "";
    public InterstitialWindow? interstitialWindow;

    protected override void OnCreate()
    {
        base.OnCreate();
        interstitialWindow = InterstitialPlace.Resolve(interstitialPlaceId, interstitialWindow);
    }

    public override void OnButtonClicked() => interstitialWindow?.ActivateInterstitialWindow(true);
}
