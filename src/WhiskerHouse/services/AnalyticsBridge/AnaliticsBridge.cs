using Hearth;
using VantorDev.AnalyticsBridge.Core;

namespace VantorDev.AnalyticsBridge;

/// <summary>
/// The game-side entry to analytics. It drops a repeat of the last event's name within one second of real time
/// (by name alone: the data does not count) and hands the rest to the current sink. The first bridge object of
/// the run switches the sink to the analytics plugin, stays across scenes and opens the session; every bridge
/// object closes it when the application quits.
/// </summary>
public class AnaliticsBridge : Behaviour
{
    public const string InitBalanceEvent = "InitBalance";
    public const string StartSessionEvent = "StartSession";
    public const string EndSessionEvent = "EndSession";

    /// <summary>Seconds of real time within which an event of the same name is a repeat.</summary>
    public const float RepeatWindow = 1.0f;

    public static bool isInited;
    public static string? lastEventName = "";
    public static float timeLastEvent;
    public static IAnalyticsLogger analyticsLogger = new VantorAnalytics();

    protected override void OnCreate()
    {
        if (isInited) return;
        isInited = true;
        SceneObject.KeepAcrossScenes();
        if (!Hearth.Application.IsEditor) analyticsLogger = new OrvoCodeAnalytics();
        LogEvent(InitBalanceEvent);
        LogEvent(StartSessionEvent);
    }

    protected override void OnApplicationQuit() => LogEvent(EndSessionEvent);

    public static void LogEvent(string eventName)
    {
        if (!PossibleSendEvent(eventName)) return;
        analyticsLogger.LogEvent(eventName);
    }

    public static void LogEventWithData(string eventName, OrderedDictionary<string, string> data)
    {
        if (!PossibleSendEvent(eventName)) return;
        analyticsLogger.LogEventWithData(eventName, data);
    }

    /// <summary>Whether the event would pass the repeat filter now; records nothing.</summary>
    public static bool IsPossibleSendEvent(string? eventName) =>
        !string.Equals(eventName, lastEventName, StringComparison.Ordinal) || timeLastEvent + RepeatWindow < Time.RealtimeSinceStartup;

    // A dropped event does not restart the second: only an event that passes is remembered.
    private static bool PossibleSendEvent(string? eventName)
    {
        if (!IsPossibleSendEvent(eventName)) return false;
        lastEventName = eventName;
        timeLastEvent = Time.RealtimeSinceStartup;
        return true;
    }

    internal static void ResetForTests()
    {
        isInited = false;
        lastEventName = "";
        timeLastEvent = 0f;
        analyticsLogger = new VantorAnalytics();
    }
}
