/*
 * Implements the horizontal and vertical groups once, in terms of a main axis, along which
 * children follow each other, and a cross axis. Subclasses only say through Horizontal which is
 * which. PreferredSize sums the children along the main axis and takes the largest across it;
 * Arrange then walks the children in order, advancing a running position. Sizes come from
 * UiLayout.PreferredSize where the group controls that axis, else from the child's current size.
 */
using System.Numerics;

namespace Hearth.UI;

/// <summary>Children one after another along an axis, with spacing; shared by the horizontal and vertical groups.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool controlWidth, controlHeight, expandWidth, expandHeight;

    public float Spacing { get => spacing; set { spacing = value; MarkLayoutDirty(); } }
    /// <summary>The group sets its children's widths (to their preferred width, or stretched when expanding).</summary>
    public bool ControlChildWidth { get => controlWidth; set { controlWidth = value; MarkLayoutDirty(); } }
    public bool ControlChildHeight { get => controlHeight; set { controlHeight = value; MarkLayoutDirty(); } }
    public bool ForceExpandWidth { get => expandWidth; set { expandWidth = value; MarkLayoutDirty(); } }
    public bool ForceExpandHeight { get => expandHeight; set { expandHeight = value; MarkLayoutDirty(); } }

    protected abstract bool Horizontal { get; }

    internal override Vector2 PreferredSize(List<UiRect> children)
    {
        float main = 0, cross = 0;
        for (int i = 0; i < children.Count; i++)
        {
            // This call measures nested groups recursively, whether or not this group controls the
            // child's size.
            var s = UiLayout.PreferredSize(children[i]);
            main += Horizontal ? s.X : s.Y;
            cross = Math.Max(cross, Horizontal ? s.Y : s.X);
        }
        if (children.Count > 1) main += spacing * (children.Count - 1);
        var p = Padding;
        return Horizontal ? new Vector2(main + p.Left + p.Right, cross + p.Top + p.Bottom) : new Vector2(cross + p.Left + p.Right, main + p.Top + p.Bottom);
    }

    internal override void Arrange(Vector2 size, List<UiRect> children)
    {
        var p = Padding;
        float innerW = size.X - p.Left - p.Right, innerH = size.Y - p.Top - p.Bottom;
        float innerMain = Horizontal ? innerW : innerH, innerCross = Horizontal ? innerH : innerW;
        bool controlMain = Horizontal ? controlWidth : controlHeight, controlCross = Horizontal ? controlHeight : controlWidth;
        bool expandMain = Horizontal ? expandWidth : expandHeight, expandCross = Horizontal ? expandHeight : expandWidth;

        float used = 0;
        for (int i = 0; i < children.Count; i++) used += MainSize(children[i], controlMain);
        if (children.Count > 1) used += spacing * (children.Count - 1);
        // Spare space is shared equally, on top of each child's own size, and only if the group
        // controls that axis. With inner size 300, spacing 20 and children of 100 and 80, used is
        // 200 and extra is 50, so they become 150 and 130 and fill the 300 exactly.
        float extra = expandMain && controlMain && children.Count > 0 ? Math.Max(0, innerMain - used) / children.Count : 0;
        // Stretched children leave nothing to align. If the children overflow, AlignOffset clamps
        // the negative space to 0 and they start at the padding edge.
        float pos = extra > 0 ? 0 : AlignOffset(innerMain - used, Horizontal);

        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            float m = MainSize(c, controlMain) + extra;
            var pref = controlCross ? UiLayout.PreferredSize(c) : c.Size;
            float cs = Horizontal ? pref.Y : pref.X;
            // Expanding across gives each child the full inner size, not a share, since children
            // do not compete on this axis.
            if (controlCross && expandCross) cs = innerCross;
            float crossPos = AlignCross(innerCross - cs);
            if (Horizontal) Place(c, p.Left + pos, p.Top + crossPos, m, cs);
            else Place(c, p.Left + crossPos, p.Top + pos, cs, m);
            pos += m + spacing;
        }
    }

    private float MainSize(UiRect c, bool control)
    {
        var s = control ? UiLayout.PreferredSize(c) : c.Size;
        return Horizontal ? s.X : s.Y;
    }

    /// <summary>
    /// The flag is inverted because the cross axis is the other one: a horizontal group aligns its
    /// children vertically here.
    /// </summary>
    private float AlignCross(float free) => AlignOffset(free, !Horizontal);
}
