using RoroZiz.UserInterfaceManager;
using VantorDev.AnalyticsBridge;

namespace Brindlewood.Analytics;

/// <summary>Sends its event each time its window is given the focus; subscribed from creation to destroy.</summary>
public class CustomWindowFocusAnalyticsSender : CustomAnalyticsSender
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
        if (focus) CustomSend();
    }
}
