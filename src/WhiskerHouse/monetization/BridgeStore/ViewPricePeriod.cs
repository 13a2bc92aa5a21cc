using Hearth.UI;
using RoroZiz.Store;

namespace RoroZiz.BridgeStore;

/// <summary>The price per period as one text in the store's own form ("$0.17"); empty when it cannot be had.</summary>
public class ViewPricePeriod : AbstractViewPricePeriod
{
    public const string OUTPUT_FORMAT = "F2";

    public UiText? priceText;

    public string Text =>
        itemSubscription != null && ProfitCalculator.TryGetProfit(itemSubscription, period, subscriptionDuration, out string result, OUTPUT_FORMAT) ? result : "";

    public override void ShowProfit(bool inited)
    {
        if (!inited || !HasItem()) return;
        if (priceText != null) priceText.Text = Text;
    }
}
