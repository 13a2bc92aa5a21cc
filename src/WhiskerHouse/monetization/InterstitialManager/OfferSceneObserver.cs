/*
 * Checks the connection once at start: without it the next scene loads straight away and no event
 * is subscribed. Otherwise window events drive the rest: one may open the target window, and the
 * target's closing loads the next scene.
 */
using Hearth;
using VantorDev.LoadSceneManager;
using WhiskerHouse;

namespace RoroZiz.InterstitialManager;

/// <summary>In a scene that exists to show an offer: leaves for its scene without internet or once the target offer closes.</summary>
public class OfferSceneObserver : Behaviour
{
    public SceneNameInfo sceneName = new();
    public InterstitialWindow? targetWindow;
    public bool isNeedShowTargetWindow;
    public bool isFirstOffer = true;

    private Action<InterstitialWindow, bool>? onActivateWindow;

    protected override void OnStart()
    {
        if (!RoroZiz.Store.InternetChecker.IsInternetEnabled)
        {
            LoadSceneController.LoadLevel(sceneName.SceneName);
            return;
        }
        InterstitialEventManager.onActivateInterstitialWindow += onActivateWindow = OnActivateWindow;
    }

    protected override void OnDestroy()
    {
        // Still null when the start left early without internet, so there is nothing to remove.
        if (onActivateWindow != null) InterstitialEventManager.onActivateInterstitialWindow -= onActivateWindow;
    }

    private void OnActivateWindow(InterstitialWindow window, bool status)
    {
        if (!status && targetWindow != null && window?.id == targetWindow.id)
        {
            LoadSceneController.LoadLevel(sceneName.SceneName);
            return;
        }
        if (isFirstOffer && isNeedShowTargetWindow && targetWindow != null)
        {
            // Cleared before the call, so if opening the target raises this event again, the
            // handler does not open it a second time.
            isFirstOffer = false;
            InterstitialEventManager.ActivateInterstitialWindow(targetWindow, true);
        }
    }
}
