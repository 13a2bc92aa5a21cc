namespace Hearth.UI;

public enum ScrollMovement
{
    /// <summary>The content can be pulled past its edges and springs back.</summary>
    Elastic = 0,
    /// <summary>The content stops at its edges.</summary>
    Clamped = 1,
    Unrestricted = 2,
}
