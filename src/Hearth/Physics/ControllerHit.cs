using System.Numerics;

namespace Hearth;

/// <summary>A collider that a character controller ran into during one move.</summary>
public readonly struct ControllerHit
{
    public ControllerHit(CharacterController controller, Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        Controller = controller;
        Collider = collider;
        Point = point;
        Normal = normal;
        MoveDirection = moveDirection;
        MoveLength = moveLength;
    }

    public CharacterController Controller { get; }
    public Collider Collider { get; }
    public Body? Body => Collider.AttachedBody;
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The contact point on the other collider.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit normal of the surface, pointing towards the controller.</summary>
    public Vector3 Normal { get; }

    /// <summary>Unit direction of the whole move asked for (exactly (0, -1, 0) for a straight drop).</summary>
    public Vector3 MoveDirection { get; }

    /// <summary>Length of the whole move asked for.</summary>
    public float MoveLength { get; }
}
