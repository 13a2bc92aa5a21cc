using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// Poses the primitive-built dog from its animator: a trot whose legs swing in step with the dog's speed, curled up
/// asleep with the head on the paws, and cowering low with the ears and tail down after a whistle or a fight.
/// Joints ease towards each frame's pose, so the poses blend.
/// </summary>
public sealed class DogPose : Behaviour
{
    private const float StridePerUnit = 1.6f;
    private const float Ease = 8f;
    private static readonly int SleepingId = Animator.ParameterId("Sleeping");
    private static readonly int KnockdownId = Animator.ParameterId("Knockdown");

    private Animator? animator;
    private NavAgent? agent;
    private Transform? body, head, tail, earL, earR;
    private readonly Transform?[] legs = new Transform?[4];
    private float phase, swing, sleep, cower, time;

    /// <summary>How far the dog is curled asleep (0 awake, 1 asleep); for tests.</summary>
    public float Sleep => sleep;

    /// <summary>How far the dog cowers (0 upright, 1 cowering); for tests.</summary>
    public float Cower => cower;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        agent = GetComponentInParent<NavAgent>();
        var t = Transform;
        body = t.FindDeep("Body");
        head = t.FindDeep("Head");
        tail = t.FindDeep("Tail");
        earL = t.FindDeep("EarL");
        earR = t.FindDeep("EarR");
        for (int i = 0; i < legs.Length; i++) legs[i] = t.FindDeep("Leg" + i);
    }

    protected override void OnLateUpdate()
    {
        if (animator is null || body is null || head is null || tail is null || earL is null || earR is null) return;
        float dt = Time.DeltaTime;
        time += dt;
        float speed = agent is null ? 0f : new Vector2(agent.Velocity.X, agent.Velocity.Z).Length();
        phase += speed * StridePerUnit * MathF.Tau * dt;
        float k = 1f - MathF.Exp(-Ease * dt);
        float targetSwing = speed > 0.05f ? MathF.Sin(phase) * MathF.Min(1f, speed / 1.6f) * 32f : 0f;
        swing += (targetSwing - swing) * k;
        sleep += ((animator.GetBool(SleepingId) ? 1f : 0f) - sleep) * k;
        cower += ((animator.GetBool(KnockdownId) ? 1f : 0f) - cower) * k;

        // Diagonal pairs move together in a trot; asleep, the legs fold under the body.
        float fold = MathF.Max(sleep, cower * 0.6f) * 80f;
        for (int i = 0; i < legs.Length; i++)
        {
            if (legs[i] is not { } leg) continue;
            float s = (i == 0 || i == 3) ? swing : -swing;
            float bend = i < 2 ? -fold : fold;
            leg.LocalRotation = Pitch(s * (1f - sleep) + bend);
        }
        float breathe = MathF.Sin(time * 2.2f) * 0.01f * sleep;
        float bob = speed > 0.05f ? MathF.Abs(MathF.Cos(phase)) * 0.03f : 0f;
        body.LocalPosition = new Vector3(0f, bob - sleep * 0.26f - cower * 0.14f + breathe, 0f);
        // Curled: the body turns a little to one side; cowering: the head sinks and the rear stays a touch higher.
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, sleep * 25f * MathUtil.Deg2Rad) * Pitch(cower * -6f);
        head.LocalRotation = Pitch(-sleep * 20f - cower * 25f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, sleep * 35f * MathUtil.Deg2Rad);
        float wag = speed > 0.05f || (sleep < 0.5f && cower < 0.5f) ? MathF.Sin(time * 14f) * 30f : 0f;
        tail.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, wag * (1f - cower) * MathUtil.Deg2Rad) * Pitch(35f - cower * 95f - sleep * 50f);
        float droop = 10f + cower * 40f + sleep * 20f;
        earL.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -droop * MathUtil.Deg2Rad);
        earR.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, droop * MathUtil.Deg2Rad);
    }

    // Positive angles swing a limb forward (towards -z, where the dog faces).
    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);
}
