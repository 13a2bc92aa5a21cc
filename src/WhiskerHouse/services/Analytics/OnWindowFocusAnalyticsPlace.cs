using RoroZiz.UserInterfaceManager;

namespace Brindlewood.Analytics;

/// <summary>Runs its setters each time its window is given the focus; subscribed from creation to destroy.</summary>
public class OnWindowFocusAnalyticsPlace : AbstractAnalyticsPlace
{
    public Window? window;

    protected override void OnCreate()
    {
        if (window != null) window.ChangeFocusHandler += OnFocus;
    }

    protected override void OnDestroy()
    {
        if (window != null) window.ChangeFocusHandler -= OnFocus;
    }

    private void OnFocus(bool focus)
    {
        if (focus) SetParameter();
    }
}
