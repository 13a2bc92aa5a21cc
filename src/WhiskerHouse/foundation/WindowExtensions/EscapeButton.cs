using Hearth;
using Hearth.Input;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;

/// <summary>
/// The Escape key of a window: while enabled, Escape closes its window when that window has the focus, and
/// runs its event; an offer window over it holds the key.
/// </summary>
public class EscapeButton : Behaviour
{
    public const string MissingWindowError = "Не назначен экземпляр окна для Escape компонента";

    public UiEvent customEventOnEscape = new();
    public Window? window;

    // Its authored values are complete when it is created; that is where a missing window is reported.
    protected override void OnCreate()
    {
        if (window is null) Log.Error(MissingWindowError);
    }

    protected override void OnUpdate()
    {
        if (RoroZiz.InterstitialManager.LockEscape.isShowingCrossPromo || !LegacyInput.KeyDown(Key.Escape)) return;
        if (window is null || window.IsDestroyed || !window.Focus) return;
        window.Focus = false;
        window.OnClose();
        customEventOnEscape.Invoke();
    }
}
