using System.Numerics;
using Hearth.UI;

namespace Hearth;

/// <summary>
/// A circle in its object's local x–y plane. On an object with a <see cref="UiRect"/> it is the largest circle
/// inside that rectangle (unless <see cref="FitRect"/> is off); otherwise it is <see cref="Radius"/> around
/// <see cref="Center"/>. The transform's larger scale on x and y scales it, so it stays round.
/// </summary>
public sealed class FlatCircle : FlatCollider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => radius = float.IsFinite(value) ? MathF.Abs(value) : 0f;
    }

    public Vector2 Center { get; set; }

    /// <summary>Take the circle from the object's UI rectangle when it has one.</summary>
    public bool FitRect { get; set; } = true;

    public override bool ContainsPoint(Vector2 point)
    {
        WorldCircle(out var c, out float r);
        return r > 0f && Vector2.DistanceSquared(point, c) <= r * r;
    }

    internal override bool Ray(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = Vector2.Zero;
        WorldCircle(out var c, out float r);
        if (!(r > 0f)) return false;
        var m = origin - c;
        float cc = Vector2.Dot(m, m) - r * r;
        if (cc <= 0f)
        {
            normal = -direction;
            return true;
        }
        float b = Vector2.Dot(m, direction);
        if (b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        float t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        distance = MathF.Max(0f, t);
        normal = Vector2.Normalize(origin + direction * distance - c);
        return true;
    }

    private void WorldCircle(out Vector2 center, out float worldRadius)
    {
        var m = Transform.LocalToWorld;
        var localCenter = Center;
        float localRadius = radius;
        if (FitRect && SceneObject.GetComponent<UiRect>() is { } rect)
        {
            var r = rect.LocalRect;
            localCenter = r.Center;
            localRadius = MathF.Min(r.Width, r.Height) * 0.5f;
        }
        center = ToWorld(m, localCenter);
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        worldRadius = localRadius * MathF.Max(sx, sy);
    }
}
