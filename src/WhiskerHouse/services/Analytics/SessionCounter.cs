using System.Globalization;
using Hearth;

namespace Brindlewood.Analytics;

/// <summary>
/// Counts one session in total and one for today each time it is created, and stays across scenes. The day's
/// first session is stored in the invariant round-trip form, so a change of the device's language never makes
/// it unreadable; an older text in the current culture is still read, and one nothing can read starts a new day.
/// </summary>
public class SessionCounter : Behaviour
{
    public const string SESSION_NUMBER_PREFS_KEY = "SessionNumber";
    public const string TODAY_SESSION_NUMBER_PREFS_KEY = "TodaySessionNumber";
    public const string TODAY_DATE = "TodayDate";

    public int currentSessionNumber;
    public int todaySessionNumber;
    public DateTime todayDateTime;

    public int CurrentSessionNumber => currentSessionNumber;

    public int TodaySessionNumber => todaySessionNumber;

    protected override void OnCreate()
    {
        currentSessionNumber = PlayerPrefsHelper.GetInt(SESSION_NUMBER_PREFS_KEY, 0) + 1;
        PlayerPrefsHelper.SetInt(SESSION_NUMBER_PREFS_KEY, currentSessionNumber);

        var now = AnalyticsClock.LocalNow();
        string stored = PlayerPrefsHelper.GetString(TODAY_DATE, "");
        todayDateTime = ReadDate(stored) ?? DateTime.MinValue;
        if (todayDateTime.Date == now.Date)
            todaySessionNumber = PlayerPrefsHelper.GetInt(TODAY_SESSION_NUMBER_PREFS_KEY, 0) + 1;
        else
        {
            if (stored.Length > 0 && todayDateTime == DateTime.MinValue)
                Log.Warning($"The stored day of the first session ('{stored}') cannot be read; today counts as a new day.");
            PlayerPrefsHelper.SetString(TODAY_DATE, now.ToString("o", CultureInfo.InvariantCulture));
            todaySessionNumber = 1;
        }
        PlayerPrefsHelper.SetInt(TODAY_SESSION_NUMBER_PREFS_KEY, todaySessionNumber);
        SceneObject.KeepAcrossScenes();
    }

    private static DateTime? ReadDate(string text)
    {
        if (text.Length == 0) return null;
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var roundTrip)) return roundTrip;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var local)) return local;
        return null;
    }
}
