using System.Numerics;

namespace Hearth.UI;

/// <summary>Places the active children of its rectangle; the UI lays them out only when something changed.</summary>
public abstract class LayoutGroup : UiBehaviour
{
    private UiPadding padding;
    private BoxAlignment childAlignment = BoxAlignment.UpperLeft;

    public UiPadding Padding { get => padding; set { padding = value; MarkLayoutDirty(); } }
    public BoxAlignment ChildAlignment { get => childAlignment; set { if (childAlignment != value) { childAlignment = value; MarkLayoutDirty(); } } }

    /// <summary>The size the children need, padding included.</summary>
    internal abstract Vector2 PreferredSize(List<UiRect> children);

    /// <summary>Gives every child its place inside a rectangle of the given size.</summary>
    internal abstract void Arrange(Vector2 size, List<UiRect> children);

    /// <summary>Puts a child's top-left corner at (x, y) from the group's top-left corner (y down) with a size.</summary>
    protected static void Place(UiRect child, float x, float y, float width, float height)
    {
        var pivot = child.Pivot;
        var anchor = new Vector2(0f, 1f);
        child.SetByLayout(anchor, anchor, new Vector2(x + pivot.X * width, -(y + (1f - pivot.Y) * height)), new Vector2(width, height));
    }

    protected float AlignOffset(float free, bool horizontal)
    {
        int col = (int)childAlignment % 3, row = (int)childAlignment / 3;
        return Math.Max(0, free) * (horizontal ? col : row) * 0.5f;
    }
}
