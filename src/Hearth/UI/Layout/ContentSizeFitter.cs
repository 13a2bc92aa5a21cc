namespace Hearth.UI;

/// <summary>Sizes its rectangle to the preferred size of its content (its layout group's children or its text).</summary>
public sealed class ContentSizeFitter : UiBehaviour
{
    private FitMode horizontal, vertical;

    public FitMode HorizontalFit { get => horizontal; set { horizontal = value; MarkLayoutDirty(); } }
    public FitMode VerticalFit { get => vertical; set { vertical = value; MarkLayoutDirty(); } }
}
