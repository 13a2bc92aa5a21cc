namespace Hearth.UI;

/// <summary>What lines below the bottom of the rectangle do.</summary>
public enum TextVerticalOverflow
{
    Truncate = 0,
    Overflow = 1,
}
