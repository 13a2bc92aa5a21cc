/*
 * Checks the Trellis widgets and tweeners by what they produce: callback order, draw commands,
 * laid-out rectangles and group alpha. Tests that need a screen build a 1920 by 1080 canvas, whose
 * centre is (960, 540), and add widgets to it. Step or Host.RunFor then lets layout, drawing and
 * tweens catch up before the asserts, except where a call must take effect by itself.
 */
using System.Numerics;
using Hearth.UI;
using Hearth.UI.Trellis;

namespace Hearth.Tests.UI;

public class TrellisTests : UiTest
{
    [Fact]
    public void Trigger_runs_its_click_list_in_order_and_a_callback_can_remove_itself()
    {
        var canvas = MakeCanvas(1920, 1080);
        var sprite = Add<SpriteWidget>(canvas, "Button", new Vector2(200, 80));
        var trigger = sprite.SceneObject.AddComponent<WidgetTrigger>();
        var log = new List<string>();
        Action? once = null;
        once = () => { log.Add("once"); trigger.OnClick.Remove(once!); };
        trigger.OnClick.Add(once);
        trigger.OnClick.Add(() => log.Add("always"));
        Step();
        Click(Center(sprite));
        Click(Center(sprite));
        // The callback removes itself while the list is running, and that must not skip the entry
        // behind it: the first click logs both, the second only "always".
        Assert.Equal(["once", "always", "always"], log);
    }

    [Fact]
    public void Widgets_size_and_colour_through_the_core()
    {
        var canvas = MakeCanvas(1920, 1080);
        var label = Add<Label>(canvas, "Label", new Vector2(100, 40));
        label.Text = "Мяу";
        label.Width = 250;
        label.Color = Color.Red;
        Step();
        Assert.Equal(250, label.Width);
        Near(250, label.Rect.ScreenRect.Width);
        Assert.Equal(Color.Red, label.TextComponent.Color);
        // Three letters give three glyph commands; nothing else on this canvas draws text.
        Assert.Equal(3, Ui.DrawList.Commands.ToArray().Count(c => c.Kind == UiDrawKind.Glyph));
    }

    [Fact]
    public void Panel_alpha_fades_everything_inside()
    {
        var canvas = MakeCanvas(1920, 1080);
        var panel = Add<Hearth.UI.Trellis.Panel>(canvas, "Panel", new Vector2(400, 400));
        var child = Add<SpriteWidget>(panel, "Icon", new Vector2(50, 50));
        child.Sprite = SpriteShapes.Paw;
        panel.Alpha = 0.25f;
        Step();
        // Alpha is set on the panel alone, so 0.25 in the draw command shows that its fade reaches
        // what is drawn.
        Assert.Equal(0.25f, Ui.DrawList.Commands[0].Color.A, 3);
    }

    [Fact]
    public void Alpha_tweener_fades_over_its_duration_on_real_time_and_reports_the_end()
    {
        var canvas = MakeCanvas(1920, 1080);
        var sprite = Add<SpriteWidget>(canvas, "Fade", new Vector2(50, 50));
        var group = sprite.SceneObject.AddComponent<UiGroup>();
        // Scaled time stands still here, so the tween's progress must come from real time.
        Engine.Time.TimeScale = 0f;
        var tween = sprite.SceneObject.AddComponent<AlphaTweener>();
        tween.From = 0; tween.To = 1; tween.Duration = 0.5f;
        int finished = 0;
        tween.OnFinished.AddListener(() => finished++);
        Host.RunFor(0.25);
        Near(0.5f, group.Alpha, 0.05f);
        // 0.25 s plus 0.3 s passes the 0.5 s duration: alpha stops at exactly 1, the end is
        // reported once and the tweener disables itself. PlayReverse must then set it going again.
        Host.RunFor(0.3);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(1, finished);
        Assert.False(tween.Enabled);
        tween.PlayReverse();
        Host.RunFor(0.6);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void Scale_and_position_tweeners_move_the_laid_out_rectangle()
    {
        var canvas = MakeCanvas(1920, 1080);
        var sprite = Add<SpriteWidget>(canvas, "Pulse", new Vector2(100, 100));
        var scale = sprite.SceneObject.AddComponent<ScaleTweener>();
        scale.From = Vector3.One; scale.To = new Vector3(2, 2, 1); scale.Duration = 1f;
        // PingPong turns back at the end: the width grows from 100 to 200 in the first second and
        // returns to 100 in the next.
        scale.Style = TweenStyle.PingPong;
        var move = sprite.SceneObject.AddComponent<PositionTweener>();
        move.From = Vector2.Zero; move.To = new Vector2(100, 0); move.Duration = 1f;
        Host.RunFor(1.0);
        Near(200, sprite.Rect.ScreenRect.Width, 4f);
        Near(1060, sprite.Rect.ScreenRect.Center.X, 2f);
        Host.RunFor(1.0);
        Near(100, sprite.Rect.ScreenRect.Width, 4f);
    }

    [Fact]
    public void Curve_shapes_the_tween()
    {
        var curve = new TweenCurve();
        for (int i = 0; i < 50; i++) curve.AddKey(i, MathF.Sin(50 * i));
        Assert.Equal(50, curve.Keys.Count);
        // A key returns its own value, and halfway between two keys the result is their mean,
        // however sharply the values jump.
        Near(MathF.Sin(50 * 3), curve.Evaluate(3), 0.0001f);
        Near((MathF.Sin(50 * 3) + MathF.Sin(50 * 4)) / 2, curve.Evaluate(3.5f), 0.0001f);
    }

    [Fact]
    public void Grid_repositions_at_once_and_scroll_view_restricts_instantly()
    {
        var canvas = MakeCanvas(1920, 1080);
        var grid = Add<Grid>(canvas, "Grid", new Vector2(1000, 400));
        var a = Add<SpriteWidget>(grid, "A", new Vector2(1, 1));
        Add<SpriteWidget>(grid, "B", new Vector2(1, 1));
        Step();
        grid.CellWidth = 200;
        // No Step follows, so Reposition itself must give the 1 by 1 child the new cell width.
        grid.Reposition();
        Near(200, a.Rect.Width);

        var scroll = Add<WidgetScrollView>(canvas, "Scroll", new Vector2(300, 300));
        var content = Add<SpriteWidget>(scroll, "Content", new Vector2(300, 900));
        content.Rect.Place(new Vector2(0.5f, 1), new Vector2(300, 900), Vector2.Zero, new Vector2(0.5f, 1));
        scroll.Content = content.Rect;
        scroll.View.Horizontal = false;
        Step();
        // The content hangs from the view's top edge, so moving it 50 down opens a gap above it,
        // which the instant restrict must close without a Step.
        scroll.MoveRelative(new Vector3(0, -50, 0));
        scroll.RestrictWithinBounds(true);
        Near(0, content.Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void Widget_based_on_height_keeps_its_aspect_when_the_height_changes()
    {
        var canvas = MakeCanvas(1920, 1080);
        var sprite = Add<SpriteWidget>(canvas, "Banner", new Vector2(200, 100));
        Step();
        sprite.KeepAspectRatio = AspectRatioSource.BasedOnHeight;
        // The 200 by 100 sprite has a ratio of 2, so height 150 gives width 300. Once Free, height
        // 50 leaves that width alone.
        sprite.Height = 150;
        Step(2);
        Assert.Equal(300, sprite.Width);
        sprite.KeepAspectRatio = AspectRatioSource.Free;
        sprite.Height = 50;
        Step(2);
        Assert.Equal(300, sprite.Width);
    }
}
