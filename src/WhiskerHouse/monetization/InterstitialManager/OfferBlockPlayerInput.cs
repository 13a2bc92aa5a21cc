using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>While enabled, the result, pause, cat-select and location maps are off, so keys under an offer window do nothing.</summary>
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

    protected override void OnDisable()
    {
        inputUI?.ResultWindow.Enable();
        inputUI?.Pause.Enable();
        inputUI?.SwitchCat.Enable();
        inputUI?.SelectLocation.Enable();
    }
}
