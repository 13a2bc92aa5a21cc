using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// Poses the primitive-built cat from its animator's current state each frame: legs swing in diagonal pairs while
/// walking, the body breathes and the tail sways at rest, the legs stretch for a jump and through the air, the
/// body squashes on landing, squats for "Pee" and rears up scratching for "Attack". Joints ease towards their pose,
/// so changes of state blend.
/// </summary>
public sealed class CatPose : Behaviour
{
    private const float StrideHz = 2.6f;
    private static readonly int MotionBlendId = Animator.ParameterId("MotionBlend");
    private static readonly int IdleId = Animator.ParameterId(CatStateMachine.Idle);
    private static readonly int WalkId = Animator.ParameterId(CatStateMachine.Walk);
    private static readonly int JumpId = Animator.ParameterId(CatStateMachine.Jump);
    private static readonly int FlyId = Animator.ParameterId(CatStateMachine.Fly);
    private static readonly int LandId = Animator.ParameterId(CatStateMachine.Land);
    private static readonly int PeeId = Animator.ParameterId(AnimationController.PeeState);
    private static readonly int AttackId = Animator.ParameterId(AnimationController.AttackState);

    private Animator? animator;
    private Transform? torso, head, tail, tailTip, legFL, legFR, legBL, legBR;
    private Vector3 torsoRest;
    private float phase, time;

    // Current joint angles in degrees (eased towards each frame's pose) and the torso's drop.
    private float torsoPitch, torsoDrop, headPitch, headYaw, tailPitch, tailYaw, tipPitch, fl, fr, bl, br, squash;

    /// <summary>The leg angles (front left, front right, back left, back right), positive forward; for tests.</summary>
    public (float FrontLeft, float FrontRight, float BackLeft, float BackRight) Legs => (fl, fr, bl, br);

    public float TorsoPitch => torsoPitch;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        var t = Transform;
        torso = t.FindDeep("Torso");
        head = t.FindDeep("Head");
        tail = t.FindDeep("Tail");
        tailTip = t.FindDeep("TailTip");
        legFL = t.FindDeep("LegFL");
        legFR = t.FindDeep("LegFR");
        legBL = t.FindDeep("LegBL");
        legBR = t.FindDeep("LegBR");
        if (torso is not null) torsoRest = torso.LocalPosition;
    }

    protected override void OnLateUpdate()
    {
        if (animator is null || torso is null) return;
        float dt = Time.DeltaTime;
        time += dt;
        int state = animator.GetCurrentState(0).NameId;
        float blend = MathF.Min(animator.GetFloat(MotionBlendId), 1.2f);

        float tPitch = 0, tDrop = 0, hPitch = 0, hYaw = 0, tlPitch = 35, tlYaw = 0, tipP = 20, tSquash = 0;
        float tFL = 0, tFR = 0, tBL = 0, tBR = 0;
        if (state == WalkId)
        {
            phase += dt * StrideHz * MathF.Max(0.6f, blend) * MathF.Tau;
            float s = MathF.Sin(phase) * 32f;
            tFL = s; tBR = s; tFR = -s; tBL = -s;
            tDrop = -MathF.Abs(MathF.Cos(phase)) * 0.012f;
            hPitch = MathF.Sin(phase * 2f) * 3f;
            tlPitch = 50; tlYaw = MathF.Sin(phase) * 12f; tipP = 15;
        }
        else if (state == JumpId)
        {
            tPitch = 18; tFL = 45; tFR = 40; tBL = -50; tBR = -45; tlPitch = 10; tipP = 0; hPitch = -8;
        }
        else if (state == FlyId)
        {
            tPitch = -4; tFL = 38; tFR = 34; tBL = -38; tBR = -34; tlPitch = 60; tipP = 10;
        }
        else if (state == LandId)
        {
            tSquash = 0.18f; tDrop = -0.035f; tFL = -10; tFR = -10; tBL = 12; tBR = 12; tlPitch = 25;
        }
        else if (state == PeeId)
        {
            tPitch = 14; tDrop = -0.05f; tBL = 35; tBR = 35; tFL = -8; tFR = -8;
            tlPitch = 85 + MathF.Sin(time * 30f) * 4f; tipP = -10; hPitch = 10;
        }
        else if (state == AttackId)
        {
            tPitch = 38; tDrop = 0.02f; tBL = -30; tBR = -30;
            float scratch = MathF.Sin(time * 16f) * 35f;
            tFL = 70 + scratch; tFR = 70 - scratch; tlPitch = 20; tlYaw = MathF.Sin(time * 8f) * 20f; hPitch = -20;
        }
        else
        {
            // Idle (and any state without a pose of its own): breathing, a slow tail, a look around now and then.
            tDrop = MathF.Sin(time * 2.2f) * 0.004f;
            tlYaw = MathF.Sin(time * 1.3f) * 25f; tlPitch = 30; tipP = 25 + MathF.Sin(time * 2.1f) * 10f;
            hYaw = MathF.Sin(time * 0.45f) * 18f;
        }

        float k = 1f - MathF.Exp(-14f * dt);
        torsoPitch = Ease(torsoPitch, tPitch, k);
        torsoDrop = Ease(torsoDrop, tDrop, k);
        headPitch = Ease(headPitch, hPitch, k);
        headYaw = Ease(headYaw, hYaw, k);
        tailPitch = Ease(tailPitch, tlPitch, k);
        tailYaw = Ease(tailYaw, tlYaw, k);
        tipPitch = Ease(tipPitch, tipP, k);
        squash = Ease(squash, tSquash, k);
        // The walking legs follow their swing closely; other poses ease in.
        float legK = state == WalkId || state == AttackId ? 1f - MathF.Exp(-30f * dt) : k;
        fl = Ease(fl, tFL, legK); fr = Ease(fr, tFR, legK); bl = Ease(bl, tBL, legK); br = Ease(br, tBR, legK);

        torso.LocalPosition = torsoRest + new Vector3(0f, torsoDrop, 0f);
        torso.LocalRotation = Pitch(torsoPitch);
        torso.LocalScale = new Vector3(1f + squash * 0.5f, 1f - squash, 1f + squash * 0.3f);
        if (head is not null) head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, headYaw * MathUtil.Deg2Rad) * Pitch(headPitch);
        if (tail is not null) tail.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, tailYaw * MathUtil.Deg2Rad) * Pitch(90f - tailPitch);
        if (tailTip is not null) tailTip.LocalRotation = Pitch(-tipPitch);
        SetLeg(legFL, fl);
        SetLeg(legFR, fr);
        SetLeg(legBL, bl);
        SetLeg(legBR, br);
    }

    private static float Ease(float current, float target, float k) => current + (target - current) * k;

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);

    private static void SetLeg(Transform? leg, float degrees)
    {
        if (leg is not null) leg.LocalRotation = Pitch(degrees);
    }
}
