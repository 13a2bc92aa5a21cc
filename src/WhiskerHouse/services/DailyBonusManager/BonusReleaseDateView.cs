using System.Globalization;
using Hearth;
using Hearth.UI;

namespace VantorDev.DailyBonusManager;

/// <summary>
/// The bonus's release date on its object's text, "03/05/2024 07:08:09" (month/day/year, UTC); a bonus never taken
/// (the minimum date) shows <see cref="neverTakenText"/> when one is set.
/// </summary>
public class BonusReleaseDateView : Behaviour
{
    public const string DATE_FORMAT = "{0:D2}/{1:D2}/{2:D4} {3:D2}:{4:D2}:{5:D2}";

    public AbstractBonusItem? abstractBonus;
    public string neverTakenText = "";

    private UiText? text;

    protected override void OnCreate() => text = GetComponent<UiText>();

    protected override void OnEnable()
    {
        if (abstractBonus == null) return;
        abstractBonus.onChangeReleaseDate += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (abstractBonus != null) abstractBonus.onChangeReleaseDate = (abstractBonus.onChangeReleaseDate - Refresh) ?? delegate { };
    }

    public static string Format(DateTime date) =>
        string.Format(CultureInfo.InvariantCulture, DATE_FORMAT, date.Month, date.Day, date.Year, date.Hour, date.Minute, date.Second);

    private void Refresh()
    {
        if (text == null || abstractBonus == null) return;
        var date = abstractBonus.ReleaseDate;
        text.Text = date == DateTime.MinValue && neverTakenText.Length > 0 ? neverTakenText : Format(date);
    }
}
