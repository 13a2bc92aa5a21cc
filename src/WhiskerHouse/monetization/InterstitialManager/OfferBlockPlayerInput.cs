using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>While enabled, the result, pause, cat-select and location maps are off, so keys under an offer window do nothing,
/// also in a scene loaded while the window is open.</summary>
public class OfferBlockPlayerInput : Behaviour
{
    public GameplayControls? inputUI;

    protected override void OnCreate() => inputUI = InputManager.Instance.GetInput<GameplayControls>();

    protected override void OnEnable()
    {
        inputUI?.ResultWindow.Disable();
        inputUI?.Pause.Disable();
        inputUI?.SwitchCat.Disable();
        inputUI?.SelectLocation.Disable();
    }

    // An offer opened by a button that also changes the scene (the menu's Play) stays open over the next scene,
    // whose screens switch their own actions on as they start: the block holds for as long as the window does.
    protected override void OnUpdate()
    {
        if (inputUI is null) return;
        if (inputUI.ResultWindow.enabled) inputUI.ResultWindow.Disable();
        if (inputUI.Pause.enabled) inputUI.Pause.Disable();
        if (inputUI.SwitchCat.enabled) inputUI.SwitchCat.Disable();
        if (inputUI.SelectLocation.enabled) inputUI.SelectLocation.Disable();
    }

    protected override void OnDisable()
    {
        inputUI?.ResultWindow.Enable();
        inputUI?.Pause.Enable();
        inputUI?.SwitchCat.Enable();
        inputUI?.SelectLocation.Enable();
    }
}
