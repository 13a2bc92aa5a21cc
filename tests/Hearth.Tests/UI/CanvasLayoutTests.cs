/*
 * Checks how canvas scale, anchors, pivots and transforms turn into rectangles on the screen, and
 * when that work is redone. Tests build a canvas and its children with the base class helpers,
 * call Step so that layout runs, and only then read ScreenRect. Screen coordinates have Y pointing
 * up, so a top margin is measured down from the screen height. Sizes and offsets are set in canvas
 * units and become pixels when multiplied by ScaleFactor.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class CanvasLayoutTests : UiTest
{
    /// <summary>
    /// The reference is 1920 by 1080. Match 0 follows the width and 1 the height: an 800 by 600
    /// screen gives 0.417 or 0.556. At 1280 by 720 both ratios are 2/3, so the match makes no
    /// difference.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1280f / 1920f)]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(800, 600, 0f, 800f / 1920f)]
    [InlineData(800, 600, 1f, 600f / 1080f)]
    public void Scale_follows_the_matched_side_of_the_reference_resolution(int w, int h, float match, float expected)
    {
        var canvas = MakeCanvas(w, h, match);
        Step();
        Near(expected, canvas.ScaleFactor, 0.0001f);
        Near(w / expected, canvas.Rect.Width, 0.01f);
        Near(h / expected, canvas.Rect.Height, 0.01f);
    }

    [Fact]
    public void Halfway_match_blends_width_and_height_logarithmically()
    {
        var canvas = MakeCanvas(800, 600, 0.5f);
        Step();
        // Blending the logarithms halfway is the geometric mean, here 0.4811. A plain average
        // would give 0.4861, which the tolerance tells apart.
        float expected = MathF.Sqrt(800f / 1920f * (600f / 1080f));
        Near(expected, canvas.ScaleFactor, 0.0001f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void Corner_anchors_keep_their_margins_in_canvas_units(int w, int h)
    {
        var canvas = MakeCanvas(w, h, 0.5f);
        var topRight = Add<Image>(canvas, "TopRight", new Vector2(200, 100));
        // Anchor and pivot are the same corner, so the offset is the margin itself, negative
        // because it points inwards from the top right.
        topRight.Rect.Place(new Vector2(1, 1), new Vector2(200, 100), new Vector2(-20, -30), new Vector2(1, 1));
        var bottomLeft = Add<Image>(canvas, "BottomLeft", new Vector2(50, 50));
        bottomLeft.Rect.Place(new Vector2(0, 0), new Vector2(50, 50), new Vector2(10, 10), new Vector2(0, 0));
        var stretched = Add<Image>(canvas, "Bar", default);
        stretched.Rect.AnchorMin = new Vector2(0, 0.9f);
        stretched.Rect.AnchorMax = new Vector2(1, 1);
        // With stretched anchors the size is added to the anchored span: -40 takes 20 units off
        // each side, and 0 keeps the full upper tenth of the height.
        stretched.Rect.SizeDelta = new Vector2(-40, 0);
        stretched.Rect.AnchoredPosition = Vector2.Zero;
        Step();

        float s = canvas.ScaleFactor;
        var tr = topRight.Rect.ScreenRect;
        Near(w - 20 * s, tr.XMax, 0.01f);
        Near(h - 30 * s, tr.YMax, 0.01f);
        Near(200 * s, tr.Width, 0.01f);
        Near(100 * s, tr.Height, 0.01f);
        var bl = bottomLeft.Rect.ScreenRect;
        Near(10 * s, bl.X, 0.01f);
        Near(10 * s, bl.Y, 0.01f);
        var bar = stretched.Rect.ScreenRect;
        Near(20 * s, bar.X, 0.01f);
        Near(w - 20 * s, bar.XMax, 0.01f);
        Near(h * 0.9f, bar.Y, 0.01f);
        Near(h, bar.YMax, 0.01f);
    }

    [Fact]
    public void Pivot_and_local_scale_act_around_the_pivot_and_carry_to_children()
    {
        var canvas = MakeCanvas(1920, 1080);
        var parent = Add<Image>(canvas, "Parent", new Vector2(400, 200));
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = Add<Image>(parent, "Child", new Vector2(50, 50));
        child.Rect.Place(new Vector2(0, 0), new Vector2(50, 50), new Vector2(0, 0), new Vector2(0, 0));
        Step();
        var p = parent.Rect.ScreenRect;
        // The width of 400 doubles around the centre at 960, so the left edge lies 400 to its
        // left, at 560.
        Near(960 - 400, p.X);
        Near(800, p.Width);
        var c = child.Rect.ScreenRect;
        Near(p.X, c.X);
        Near(p.Y, c.Y);
        // The child's 50 units double with the parent's scale, while its corner stays on the
        // parent's corner.
        Near(100, c.Width);
    }

    [Fact]
    public void Layout_runs_only_when_something_changed()
    {
        var canvas = MakeCanvas(1280, 720);
        var panel = Panel(canvas, "Panel", new Vector2(100, 100));
        var child = Panel(panel, "Child", new Vector2(10, 10));
        // Lets the first layout settle, so the count taken next is a baseline that idle frames
        // must not raise.
        Step(3);
        int passes = Ui.LayoutPasses;
        Step(10);
        Assert.Equal(passes, Ui.LayoutPasses);

        panel.Rect.AnchoredPosition = new Vector2(5, 0);
        Step();
        Assert.Equal(passes + 1, Ui.LayoutPasses);

        child.Transform.LocalScale = new Vector3(2, 2, 1);
        Step();
        Assert.Equal(passes + 2, Ui.LayoutPasses);

        child.SceneObject.SetActive(false);
        Step();
        Assert.Equal(passes + 3, Ui.LayoutPasses);

        // Three frames follow the resize but only one pass is allowed: a change is laid out once,
        // not again on later frames.
        Ui.SetScreenSize(1920, 1080);
        Step(3);
        Assert.Equal(passes + 4, Ui.LayoutPasses);
    }

    [Fact]
    public void Inactive_objects_are_neither_drawn_nor_hit()
    {
        var canvas = MakeCanvas(1280, 720);
        var panel = Panel(canvas, "Panel", new Vector2(100, 100));
        Step();
        Assert.Equal(panel.SceneObject, Ui.Raycast(Center(panel)));
        int drawn = Ui.DrawList.Count;
        panel.SceneObject.SetActive(false);
        Step();
        // The point is the screen centre, where the panel was hit before it was switched off.
        Assert.Null(Ui.Raycast(new Vector2(640, 360)));
        Assert.Equal(drawn - 1, Ui.DrawList.Count);
    }

    [Fact]
    public void Transforms_follow_the_layout_and_a_moved_transform_moves_the_rectangle()
    {
        var canvas = MakeCanvas(1280, 720);
        var panel = Panel(canvas, "Panel", new Vector2(200, 100), new Vector2(30, 40));
        Step();
        float s = canvas.ScaleFactor;
        Assert.Equal(new Vector3(s, s, 1), canvas.Transform.LocalScale);
        var world = panel.Transform.Position;
        // The panel is anchored to the centre and its offset is scaled: at s = 2/3, X is 640 + 20
        // = 660.
        Near(640 + 30 * s, world.X, 0.01f);
        Near(360 + 40 * s, world.Y, 0.01f);
        Near(s, panel.Transform.LossyScale.X, 0.0001f);
        int passes = Ui.LayoutPasses;
        // Layout writes into the transforms itself; if those writes counted as changes, the passes
        // would go on rising here.
        Step(3);
        Assert.Equal(passes, Ui.LayoutPasses);

        // A move made through the transform is carried back into the anchored position: (30, 40)
        // plus (10, -5) gives (40, 35).
        panel.Transform.LocalPosition += new Vector3(10, -5, 0);
        Step();
        Assert.Equal(new Vector2(40, 35), panel.Rect.AnchoredPosition);
        Near(640 + 40 * s, panel.Rect.ScreenRect.Center.X, 0.01f);
    }
}
