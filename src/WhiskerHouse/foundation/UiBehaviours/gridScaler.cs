using Hearth;
using Hearth.UI.Trellis;

/// <summary>
/// Sizes a grid's cells to a fifth of its widget (by width, by height, or from the panel above for textures)
/// and the listed sprites, widgets or textures to their cell, whenever the widget's size changes.
/// </summary>
public class gridScaler : Behaviour
{
    private const int Columns = 5;

    public Widget? widget;
    public Grid? grid;
    public SpriteWidget?[] sprites = new SpriteWidget?[Columns];
    public Widget?[] widgets = new Widget?[Columns];
    public TextureWidget?[] textures = new TextureWidget?[Columns];
    public float koef = 1f;
    public bool height;
    public int startWidth;
    public int startHeight;

    protected override void OnCreate()
    {
        widget = GetComponent<Widget>();
        grid = GetComponent<Grid>();
        if (widget is null) return;
        startWidth = widget.Width;
        startHeight = widget.Height;
    }

    protected override void OnStart() => Resize();

    protected override void OnUpdate()
    {
        if (widget is null) return;
        if (widget.Width != startWidth)
        {
            startWidth = widget.Width;
            Resize();
        }
        if (widget.Height != startHeight)
        {
            startHeight = widget.Height;
            Resize();
        }
    }

    public void Resize()
    {
        if (widget is null || grid is null)
        {
            Log.Error($"gridScaler on '{SceneObject.Name}' needs a widget and a grid on its object.");
            return;
        }
        grid.Enabled = true;
        if (height) ResizeByHeight();
        else if (textures.Length > 0 && textures[0] is not null) ResizeByTexture();
        else ResizeByWidth();
    }

    private void ResizeByWidth()
    {
        if (koef == 0) koef = 1f;
        int cell = widget!.Width / Columns;
        grid!.CellWidth = cell;
        grid.Reposition();
        foreach (var s in sprites)
            if (s is not null) s.Width = ItemWidth(cell);
    }

    private void ResizeByHeight()
    {
        if (koef == 0) koef = 1f;
        int cell = widget!.Height / Columns;
        grid!.CellHeight = cell;
        grid.Reposition();
        foreach (var w in widgets)
            if (w is not null) w.Width = ItemWidth(cell);
    }

    private void ResizeByTexture()
    {
        if (koef == 0) koef = 1f;
        var panel = GetComponentInParent<Panel>();
        if (panel is null)
        {
            Log.Error($"gridScaler on '{SceneObject.Name}' sizes textures from the panel above, but there is none.");
            return;
        }
        float w = panel.Width;
        float cellWidth = (w - 0.03f * w) / Columns;
        grid!.CellWidth = cellWidth;
        grid.Reposition();
        foreach (var t in textures)
            if (t is not null) t.Width = (int)(cellWidth / koef);
    }

    /// <summary>
    /// The cell less its koef-th part. A factor of 1 or less would leave nothing (or less than nothing), so the
    /// item then takes the whole cell.
    /// </summary>
    private int ItemWidth(int cell)
    {
        int width = (int)(cell - cell / koef);
        return width > 0 ? width : cell;
    }
}
