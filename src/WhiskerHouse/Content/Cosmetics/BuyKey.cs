using Hearth;
using Hearth.Input;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>
/// The keyboard's Buy on the cat-select screen and in the dress room: its key clicks the buy button whenever the
/// screen's Buy action (the pad's south button) would buy, so the key follows the same rules (only a buyable item,
/// nothing under an offer).
/// </summary>
internal sealed class BuyKey : Behaviour
{
    public Key key = Key.B;
    public Button? button;
    private GameplayControls? controls;

    protected override void OnCreate() => controls = InputManager.Instance.GetInput<GameplayControls>();

    protected override void OnUpdate()
    {
        if (button is not { IsInteractable: true } buy || controls is null || !controls.SwitchCat.Buy.Enabled || !LegacyInput.KeyDown(key)) return;
        buy.OnClick.Invoke();
    }
}
