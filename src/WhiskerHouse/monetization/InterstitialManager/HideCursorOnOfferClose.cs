using Hearth;
using Hearth.Input;
using RoroZiz.UserInterfaceManager;

namespace RoroZiz.InterstitialManager;

/// <summary>Hides and locks the cursor when an offer closes over its window while that window has the focus (a level's play window).</summary>
public class HideCursorOnOfferClose : Behaviour
{
    public Window? window;

    private readonly Action<InterstitialWindow, bool> hideCursor;

    public HideCursorOnOfferClose() => hideCursor = HideCursor;

    protected override void OnEnable() => InterstitialEventManager.onActivateInterstitialWindow += hideCursor;

    protected override void OnDisable() => InterstitialEventManager.onActivateInterstitialWindow -= hideCursor;

    private void HideCursor(InterstitialWindow offer, bool active)
    {
        if (active || window == null || !window.Focus) return;
        var mouse = InputSystem.Require().Mouse;
        mouse.CursorVisible = false;
        mouse.CursorLock = CursorLock.Locked;
        Log.Info($"Offers: '{offer?.id}' closed over '{window.IdWindow}'; the cursor is hidden and locked again.");
    }
}
