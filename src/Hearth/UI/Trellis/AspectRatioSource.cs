namespace Hearth.UI.Trellis;

/// <summary>Which side of a widget follows the other to keep its aspect ratio.</summary>
public enum AspectRatioSource
{
    Free = 0,
    /// <summary>The height follows the width.</summary>
    BasedOnWidth = 1,
    /// <summary>The width follows the height.</summary>
    BasedOnHeight = 2,
}
