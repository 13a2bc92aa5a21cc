/*
 * Gives spheres, capsules and boxes one common form in world space, with bounds that the static
 * tree reads. The factories fill the fields for their kind and finish with UpdateBounds; code that
 * changes the fields directly must call it too. Being a mutable struct, it is copied on
 * assignment, so Translate changes only the copy it is called on.
 */
using System.Numerics;

namespace Hearth;

/// <summary>A collider's shape placed in the world: an oriented box or a rounded segment (sphere, capsule).</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 P0, P1;
    public Aabb Bounds;

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Rounded, Center = center, P0 = center, P1 = center, Radius = radius };
        s.AxisX = Vector3.UnitX; s.AxisY = Vector3.UnitY; s.AxisZ = Vector3.UnitZ;
        s.UpdateBounds();
        return s;
    }

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Rounded, Center = (p0 + p1) * 0.5f, P0 = p0, P1 = p1, Radius = radius };
        // The axes stay at the world's whatever way the segment points; its direction is held only
        // in P0 and P1.
        s.AxisX = Vector3.UnitX; s.AxisY = Vector3.UnitY; s.AxisZ = Vector3.UnitZ;
        s.UpdateBounds();
        return s;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = Vector3.Abs(halfExtents),
            P0 = center,
            P1 = center,
        };
        s.UpdateBounds();
        return s;
    }

    /// <summary>
    /// Any index other than 0 or 1 returns AxisZ.
    /// </summary>
    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    /// <summary>Smallest half thickness: the largest step a sampled sweep may take without skipping a thin volume.</summary>
    public readonly float MinHalfThickness =>
        Kind == ShapeKind.Box ? MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z)) : Radius;

    public void Translate(Vector3 delta)
    {
        Center += delta;
        P0 += delta;
        P1 += delta;
        // A shift leaves size and orientation alone, so the bounds can move along without being
        // recomputed.
        Bounds = Bounds.Translated(delta);
    }

    public readonly WorldShape Moved(Vector3 delta)
    {
        var copy = this;
        copy.Translate(delta);
        return copy;
    }

    public void UpdateBounds()
    {
        if (Kind == ShapeKind.Box)
        {
            // Sums each axis's absolute reach along the world axes. Half extents (2, 1, 1) turned
            // 45 degrees about Z reach 1.414 + 0.707 = 2.121 in X and Y, and 1 in Z.
            var e = Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y + Vector3.Abs(AxisZ) * HalfExtents.Z;
            Bounds = new Aabb(Center - e, Center + e);
        }
        else
        {
            var r = new Vector3(Radius);
            Bounds = new Aabb(Vector3.Min(P0, P1) - r, Vector3.Max(P0, P1) + r);
        }
    }

    /// <summary>A box point in the box's own frame.</summary>
    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>
    /// Leaves Center out, since a direction has no position.
    /// </summary>
    public readonly Vector3 ToLocalDirection(Vector3 d) => new(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));

    /// <summary>
    /// Undoes ToLocal as long as the axes are unit length and perpendicular, which Box gets from a
    /// unit quaternion.
    /// </summary>
    public readonly Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}
