using RoroZiz.Extensions;

namespace VantorDev.AnalyticsBridge;

/// <summary>Logs its event with one fixed entry at once when its button is clicked.</summary>
public class LogEventWithDataButton : AbstractButtonView
{
    public string customEvent = "Event";
    public string key = "key";
    public string value = "value";

    public override void OnButtonClicked()
    {
        AnaliticsBridge.LogEventWithData(customEvent, AnalyticsEditorLine.Single(key, value));
        AnalyticsEditorLine.Write(customEvent, key, value);
    }
}
