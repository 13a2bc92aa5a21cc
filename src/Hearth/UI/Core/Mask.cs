namespace Hearth.UI;

/// <summary>Clips the drawing and the pointer of everything below it to its rectangle.</summary>
public sealed class Mask : UiBehaviour
{
    /// <summary>Whether the mask's own graphic is drawn.</summary>
    public bool ShowGraphic { get; set; } = true;
}
