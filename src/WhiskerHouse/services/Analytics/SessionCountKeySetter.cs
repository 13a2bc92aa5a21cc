using Brindlewood.Analytics;
using Hearth;
using VantorDev.AnalyticsBridge;

/// <summary>Counts its own enables in "countSession" and writes the count as the word of its key.</summary>
public class SessionCountKeySetter : Behaviour
{
    public const string SESSION_COUNT_KEY = "countSession";

    public string key = "";

    protected override void OnEnable()
    {
        int count = Preferences.GetInt(SESSION_COUNT_KEY, 0) + 1;
        AnalyticsDictionaryExtensions.SetAnalyticsWord(key, AnalyticsText.Of(count));
        Preferences.SetInt(SESSION_COUNT_KEY, count);
        Preferences.Save();
    }
}
