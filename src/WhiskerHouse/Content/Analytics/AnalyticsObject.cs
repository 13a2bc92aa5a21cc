using AnalyticsManager;
using Brindlewood.Analytics;
using CustomCode;
using Hearth;
using VantorDev.AnalyticsBridge;

namespace WhiskerHouse;

/// <summary>
/// The run's persistent "Analytics" object: the bridge, offer analytics, the session and play-time counters, and
/// the start sender "session.info". It is made once the analytics plugin has started, so the bridge's opening
/// events ("InitBalance", "StartSession") reach the plugin rather than the console.
/// </summary>
public static class AnalyticsObject
{
    public const string ObjectName = "Analytics";
    public const string SessionInfoEvent = "session.info";
    public const string SessionNumberWord = "session.Number";
    public const string SessionTodayWord = "session.Today";
    public const string TimeTotalWord = "time.total";

    private static bool made;

    [AfterFirstSceneLoad]
    public static void MakeOnceThePluginHasStarted()
    {
        if (EventManager.Instance != null) Make();
        else BasePlugin.onInit += OnPluginStarted;
    }

    private static void OnPluginStarted()
    {
        if (EventManager.Instance == null) return;
        BasePlugin.onInit -= OnPluginStarted;
        Make();
    }

    /// <summary>Makes the object, once per run.</summary>
    public static SceneObject? Make()
    {
        if (made) return null;
        made = true;
        var root = new SceneObject(ObjectName);
        root.KeepAcrossScenes();
        // The counters come first: the setters look them up when they are created.
        root.AddComponent<SessionCounter>();
        root.AddComponent<TimeInAppCounter>();
        root.AddComponent<AnaliticsBridge>();
        root.AddComponent<OfferAnalytics>();
        var number = root.AddComponent<SessionNumberAnalyticsSetter>(s => s.key = SessionNumberWord);
        var today = root.AddComponent<TodaySessionNumberAnalyticsSetter>(s => s.key = SessionTodayWord);
        var total = root.AddComponent<TimeInAppAnalyticsSetter>(s => s.key = TimeTotalWord);
        root.AddComponent<OnStartAnalyticsPlace>(p => p.analyticsSetters = new() { number, today, total });
        root.AddComponent<CustomStartAnalyticsSender>(s =>
        {
            s.eventName = SessionInfoEvent;
            s.paramKeys = new() { SessionNumberWord, SessionTodayWord, TimeTotalWord };
        });
        return root;
    }

    internal static void ResetForTests() => made = false;
}
