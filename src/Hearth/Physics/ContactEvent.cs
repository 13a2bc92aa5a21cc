using System.Numerics;

namespace Hearth;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>A queued enter, stay or exit of a pair, dispatched after the step's state is settled.</summary>
internal struct ContactEvent
{
    public ContactPhase Phase;
    public bool Trigger;
    public Collider A, B;
    public int GenerationA, GenerationB;
    public Vector3 Normal;
    public Vector3 Point;
    public Vector3 RelativeVelocity;
}
