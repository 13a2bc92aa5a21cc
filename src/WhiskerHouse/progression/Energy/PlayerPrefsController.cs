using System.Globalization;
using Hearth;

/// <summary>
/// The energy record, one text preference of tagged fields ("&lt;energyingame_count&gt;0.8&lt;/energyingame_count&gt;"
/// and the date). Values are written in the invariant culture (the count round-trips, the date is ISO 8601 local
/// time); reading tries the invariant culture first and then the current one, which older records used. A field
/// that cannot be read counts as missing, with an error.
/// </summary>
public static class PlayerPrefsController
{
    public const string KeyPrefsEnergy = "energy_in_game";
    public const string CountOpenTag = "<energyingame_count>";
    public const string CountCloseTag = "</energyingame_count>";
    public const string DateOpenTag = "<energyingame_date>";
    public const string DateCloseTag = "</energyingame_date>";
    public const string NullValueError = "Null value to save prefs";
    private const string DateFormat = "yyyy-MM-ddTHH:mm:ss";

    /// <summary>The local clock; tests set their own.</summary>
    public static Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>The local time now, to whole seconds.</summary>
    public static DateTime NowToSeconds()
    {
        var now = Now();
        return new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond, now.Kind);
    }

    public static string CountText(float count) => count.ToString("R", CultureInfo.InvariantCulture);

    public static string DateText(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static void SaveCurrentEnergy(string key, enListParamsEnergy field, string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            Log.Error(NullValueError);
            return;
        }
        var (open, close) = Tags(field);
        string entry = open + value + close;
        if (!Preferences.HasKey(key))
        {
            Preferences.SetString(key, entry);
        }
        else
        {
            string record = Preferences.GetString(key, "");
            int at = record.IndexOf(open, StringComparison.Ordinal);
            int end = at < 0 ? -1 : record.IndexOf(close, at + open.Length, StringComparison.Ordinal);
            if (at >= 0 && end >= 0)
                record = record[..(at + open.Length)] + value + record[end..];
            else
                record = entry + record;
            Preferences.SetString(key, record);
        }
        Preferences.Save();
    }

    private static (string Open, string Close) Tags(enListParamsEnergy field) =>
        field == enListParamsEnergy.CountEnergy ? (CountOpenTag, CountCloseTag) : (DateOpenTag, DateCloseTag);

    public static EnergyInGame GetStatsEnergy(string key)
    {
        if (!Preferences.HasKey(key)) return new EnergyInGame { CountEnergy = 1f, LastTime = NowToSeconds() };
        return new EnergyInGame
        {
            CountEnergy = GetCountEnergy(key, CountOpenTag, CountCloseTag),
            LastTime = GetLastTimeEnergy(key, DateOpenTag, DateCloseTag),
        };
    }

    /// <summary>The count, 0 to 1; 1 when the record, its field or a readable number is missing.</summary>
    public static float GetCountEnergy(string key, string openTag, string closeTag)
    {
        if (Field(key, openTag, closeTag) is not { } text) return 1f;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float count)
            && !float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out count))
        {
            Log.Error($"Energy record: the count '{text}' is not a number; the energy counts as full.");
            return 1f;
        }
        if (!float.IsFinite(count))
        {
            Log.Error($"Energy record: the count '{text}' is not a number; the energy counts as full.");
            return 1f;
        }
        return Math.Clamp(count, 0f, 1f);
    }

    /// <summary>The date of the last save; the smallest date when the record, its field or a readable date is missing.</summary>
    public static DateTime GetLastTimeEnergy(string key, string openTag, string closeTag)
    {
        if (Field(key, openTag, closeTag) is not { } text) return DateTime.MinValue;
        if (DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date))
            return date;
        Log.Error($"Energy record: the date '{text}' is not a date; it counts as long ago.");
        return DateTime.MinValue;
    }

    private static string? Field(string key, string openTag, string closeTag)
    {
        if (!Preferences.HasKey(key)) return null;
        string record = Preferences.GetString(key, "");
        int at = record.IndexOf(openTag, StringComparison.Ordinal);
        if (at < 0) return null;
        int from = at + openTag.Length;
        int end = record.IndexOf(closeTag, from, StringComparison.Ordinal);
        return end < 0 ? record[from..] : record[from..end];
    }

    internal static void ResetForTests() => Now = () => DateTime.Now;
}
