using Hearth;
using Hearth.Input;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;

/// <summary>Opens its window and runs its event when its key is pressed while the component is enabled.</summary>
public class KeyOpenWindow : Behaviour
{
    public UiEvent customEventOnEscape = new();
    public Key key = Key.Escape;
    public WindowAsset? window;

    protected override void OnUpdate()
    {
        if (!LegacyInput.KeyDown(key)) return;
        if (window is not null) WindowAgregator.SetWindow(window);
        customEventOnEscape.Invoke();
    }
}
