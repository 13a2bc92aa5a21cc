using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// Poses the primitive-built owner from its animator and its walk: legs and arms swing in step with the speed the
/// owner walks at, and while idling the owner stands with the hands on the hips, looking slowly about. Joints ease
/// towards each frame's pose, so the two blend.
/// </summary>
public sealed class OwnerPose : Behaviour
{
    public const string WalkState = "Walk";
    public const string IdleState = "Idle";
    private const float StridePerUnit = 1.1f;
    private const float Ease = 10f;
    private static readonly int IdleId = Animator.ParameterId(IdleState);

    private Animator? animator;
    private NavAgent? agent;
    private Transform? legL, legR, armL, armR, head, torso;
    private float phase, time, swing, armOut, headYaw, bob;

    /// <summary>The leg swing in degrees (positive: the left leg forward); for tests.</summary>
    public float Swing => swing;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        agent = GetComponentInParent<NavAgent>();
        var t = Transform;
        legL = t.FindDeep("LegL");
        legR = t.FindDeep("LegR");
        armL = t.FindDeep("ArmL");
        armR = t.FindDeep("ArmR");
        head = t.FindDeep("Head");
        torso = t.FindDeep("Torso");
    }

    protected override void OnLateUpdate()
    {
        if (animator is null || legL is null || legR is null || armL is null || armR is null || head is null || torso is null) return;
        float dt = Time.DeltaTime;
        time += dt;
        bool idle = animator.GetCurrentState(0).NameId == IdleId;
        float speed = agent is null ? 0f : new Vector2(agent.Velocity.X, agent.Velocity.Z).Length();
        phase += speed * StridePerUnit * MathF.Tau * dt;

        float targetSwing = speed > 0.05f ? MathF.Sin(phase) * MathF.Min(1f, speed / HouseOwner.WalkSpeed) * 28f : 0f;
        float targetArmOut = idle ? 1f : 0f;
        float targetYaw = idle ? MathF.Sin(time * 0.7f) * 35f : 0f;
        float k = 1f - MathF.Exp(-Ease * dt);
        swing += (targetSwing - swing) * k;
        armOut += (targetArmOut - armOut) * k;
        headYaw += (targetYaw - headYaw) * k;
        bob = speed > 0.05f ? MathF.Abs(MathF.Cos(phase)) * 0.025f : 0f;

        legL.LocalRotation = Pitch(swing);
        legR.LocalRotation = Pitch(-swing);
        // Hands on hips while idling: the arms bend out to the sides; walking, they swing against the legs.
        armL.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -armOut * 25f * MathUtil.Deg2Rad) * Pitch(-swing * 0.8f);
        armR.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, armOut * 25f * MathUtil.Deg2Rad) * Pitch(swing * 0.8f);
        head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, headYaw * MathUtil.Deg2Rad);
        torso.LocalPosition = new Vector3(0f, 0.95f + bob, 0f);
    }

    // Positive angles swing a limb forward (towards -z, where the owner faces).
    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);
}
