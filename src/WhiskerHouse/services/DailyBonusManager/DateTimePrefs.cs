using Hearth;

namespace VantorDev.DailyBonusManager;

/// <summary>A date kept as seven integer preferences: the key followed by ".year", ".month" and so on to ".millisecond".</summary>
public static class DateTimePrefs
{
    /// <summary>The stored date; parts never written take the default's, and a stored date that is no date (a month 13) is logged and gives the default.</summary>
    public static DateTime GetDateTime(string key, DateTime defaultDate)
    {
        int year = Preferences.GetInt(key + ".year", defaultDate.Year);
        int month = Preferences.GetInt(key + ".month", defaultDate.Month);
        int day = Preferences.GetInt(key + ".day", defaultDate.Day);
        int hour = Preferences.GetInt(key + ".hour", defaultDate.Hour);
        int minute = Preferences.GetInt(key + ".minute", defaultDate.Minute);
        int second = Preferences.GetInt(key + ".second", defaultDate.Second);
        int millisecond = Preferences.GetInt(key + ".millisecond", defaultDate.Millisecond);
        try { return new DateTime(year, month, day, hour, minute, second, millisecond); }
        catch (ArgumentOutOfRangeException)
        {
            Log.Error($"The date stored under '{key}' ({year}-{month}-{day} {hour}:{minute}:{second}.{millisecond}) is no date; it reads as {defaultDate:yyyy-MM-dd}.");
            return defaultDate;
        }
    }

    /// <summary>Stores the date and saves the preferences at once.</summary>
    public static void SetDateTime(string key, DateTime date)
    {
        WriteDateTime(key, date);
        Preferences.Save();
    }

    /// <summary>Writes the date without saving: the caller saves it with its own record.</summary>
    public static void WriteDateTime(string key, DateTime date)
    {
        Preferences.SetInt(key + ".year", date.Year);
        Preferences.SetInt(key + ".month", date.Month);
        Preferences.SetInt(key + ".day", date.Day);
        Preferences.SetInt(key + ".hour", date.Hour);
        Preferences.SetInt(key + ".minute", date.Minute);
        Preferences.SetInt(key + ".second", date.Second);
        Preferences.SetInt(key + ".millisecond", date.Millisecond);
    }
}
