using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.UI;

/// <summary>
/// Shows each change of a currency for a moment: "+30" in the increase colour, "-20" in the decrease colour, for
/// <see cref="showTime"/> seconds of game time (a paused game holds it). A change within that time replaces the
/// shown one and counts from the amount the first reached.
/// </summary>
public class AdditionalTextCurrencyView : AbstractCurrencyView
{
    public UiText? text;
    public Color scoreIncreaseColor = new(0.3f, 0.85f, 0.35f);
    public Color scoreDescreaseColor = new(0.92f, 0.3f, 0.25f);
    public float showTime = 2f;
    public int oldCurrency;

    private Routine? display;

    /// <summary>The change on screen now, or none.</summary>
    public bool IsShowing => display is { IsFinished: false };

    protected override void OnEnable()
    {
        base.OnEnable();
        if (currencyData is not null) oldCurrency = currencyData.Currency;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (display is null) return;
        display = null;
        if (text is not null) text.SceneObject.SetActive(false);
    }

    public override void RefreshView(int value)
    {
        // No change to show: a set to the same amount leaves the screen as it is.
        if (value == oldCurrency) return;
        if (display is { IsFinished: false }) StopRoutine(display);
        display = StartRoutine(Show(value));
    }

    private IEnumerator Show(int value)
    {
        long change = Math.Abs((long)value - oldCurrency);
        bool rise = value > oldCurrency;
        oldCurrency = value;
        if (text is not null)
        {
            text.Color = rise ? scoreIncreaseColor : scoreDescreaseColor;
            text.Text = (rise ? "+" : "-") + change.ToString(CultureInfo.InvariantCulture);
            text.SceneObject.SetActive(true);
        }
        yield return Wait.Seconds(showTime);
        if (text is not null) text.SceneObject.SetActive(false);
        display = null;
    }
}
