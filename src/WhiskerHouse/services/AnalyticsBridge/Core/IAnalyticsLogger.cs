namespace VantorDev.AnalyticsBridge.Core;

/// <summary>Where the analytics bridge hands its events.</summary>
public interface IAnalyticsLogger
{
    void LogEvent(string eventName);
    void LogEventWithData(string eventName, OrderedDictionary<string, string> data);
}
