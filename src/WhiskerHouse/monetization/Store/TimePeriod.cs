namespace RoroZiz.Store;

/// <summary>The unit of a bonus period.</summary>
public enum TimePeriod
{
    Seconds = 0,
    Minutes = 1,
    Hours = 2,
    Days = 3,
}
