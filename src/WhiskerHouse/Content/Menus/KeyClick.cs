using Hearth;
using Hearth.Input;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse;

/// <summary>Clicks its button when its key goes down, while the button is shown and usable and its window (if any) has the focus.</summary>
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
        button.OnClick.Invoke();
    }
}
