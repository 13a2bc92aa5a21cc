/*
 * Holds an immutable corner and size and derives the far edges on demand, serving layout, mask
 * clips and pointer tests alike.
 */
using System.Numerics;

namespace Hearth.UI;

/// <summary>An axis-aligned rectangle: (X, Y) is its lower-left corner in a y-up space.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Edges included on every side.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public ScreenRect Intersect(ScreenRect other)
    {
        float x0 = Math.Max(X, other.X), y0 = Math.Max(Y, other.Y);
        float x1 = Math.Min(XMax, other.XMax), y1 = Math.Min(YMax, other.YMax);
        // Disjoint spans clamp to zero rather than going negative: 0..10 against 20..30 gives x0 =
        // 20, x1 = 10, so width 0 at 20.
        return new ScreenRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>
    /// Corners are not reordered, so min must not exceed max; layout sorts them first because a
    /// mirrored scale swaps them.
    /// </summary>
    public static ScreenRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
