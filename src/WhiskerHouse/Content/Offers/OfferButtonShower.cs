using Hearth;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse;

/// <summary>
/// Shows a placement's offer button while it has an offer to open: the placement names an offer with a window and no
/// offer window is open already (the controller would drop a second one).
/// </summary>
public sealed class OfferButtonShower : Behaviour
{
    public SceneObject? button;
    public InterstitialPlaceButton? place;

    protected override void OnUpdate()
    {
        if (button == null || place == null) return;
        bool available = place.interstitialWindow != null && InterstitialWindowController.Current is { IsWindowOpen: false };
        if (button.ActiveSelf != available) button.SetActive(available);
    }
}
