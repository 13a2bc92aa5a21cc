using System.Numerics;

namespace Hearth.UI.Trellis;

/// <summary>The second toolkit's grid: cells of a width and height, children placed row by row.</summary>
public sealed class Grid : UiBehaviour
{
    private GridLayoutGroup? layout;

    public GridLayoutGroup Layout => layout ??= GetComponent<GridLayoutGroup>() ?? SceneObject.AddComponent<GridLayoutGroup>();

    public float CellWidth { get => Layout.CellSize.X; set => Layout.CellSize = new Vector2(value, Layout.CellSize.Y); }
    public float CellHeight { get => Layout.CellSize.Y; set => Layout.CellSize = new Vector2(Layout.CellSize.X, value); }

    /// <summary>Places the children now rather than at the next layout.</summary>
    public void Reposition()
    {
        MarkLayoutDirty();
        Ui.EnsureLayout();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _ = Layout;
    }
}
