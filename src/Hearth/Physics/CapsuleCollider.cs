/*
 * Keeps a capsule's dimensions in local space and derives the world shape from them; each setter
 * marks the shape dirty, so the next RefreshShape calls BuildShape again.
 */
using System.Numerics;

namespace Hearth;

/// <summary>A capsule: a cylinder with hemispherical ends, <see cref="Height"/> measured end to end.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleAxis axis = CapsuleAxis.Y;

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

    public float Height
    {
        get => height;
        set { height = MathF.Max(0f, value); Invalidate(); }
    }

    public CapsuleAxis Axis
    {
        get => axis;
        set { axis = value; Invalidate(); }
    }

    internal override WorldShape BuildShape()
    {
        var t = Transform;
        var s = t.LossyScale;
        var local = axis switch { CapsuleAxis.X => Vector3.UnitX, CapsuleAxis.Z => Vector3.UnitZ, _ => Vector3.UnitY };
        float along = axis switch { CapsuleAxis.X => MathF.Abs(s.X), CapsuleAxis.Z => MathF.Abs(s.Z), _ => MathF.Abs(s.Y) };
        // A capsule's cross-section must stay round, so uneven scale across the axis takes the
        // larger factor.
        float across = axis switch { CapsuleAxis.X => MaxAbs(s.Y, s.Z), CapsuleAxis.Z => MaxAbs(s.X, s.Y), _ => MaxAbs(s.X, s.Z) };
        float r = radius * across;
        // Half the distance between the cap centres. Scale (1, 1, 1) with the defaults gives 1 -
        // 0.5 = 0.5; scale (3, 1, 1) gives r = 1.5, and the clamp at 0 leaves a sphere taller than
        // the scaled height.
        float half = MathF.Max(0f, height * along * 0.5f - r);
        var c = t.TransformPoint(center);
        var dir = Vector3.Transform(local, t.Rotation);
        return WorldShape.Capsule(c - dir * half, c + dir * half, r);
    }
}
