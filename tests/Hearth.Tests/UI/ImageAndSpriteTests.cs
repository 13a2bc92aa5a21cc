/*
 * Checks the geometry that image components hand to the renderer, and the pixels of the sprites
 * drawn in code. A layout test builds a canvas, sets up one image, steps the UI and reads the
 * resulting draw commands, whose order and count are part of what is asserted. Draw commands count
 * y downwards while ScreenRect counts it upwards, so vertical checks convert with 1080 minus the
 * value. The icon tests need no canvas and read the sprite's pixel bytes directly.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class ImageAndSpriteTests : UiTest
{
    /// <summary>
    /// Runs one frame and returns a copy of its commands. Set the image up before calling this,
    /// since later changes are not in the returned array.
    /// </summary>
    private UiDrawCommand[] DrawnAfterStep()
    {
        Step();
        return Ui.DrawList.Commands.ToArray();
    }

    [Fact]
    public void Sliced_panel_keeps_its_corners_at_their_size()
    {
        var canvas = MakeCanvas(1920, 1080);
        var img = Panel(canvas, "Panel", new Vector2(400, 200));
        img.Sprite = SpriteShapes.RoundedPanel(16);
        img.Type = ImageType.Sliced;
        var quads = DrawnAfterStep();
        // Three rows of three slices. The first quad is a corner with a 17 pixel border, and the
        // next one is the stretched middle of the same row: 400 - 2 * 17 = 366 wide.
        Assert.Equal(9, quads.Length);
        Near(17, quads[0].Width, 0.01f);
        Near(400 - 34, quads[1].Width, 0.01f);
        Near(img.Rect.ScreenRect.X, quads[0].X, 0.01f);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f)]
    [InlineData(FillMethod.Vertical, 0, 0.6f)]
    public void Linear_fills_show_their_part_from_the_origin(FillMethod method, int origin, float amount)
    {
        var canvas = MakeCanvas(1920, 1080);
        var img = Panel(canvas, "Fill", new Vector2(400, 200));
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        // Single also asserts that a plain linear fill is one shortened quad, with no second one
        // for the empty part.
        var c = DrawnAfterStep().Single();
        var r = img.Rect.ScreenRect;
        if (method == FillMethod.Horizontal)
        {
            Near(400 * amount, c.Width, 0.01f);
            // Origin 0 grows from the left edge and origin 1 from the right. With amount 0.25 the
            // quad is 100 wide, so origin 1 starts it 100 pixels before XMax.
            Near(origin == 0 ? r.X : r.XMax - 400 * amount, c.X, 0.01f);
        }
        else
        {
            Near(200 * amount, c.Height, 0.01f);
            // A vertical fill with origin 0 grows upwards from the bottom. The panel spans y 440
            // to 640, so at 0.6 the quad is 120 high and its top lies at 1080 - 440 - 120 = 520 in
            // draw coordinates.
            Near(1080 - r.Y - 200 * amount, c.Y, 0.01f);
        }
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0)]
    [InlineData(FillMethod.Horizontal, 1)]
    [InlineData(FillMethod.Vertical, 0)]
    public void A_linear_fill_with_a_sliced_sprite_keeps_its_corners(FillMethod method, int origin)
    {
        var canvas = MakeCanvas(1920, 1080);
        var img = Panel(canvas, "Bar", new Vector2(400, 200));
        img.Sprite = SpriteShapes.RoundedPanel(16);
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = 0.5f;
        var quads = DrawnAfterStep();
        var r = img.Rect.ScreenRect;

        Assert.Equal(9, quads.Length);
        // The corner slices keep their size; only the middle stretches over the filled part.
        Near(17, quads[0].Width, 0.01f);
        Near(17, quads[0].Height, 0.01f);
        // Quads of one row are found by exactly equal Y, and those of one column by equal X, so
        // slices that share an edge must carry the same float. The sums give the filled size: 200
        // by 200 for a horizontal half, 400 by 100 for a vertical one.
        float filledWidth = quads.Where(q => q.Y == quads[0].Y).Sum(q => q.Width);
        float filledHeight = quads.Where(q => q.X == quads[0].X).Sum(q => q.Height);
        Near(method == FillMethod.Horizontal ? 200 : 400, filledWidth, 0.01f);
        Near(method == FillMethod.Horizontal ? 200 : 100, filledHeight, 0.01f);
        float left = quads.Min(q => q.X);
        // Filling from the right leaves the empty half on the left, which moves the leftmost quad
        // 200 pixels in.
        Near(method == FillMethod.Horizontal && origin == 1 ? r.X + 200 : r.X, left, 0.01f);
    }

    [Fact]
    public void Radial_fill_covers_the_right_share()
    {
        var canvas = MakeCanvas(1920, 1080);
        var img = Panel(canvas, "Timer", new Vector2(200, 200));
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = 0.25f;
        var c = DrawnAfterStep().Single();
        Assert.Equal(UiDrawKind.Triangles, c.Kind);
        var v = Ui.DrawList.Vertices.ToArray();
        float area = 0;
        // Sums the triangle areas with the cross product of two edges, halved. The absolute value
        // makes the winding irrelevant. A quarter of 200 by 200 is 10000, and the tolerance of 400
        // is one percent of the full square.
        for (int i = c.VertexStart; i < c.VertexStart + c.VertexCount; i += 3)
            area += MathF.Abs((v[i + 1].X - v[i].X) * (v[i + 2].Y - v[i].Y) - (v[i + 2].X - v[i].X) * (v[i + 1].Y - v[i].Y)) / 2;
        Near(200 * 200 * 0.25f, area, 200 * 200 * 0.01f);
        // Clockwise from the top: the first quarter lies in the upper-right quadrant.
        var r = img.Rect.ScreenRect;
        float top = 1080 - r.YMax;
        for (int i = c.VertexStart; i < c.VertexStart + c.VertexCount; i++)
        {
            Assert.True(v[i].X >= r.Center.X - 0.01f);
            // The panel is 200 high, so top + 100 is its centre line. Together with the X check
            // this keeps each vertex in the upper-right quarter.
            Assert.True(v[i].Y <= top + 100.01f);
        }
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside()
    {
        var canvas = MakeCanvas(1920, 1080);
        var img = Panel(canvas, "Icon", new Vector2(400, 100));
        img.Sprite = SpriteShapes.Star;
        img.PreserveAspect = true;
        var c = DrawnAfterStep().Single();
        // The star is square, so the height of 100 limits it. It becomes 100 by 100 and is centred
        // in the 400 wide rectangle, starting 50 pixels left of the centre.
        Near(100, c.Width, 0.01f);
        Near(100, c.Height, 0.01f);
        Near(img.Rect.ScreenRect.Center.X - 50, c.X, 0.01f);
    }

    [Fact]
    public void Raw_image_scrolls_its_texture_offset_and_repeats()
    {
        var canvas = MakeCanvas(1920, 1080);
        var raw = Add<RawImage>(canvas, "Clouds", new Vector2(400, 100));
        raw.Texture = SpriteShapes.Circle;
        raw.ScrollSpeed = new Vector2(0.5f, 0);
        Step(30);
        var c = Ui.DrawList.Commands[0];
        Assert.True(c.Repeat);
        // Thirty frames of 1/60 second at 0.5 per second shift the texture by 0.25. The tolerance
        // of 0.02 leaves room for about two frames, each worth 0.0083.
        Near(0.5f * 30 / 60f, c.U0, 0.02f);
        // The window stays one whole texture wide, so U1 passes 1 as soon as the offset is above
        // zero. That is why the command must have Repeat set.
        Near(c.U0 + 1, c.U1, 0.0001f);
    }

    [Fact]
    public void Mask_clips_children_and_can_hide_its_own_graphic()
    {
        var canvas = MakeCanvas(1920, 1080);
        var view = Panel(canvas, "View", new Vector2(100, 100));
        var mask = view.SceneObject.AddComponent<Mask>();
        mask.ShowGraphic = false;
        Panel(view, "Inside", new Vector2(500, 50));
        var cmds = DrawnAfterStep();
        // One command is left, the child's, because the mask's own graphic is hidden. Its clip is
        // the 100 wide view centred on x 960, hence the left edge at 910, although the child
        // itself is 500 wide.
        var c = Assert.Single(cmds);
        Assert.True(c.Clipped);
        Near(100, c.ClipWidth, 0.01f);
        Near(910, c.ClipX, 0.01f);
    }

    [Theory]
    [InlineData("Circle")]
    [InlineData("Star")]
    [InlineData("Paw")]
    [InlineData("Fish")]
    [InlineData("Lock")]
    [InlineData("Exclamation")]
    [InlineData("Question")]
    [InlineData("ArrowRight")]
    [InlineData("Check")]
    public void Code_drawn_icons_are_solid_inside_and_clear_at_the_corners(string name)
    {
        // Attributes take only constants, so the test data holds names and the sprite is looked up
        // here. A name without an arm of its own ends up as Check, so a new icon needs both an
        // InlineData line and an arm.
        var sprite = name switch
        {
            "Circle" => SpriteShapes.Circle,
            "Star" => SpriteShapes.Star,
            "Paw" => SpriteShapes.Paw,
            "Fish" => SpriteShapes.Fish,
            "Lock" => SpriteShapes.Lock,
            "Exclamation" => SpriteShapes.Exclamation,
            "Question" => SpriteShapes.Question,
            "ArrowRight" => SpriteShapes.ArrowRight,
            _ => SpriteShapes.Check,
        };
        Assert.Same(sprite, name == "Circle" ? SpriteShapes.Circle : sprite);
        // Pixels are stored row by row with four bytes each, alpha last.
        byte Alpha(int x, int y) => sprite.Pixels[(y * sprite.Width + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(sprite.Width - 1, sprite.Height - 1));
        int opaque = 0;
        // Counts fully opaque pixels only, so soft edge pixels do not add to the share. The bounds
        // catch a sprite that came out nearly empty or nearly full.
        for (int i = 3; i < sprite.Pixels.Length; i += 4) if (sprite.Pixels[i] == 255) opaque++;
        float share = opaque / (float)(sprite.Width * sprite.Height);
        Assert.InRange(share, 0.05f, 0.9f);
    }

    [Fact]
    public void Exclamation_has_a_gap_between_bar_and_dot_and_question_mark_is_not_symmetric()
    {
        var ex = SpriteShapes.Exclamation;
        byte A(UiSprite s, int x, int y) => s.Pixels[(y * s.Width + x) * 4 + 3];
        int mid = ex.Width / 2;
        Assert.Equal(255, A(ex, mid, 10));
        Assert.Equal(255, A(ex, mid, 56));
        // All three samples lie in the middle column: rows 10 and 56 are solid and row 48 between
        // them is clear. The row numbers depend on the sprite's present size and drawing.
        Assert.Equal(0, A(ex, mid, 48));
        var q = SpriteShapes.Question;
        int diff = 0;
        // Compares each pixel of the left half with its mirror in the right half. More than 50
        // pairs must differ, so a few uneven edge pixels do not pass as asymmetry.
        for (int y = 0; y < q.Height; y++)
            for (int x = 0; x < q.Width / 2; x++)
                if (A(q, x, y) != A(q, q.Width - 1 - x, y)) diff++;
        Assert.True(diff > 50);
    }

    [Fact]
    public void Turned_image_is_drawn_turned_about_its_pivot()
    {
        var canvas = MakeCanvas(1920, 1080);
        var img = Panel(canvas, "Spinner", new Vector2(100, 20), new Vector2(200, 0));
        img.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var c = DrawnAfterStep().Single();
        Near(90, img.Rect.ScreenRotation, 0.01f);
        // Screen rotation is counter-clockwise with y up. Draw commands have y down, so the same
        // turn gets the opposite sign.
        Near(-90, c.Rotation, 0.01f);
        // The position plus the origin is the point the quad turns about. It must stay at the
        // panel's centre, 960 + 200 across and 540 down, whatever the angle.
        Near(1160, c.X + c.OriginX, 0.01f);
        Near(540, c.Y + c.OriginY, 0.01f);
    }

    [Fact]
    public void Raw_image_shows_a_renderer_texture_when_given_one()
    {
        var canvas = MakeCanvas(1920, 1080);
        var map = Add<RawImage>(canvas, "Minimap", new Vector2(200, 200));
        var target = new RenderTexture(256, 256, "Minimap");
        map.SourceTexture = target;
        var c = DrawnAfterStep().Single();
        Assert.Same(target, c.Texture);
        // A command carries either a texture or a sprite as its source. With SourceTexture set, no
        // sprite may come along.
        Assert.Null(c.Sprite);
        Near(200, c.Width, 0.01f);
    }
}
