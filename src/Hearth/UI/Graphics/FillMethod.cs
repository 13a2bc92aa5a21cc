namespace Hearth.UI;

public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    /// <summary>A full turn around the centre, starting at the top.</summary>
    Radial360 = 2,
}
