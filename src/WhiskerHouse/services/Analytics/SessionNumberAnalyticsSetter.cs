namespace Brindlewood.Analytics;

/// <summary>The number of sessions so far.</summary>
public class SessionNumberAnalyticsSetter : CounterSetter<SessionCounter>
{
    protected override void GetValue() => value = AnalyticsText.Of(Counter.CurrentSessionNumber);
}
