using System.Globalization;
using Hearth;
using Hearth.UI;

namespace VantorDev.DailyBonusManager;

/// <summary>
/// The time left until the bonus, "01d 02h 03m 04s" (00 for every part once it is due), or <see cref="waitingText"/>
/// while the handler's clock waits for the world-clock time.
/// </summary>
public class BonusRemainTimeView : Behaviour
{
    public const int ZERO_TIME = 0;
    public const string TIME_FORMAT = "{0:D2}d {1:D2}h {2:D2}m {3:D2}s";

    public AbstractBonusItem? abstractBonus;
    public string waitingText = "";

    private UiText? text;

    protected override void OnCreate() => text = GetComponent<UiText>();

    protected override void OnEnable()
    {
        if (abstractBonus == null) return;
        abstractBonus.OnTimerCheck += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (abstractBonus != null) abstractBonus.OnTimerCheck = (abstractBonus.OnTimerCheck - Refresh) ?? delegate { };
    }

    public static string Format(TimeSpan remaining) => string.Format(CultureInfo.InvariantCulture, TIME_FORMAT,
        Math.Max(remaining.Days, ZERO_TIME), Math.Max(remaining.Hours, ZERO_TIME), Math.Max(remaining.Minutes, ZERO_TIME), Math.Max(remaining.Seconds, ZERO_TIME));

    private void Refresh()
    {
        if (text == null || abstractBonus == null) return;
        string shown = abstractBonus.ClockSynchronised || waitingText.Length == 0 ? Format(abstractBonus.RemainingTime) : waitingText;
        if (text.Text != shown) text.Text = shown;
    }
}
