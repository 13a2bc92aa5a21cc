/*
 * Lays children out in equal cells, ignoring their own sizes. PreferredSize and Arrange both
 * derive a column count, then the rows, then the block size from the cells and the gaps between
 * them. The constraint decides how the columns are found, and every setter marks the layout dirty
 * so that the change takes effect.
 */
using System.Numerics;

namespace Hearth.UI;

/// <summary>Children in cells of one size, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set { if (cellSize != value) { cellSize = value; MarkLayoutDirty(); } } }
    public Vector2 Spacing { get => spacing; set { spacing = value; MarkLayoutDirty(); } }
    public GridConstraint Constraint { get => constraint; set { constraint = value; MarkLayoutDirty(); } }
    /// <summary>
    /// At least 1, because Columns divides by it.
    /// </summary>
    public int ConstraintCount { get => constraintCount; set { constraintCount = Math.Max(1, value); MarkLayoutDirty(); } }

    private int Columns(float innerWidth, int count)
    {
        // A fixed row count rounds up: 7 children in 2 rows need (7 + 1) / 2 = 4 columns. The
        // flexible case adds one spacing because n cells have only n - 1 gaps: width 320, cells
        // 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps float rounding from losing a
        // column on an exact fit.
        return constraint switch
        {
            GridConstraint.FixedColumnCount => constraintCount,
            GridConstraint.FixedRowCount => Math.Max(1, (count + constraintCount - 1) / constraintCount),
            _ => Math.Max(1, (int)((innerWidth + spacing.X + 0.001f) / (cellSize.X + spacing.X))),
        };
    }

    internal override Vector2 PreferredSize(List<UiRect> children)
    {
        var p = Padding;
        int count = children.Count;
        // No width is known while measuring, so a flexible grid is measured as a single row. The
        // fixed modes ignore the 0 passed as width.
        int cols = constraint == GridConstraint.Flexible ? Math.Max(1, count) : Math.Min(Math.Max(1, count), Columns(0, count));
        int rows = count == 0 ? 0 : (count + cols - 1) / cols;
        return new Vector2(p.Left + p.Right + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X,
            p.Top + p.Bottom + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
    }

    internal override void Arrange(Vector2 size, List<UiRect> children)
    {
        var p = Padding;
        float innerW = size.X - p.Left - p.Right, innerH = size.Y - p.Top - p.Bottom;
        int count = children.Count;
        int cols = Math.Min(Math.Max(1, count), Columns(innerW, count));
        int rows = count == 0 ? 0 : (count + cols - 1) / cols;
        float blockW = cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X;
        float blockH = rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
        // The whole block is aligned, so a partly filled last row still starts at the first
        // column.
        float ox = p.Left + AlignOffset(innerW - blockW, true), oy = p.Top + AlignOffset(innerH - blockH, false);
        for (int i = 0; i < count; i++)
        {
            int col = i % cols, row = i / cols;
            Place(children[i], ox + col * (cellSize.X + spacing.X), oy + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
    }
}
