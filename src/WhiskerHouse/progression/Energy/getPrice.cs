/*
 * Keeps a label showing EnergyForGame.RefillPrice, 5 * 2 = 10 fish.
 */
using Hearth;
using Hearth.UI.Trellis;

/// <summary>The refill's price on its button: what <see cref="EnergyForGame.BuyEnergy"/> takes.</summary>
public class getPrice : Behaviour
{
    private static readonly string PriceText = EnergyForGame.RefillPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Label? label;

    protected override void OnCreate() => label ??= GetComponent<Label>();

    protected override void OnUpdate()
    {
        // The text is one shared string, so comparing references is enough to skip needless
        // writes.
        if (label is not null && !ReferenceEquals(label.Text, PriceText)) label.Text = PriceText;
    }
}
