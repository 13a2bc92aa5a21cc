/*
 * Turns UI rectangles in depth and checks that the mirroring shows up consistently in layout,
 * drawing and hit tests. Each test sets a local rotation through Yaw, runs a Step so that the
 * screen values are worked out anew, and then reads the rectangle, the draw list or a raycast. A
 * mirrored rectangle is known by a negative ScreenScale.X, while its screen width stays positive.
 * Expected places are counted from (960, 540), the centre of the canvas.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

/// <summary>Rectangles turned about the vertical (or horizontal) axis: their pictures, fills, children and hit area mirror.</summary>
public sealed class TurnedOverRectTests : UiTest
{
    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    [Fact]
    public void Half_a_turn_about_the_vertical_axis_mirrors_the_picture_in_place()
    {
        var canvas = MakeCanvas(1920, 1080);
        var img = Panel(canvas, "Bubble", new Vector2(200, 100), new Vector2(300, 0));
        img.Sprite = SpriteShapes.Circle;
        img.Transform.LocalRotation = Yaw(180);
        Step();
        // Single also checks that the image yields exactly one command. The mirroring lies in the
        // swapped U coordinates, not in a negative width or a screen rotation of 180 degrees.
        var c = Ui.DrawList.Commands.ToArray().Single();
        Assert.Equal(-1f, img.Rect.ScreenScale.X, 3);
        Assert.Equal(0f, img.Rect.ScreenRotation, 3);
        // Same place (the pivot is the centre), the picture's columns swapped.
        Near(960 + 300 - 100, c.X);
        Near(200, c.Width);
        Assert.Equal((1f, 0f), (c.U0, c.U1));
        Assert.Equal((0f, 1f), (c.V0, c.V1));
    }

    /// <summary>
    /// The width shrinks with the size of the cosine and the side follows its sign: 45 and 135
    /// degrees both give about 141.4 of 200, but only 135 is mirrored. At exactly 90 the cosine is
    /// zero and neither side shows, so that angle is not among the cases.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(45f, false)]
    [InlineData(135f, true)]
    [InlineData(180f, true)]
    [InlineData(-180f, true)]
    [InlineData(360f, false)]
    public void Only_a_turn_past_a_quarter_shows_the_back_side(float degrees, bool mirrored)
    {
        var canvas = MakeCanvas(1920, 1080);
        var img = Panel(canvas, "Panel", new Vector2(200, 100));
        img.Transform.LocalRotation = Yaw(degrees);
        Step();
        Assert.Equal(mirrored, img.Rect.ScreenScale.X < 0);
        Near(200 * MathF.Abs(MathF.Cos(degrees * MathF.PI / 180f)), img.Rect.ScreenRect.Width, 0.05f);
    }

    [Fact]
    public void A_child_turned_like_its_turned_parent_faces_the_viewer_again()
    {
        var canvas = MakeCanvas(1920, 1080);
        var panel = Panel(canvas, "Panel", new Vector2(200, 200));
        var button = Panel(panel, "Button", new Vector2(80, 80), new Vector2(40, 10));
        // The two half turns multiply to a positive scale, -1 times -1, but the child's offset is
        // still mirrored because only the parent's turn acts on it.
        panel.Transform.LocalRotation = Yaw(180);
        button.Transform.LocalRotation = Yaw(180);
        Step();
        Assert.True(panel.Rect.ScreenScale.X < 0);
        Assert.True(button.Rect.ScreenScale.X > 0);
        // The child's place mirrors with its parent: 40 to the right becomes 40 to the left.
        Near(960 - 40, button.Rect.ScreenRect.Center.X);
    }

    [Fact]
    public void The_hit_area_of_a_turned_rectangle_lies_on_the_other_side_of_its_pivot()
    {
        var canvas = MakeCanvas(1920, 1080);
        var flag = Add<Image>(canvas, "Flag", new Vector2(200, 100));
        // A pivot on the left edge keeps the two positions apart: unturned the flag covers x 960
        // to 1160, turned 760 to 960, so the probes at 860 and 1060 each fit only one of them.
        flag.Rect.Pivot = new Vector2(0f, 0.5f);
        flag.Transform.LocalRotation = Yaw(180);
        Step();
        // The pivot sits at the screen's centre; unturned the flag would reach right, turned it reaches left.
        Assert.Same(flag.SceneObject, Ui.Raycast(new Vector2(960 - 100, 540)));
        Assert.Null(Ui.Raycast(new Vector2(960 + 100, 540)));
    }

    [Fact]
    public void A_radial_fill_of_a_turned_image_runs_the_other_way_round()
    {
        var canvas = MakeCanvas(1920, 1080);
        var img = Panel(canvas, "Charge", new Vector2(200, 200));
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        // A quarter of 360 degrees fills one quadrant, so every vertex can be tested against the
        // centre. Y grows downwards in the draw list, which makes the upper half Y up to 540.
        img.FillAmount = 0.25f;
        img.Transform.LocalRotation = Yaw(180);
        Step();
        var c = Ui.DrawList.Commands.ToArray().Single();
        var v = Ui.DrawList.Vertices.ToArray();
        // Clockwise from the top, mirrored: the first quarter lies in the upper-left quadrant.
        for (int i = c.VertexStart; i < c.VertexStart + c.VertexCount; i++)
            Assert.True(v[i].X <= 960.01f && v[i].Y <= 540.01f, $"vertex at {v[i]}");
    }

    [Fact]
    public void A_text_on_a_turned_rectangle_stays_readable_in_its_place()
    {
        var canvas = MakeCanvas(1920, 1080);
        var panel = Panel(canvas, "Panel", new Vector2(400, 100));
        var label = Add<UiText>(panel, "Label", new Vector2(400, 100));
        label.Text = "Pee";
        label.FontSize = 40;
        panel.Transform.LocalRotation = Yaw(180);
        Step();
        var glyphs = Ui.DrawList.Commands.ToArray().Where(c => c.Kind == UiDrawKind.Glyph).ToArray();
        Assert.Equal(3, glyphs.Length);
        // Left to right, inside the rectangle, upright.
        Assert.True(glyphs[0].X < glyphs[1].X && glyphs[1].X < glyphs[2].X);
        // The panel is 400 wide around 960, hence 760 to 1160. A positive width means that the
        // glyphs, unlike a picture, are not flipped.
        Assert.All(glyphs, g => Assert.True(g.X >= 760 && g.X <= 1160 && g.Width > 0));
    }
}
