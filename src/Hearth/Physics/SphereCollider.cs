using System.Numerics;

namespace Hearth;

/// <summary>A sphere; its radius scales with the largest axis of its object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set { center = value; Invalidate(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = MathF.Max(0f, value); Invalidate(); }
    }

    internal override WorldShape BuildShape()
    {
        var t = Transform;
        var s = t.LossyScale;
        return WorldShape.Sphere(t.TransformPoint(center), radius * MaxAbs(s.X, MaxAbs(s.Y, s.Z)));
    }
}
