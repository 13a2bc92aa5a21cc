using System.Numerics;

namespace Hearth.UI;

/// <summary>Signed distances of simple shapes (negative inside), in a space from -1 to 1 with y up.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    public static float Ellipse(Vector2 p, Vector2 center, Vector2 radii)
    {
        // Scaled circle distance: close enough for the soft edge of small icons.
        var q = (p - center) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    public static float Box(Vector2 p, Vector2 center, Vector2 half, float radius = 0f)
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A segment with round ends of the given half thickness.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfThickness)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - halfThickness;
    }

    /// <summary>A closed polygon (points in order).</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>A ring (circle outline) of a radius and half thickness.</summary>
    public static float Ring(Vector2 p, Vector2 center, float radius, float halfThickness) =>
        MathF.Abs(Vector2.Distance(p, center) - radius) - halfThickness;

    public static float Union(float a, float b) => MathF.Min(a, b);
    public static float Subtract(float a, float cut) => MathF.Max(a, -cut);
    public static float Intersect(float a, float b) => MathF.Max(a, b);
}
