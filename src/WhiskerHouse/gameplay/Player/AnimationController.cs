using System.Collections;
using System.Numerics;
using Hearth;
using RoroZiz.UserInterfaceManager;

/// <summary>
/// Drives the cat's state machine from its movement (walking blend, grounded, flying, jump), plays a random meow
/// or purr after the cat has stood still for 5 seconds, and plays the pee and tear animations with the cat frozen
/// and the camera slowly orbiting until the state machine has left the animation's state; then control comes back
/// and the ability's completion action runs.
/// </summary>
public class AnimationController : Behaviour
{
    /// <summary>Seconds of standing still before an idle sound.</summary>
    public const float IdleSoundSeconds = 5f;

    /// <summary>Added to an animation state's length to bound each wait for it, so the cat is never left frozen.</summary>
    public const float StateWaitMargin = 0.5f;

    public const string PeeState = "Pee";
    public const string AttackState = "Attack";

    public string[] catSounds = ["meow1", "meow2", "meow3", "meow4", "meow5", "purr1", "purr2", "purr3"];
    public Transform? catTransform;
    public Transform? groundCheckerStart;
    public Transform? groundCheckerEnd;
    public Animator? anim;
    public CharacterController? controller;
    public CameraWallGuard? wallClipProtector;
    public PlayerCatMovement? controller3D;
    public RotatorScript? cameraRotator;
    public CameraFollowExample? cameraFollow;
    public Vector3 moveDirection;
    public float jumpSpeed = 8f;
    public float gravity = 20f;
    public float batutJumpSpeed = 20f;
    public bool isJumping;
    public float noMoveTimer;

    public readonly int motionHash = Animator.ParameterId("MotionBlend");
    public readonly int jumpHash = Animator.ParameterId("Jump");
    public readonly int attackHash = Animator.ParameterId(AttackState);
    public readonly int peeHash = Animator.ParameterId(PeeState);
    public readonly int walkingHash = Animator.ParameterId("Walking");
    public readonly int groundedHash = Animator.ParameterId("Grounded");
    public readonly int stopHash = Animator.ParameterId("ExitAnimation");
    public readonly int flightHash = Animator.ParameterId("Flying");

    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger>? eventTriggers;
    public PlayerInputManager? playerInput;

    /// <summary>Picks the idle sound; tests replace it to make the choice repeatable.</summary>
    public Random random = Random.Shared;

    private Action? missionEnded;
    private Action? pendingCompletion;
    private Routine? waiting;

    /// <summary>Whether a pee or tear animation holds the cat.</summary>
    public bool IsPlayingAbility => pendingCompletion is not null;

    /// <summary>Whether a pee or tear animation would play now: the cat stands on the ground and none is playing.</summary>
    public bool CanPlayAbility => controller is { IsGrounded: true } && anim is not null && pendingCompletion is null;

    protected override void OnStart()
    {
        wallClipProtector ??= SceneObject.FindFirst<CameraWallGuard>();
        if (wallClipProtector is not null)
        {
            cameraRotator = wallClipProtector.GetComponentInParent<RotatorScript>(includeInactive: true);
            cameraFollow = wallClipProtector.GetComponent<CameraFollowExample>();
        }
        controller3D = GetComponent<PlayerCatMovement>();
        playerInput = SceneObject.FindFirst<PlayerInputManager>();
        anim ??= GetComponentInChildren<Animator>(includeInactive: true);
        controller ??= GetComponent<CharacterController>() ?? SceneObject.FindWithTag("Player")?.GetComponent<CharacterController>();

        eventConteiner = SceneObject.FindFirst<EventPlaceContainer>();
        if (eventConteiner is not null)
        {
            eventTriggers = eventConteiner.GetEvents(eventTriggers);
            missionEnded ??= OnMissionEnded;
            foreach (var source in eventTriggers) source.OnMissionEnded += missionEnded;
        }
    }

    protected override void OnDestroy()
    {
        if (eventTriggers is null || missionEnded is null) return;
        foreach (var source in eventTriggers) source.OnMissionEnded -= missionEnded;
    }

    private void OnMissionEnded() => anim?.SetTrigger(stopHash);

    public void GroundedStateAnimation(bool grounded) => anim?.SetBool(groundedHash, grounded);

    public void JumpAnimation() => anim?.SetTrigger(jumpHash);

    /// <summary>The pee animation; <paramref name="complete"/> runs once the cat has finished.</summary>
    public void Ssat(Action? complete) => PlayAbility(peeHash, PeeState, complete);

    /// <summary>The tear animation; <paramref name="complete"/> runs once the cat has finished.</summary>
    public void DratMebel(Action? complete) => PlayAbility(attackHash, AttackState, complete);

    protected override void OnUpdate()
    {
        if (controller3D is null) return;
        if (controller3D.GetCurrentSpeed < 0.1f)
        {
            noMoveTimer += Time.DeltaTime;
            if (noMoveTimer >= IdleSoundSeconds)
            {
                SoundPlayer.Instance?.Play(catSounds[random.Next(catSounds.Length)], 1f);
                noMoveTimer = 0f;
            }
        }
        else
        {
            noMoveTimer = 0f;
        }

        if (anim is null) return;
        if (controller3D.IsGrounded)
        {
            float blend = controller3D.movement.Length();
            anim.SetFloat(motionHash, blend);
            anim.SetBool(walkingHash, blend > 0f);
        }
        else if (!controller3D.IsGrounded)
        {
            anim.SetBool(flightHash, true);
        }
    }

    private void PlayAbility(int trigger, string state, Action? complete)
    {
        if (!CanPlayAbility) return;
        pendingCompletion = complete ?? (static () => { });
        Freeze();
        anim!.SetTrigger(trigger);
        if (cameraRotator is not null) cameraRotator.Enabled = true;
        if (cameraFollow is not null) cameraFollow.Enabled = false;
        waiting = StartRoutine(WaitForState(state));
    }

    private IEnumerator WaitForState(string state)
    {
        var animator = anim!;
        float limit = StateLength(animator, state) + StateWaitMargin;
        float waited = 0f;
        yield return null;
        while (!animator.GetCurrentState(0).IsName(state))
        {
            // A state machine that never enters the state must not keep the cat frozen.
            waited += Time.DeltaTime;
            if (waited >= limit) break;
            yield return null;
        }
        float played = 0f;
        while (animator.GetCurrentState(0).IsName(state) && IsActiveAndEnabled && animator.SceneObject.ActiveInHierarchy && played < limit)
        {
            playerInput?.EnablePlayerInput(false);
            Freeze();
            if (cameraRotator is not null) cameraRotator.Enabled = true;
            if (cameraFollow is not null) cameraFollow.Enabled = false;
            yield return null;
            played += Time.DeltaTime;
        }
        waiting = null;
        Release(inputBack: animator.SceneObject.ActiveInHierarchy || !AWindowHoldsTheFocus());
    }

    protected override void OnDisable()
    {
        // The wait ends with the driver: the cat is released at once, and gets its input back unless a window has it.
        if (pendingCompletion is null) return;
        StopRoutine(waiting);
        waiting = null;
        Release(inputBack: !AWindowHoldsTheFocus());
    }

    private void Freeze()
    {
        if (controller3D is not null)
        {
            controller3D.Enabled = false;
            controller3D.movement = Vector3.Zero;
        }
        if (controller is not null) controller.Enabled = false;
    }

    private void Release(bool inputBack)
    {
        var complete = pendingCompletion;
        pendingCompletion = null;
        if (inputBack) playerInput?.EnablePlayerInput(true);
        complete?.Invoke();
        if (controller3D is not null) controller3D.Enabled = true;
        if (controller is not null) controller.Enabled = true;
        if (cameraRotator is not null) cameraRotator.Enabled = false;
        if (cameraFollow is not null) cameraFollow.Enabled = true;
    }

    private static float StateLength(Animator animator, string state) =>
        animator.Controller?.BaseLayer.FindState(state)?.Length ?? 0f;

    private static bool AWindowHoldsTheFocus()
    {
        foreach (var window in SceneObject.FindAll<Window>())
            if (window.Focus && window.SceneObject.ActiveInHierarchy) return true;
        return false;
    }
}
