using Hearth;
using Hearth.UI;

namespace RoroZiz.UserInterfaceManager;

/// <summary>
/// Base of the window buttons: it listens to the toolkit button on its object and acts for the nearest
/// window above it, which is looked up in its first frame.
/// </summary>
public abstract class ButtonBaseBehaviour : Behaviour
{
    public const string MissingWindowError = "Не найден экземпляр окна данной кнопки.";

    public Button? Button;
    public Window? CurrentWindow;

    protected override void OnCreate()
    {
        Button = GetComponent<Button>();
        Button?.OnClick.AddListener(Action);
    }

    protected override void OnStart()
    {
        CurrentWindow = GetComponentInParent<Window>(includeInactive: true);
        if (CurrentWindow is null) Log.Error(MissingWindowError);
    }

    protected override void OnDestroy() => Button?.OnClick.RemoveListener(Action);

    /// <summary>What a click does.</summary>
    public abstract void Action();

    /// <summary>Whether the button's window has the focus (a button without a window never acts).</summary>
    protected bool WindowHasFocus => CurrentWindow is not null && !CurrentWindow.IsDestroyed && CurrentWindow.Focus;
}
