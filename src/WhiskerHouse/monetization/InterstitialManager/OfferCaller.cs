using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>Opens the offer configured for its placement (or its own window) when something calls it.</summary>
public class OfferCaller : Behaviour
{
    public string interstitialPlaceId = "";
    public InterstitialWindow? interstitialWindow;

    protected override void OnCreate() => interstitialWindow = InterstitialPlace.Resolve(interstitialPlaceId, interstitialWindow);

    public void CallOffer() => interstitialWindow?.ActivateInterstitialWindow(true);
}
