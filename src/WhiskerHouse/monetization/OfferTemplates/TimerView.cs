using System.Globalization;
using Hearth.UI;

namespace VantorDev.OfferTemplates;

/// <summary>
/// The countdown as minutes and seconds ("01:15"), with the hours in front once it has any ("1:02:05"). The texts of
/// every second up to two days are made once, so ticking allocates nothing.
/// </summary>
public class TimerView : AbstractTimerView
{
    public const string TIMER = "{0}:{1}";
    private const int CachedSeconds = 2 * 24 * 3600;

    public UiText? view;

    private static string?[]? texts;

    public override void View(TimeSpan time)
    {
        if (view != null) view.Text = Format(time);
    }

    public static string Format(TimeSpan time)
    {
        int total = (int)time.TotalSeconds;
        if (total < 0) total = 0;
        if (total >= CachedSeconds) return Make(time);
        texts ??= new string?[CachedSeconds];
        return texts[total] ??= Make(time);
    }

    private static string Make(TimeSpan time)
    {
        string minutesSeconds = string.Format(CultureInfo.InvariantCulture, TIMER, time.Minutes.ToString("00", CultureInfo.InvariantCulture), time.Seconds.ToString("00", CultureInfo.InvariantCulture));
        int hours = (int)time.TotalHours;
        return hours > 0 ? hours.ToString(CultureInfo.InvariantCulture) + ":" + minutesSeconds : minutesSeconds;
    }
}
