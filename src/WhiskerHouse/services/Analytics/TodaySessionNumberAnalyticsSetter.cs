namespace Brindlewood.Analytics;

/// <summary>The number of sessions today.</summary>
public class TodaySessionNumberAnalyticsSetter : CounterSetter<SessionCounter>
{
    protected override void GetValue() => value = AnalyticsText.Of(Counter.TodaySessionNumber);
}
