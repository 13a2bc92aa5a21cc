using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>While enabled, the result, pause, cat-select and location maps are off, so keys under an offer window do nothing,
/// also in a scene loaded while the window is open. When it ends it gives back only the maps that were on.</summary>
public class OfferBlockPlayerInput : Behaviour
{
    public GameplayControls? inputUI;

    // Which of the four maps to switch back on: those on when the block began, and those a screen turned on under it.
    private bool resultWasOn, pauseWasOn, switchCatWasOn, selectLocationWasOn;

    protected override void OnCreate() => inputUI = InputManager.Instance.GetInput<GameplayControls>();

    protected override void OnEnable()
    {
        resultWasOn = pauseWasOn = switchCatWasOn = selectLocationWasOn = false;
        Block();
    }

    // An offer opened by a button that also changes the scene (the menu's Play) stays open over the next scene,
    // whose screens switch their own actions on as they start: the block holds for as long as the window does.
    protected override void OnUpdate() => Block();

    protected override void OnDisable()
    {
        if (inputUI is null) return;
        if (resultWasOn) inputUI.ResultWindow.Enable();
        if (pauseWasOn) inputUI.Pause.Enable();
        if (switchCatWasOn) inputUI.SwitchCat.Enable();
        if (selectLocationWasOn) inputUI.SelectLocation.Enable();
    }

    private void Block()
    {
        if (inputUI is null) return;
        if (inputUI.ResultWindow.enabled) { resultWasOn = true; inputUI.ResultWindow.Disable(); }
        if (inputUI.Pause.enabled) { pauseWasOn = true; inputUI.Pause.Disable(); }
        if (inputUI.SwitchCat.enabled) { switchCatWasOn = true; inputUI.SwitchCat.Disable(); }
        if (inputUI.SelectLocation.enabled) { selectLocationWasOn = true; inputUI.SelectLocation.Disable(); }
    }
}
