namespace Brindlewood.Analytics;

/// <summary>The local date and time now.</summary>
public class CurrentDateTimeAnalyticsSetter : AbstractAnalyticsSetter
{
    protected override void GetValue() => value = AnalyticsText.Of(AnalyticsClock.LocalNow());
}
