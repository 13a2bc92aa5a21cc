using System.Globalization;
using Hearth;

namespace Brindlewood.Analytics;

/// <summary>
/// Adds up real play time (a pause by time scale does not stop it) and keeps the total in "TimeInApp" as
/// "hours:minutes:seconds", where the hours run past 24 so whole days are kept. The total stored when the
/// counter was created is read once; the sum is saved every minute of play and when the counter is destroyed.
/// </summary>
public class TimeInAppCounter : Behaviour
{
    public const string TIME_IN_APP_PREFS_KEY = "TimeInApp";

    /// <summary>Seconds of play between two saves of the total.</summary>
    public const float SaveInterval = 60f;

    /// <summary>Seconds counted since this counter was created.</summary>
    public float currentTimeInApp;

    private TimeSpan savedTotal;
    private float nextSave = SaveInterval;
    private bool counting;

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        savedTotal = ReadStored(PlayerPrefsHelper.GetString(TIME_IN_APP_PREFS_KEY, "0:0:0"));
        counting = true;
    }

    protected override void OnUpdate()
    {
        if (!counting) return;
        currentTimeInApp += Time.UnscaledDeltaTime;
        if (currentTimeInApp < nextSave) return;
        nextSave += SaveInterval;
        Save();
    }

    protected override void OnDestroy()
    {
        if (!counting) return;
        counting = false;
        Save();
    }

    public string GetTotalTime() => Format(savedTotal + SessionTime);

    public string GetCurrentSessionTime() => Format(SessionTime);

    private TimeSpan SessionTime => TimeSpan.FromMilliseconds(Math.Round(currentTimeInApp * 1000.0));

    private void Save() => PlayerPrefsHelper.SetString(TIME_IN_APP_PREFS_KEY, GetTotalTime());

    public static string Format(TimeSpan time) =>
        string.Create(CultureInfo.InvariantCulture, $"{(long)Math.Floor(time.TotalHours)}:{time.Minutes}:{time.Seconds}");

    /// <summary>"h:m:s" with any number of hours (a time-span parse would read "25:0:5" as 25 days); unreadable is 0.</summary>
    public static TimeSpan ReadStored(string text)
    {
        var parts = (text ?? "").Split(':');
        if (parts.Length == 3
            && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long hours)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int minutes)
            && double.TryParse(parts[2], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds)
            && minutes < 60 && seconds < 60)
            return TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(minutes) + TimeSpan.FromSeconds(seconds);
        // An older time-span text ("1.02:03:04") still counts.
        if (TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var span) && span >= TimeSpan.Zero) return span;
        Log.Error($"The stored play time '{text}' cannot be read; the total starts again from 0.");
        return TimeSpan.Zero;
    }
}
