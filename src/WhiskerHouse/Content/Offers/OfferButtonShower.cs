using Hearth;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse;

/// <summary>
/// Shows an offer button while it has an offer to open: no offer window is open already (the controller would drop a
/// second one), for a placement's button the placement names an offer with a window, and, when it follows another
/// object (the menu's Play, hidden under the menu's panels), that object shows.
/// </summary>
public sealed class OfferButtonShower : Behaviour
{
    public SceneObject? button;
    public InterstitialPlaceButton? place;
    public SceneObject? onlyWith;

    protected override void OnUpdate()
    {
        if (button == null) return;
        bool available = (place == null || place.interstitialWindow != null) && (onlyWith == null || onlyWith.ActiveInHierarchy)
            && InterstitialWindowController.Current is { IsWindowOpen: false };
        if (button.ActiveSelf != available) button.SetActive(available);
    }
}
