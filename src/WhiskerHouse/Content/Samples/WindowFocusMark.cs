using Hearth;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse.Samples;

/// <summary>Colours a sample window's title bar by its focus and logs every focus report.</summary>
public sealed class WindowFocusMark : Behaviour
{
    public static readonly Color Focused = new(0.95f, 0.55f, 0.15f);
    public static readonly Color Unfocused = new(0.55f, 0.57f, 0.62f);

    public Image? titleBar;
    private Window? window;

    protected override void OnCreate()
    {
        window = GetComponent<Window>();
        if (window is not null) window.ChangeFocusHandler += Show;
    }

    // The window takes the focus in its own enable handler, which may run before this one subscribed.
    protected override void OnEnable()
    {
        if (window is not null) Paint(window.Focus);
    }

    protected override void OnDestroy()
    {
        if (window is not null) window.ChangeFocusHandler -= Show;
    }

    private void Show(bool focus)
    {
        Paint(focus);
        Log.Info($"Window '{Name}' focus: {(focus ? "true" : "false")}");
    }

    private void Paint(bool focus)
    {
        if (titleBar is not null) titleBar.Color = focus ? Focused : Unfocused;
    }
}
