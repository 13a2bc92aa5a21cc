using System.Numerics;

namespace Hearth;

/// <summary>Where a flat query met a <see cref="FlatCollider"/>.</summary>
public readonly struct FlatHit
{
    public FlatHit(FlatCollider collider, Vector2 point, Vector2 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public FlatCollider Collider { get; }
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The point where the ray met the shape (world x and y), or the queried point.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit outward normal at the point, facing the caster; zero for a point query.</summary>
    public Vector2 Normal { get; }

    /// <summary>Distance along the ray before the hit; 0 for a ray that starts inside and for a point query.</summary>
    public float Distance { get; }
}
