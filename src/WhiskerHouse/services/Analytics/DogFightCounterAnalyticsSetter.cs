namespace Brindlewood.Analytics;

/// <summary>A counter raised by one on every read: the first read gives "1".</summary>
public class DogFightCounterAnalyticsSetter : AbstractAnalyticsSetter
{
    private int count;

    protected override void GetValue() => value = AnalyticsText.Of(++count);
}
