using System.Numerics;

namespace Hearth;

/// <summary>Where a ray or a sphere cast met a collider.</summary>
public readonly struct RayHit
{
    public RayHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    public Body? Body => Collider.AttachedBody;
    public Transform Transform => Collider.Transform;

    /// <summary>The point on the collider's surface.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit surface normal at the point, facing the caster.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance travelled along the direction before the hit.</summary>
    public float Distance { get; }
}
