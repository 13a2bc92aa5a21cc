using Hearth;
using Hearth.Input;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse;

/// <summary>
/// Clicks its button when its key goes down, while the button is shown and usable, its window (if any) has the
/// focus and no offer or cat club window is open over it (those, and a purchase started from them, take the keys).
/// </summary>
internal sealed class KeyClick : Behaviour
{
    public Key key;
    public Window? window;
    private Button? button;

    protected override void OnCreate() => button = GetComponent<Button>();

    protected override void OnUpdate()
    {
        if (button is null || !button.IsInteractable || !LegacyInput.KeyDown(key)) return;
        if (window is not null && (window.IsDestroyed || !window.Focus)) return;
        if (RoroZiz.InterstitialManager.InterstitialWindowController.Current is { IsWindowOpen: true }) return;
        if (SubManager.instance is { IsOpen: true }) return;
        button.OnClick.Invoke();
    }
}
