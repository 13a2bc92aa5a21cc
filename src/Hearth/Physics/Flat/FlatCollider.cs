using System.Numerics;

namespace Hearth;

/// <summary>
/// A shape in the x–y plane of world space that <see cref="FlatPhysics"/> queries hit: the hit area of a screen-space
/// element (whose world positions are screen pixels, y up) or of anything else laid out flat. It takes no part in the
/// 3D physics step and never moves anything; it follows its object's transform at the moment of each query.
/// Enabled with its object active, it can be hit; disabled or destroyed, it cannot.
/// </summary>
public abstract class FlatCollider : Behaviour
{
    internal FlatCollider() { }

    internal FlatPhysics? World;
    internal int Index = -1;
    internal long Registration;

    /// <summary>Colliders with a higher depth lie above lower ones, whatever their place in the hierarchy.</summary>
    public int Depth { get; set; }

    public int Layer => SceneObject.Layer;

    /// <summary>Whether the point (world x and y) lies inside the shape or on its edge.</summary>
    public abstract bool ContainsPoint(Vector2 point);

    /// <summary>
    /// Where a ray first meets the shape: distance along the unit direction and the outward normal there.
    /// A ray that starts inside meets it at once, with the normal facing back along the ray.
    /// </summary>
    internal abstract bool Ray(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal);

    /// <summary>A point of the object's local x–y plane in world x and y.</summary>
    internal static Vector2 ToWorld(in Matrix4x4 m, Vector2 local)
    {
        var w = Vector3.Transform(new Vector3(local, 0f), m);
        return new Vector2(w.X, w.Y);
    }

    protected override void OnEnable() => FlatPhysics.For(SceneObject.Engine).Register(this);

    protected override void OnDisable() => World?.Unregister(this);
}
