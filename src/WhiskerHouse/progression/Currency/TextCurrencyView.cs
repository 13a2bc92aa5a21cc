using System.Globalization;
using Hearth.UI;

/// <summary>The currency's shown amount as a number in the text of its object.</summary>
public class TextCurrencyView : AbstractCurrencyView
{
    private UiText? text;

    protected override void OnCreate() => text = GetComponent<UiText>();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (currencyData is not null) RefreshView(currencyData.CurrencyView);
    }

    public override void RefreshView(int value)
    {
        if (text is not null) text.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
