/*
 * Checks UI behaviours that compute sizes, alignment or position from other widgets, on a canvas
 * whose units are screen pixels. Build makes a 1000 by 600 panel with a grid inside it and lets
 * each test set up the gridScaler on that grid. The remaining tests build their own small trees
 * under the same canvas. Results are read after a Step, since the behaviours do their work during
 * frames; resizeGrid is the exception, being run by an explicit Execute call.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;

namespace WhiskerHouse.Tests.Foundation.UiBehaviours;

/// <summary>Grid cells sized from their widget or panel, and the items in them.</summary>
public class GridSizingTests : EngineTest
{
    private readonly Canvas canvas;

    public GridSizingTests()
    {
        UiSystem.Of(Engine).SetScreenSize(1920, 1080);
        var obj = new SceneObject("Canvas");
        canvas = obj.AddComponent<Canvas>();
        // Constant pixel size keeps canvas units equal to pixels, so the expected numbers need no
        // scale factor.
        obj.AddComponent<CanvasScaler>(s => s.Mode = CanvasScaleMode.ConstantPixelSize);
    }

    /// <summary>
    /// The size is that of the grid's own widget, not of the panel around it, which lets a test
    /// tell which of the two a cell was taken from. The locals are filled inside the batch
    /// callback, which has run by the time they are returned.
    /// </summary>
    private (gridScaler scaler, SpriteWidget widget, Grid grid) Build(Vector2 size, Action<gridScaler> setup)
    {
        gridScaler scaler = null!;
        SpriteWidget widget = null!;
        Grid grid = null!;
        Engine.Batch(() =>
        {
            var panel = SceneObject.Create("Panel", canvas.Transform);
            panel.AddComponent<Panel>().Rect.SetSize(1000, 600);
            var obj = SceneObject.Create("Grid", panel.Transform);
            widget = obj.AddComponent<SpriteWidget>();
            widget.Rect.SetSize(size);
            grid = obj.AddComponent<Grid>();
            scaler = obj.AddComponent<gridScaler>(setup);
        });
        return (scaler, widget, grid);
    }

    private SpriteWidget Sprite(string name) => SceneObject.Create(name, canvas.Transform).AddComponent<SpriteWidget>();

    /// <summary>
    /// A fifth of 1003 is 200.6, cut to 200. A factor of 4 takes a quarter off the sprite, 200 -
    /// 200 / 4 = 150. A factor of 1 would leave nothing by that sum, so it means the whole cell
    /// instead, and 0 is replaced by 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 200)]
    [InlineData(0f, 200)]
    [InlineData(4f, 150)]
    public void By_width_the_cell_is_a_fifth_in_whole_units_and_the_default_factor_keeps_the_whole_cell(float koef, int spriteWidth)
    {
        var item = Sprite("Icon");
        var (scaler, _, grid) = Build(new Vector2(1003, 300), s =>
        {
            s.koef = koef;
            s.sprites[0] = item;
        });
        Step();

        Assert.Equal(200f, grid.CellWidth);
        Assert.Equal(spriteWidth, item.Width);
        Assert.Equal(koef == 0 ? 1f : koef, scaler.koef);
    }

    [Fact]
    public void By_height_the_widgets_follow_the_cell_height()
    {
        var item = Sprite("Badge");
        var (_, _, grid) = Build(new Vector2(500, 512), s =>
        {
            s.height = true;
            s.koef = 2f;
            s.widgets[0] = item;
        });
        Step();

        // A fifth of 512 is 102.4, cut to 102, and a factor of 2 leaves 51. The height of the cell
        // sets the width of the item.
        Assert.Equal(102f, grid.CellHeight);
        Assert.Equal(51, item.Width);
    }

    [Fact]
    public void By_texture_the_cell_comes_from_the_panel_above_and_the_textures_divide_it()
    {
        var texture = SceneObject.Create("Picture", canvas.Transform).AddComponent<TextureWidget>();
        var (_, _, grid) = Build(new Vector2(500, 300), s => s.textures[0] = texture);
        Step();

        // The grid's widget is 500 wide, a fifth of which is only 100, so 194 can only come from
        // the panel's 1000.
        Assert.Equal(194f, grid.CellWidth, 0.001f);
        Assert.Equal(194, texture.Width);
    }

    [Fact]
    public void A_changed_widget_width_resizes_again()
    {
        var item = Sprite("Icon");
        var (_, widget, grid) = Build(new Vector2(1000, 300), s => s.sprites[0] = item);
        Step();
        Assert.Equal(200f, grid.CellWidth);

        // The first size must not be final: the scaler has to notice the new width during a later
        // frame, and 1500 / 5 gives 300 for both cell and sprite.
        widget.Width = 1500;
        Step();

        Assert.Equal(300f, grid.CellWidth);
        Assert.Equal(300, item.Width);
    }

    [Fact]
    public void Resize_grid_gives_every_child_texture_the_cell_width()
    {
        resizeGrid resize = null!;
        TextureWidget[] textures = new TextureWidget[3];
        Engine.Batch(() =>
        {
            var obj = SceneObject.Create("Grid", canvas.Transform);
            obj.AddComponent<Grid>().CellWidth = 123.7f;
            resize = obj.AddComponent<resizeGrid>();
            for (int i = 0; i < 3; i++) textures[i] = SceneObject.Create("T" + i, obj.Transform).AddComponent<TextureWidget>();
        });
        Step();

        resize.Execute();

        // 123.7 is cut to 123 and not rounded to 124, as widget widths are whole numbers.
        Assert.All(textures, t => Assert.Equal(123, t.Width));
        Assert.Equal(3, resize.array.Length);
    }

    [Fact]
    public void Alignment_follows_whether_the_checked_object_is_active_one_frame_after_enabling()
    {
        var watched = new SceneObject("Watched");
        ChangeAlignmentOnObjectState change = null!;
        HorizontalLayoutGroup group = null!;
        Engine.Batch(() =>
        {
            var obj = SceneObject.Create("Row", canvas.Transform);
            group = obj.AddComponent<HorizontalLayoutGroup>();
            change = obj.AddComponent<ChangeAlignmentOnObjectState>(c =>
            {
                c.goToCheck = watched;
                c.anchorOnActive = BoxAlignment.MiddleLeft;
                c.anchorOnInactive = BoxAlignment.MiddleCenter;
            });
        });
        // Still the group's own default, because the alignment is set during the frame after
        // enabling and not at once.
        Assert.Equal(BoxAlignment.UpperLeft, group.ChildAlignment);
        Step();
        Assert.Equal(BoxAlignment.MiddleLeft, group.ChildAlignment);

        watched.SetActive(false);
        // Switching the component off and on starts a new check. The old alignment stays until the
        // next Step, even though the watched object is already inactive.
        change.Enabled = false;
        change.Enabled = true;
        Assert.Equal(BoxAlignment.MiddleLeft, group.ChildAlignment);
        Step();
        Assert.Equal(BoxAlignment.MiddleCenter, group.ChildAlignment);
    }

    /// <summary>
    /// The target's pivot is at 960 + 100 = 1060. With overhangs of 1000 and 450 the ratio is about
    /// 2.22, so the layer goes to 1060 / 2.22 = 477 plus the shift of 10, that is 487. In the
    /// second case the overhang is 1970 - 50 - 1920 = 0, and the layer stays at the centre, 960,
    /// without even the shift.
    /// </summary>
    [Theory]
    [InlineData(2420f, 10f, 1060f / (1000f / 450f) + 10f)]
    [InlineData(1970f, 10f, 960f)]
    public void The_parallax_layer_follows_its_target_scaled_by_their_overhangs(float ownWidth, float shift, float expectedX)
    {
        paralaxMoveTarget layer = null!;
        Engine.Batch(() =>
        {
            var screen = SceneObject.Create("Screen", canvas.Transform).AddComponent<Panel>();
            screen.Rect.Stretch();
            var target = SceneObject.Create("Target", canvas.Transform).AddComponent<SpriteWidget>();
            target.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(2920, 300), new Vector2(100, 0));
            var own = SceneObject.Create("Layer", canvas.Transform);
            own.AddComponent<SpriteWidget>().Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(ownWidth, 300), Vector2.Zero);
            layer = own.AddComponent<paralaxMoveTarget>(p =>
            {
                p.target = target;
                p.screenPix = screen;
                p.sdvig = shift;
            });
        });
        Step(3);

        // The screen is 1920 wide: the target overhangs it by 1000, the layer (less 50) by 450 or, at 1970, by nothing,
        // which leaves the layer where it was rather than at an infinite position.
        Assert.Equal(expectedX, layer.thisWidget!.Rect.ScreenPivot.X, 0.05f);
        // Checked separately because a division by the zero overhang could put an infinite or
        // undefined number into the transform.
        Assert.True(float.IsFinite(layer.Transform.Position.X));
    }
}
