using Hearth.UI;
using RoroZiz.Store;

namespace RoroZiz.BridgeStore;

/// <summary>
/// The price per period in separate texts (whole part, fraction, currency) for a big-and-small price look; the
/// texts stay as they are when the price cannot be had.
/// </summary>
public class ViewPricePeriodSplit : AbstractViewPricePeriod
{
    public UiText? priceText;
    public UiText? priceFractionalText;
    /// <summary>The currency stays inside the parts, where the store put it; otherwise it goes to its own text.</summary>
    public bool autoPositionCurrency = true;
    public UiText? currencySignText;
    public PositionSeparator positionSeparator;

    public override void ShowProfit(bool inited)
    {
        if (!inited || !HasItem()) return;
        var info = ProfitCalculator.GetSplitProfit(itemSubscription!, period, subscriptionDuration, autoPositionCurrency, ViewPricePeriod.OUTPUT_FORMAT);
        if (info == null) return;
        if (priceText != null) priceText.Text = positionSeparator == PositionSeparator.Before ? info.PriceMain + info.Separator : info.PriceMain;
        if (priceFractionalText != null)
            priceFractionalText.Text = positionSeparator == PositionSeparator.After ? info.Separator + info.PriceFractional : info.PriceFractional;
        if (!autoPositionCurrency && currencySignText != null) currencySignText.Text = info.CurrencySign;
    }
}
