namespace Hearth.UI;

/// <summary>Overrides the size a layout group gives its object; negative values leave the measured size.</summary>
public sealed class LayoutElement : UiBehaviour
{
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
    /// <summary>The object keeps its own place; groups skip it.</summary>
    public bool IgnoreLayout { get; set; }
}
