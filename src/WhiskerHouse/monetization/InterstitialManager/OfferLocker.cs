using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>While enabled, every map of the game's input is off.</summary>
public class OfferLocker : Behaviour
{
    public GameplayControls? inputUI;

    protected override void OnCreate() => inputUI = InputManager.Instance.GetInput<GameplayControls>();

    protected override void OnEnable() => InputDisable();

    protected override void OnDisable() => InputEnable();

    public void InputDisable() => inputUI?.Disable();

    public void InputEnable() => inputUI?.Enable();
}
