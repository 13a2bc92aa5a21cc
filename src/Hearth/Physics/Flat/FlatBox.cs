using System.Numerics;
using Hearth.UI;

namespace Hearth;

/// <summary>
/// A rectangle in its object's local x–y plane. On an object with a <see cref="UiRect"/> it covers that rectangle as
/// the layout last placed it (unless <see cref="FitRect"/> is off); otherwise it is <see cref="Size"/> around
/// <see cref="Center"/>. Turns and scales of the transform turn and stretch it.
/// </summary>
public sealed class FlatBox : FlatCollider
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set => size = new Vector2(MathF.Abs(value.X), MathF.Abs(value.Y));
    }

    public Vector2 Center { get; set; }

    /// <summary>Take the shape from the object's UI rectangle when it has one.</summary>
    public bool FitRect { get; set; } = true;

    public override bool ContainsPoint(Vector2 point)
    {
        if (!Frame(out var o, out var u, out var v)) return false;
        if (!ToFrame(point - o, u, v, out float s, out float t)) return false;
        return s >= 0f && s <= 1f && t >= 0f && t <= 1f;
    }

    internal override bool Ray(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = Vector2.Zero;
        if (!Frame(out var o, out var u, out var v)) return false;
        // In the box's own frame the box is the unit square and the ray's parameter stays the distance.
        if (!ToFrame(origin - o, u, v, out float s0, out float t0)) return false;
        ToFrame(direction, u, v, out float ds, out float dt);
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSide = 0f;
        if (!Slab(s0, ds, 0, ref enter, ref exit, ref enterAxis, ref enterSide)) return false;
        if (!Slab(t0, dt, 1, ref enter, ref exit, ref enterAxis, ref enterSide)) return false;
        if (exit < 0f || enter > exit || enter > maxDistance) return false;
        if (enter <= 0f)
        {
            normal = -direction;
            return true;
        }
        distance = enter;
        // The face's outward normal is perpendicular to the other edge, away from the box.
        var edge = enterAxis == 0 ? v : u;
        var across = enterAxis == 0 ? u : v;
        var n = new Vector2(-edge.Y, edge.X);
        if (Vector2.Dot(n, across) > 0f) n = -n;
        if (enterSide > 0f) n = -n;
        normal = Vector2.Normalize(n);
        return true;
    }

    /// <summary>Enters the slab 0..1 of one frame axis; side is 0 for the low face and 1 for the high one.</summary>
    private static bool Slab(float start, float step, int axis, ref float enter, ref float exit, ref int enterAxis, ref float enterSide)
    {
        if (MathF.Abs(step) < 1e-12f) return start >= 0f && start <= 1f;
        float a = (0f - start) / step, b = (1f - start) / step;
        float side = 0f;
        if (a > b)
        {
            (a, b) = (b, a);
            side = 1f;
        }
        if (a > enter)
        {
            enter = a;
            enterAxis = axis;
            enterSide = side;
        }
        if (b < exit) exit = b;
        return true;
    }

    /// <summary>The box in world x and y: a corner and the two edges from it.</summary>
    private bool Frame(out Vector2 corner, out Vector2 u, out Vector2 v)
    {
        var local = LocalRect();
        var m = Transform.LocalToWorld;
        corner = ToWorld(m, local.Min);
        u = ToWorld(m, new Vector2(local.XMax, local.Y)) - corner;
        v = ToWorld(m, new Vector2(local.X, local.YMax)) - corner;
        float det = u.X * v.Y - u.Y * v.X;
        return MathF.Abs(det) > 1e-12f && float.IsFinite(det);
    }

    private ScreenRect LocalRect()
    {
        if (FitRect && SceneObject.GetComponent<UiRect>() is { } rect) return rect.LocalRect;
        return new ScreenRect(Center.X - size.X * 0.5f, Center.Y - size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>Coordinates of a world offset along the two edges (solving offset = s·u + t·v).</summary>
    private static bool ToFrame(Vector2 offset, Vector2 u, Vector2 v, out float s, out float t)
    {
        float det = u.X * v.Y - u.Y * v.X;
        s = (offset.X * v.Y - offset.Y * v.X) / det;
        t = (u.X * offset.Y - u.Y * offset.X) / det;
        return float.IsFinite(s) && float.IsFinite(t);
    }
}
