namespace RoroZiz.Store;

/// <summary>How long one period of a subscription lasts.</summary>
public enum DurationType
{
    Weekly = 0,
    Monthly = 1,
    Yearly = 2,
    CustomDays = 3,
}
