using Hearth;

namespace VantorDev.AnalyticsBridge;

/// <summary>Logs its event with one fixed entry at once every time it is enabled.</summary>
public class LogEventWithDataOnEnable : Behaviour
{
    public string customEvent = "Event";
    public string key = "key";
    public string value = "value";

    protected override void OnEnable()
    {
        AnaliticsBridge.LogEventWithData(customEvent, AnalyticsEditorLine.Single(key, value));
        AnalyticsEditorLine.Write(customEvent, key, value);
    }
}
