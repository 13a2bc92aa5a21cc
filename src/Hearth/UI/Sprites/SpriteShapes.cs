/*
 * Turns signed distance functions into white sprites whose alpha carries the shape. A property or
 * method asks Get for a key; on a miss the factory runs Icon or Rasterize, which evaluates the
 * distance at every pixel centre, and the result is kept in a static cache for later callers.
 * Shapes are written in a space from -1 to 1 with y up, and receive px, the size of one pixel in
 * that space, so they can inset themselves by whole pixels.
 */
using System.Collections.Concurrent;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// White sprites drawn from code (tint them with the image colour), so the game needs no image files:
/// rounded panels for sliced backgrounds, circles, rings, arrows, a paw, a fish, a star, a lock, a check,
/// a cross, and exclamation and question marks. Each is rasterised once with soft edges and shared.
/// </summary>
public static class SpriteShapes
{
    private static readonly ConcurrentDictionary<string, UiSprite> cache = new();

    /// <summary>A rounded rectangle meant for sliced drawing: its corners are the slicing border.</summary>
    public static UiSprite RoundedPanel(int radius = 16) =>
        Get($"panel{radius}", () =>
        {
            // The border takes radius + 1 pixels on each side, leaving a 2 pixel middle to
            // stretch: radius 16 gives 36 = 17 + 2 + 17.
            int size = radius * 2 + 4;
            // Pixels become shape units by the factor 2 / size, so radius 16 of 36 pixels is about
            // 0.89. The half extent of 1 - px leaves a one pixel margin, so the soft edge is not
            // cut off by the sprite's border.
            return Rasterize($"RoundedPanel{radius}", size, size, UiSpriteBorder.All(radius + 1), (p, px) => Sdf.Box(p, Vector2.Zero, new Vector2(1f - px, 1f - px), 2f * radius / size));
        });

    /// <summary>The outline of a rounded rectangle, sliced like <see cref="RoundedPanel"/>.</summary>
    public static UiSprite RoundedFrame(int radius = 16, int thickness = 3) =>
        Get($"frame{radius}_{thickness}", () =>
        {
            int size = radius * 2 + 4;
            float r = 2f * radius / size, t = 2f * thickness / size;
            return Rasterize($"RoundedFrame{radius}", size, size, UiSpriteBorder.All(radius + 1), (p, px) =>
            {
                float outer = Sdf.Box(p, Vector2.Zero, new Vector2(1f - px), r);
                // Cutting out a smaller box leaves the outline. Its corner radius shrinks by the
                // same thickness, which keeps the frame evenly wide round the corners; the 0.01
                // floor stops it reaching zero or below when the thickness meets or exceeds the
                // radius.
                return Sdf.Subtract(outer, Sdf.Box(p, Vector2.Zero, new Vector2(1f - px - t), Math.Max(0.01f, r - t)));
            });
        });

    public static UiSprite Circle => Get("circle", () => Icon("Circle", (p, px) => Sdf.Circle(p, Vector2.Zero, 1f - px)));

    /// <summary>
    /// The band runs from 0.68 to 0.96, just inside the sprite's edge.
    /// </summary>
    public static UiSprite Ring => Get("ring", () => Icon("Ring", (p, px) => Sdf.Ring(p, Vector2.Zero, 0.82f, 0.14f)));

    public static UiSprite ArrowRight => Get("arrowR", () => Icon("ArrowRight", Arrow));
    public static UiSprite ArrowLeft => Get("arrowL", () => Icon("ArrowLeft", (p, px) => Arrow(new Vector2(-p.X, p.Y), px)));
    /// <summary>
    /// The sample point is turned, not the shape, so the rotation is the inverse of the visible
    /// one: the top point (0, 1) is looked up at (1, 0), where the right arrow has its tip.
    /// </summary>
    public static UiSprite ArrowUp => Get("arrowU", () => Icon("ArrowUp", (p, px) => Arrow(new Vector2(p.Y, -p.X), px)));
    public static UiSprite ArrowDown => Get("arrowD", () => Icon("ArrowDown", (p, px) => Arrow(new Vector2(-p.Y, p.X), px)));

    public static UiSprite Paw => Get("paw", () => Icon("Paw", (p, px) =>
    {
        // The large ellipse is the pad; the four smaller ones added below are the toes, left to
        // right.
        float d = Sdf.Ellipse(p, new Vector2(0f, -0.35f), new Vector2(0.5f, 0.42f));
        d = Sdf.Union(d, Sdf.Ellipse(p, new Vector2(-0.68f, 0.12f), new Vector2(0.2f, 0.26f)));
        d = Sdf.Union(d, Sdf.Ellipse(p, new Vector2(-0.26f, 0.55f), new Vector2(0.2f, 0.27f)));
        d = Sdf.Union(d, Sdf.Ellipse(p, new Vector2(0.26f, 0.55f), new Vector2(0.2f, 0.27f)));
        return Sdf.Union(d, Sdf.Ellipse(p, new Vector2(0.68f, 0.12f), new Vector2(0.2f, 0.26f)));
    }));

    public static UiSprite Fish => Get("fish", () => Icon("Fish", (p, px) =>
    {
        float body = Sdf.Ellipse(p, new Vector2(-0.12f, 0f), new Vector2(0.68f, 0.42f));
        // The tail starts at x = 0.45, inside the body, which reaches 0.56, so the union has no
        // gap.
        Span<Vector2> tail = [new(0.45f, 0f), new(0.95f, 0.45f), new(0.95f, -0.45f)];
        float d = Sdf.Union(body, Sdf.Polygon(p, tail));
        // The eye is cut out last, so it becomes a transparent hole.
        return Sdf.Subtract(d, Sdf.Circle(p, new Vector2(-0.5f, 0.1f), 0.09f));
    }));

    public static UiSprite Star => Get("star", () => Icon("Star", (p, px) =>
    {
        Span<Vector2> v = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten vertices, 36 degrees apart from the top, alternate between outer tips and inner
            // notches.
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? 0.98f : 0.42f;
            // The shift of 0.06 balances the height: the top tip lands at 0.92 and the lower tips
            // near -0.85.
            v[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r - 0.06f);
        }
        return Sdf.Polygon(p, v);
    }));

    public static UiSprite Lock => Get("lock", () => Icon("Lock", (p, px) =>
    {
        float body = Sdf.Box(p, new Vector2(0f, -0.35f), new Vector2(0.7f, 0.55f), 0.12f);
        // The shackle: the upper half of a ring, its legs running down into the body.
        float arc = p.Y >= 0.3f ? Sdf.Ring(p, new Vector2(0f, 0.3f), 0.42f, 0.11f) : 1f;
        // The legs have the ring's centre line (0.42) and half thickness (0.11), so they meet the
        // arc at y = 0.3. They go down to 0, overlapping the body, whose top is at 0.2.
        float legs = Sdf.Union(Sdf.Box(p, new Vector2(-0.42f, 0.15f), new Vector2(0.11f, 0.15f)), Sdf.Box(p, new Vector2(0.42f, 0.15f), new Vector2(0.11f, 0.15f)));
        float d = Sdf.Union(body, Sdf.Union(arc, legs));
        // The keyhole is a circle joined to a narrow slot, subtracted after everything else is
        // merged.
        float hole = Sdf.Union(Sdf.Circle(p, new Vector2(0f, -0.25f), 0.13f), Sdf.Box(p, new Vector2(0f, -0.45f), new Vector2(0.05f, 0.17f)));
        return Sdf.Subtract(d, hole);
    }));

    public static UiSprite Check => Get("check", () => Icon("Check", (p, px) =>
        Sdf.Union(Sdf.Segment(p, new Vector2(-0.7f, 0.02f), new Vector2(-0.2f, -0.5f), 0.16f), Sdf.Segment(p, new Vector2(-0.2f, -0.5f), new Vector2(0.72f, 0.6f), 0.16f))));

    public static UiSprite Cross => Get("cross", () => Icon("Cross", (p, px) =>
        Sdf.Union(Sdf.Segment(p, new Vector2(-0.65f, -0.65f), new Vector2(0.65f, 0.65f), 0.16f), Sdf.Segment(p, new Vector2(-0.65f, 0.65f), new Vector2(0.65f, -0.65f), 0.16f))));

    public static UiSprite Exclamation => Get("exclamation", () => Icon("Exclamation", (p, px) =>
        Sdf.Union(Sdf.Segment(p, new Vector2(0f, 0.78f), new Vector2(0f, -0.25f), 0.17f), Sdf.Circle(p, new Vector2(0f, -0.72f), 0.18f))));

    public static UiSprite Question => Get("question", () => Icon("Question", (p, px) =>
    {
        // The hook: most of a ring around the top, open at the lower left, then the stem down to the dot.
        var c = new Vector2(0f, 0.38f);
        float ring = Sdf.Ring(p, c, 0.42f, 0.15f);
        float angle = MathF.Atan2(p.Y - c.Y, p.X - c.X);
        // Atan2 gives -180 to 180 degrees, so the gap lies between -153 and -90 degrees. The hook
        // thus ends at the bottom of the ring, y = -0.04, exactly where the stem begins.
        bool onHook = angle > -MathF.PI / 2 || angle < -MathF.PI * 0.85f;
        // A distance of 1 is far outside the shape, so the gap gets no coverage.
        float hook = onHook ? ring : 1f;
        float stem = Sdf.Segment(p, new Vector2(0f, -0.04f), new Vector2(0f, -0.3f), 0.15f);
        float d = Sdf.Union(hook, stem);
        return Sdf.Union(d, Sdf.Circle(p, new Vector2(0f, -0.74f), 0.17f));
    }));

    /// <summary>A plain white square (solid images that want a sprite).</summary>
    public static UiSprite White => Get("white", () => Rasterize("White", 4, 4, default, (p, px) => -1f));

    /// <summary>
    /// The arrow pointing right, from which the other three directions are made by remapping the
    /// point.
    /// </summary>
    private static float Arrow(Vector2 p, float px)
    {
        Span<Vector2> head = [new(0.95f, 0f), new(0.15f, 0.75f), new(0.15f, -0.75f)];
        return Sdf.Union(Sdf.Polygon(p, head), Sdf.Box(p, new Vector2(-0.4f, 0f), new Vector2(0.56f, 0.26f)));
    }

    /// <summary>
    /// The key must name the shape and every parameter that alters it, because a hit returns the
    /// stored sprite without calling make. Threads racing on a new key may each run make, but all
    /// get the one sprite that was stored.
    /// </summary>
    private static UiSprite Get(string key, Func<UiSprite> make) => cache.GetOrAdd(key, _ => make());

    private static UiSprite Icon(string name, Func<Vector2, float, float> shape) => Rasterize(name, 64, 64, default, shape);

    /// <summary>Coverage from the distance at each pixel centre, one pixel of soft edge.</summary>
    public static UiSprite Rasterize(string name, int width, int height, UiSpriteBorder border, Func<Vector2, float, float> distance)
    {
        var pixels = new byte[width * height * 4];
        // The longer side spans 2 units, so the soft edge is one pixel wide along it.
        float px = 2f / Math.Max(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // The half pixel samples the centre, and y is flipped because row 0 is the top: in
                // 64 rows it lies at y = 0.984.
                var p = new Vector2((x + 0.5f) / width * 2f - 1f, 1f - (y + 0.5f) / height * 2f);
                float d = distance(p, px);
                // An edge through the pixel centre gives 0.5; half a pixel inside gives 1 and half
                // a pixel outside gives 0.
                float coverage = Math.Clamp(0.5f - d / px, 0f, 1f);
                int i = (y * width + x) * 4;
                // Transparent pixels are white too, so blending between neighbours brings in no
                // dark fringe.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        return new UiSprite(name, width, height, pixels, border);
    }
}
