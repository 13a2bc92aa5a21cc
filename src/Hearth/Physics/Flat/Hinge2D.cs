using System.Numerics;

namespace Hearth;

/// <summary>
/// A body hanging from an anchor in the x–y plane, turning about its own pivot: it swings back under gravity,
/// is pushed by the anchor's sideways acceleration (a frame hung from a strip that scrolls), loses speed by its
/// angular drag and, with limits, stays between its lower and upper angle. Runs on the fixed step; the angle is
/// the object's rotation about z, in degrees.
/// </summary>
public sealed class Hinge2D : Behaviour
{
    /// <summary>The object the body hangs from; none: a fixed point.</summary>
    public Transform? Anchor { get; set; }

    public bool UseLimits { get; set; }
    public float LowerAngle { get; set; } = -45f;
    public float UpperAngle { get; set; } = 45f;

    /// <summary>Speed lost per second, as a rigid body's angular drag: the speed is divided by 1 + drag × step.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>From the pivot to the body's centre of mass, in the units of the anchor's movement.</summary>
    public float Length { get; set; } = 1f;

    /// <summary>Pulls the body back to hanging straight down (units per second squared).</summary>
    public float Gravity { get; set; } = 9.81f;

    public float Angle { get; private set; }

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity { get; set; }

    private float lastAnchorX;
    private float lastAnchorVelocity;
    private bool hasAnchorSample;
    private bool hasPose;

    protected override void OnEnable() => hasAnchorSample = false;

    /// <summary>Adds to the angular speed at once (degrees per second), as a push would.</summary>
    public void AddAngularImpulse(float degreesPerSecond) => AngularVelocity += degreesPerSecond;

    protected override void OnFixedUpdate() => Step(Time.FixedDeltaTime);

    /// <summary>One step of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f) return;
        float anchorAcceleration = SampleAnchor(dt);
        float length = MathF.Max(Length, 1e-4f);
        float theta = Angle * MathUtil.Deg2Rad;
        // A pendulum on a moving support: gravity pulls it down, the support's acceleration swings it the other way.
        float alpha = (-Gravity * MathF.Sin(theta) - anchorAcceleration * MathF.Cos(theta)) / length;
        AngularVelocity += alpha * MathUtil.Rad2Deg * dt;
        AngularVelocity /= 1f + MathF.Max(AngularDrag, 0f) * dt;
        float angle = Angle + AngularVelocity * dt;
        if (UseLimits)
        {
            float low = MathF.Min(LowerAngle, UpperAngle), high = MathF.Max(LowerAngle, UpperAngle);
            if (angle < low) { angle = low; if (AngularVelocity < 0f) AngularVelocity = 0f; }
            else if (angle > high) { angle = high; if (AngularVelocity > 0f) AngularVelocity = 0f; }
        }
        if (angle == Angle && hasPose) return;
        Angle = angle;
        hasPose = true;
        // Written only when it turned, so a body at rest leaves its transform (and what is laid out from it) alone.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathUtil.Deg2Rad);
    }

    private float SampleAnchor(float dt)
    {
        if (Anchor is null || Anchor.IsDestroyed) return 0f;
        float x = Anchor.Position.X;
        if (!hasAnchorSample)
        {
            hasAnchorSample = true;
            lastAnchorX = x;
            lastAnchorVelocity = 0f;
            return 0f;
        }
        float velocity = (x - lastAnchorX) / dt;
        float acceleration = (velocity - lastAnchorVelocity) / dt;
        lastAnchorX = x;
        lastAnchorVelocity = velocity;
        return acceleration;
    }
}
