/*
 * Writes the item's amount into a text when the base class's subscription reports a grant; nothing
 * here clears the text afterwards.
 */
using Hearth.UI;

namespace VantorDev.DailyBonusManager;

/// <summary>Shows what a grant brought, "+50".</summary>
public class ConsumableBonusViewController : ConsumableBonusController
{
    public UiText? ConsumableBonusText;

    public override void ChangeStatusItem()
    {
        if (ConsumableBonusText != null && shopData != null)
            ConsumableBonusText.Text = "+" + shopData.ValueConsumable.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
