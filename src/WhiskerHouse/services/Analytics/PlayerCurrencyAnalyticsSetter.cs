namespace Brindlewood.Analytics;

/// <summary>The currency's current amount, as <see cref="CoinsRemainingSetter"/> gives it.</summary>
public class PlayerCurrencyAnalyticsSetter : CoinsRemainingSetter
{
}
