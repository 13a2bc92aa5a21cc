namespace Hearth.UI;

/// <summary>Where content sits inside a box: text inside its rectangle, children inside a layout group.</summary>
public enum BoxAlignment
{
    UpperLeft = 0,
    UpperCenter = 1,
    UpperRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    LowerLeft = 6,
    LowerCenter = 7,
    LowerRight = 8,
}
