using System.Numerics;

namespace Hearth;

/// <summary>
/// Makes its object's colliders (on the object and its children) move under gravity, forces and contacts.
/// A kinematic body is moved only by the game (<see cref="MovePosition"/> or its transform) and pushes dynamic ones.
/// Contacts never spin a body, so loose props slide, land and rest without rocking; only torques given by the
/// game turn one (<see cref="AddTorque"/>, <see cref="AngularVelocity"/>), about the axes it has not frozen.
/// A body that has stayed slow for <see cref="SleepDelay"/> seconds sleeps until something touches, moves or pushes it.
/// </summary>
public sealed class Body : Behaviour
{
    private float mass = 1f;
    private RotationFreeze freeze;
    private bool isKinematic;
    internal Vector3 LinearVelocity;
    internal Vector3 PreStepVelocity;
    internal Vector3 ForceAccumulator;
    internal Vector3 TorqueAccumulator;
    internal Vector3 Spin;
    internal Vector3 AccelerationAccumulator;
    internal Vector3 PendingMove;
    internal bool HasPendingMove;
    internal bool Sleeping;
    internal float SlowTime;
    internal PhysicsSystem? World;
    internal int Slot = -1;
    internal Vector3 Correction;
    internal int SyncedVersion = int.MinValue;

    public float Mass
    {
        get => mass;
        set => mass = value > 1e-6f && float.IsFinite(value) ? value : 1e-6f;
    }

    internal float InverseMass => isKinematic ? 0f : 1f / mass;

    /// <summary>Linear drag: the velocity loses this fraction per second (0 keeps it).</summary>
    public float Drag { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Angular drag: the spin loses this fraction per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The world axes the body may not turn about.</summary>
    public RotationFreeze FreezeRotation
    {
        get => freeze;
        set
        {
            freeze = value;
            Spin = Frozen(Spin);
        }
    }

    /// <summary>The spin in radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Spin;
        set
        {
            if (isKinematic || !IsFinite(value)) return;
            Spin = Frozen(value);
            WakeUp();
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            LinearVelocity = Vector3.Zero;
            Spin = Vector3.Zero;
            WakeUp();
            World?.OnBodyChanged();
        }
    }

    public Vector3 Velocity
    {
        get => LinearVelocity;
        set
        {
            if (isKinematic) return;
            LinearVelocity = value;
            WakeUp();
        }
    }

    /// <summary>Whether the body may fall asleep when it rests.</summary>
    public bool CanSleep { get; set; } = true;

    /// <summary>Speed below which the body counts as resting, in units per second.</summary>
    public float SleepSpeed { get; set; } = 0.05f;

    /// <summary>Seconds of rest before the body sleeps.</summary>
    public float SleepDelay { get; set; } = 0.5f;

    public bool IsSleeping => Sleeping;

    public Vector3 Position => Transform.Position;

    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force)
    {
        if (isKinematic || !IsFinite(force)) return;
        switch (kind)
        {
            case ForceKind.Force: ForceAccumulator += force; break;
            case ForceKind.Acceleration: AccelerationAccumulator += force; break;
            case ForceKind.Impulse: LinearVelocity += force / mass; break;
            case ForceKind.VelocityChange: LinearVelocity += force; break;
        }
        WakeUp();
    }

    /// <summary>A turning force about world axes; the body's mass stands in for its resistance to turning.</summary>
    public void AddTorque(Vector3 torque, ForceKind kind = ForceKind.Force)
    {
        if (isKinematic || !IsFinite(torque)) return;
        switch (kind)
        {
            case ForceKind.Force: TorqueAccumulator += torque / mass; break;
            case ForceKind.Acceleration: TorqueAccumulator += torque; break;
            case ForceKind.Impulse: Spin = Frozen(Spin + torque / mass); break;
            case ForceKind.VelocityChange: Spin = Frozen(Spin + torque); break;
        }
        WakeUp();
    }

    internal Vector3 Frozen(Vector3 spin) => new(
        (freeze & RotationFreeze.X) != 0 ? 0f : spin.X,
        (freeze & RotationFreeze.Y) != 0 ? 0f : spin.Y,
        (freeze & RotationFreeze.Z) != 0 ? 0f : spin.Z);

    /// <summary>Moves a kinematic body to the position at the next physics step; bodies in the way are pushed.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsFinite(position)) return;
        if (!isKinematic)
        {
            Transform.Position = position;
            WakeUp();
            return;
        }
        PendingMove = position;
        HasPendingMove = true;
    }

    public void WakeUp()
    {
        Sleeping = false;
        SlowTime = 0f;
    }

    public void Sleep()
    {
        if (isKinematic) return;
        Sleeping = true;
        LinearVelocity = Vector3.Zero;
        Spin = Vector3.Zero;
    }

    protected override void OnEnable()
    {
        WakeUp();
        PhysicsSystem.For(SceneObject.Engine).Register(this);
    }

    protected override void OnDisable() => World?.Unregister(this);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
