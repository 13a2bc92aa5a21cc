using System.Numerics;

namespace Hearth;

/// <summary>What a collision handler learns about the other collider it touches.</summary>
public readonly struct Collision
{
    public Collision(Collider collider, Vector3 normal, Vector3 point, Vector3 relativeVelocity)
    {
        Collider = collider;
        Normal = normal;
        Point = point;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's body, if it has one.</summary>
    public Body? Body => Collider.AttachedBody;

    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>Unit normal pointing from the other collider towards the receiver.</summary>
    public Vector3 Normal { get; }

    /// <summary>A world point in the contact area.</summary>
    public Vector3 Point { get; }

    /// <summary>Velocity of the receiver relative to the other collider, at the contact.</summary>
    public Vector3 RelativeVelocity { get; }
}
