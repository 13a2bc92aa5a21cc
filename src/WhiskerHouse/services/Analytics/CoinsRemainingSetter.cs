/*
 * Turns the asset's Currency into invariant text; without an asset it throws, and the previous
 * value stays.
 */
namespace Brindlewood.Analytics;

/// <summary>The currency's current amount.</summary>
public class CoinsRemainingSetter : AbstractAnalyticsSetter
{
    public CurrencyData? currencyData;

    protected override void GetValue() =>
        value = AnalyticsText.Of((currencyData ?? throw new InvalidOperationException("no currency asset")).Currency);
}
