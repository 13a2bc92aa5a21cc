using RoroZiz.Extensions;

namespace VantorDev.AnalyticsBridge;

/// <summary>Logs its event at once when its button is clicked, with no words.</summary>
public class LogEventButton : AbstractButtonView
{
    public string customEvent = "Event";

    public override void OnButtonClicked()
    {
        AnaliticsBridge.LogEvent(customEvent);
        AnalyticsEditorLine.Write(customEvent);
    }
}
