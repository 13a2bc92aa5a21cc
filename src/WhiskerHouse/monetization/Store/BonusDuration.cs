namespace RoroZiz.Store;

/// <summary>The period of a bonus item: a unit and a count.</summary>
public sealed class BonusDuration
{
    public TimePeriod periodType;
    public int period = 30;

    public TimeSpan DurationAsTimeSpan => periodType switch
    {
        TimePeriod.Seconds => TimeSpan.FromSeconds(period),
        TimePeriod.Minutes => TimeSpan.FromMinutes(period),
        TimePeriod.Hours => TimeSpan.FromHours(period),
        _ => TimeSpan.FromDays(period),
    };
}
