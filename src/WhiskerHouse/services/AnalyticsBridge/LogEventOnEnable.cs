using Hearth;

namespace VantorDev.AnalyticsBridge;

/// <summary>Logs its event at once every time it is enabled, with no words.</summary>
public class LogEventOnEnable : Behaviour
{
    public string customEvent = "Event";

    protected override void OnEnable()
    {
        AnaliticsBridge.LogEvent(customEvent);
        AnalyticsEditorLine.Write(customEvent);
    }
}
