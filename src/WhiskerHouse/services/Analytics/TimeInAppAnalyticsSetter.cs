namespace Brindlewood.Analytics;

/// <summary>The total play time of every run, this one included.</summary>
public class TimeInAppAnalyticsSetter : CounterSetter<TimeInAppCounter>
{
    protected override void GetValue() => value = Counter.GetTotalTime();
}
