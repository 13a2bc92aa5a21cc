using System.Numerics;

namespace Hearth;

/// <summary>Persistent state of two colliders that touch or nearly touch (A has the lower slot).</summary>
internal struct ContactPair
{
    public long Key;
    public Collider A, B;
    public bool IsTrigger;
    public int SeenStep;
    public bool Touching;
    public bool Frozen;
    public bool EventActive;
    public float NormalImpulse;
    public Vector3 FrictionImpulse;
    public Vector3 Normal;
    public Vector3 Point;
    public Vector3 RelativeVelocity;
}
