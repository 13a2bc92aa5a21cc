namespace RoroZiz.Store;

/// <summary>A subscription's period: a kind, and a number of days for <see cref="DurationType.CustomDays"/>.</summary>
public sealed class SubscriptionDuration
{
    public DurationType duration;
    public int days;
}
