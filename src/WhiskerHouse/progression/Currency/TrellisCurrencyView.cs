using System.Globalization;
using Hearth.UI;
using Hearth.UI.Trellis;

/// <summary>The currency's shown amount as a number in the second toolkit's label of its object.</summary>
public class TrellisCurrencyView : AbstractCurrencyView
{
    private Label? label;

    protected override void OnCreate() => label = GetComponent<Label>();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (currencyData is not null) RefreshView(currencyData.CurrencyView);
    }

    public override void RefreshView(int value)
    {
        if (label is not null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
