/*
 * Describes each badge as a stack of coloured layers, where a layer's function gives the signed
 * distance from a point to its shape, negative inside. Shapes are joined with Sdf.Union, and later
 * layers cover earlier ones. Points run from about -1 to 1 with y upwards. The sprites are static,
 * so they are painted once and shared.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using static WhiskerHouse.PaintedSprites;

namespace WhiskerHouse;

/// <summary>The menu's corner badge of each season, painted from code: a sun, a snowflake and a maple leaf.</summary>
internal static class MenuBadges
{
    private const int Size = 128;

    /// <summary>
    /// The rays start at 0.55 and the disc ends at 0.5, which leaves a thin gap between them.
    /// </summary>
    public static readonly UiSprite Sun = Paint("Badge_sun", Size,
        new Layer(Rays, new Color(1f, 0.62f, 0.12f)),
        new Layer(p => Sdf.Circle(p, Vector2.Zero, 0.5f), new Color(1f, 0.84f, 0.2f)),
        new Layer(p => Sdf.Circle(p, new Vector2(-0.14f, 0.14f), 0.2f), new Color(1f, 0.93f, 0.55f)));

    /// <summary>
    /// Taking 0.05 off the distance grows the shape by that much, which makes a blue rim under the
    /// white flake. An arm's tip then reaches 0.88 + 0.06 + 0.05 = 0.99, just inside the edge.
    /// </summary>
    public static readonly UiSprite Snowflake = Paint("Badge_snowflake", Size,
        new Layer(p => Flake(p) - 0.05f, new Color(0.3f, 0.52f, 0.85f)),
        new Layer(Flake, new Color(0.96f, 0.98f, 1f)));

    /// <summary>
    /// The stem comes first so the leaf hides its upper end, and the veins last so they stay
    /// visible.
    /// </summary>
    public static readonly UiSprite Leaf = Paint("Badge_leaf", Size,
        new Layer(p => Sdf.Segment(p, new Vector2(0f, -0.1f), new Vector2(0.08f, -0.95f), 0.05f), new Color(0.45f, 0.25f, 0.1f)),
        new Layer(MapleLeaf, new Color(0.9f, 0.38f, 0.1f)),
        new Layer(Veins, new Color(0.62f, 0.2f, 0.06f)));

    // Eight pointed rays round the disc.
    private static float Rays(Vector2 p)
    {
        // A union keeps the smaller distance, so the first ray replaces this start value.
        float d = float.MaxValue;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Perpendicular to the ray. For i = 0 the triangle is (0.55, 0.13), (0.95, 0), (0.55,
            // -0.13).
            var side = new Vector2(-dir.Y, dir.X) * 0.13f;
            Span<Vector2> ray = [dir * 0.55f + side, dir * 0.95f, dir * 0.55f - side];
            d = Sdf.Union(d, Sdf.Polygon(p, ray));
        }
        return d;
    }

    // Six arms, each with a pair of short branches.
    private static float Flake(Vector2 p)
    {
        float d = Sdf.Circle(p, Vector2.Zero, 0.14f);
        for (int i = 0; i < 6; i++)
        {
            // The quarter turn makes the first arm point straight up.
            float a = i * MathF.PI / 3f + MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            d = Sdf.Union(d, Sdf.Segment(p, Vector2.Zero, dir * 0.88f, 0.06f));
            foreach (float turn in (ReadOnlySpan<float>)[0.8f, -0.8f])
            {
                // The arm's direction rotated by 0.8 radians, about 46 degrees, to either side.
                var branch = new Vector2(dir.X * MathF.Cos(turn) - dir.Y * MathF.Sin(turn), dir.X * MathF.Sin(turn) + dir.Y * MathF.Cos(turn));
                d = Sdf.Union(d, Sdf.Segment(p, dir * 0.5f, dir * 0.5f + branch * 0.28f, 0.05f));
            }
        }
        return d;
    }

    // Five lobes round a middle, the top one the longest.
    private static float MapleLeaf(Vector2 p)
    {
        float d = Sdf.Circle(p, new Vector2(0f, 0.05f), 0.34f);
        // Paired by index with the lengths below. 150 mirrors 30 and 205 mirrors -25, so change
        // both of a pair to keep the leaf even.
        ReadOnlySpan<float> angles = [90f, 30f, 150f, -25f, 205f];
        ReadOnlySpan<float> lengths = [0.85f, 0.75f, 0.75f, 0.55f, 0.55f];
        for (int i = 0; i < angles.Length; i++)
        {
            float a = angles[i] * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X) * 0.2f;
            // The lobe's base runs through the leaf's middle, so it merges with the circle; the
            // top tip is at 0.85 + 0.05 = 0.9.
            Span<Vector2> lobe = [side + new Vector2(0f, 0.05f), dir * lengths[i] + new Vector2(0f, 0.05f), -side + new Vector2(0f, 0.05f)];
            d = Sdf.Union(d, Sdf.Polygon(p, lobe));
        }
        return d;
    }

    private static float Veins(Vector2 p)
    {
        // The same centre as the lobes, so the veins run along the upper three and stop short of
        // their tips.
        var middle = new Vector2(0f, 0.05f);
        float d = Sdf.Segment(p, middle, new Vector2(0f, 0.72f), 0.025f);
        d = Sdf.Union(d, Sdf.Segment(p, middle, new Vector2(0.55f, 0.38f), 0.025f));
        return Sdf.Union(d, Sdf.Segment(p, middle, new Vector2(-0.55f, 0.38f), 0.025f));
    }
}
