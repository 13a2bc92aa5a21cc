namespace Brindlewood.Analytics;

/// <summary>This run's play time (not a calendar day's).</summary>
public class TodayTimeInAppTimeSetter : CounterSetter<TimeInAppCounter>
{
    protected override void GetValue() => value = Counter.GetCurrentSessionTime();
}
