using Hearth;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse;

/// <summary>
/// Shows an offer button while it has an offer to open: no offer window is open already (the controller would drop a
/// second one) and, for a placement's button, the placement names an offer with a window.
/// </summary>
public sealed class OfferButtonShower : Behaviour
{
    public SceneObject? button;
    public InterstitialPlaceButton? place;

    protected override void OnUpdate()
    {
        if (button == null) return;
        bool available = (place == null || place.interstitialWindow != null) && InterstitialWindowController.Current is { IsWindowOpen: false };
        if (button.ActiveSelf != available) button.SetActive(available);
    }
}
