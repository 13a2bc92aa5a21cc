/*
 * Moves the joints of a cat built from simple shapes, with no animation clips involved. In
 * OnLateUpdate the animator's current state selects target angles, the stored angles move part of
 * the way towards them, and the result is written to the torso, head and legs. The animator must
 * sit on the same object and the body must already be built beneath it when OnCreate runs, since
 * the joints are looked up by name only there.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>
/// Poses a primitive-built fighting cat from its animator's state: a bounding run, rearing up to the guard with
/// the front paws raised and swaying, a paw thrown forward for each strike, a fall onto its side when beaten and
/// hops when it wins. Joints ease towards the pose, so changes of state blend.
/// </summary>
public sealed class FighterPose : Behaviour
{
    /// <summary>
    /// State names are turned into ids once, because OnLateUpdate compares them with the current
    /// state's NameId.
    /// </summary>
    private static readonly int RunId = Animator.ParameterId(FighterStates.Run);
    private static readonly int RiseId = Animator.ParameterId(FighterStates.Rise);
    private static readonly int GuardId = Animator.ParameterId(FighterStates.Guard);
    private static readonly int LeftId = Animator.ParameterId(FighterStates.StrikeLeft);
    private static readonly int RightId = Animator.ParameterId(FighterStates.StrikeRight);
    private static readonly int FightId = Animator.ParameterId(FighterStates.Fight);
    private static readonly int DeathId = Animator.ParameterId(FighterStates.Death);
    private static readonly int CheerId = Animator.ParameterId(FighterStates.Cheer);

    private Animator? animator;
    private Transform? torso, head, legFL, legFR, legBL, legBR;
    /// <summary>
    /// The torso's position as built. Lift is added to this fixed value, so the offset cannot pile
    /// up from frame to frame.
    /// </summary>
    private Vector3 torsoRest;
    /// <summary>
    /// Apart from time, these are the eased values now on the joints, in degrees except for lift.
    /// They carry over between states, which is what makes the blend.
    /// </summary>
    private float time, pitch, roll, lift, fl, fr, bl, br, headPitch;

    /// <summary>The front legs' angles (left, right), positive forward; for tests.</summary>
    public (float Left, float Right) FrontLegs => (fl, fr);

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        var t = Transform;
        torso = t.FindDeep("Torso");
        head = t.FindDeep("Head");
        legFL = t.FindDeep("LegFL");
        legFR = t.FindDeep("LegFR");
        legBL = t.FindDeep("LegBL");
        legBR = t.FindDeep("LegBR");
        if (torso is not null) torsoRest = torso.LocalPosition;
    }

    protected override void OnLateUpdate()
    {
        // Without an animator or a torso nothing is posed. A missing head or leg is merely skipped
        // further down.
        if (animator is null || torso is null) return;
        float dt = Time.DeltaTime;
        time += dt;
        var info = animator.GetCurrentState(0);
        int state = info.NameId;
        float tPitch = 0, tRoll = 0, tLift = 0, tFL = 0, tFR = 0, tBL = 0, tBR = 0, tHead = 0;
        float sway = MathF.Sin(time * 5f);
        if (state == RunId)
        {
            // One sine drives the whole bound: front and hind legs swing in opposite directions,
            // up to 45 degrees, and the absolute value lifts the body twice per cycle.
            float s = MathF.Sin(time * 22f);
            tFL = tFR = s * 45f; tBL = tBR = -s * 45f; tPitch = s * 6f; tLift = MathF.Abs(s) * 0.03f;
        }
        else if (state == RiseId || state == GuardId || state == FightId)
        {
            // Up on the hind legs, paws raised in front of the chest.
            tPitch = 55f; tLift = 0.04f; tBL = tBR = -55f; tHead = -45f;
            // The paws sway in opposition: at the peak the left is at 107 degrees and the right at
            // 83.
            tFL = 95f + sway * 12f; tFR = 95f - sway * 12f;
        }
        else if (state == LeftId || state == RightId)
        {
            // Rises from 0 to 1 at the middle of the strike and returns to 0 at its end, so the
            // paw's target goes 95, 165, 95 degrees. The cap at 1 stops a finished strike from
            // swinging again while the state lasts.
            float punch = MathF.Sin(MathF.Min(1f, info.NormalizedTime) * MathF.PI);
            tPitch = 60f; tLift = 0.05f; tBL = tBR = -55f; tHead = -50f;
            tFL = state == LeftId ? 95f + punch * 70f : 85f;
            tFR = state == RightId ? 95f + punch * 70f : 85f;
        }
        else if (state == DeathId)
        {
            tRoll = 85f; tFL = tFR = 30f; tBL = tBR = -30f; tHead = 20f;
        }
        else if (state == CheerId)
        {
            tPitch = 50f; tLift = 0.04f + MathF.Abs(MathF.Sin(time * 8f)) * 0.06f; tBL = tBR = -50f;
            tFL = tFR = 150f; tHead = -40f;
        }
        else
        {
            tLift = MathF.Sin(time * 2.2f) * 0.004f; tHead = MathF.Sin(time * 0.8f) * 6f;
        }

        // Exponential easing keeps the speed the same at any frame rate. At 60 frames a second a
        // strike covers about 39% of the remaining gap per frame and other states about 18%; the
        // slower rate would blur a quick punch. A zero time step gives 0 and the pose holds.
        float k = 1f - MathF.Exp(-(state == LeftId || state == RightId ? 30f : 12f) * dt);
        pitch += (tPitch - pitch) * k;
        roll += (tRoll - roll) * k;
        lift += (tLift - lift) * k;
        headPitch += (tHead - headPitch) * k;
        fl += (tFL - fl) * k; fr += (tFR - fr) * k; bl += (tBL - bl) * k; br += (tBR - br) * k;

        torso.LocalPosition = torsoRest + new Vector3(0f, lift, 0f);
        // The right-hand factor applies first, so the torso is pitched and then rolled about its
        // parent's Z axis.
        torso.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * MathUtil.Deg2Rad) * Pitch(pitch);
        if (head is not null) head.LocalRotation = Pitch(headPitch);
        SetLeg(legFL, fl);
        SetLeg(legFR, fr);
        SetLeg(legBL, bl);
        SetLeg(legBR, br);
    }

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);

    private static void SetLeg(Transform? leg, float degrees)
    {
        if (leg is not null) leg.LocalRotation = Pitch(degrees);
    }
}
