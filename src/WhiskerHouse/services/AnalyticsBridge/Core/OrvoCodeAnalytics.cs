using AnalyticsManager;

namespace VantorDev.AnalyticsBridge.Core;

/// <summary>The device sink: every event goes to the analytics plugin's front.</summary>
public class OrvoCodeAnalytics : IAnalyticsLogger
{
    public void LogEvent(string eventName) => EventManager.LogEvent(eventName);

    public void LogEventWithData(string eventName, OrderedDictionary<string, string> data) => EventManager.LogEventWithData(eventName, data);
}
