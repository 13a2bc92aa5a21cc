/*
 * Splits the cat's motion between input events, the physics step and the frame update. OnMove only
 * stores the input; OnFixedUpdate hands it to Walk, which moves the controller horizontally and
 * starts a turn that OnUpdate carries on in later frames. OnJump sets a vertical speed, which
 * OnUpdate wears down with gravity and applies as a separate controller move. The trigger
 * callbacks work beside this: they set static zone flags, start or clear the shared timer and pass
 * events on to other components.
 */
using System.Numerics;
using Hearth;
using Hearth.Input;

/// <summary>
/// Walks the player's cat relative to the camera on its character controller (physics step), turns it towards
/// where it walks, lets it fall and jump (frame update), pushes loose bodies and reacts to the level's trigger
/// volumes by their tags.
/// </summary>
public class PlayerCatMovement : Behaviour
{
    public const string CocoonName = "Cocoon";
    public const string RespawnPointName = "respawnAfterWater";

    public GameplayControls? inputActions;
    public float RotateSpeed = 10f;
    public float movementSpeed = 5f;
    public AnimationController? animation_Script;
    public CharacterController? _characterController;
    public Transform? _mainCameraTransform;
    public Transform? _transformCache;
    public Transform? _playerTransform;
    /// <summary>
    /// The stored input, not a world direction: X is sideways, Y is forward, and OnMove leaves Z at
    /// 0 for Walk to fill in.
    /// </summary>
    public Vector3 movement;
    public bool allowMove;
    public bool forsazh;

    /// <summary>
    /// Static, so the values outlive the cat. OnStart clears the four near flags, whereas
    /// alreadyStayedOnThisSpot carries over until a zone is left.
    /// </summary>
    public static bool isNearNpc;
    public static bool isNearCatBattle;
    public static bool isNearMouseRacing;
    public static bool isNearNaperstki;
    public static bool alreadyStayedOnThisSpot;

    public float jump;
    public float jumpSpeed = 5f;
    public float pushPower = 2f;
    public float gravity = -18f;
    public float minGravityVectorY = -1.5f;
    public float jumpTimer = 1f;
    public float multiplyGroundCheskOffset = 1.1f;
    public Vector3 gravityVector3;
    public Vector3 jumpVector3;
    public Vector3 groundCheskOffset;
    public float timer;
    public RayHit hitInfo;

    // The turning routine, kept as plain state so walking allocates nothing per step.
    private bool rotating;
    private Vector3 rotateDirection;
    private Quaternion rotateTarget;
    /// <summary>
    /// The first frame in which OnUpdate may blend again; it keeps OnUpdate from adding a second
    /// blend in a frame that already had one.
    /// </summary>
    private long rotateResumeFrame;
    private Action<InputActionContext>? moveHandler;
    private Action<InputActionContext>? jumpHandler;
    private minigameController.FadeMethod? respawnNearPool;
    private Timer.action? showMinigameMenu;

    /// <summary>How long the screen takes to darken when the cat falls into the pool.</summary>
    public const float PoolFadeSeconds = 0.3f;

    /// <summary>Whether the turning routine is running.</summary>
    public bool IsRotating => rotating;

    /// <summary>
    /// Reading this has side effects: it overwrites hitInfo and passes the result to the animation,
    /// so it is more than a cheap query.
    /// </summary>
    public bool IsGrounded
    {
        get
        {
            var t = Transform;
            float radius = _characterController?.Radius ?? 0f;
            // The radius serves both as the sphere's size and as the cast's length, so a larger
            // controller also probes further down; without a controller both are 0. Trigger
            // volumes are ignored, so standing in a zone does not count as ground.
            bool grounded = PhysicsSystem.For(SceneObject.Engine).SphereCast(t.Position, radius, -Vector3.UnitY, out hitInfo, radius,
                PhysicsSystem.AllLayers, QueryTriggers.Ignore);
            animation_Script?.GroundedStateAnimation(grounded);
            return grounded;
        }
    }

    /// <summary>
    /// Length of the stored input, not units per second: input (0, 1) gives 1 whatever
    /// movementSpeed is.
    /// </summary>
    public float GetCurrentSpeed => movement.Length();

    protected override void OnStart()
    {
        isNearNpc = isNearCatBattle = isNearMouseRacing = isNearNaperstki = false;
        allowMove = true;
        _characterController = GetComponent<CharacterController>();
        _mainCameraTransform = Camera.Main?.Transform;
        _transformCache = Transform;
        _playerTransform = Transform.FindDeep(CocoonName);
        animation_Script = GetComponent<AnimationController>();
        inputActions = InputManager.Instance.GetInput<GameplayControls>();
        moveHandler ??= OnMove;
        jumpHandler ??= OnJump;
        inputActions.PlayerMove.Move.Performed += moveHandler;
        inputActions.PlayerAbility.Jump.Started += jumpHandler;
        if (Transform.ChildCount > 0) groundCheskOffset = Transform.GetChild(0).LocalPosition;
    }

    /// <summary>
    /// Without inputActions OnStart never subscribed, so there is nothing to undo. Otherwise the
    /// handlers are removed so that input no longer reaches the destroyed cat, and the whole
    /// PlayerAbility group is disabled, not just Jump.
    /// </summary>
    protected override void OnDestroy()
    {
        if (inputActions is null) return;
        if (moveHandler is not null) inputActions.PlayerMove.Move.Performed -= moveHandler;
        if (jumpHandler is not null) inputActions.PlayerAbility.Jump.Started -= jumpHandler;
        inputActions.PlayerMove.Move.Disable();
        inputActions.PlayerAbility.Disable();
    }

    private void OnMove(InputActionContext context)
    {
        var v = context.ReadVector2();
        // While allowMove is false, an arriving input event stores zero instead of its value.
        movement = allowMove ? new Vector3(v.X, v.Y, 0f) : Vector3.Zero;
    }

    private void OnJump(InputActionContext context)
    {
        if (!IsGrounded) return;
        // Replaces the vertical speed rather than adding to it, so a jump starts at jumpSpeed
        // however fast the cat was being pulled down.
        gravityVector3.Y = jumpSpeed;
        animation_Script?.JumpAnimation();
    }

    protected override void OnFixedUpdate()
    {
        // Input of length 0.1 or less counts as none; it also ends a turn under way, leaving the
        // cat facing wherever it had got to.
        if (movement.Length() > 0.1f) Walk(movement);
        else rotating = false;
    }

    private void Walk(Vector3 input)
    {
        if (_mainCameraTransform is not { IsDestroyed: false } cam) return;
        var m = input;
        // Copies forward input into Z: (0, 1) becomes (0, 1, -1) in camera space, which a level
        // camera looking along -Z flattens to (0, 0, -1).
        if (m.Y != 0f) m.Z = m.Y;
        // The input's forward (its z) is the camera's forward, which looks along -Z here.
        var world = cam.TransformDirection(new Vector3(m.X, m.Y, -m.Z));
        world.Y = 0f;
        // Normalising after the height is dropped keeps the camera's tilt from slowing the walk.
        // It also drops the stick's strength: input of length 0.5 walks as fast as length 1.
        var d = MathUtil.NormalizedOrZero(world);
        StartRotation(d);
        _characterController?.Move(d * movementSpeed * Time.DeltaTime);
    }

    /// <summary>Stops the turning routine and starts it again towards <paramref name="direction"/>.</summary>
    private void StartRotation(Vector3 direction)
    {
        rotating = false;
        if (direction == Vector3.Zero) return;
        // Walking sets the blend rate to 6 at each start, so this value, not the field's initial
        // 10, governs the turn.
        RotateSpeed = 6f;
        rotateDirection = direction;
        rotateTarget = MathUtil.LookRotation(direction, Vector3.UnitY);
        BlendRotation();
        rotating = true;
        rotateResumeFrame = SceneObject.Engine.Time.FrameCount + 1;
    }

    private void BlendRotation()
    {
        var t = Transform;
        // The share of the remaining turn made now: at 60 frames a second 6 / 60 = 0.1. The clamp
        // stops a long frame from blending past the target.
        float k = MathUtil.Clamp01(Time.DeltaTime * RotateSpeed);
        t.Rotation = Quaternion.Normalize(Quaternion.Lerp(t.Rotation, rotateTarget, k));
    }

    protected override void OnUpdate()
    {
        if (rotating && SceneObject.Engine.Time.FrameCount >= rotateResumeFrame)
        {
            // For unit vectors the squared gap is 2 - 2 cos a, so 0.2 means cos a = 0.9: the
            // routine ends once the cat is within about 26 degrees. Continued walking restarts it
            // and narrows the angle further.
            if ((rotateDirection - Transform.Forward).LengthSquared() > 0.2f)
            {
                BlendRotation();
                rotateResumeFrame = SceneObject.Engine.Time.FrameCount + 1;
            }
            else
            {
                rotating = false;
            }
        }

        // The limit is tested before the addition, so the speed can pass it by one step. At 60
        // frames a second each step is -0.3: a jump at 5 reaches -1.3 after 21 frames, then -1.6,
        // and stays there. Landing does not reset it, so the cat keeps being pressed down.
        if (gravityVector3.Y > minGravityVectorY) gravityVector3.Y += gravity * Time.DeltaTime;
        _characterController?.Move(gravityVector3 * Time.DeltaTime);
    }

    protected override void OnControllerHit(in ControllerHit hit)
    {
        var body = hit.Body;
        if (body is null || body.IsKinematic) return;
        // A straight downward move has no useful sideways direction, so the body gets a fixed one:
        // (0.6, -0.5, 0) normalised is about (0.77, -0.64, 0). Other hits push it away from the
        // cat's position.
        var direction = hit.MoveDirection.Y <= -1f
            ? Vector3.Normalize(new Vector3(0.6f, -0.5f, 0f))
            : MathUtil.NormalizedOrZero(body.Position - Transform.Position);
        // Sets the velocity outright, so repeated hits do not build up speed beyond pushPower.
        body.Velocity = direction * pushPower;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Tag)
        {
            case "npc":
                isNearNpc = true;
                if (!alreadyStayedOnThisSpot && other.GetComponent<NpcTriggerZone>() is { } zone) zone.Interact();
                break;
            case "pool":
                // The hub darkens the screen while the cat is brought out of the water.
                if (minigameController.instance is { IsDestroyed: false } hub) hub.ActionWithFading(respawnNearPool ??= RespawnNearPool, PoolFadeSeconds);
                else RespawnNearPool();
                break;
            case "jump":
                jumping.Instance?.onPress();
                break;
            case "downCamera":
                // Static camera setting that lasts until the exit case writes 0.65; that is a
                // fixed value, not the height found on entry.
                CameraWallGuard.PivotHeight = 0.25f;
                break;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        switch (other.Tag)
        {
            case "catBattle":
                // Sets one minigame flag and clears the other two, so where zones overlap the last
                // one handled wins.
                isNearCatBattle = true; isNearMouseRacing = false; isNearNaperstki = false;
                AskForMinigameMenu();
                break;
            case "mouseRacing":
                isNearMouseRacing = true; isNearNaperstki = false; isNearCatBattle = false;
                AskForMinigameMenu();
                break;
            case "naperstki":
                isNearNaperstki = true; isNearMouseRacing = false; isNearCatBattle = false;
                AskForMinigameMenu();
                break;
            case "batut":
                jumping.Instance?.batutJump();
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        switch (other.Tag)
        {
            case "npc":
                isNearNpc = false;
                // A give the player confirmed in the briefing goes ahead even when the cat walks off meanwhile.
                if (other.GetComponent<NpcTriggerZone>()?.npc is { HasConfirmedGive: true })
                {
                    // The same resets as LeaveZone, except that the shared timer is left running.
                    isNearCatBattle = isNearMouseRacing = isNearNaperstki = false;
                    alreadyStayedOnThisSpot = false;
                }
                else
                {
                    LeaveZone();
                }
                break;
            case "catBattle":
            case "mouseRacing":
            case "naperstki":
                LeaveZone();
                break;
            case "jump":
                jumping.Instance?.onRelease();
                break;
            case "batut":
                jumping.Instance?.batutJump_off();
                break;
            case "downCamera":
                CameraWallGuard.PivotHeight = 0.65f;
                break;
        }
    }

    // The shared timer opens the hub's menu once the cat has stayed long enough; a running mission opens nothing.
    private void AskForMinigameMenu()
    {
        // Stay events repeat while the cat is in the zone; once alreadyStayedOnThisSpot is set
        // they stop reaching the timer, until leaving clears it.
        if (alreadyStayedOnThisSpot || AllMissions.isMissionActiveNow) return;
        if (minigameController.instance is not { IsDestroyed: false } hub || Timer.instance is not { IsDestroyed: false } timer) return;
        timer.actionWithTimerCount(showMinigameMenu ??= hub.ShowMinigameMenu);
    }

    /// <summary>
    /// Clears the wait along with the flags, so time spent in one zone does not count towards the
    /// next and coming back can open the menu again.
    /// </summary>
    private static void LeaveZone()
    {
        isNearCatBattle = isNearMouseRacing = isNearNaperstki = false;
        if (Timer.instance is { IsDestroyed: false } t) t.clearTimerAndStop();
        alreadyStayedOnThisSpot = false;
    }

    /// <summary>Moves the cat to the scene object "respawnAfterWater"; without one the cat stays.</summary>
    public void RespawnNearPool()
    {
        var point = SceneObject.Find(RespawnPointName);
        if (point is null)
        {
            Log.Warning($"PlayerCatMovement: no '{RespawnPointName}' in the scene; the cat stays where it is.");
            return;
        }
        // Only the position changes: facing, stored input and vertical speed carry over, so a cat
        // still being steered walks on from the new spot.
        Transform.Position = point.Transform.Position;
    }

    protected override void OnApplicationQuit()
    {
        var p = Transform.Position;
        Log.Info(FormattableString.Invariant($"PlayerCatMovement: the cat ends at ({p.X:0.00}, {p.Y:0.00}, {p.Z:0.00})."));
    }

    internal static void ResetForTests()
    {
        isNearNpc = isNearCatBattle = isNearMouseRacing = isNearNaperstki = alreadyStayedOnThisSpot = false;
    }
}
