using Hearth;
using RoroZiz.InterstitialManager;

namespace WhiskerHouse;

/// <summary>
/// Calls its offer caller once as its scene starts (a scene that exists to show an offer opens it this way), and hands
/// the scene's observer the window the caller's placement chose, so the scene ends when that one closes.
/// </summary>
public sealed class CallOfferOnStart : Behaviour
{
    public OfferCaller? caller;
    public OfferSceneObserver? observer;

    protected override void OnStart()
    {
        if (caller == null) return;
        if (observer != null) observer.targetWindow = caller.interstitialWindow;
        caller.CallOffer();
    }
}
