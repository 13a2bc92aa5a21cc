using System.Text;

namespace VantorDev.AnalyticsBridge.Core;

/// <summary>The console sink: each event becomes one line of the engine log and goes nowhere else.</summary>
public class VantorAnalytics : IAnalyticsLogger
{
    public const string LOG_FORMAT = "[<color=green>Editor Analytics</color>]:{0}";

    public void LogEvent(string eventName) => Hearth.Log.Info(Format(eventName));

    public void LogEventWithData(string eventName, OrderedDictionary<string, string> data) =>
        Hearth.Log.Info(Format(CreateMessage(eventName, data)));

    public static string Format(string? message) => LOG_FORMAT.Replace("{0}", message ?? "", StringComparison.Ordinal);

    /// <summary>"eventName : {name};\ndata : {one "key - value\n" per entry};"</summary>
    public static string CreateMessage(string? eventName, OrderedDictionary<string, string>? data)
    {
        var text = new StringBuilder();
        if (data is not null)
            foreach (var (key, value) in data) text.Append(key).Append(" - ").Append(value).Append('\n');
        return "eventName : " + eventName + ";\ndata : " + text + ";";
    }
}
