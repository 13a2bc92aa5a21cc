using Hearth;
using Hearth.UI;

/// <summary>
/// Movement-state probes on the cat: each physics step it says whether the cat stands, walks or runs (the boost
/// held), whether the ground is under it and whether something is ahead.
/// </summary>
// The class keeps its given lower-case name, which the scenes use.
#pragma warning disable CS8981
public class move_script : Behaviour
#pragma warning restore CS8981
{
    public enum catState
    {
        stay,
        walk,
        run,
        jump,
        drat,
        pi,
    }

    public bool isObstacleAhead;
    public bool isGrounded;
    public Animator? anim;
    public VirtualJoystick? joystick;
    public SceneObject? wallChecker;
    public SceneObject? checkerStartPoint;
    public SceneObject? checkerEndPoint;
    public PlayerCatMovement? controller;
    public catState state;

    protected override void OnStart()
    {
        if (joystick is null && SceneObject.Find(CameraFollowExample.JoystickObjectName) is { } sticks && sticks.Transform.ChildCount > 0)
            joystick = sticks.Transform.GetChild(0).SceneObject.GetComponent<VirtualJoystick>();
        if (anim is null && Transform.ChildCount > 0) anim = Transform.GetChild(0).SceneObject.GetComponent<Animator>();
        controller ??= GetComponent<PlayerCatMovement>();
    }

    protected override void OnFixedUpdate()
    {
        if (controller is { IsDestroyed: false } cat)
        {
            float speed = cat.GetCurrentSpeed;
            state = speed > 0f && cat.forsazh ? catState.run : speed > 0f ? catState.walk : catState.stay;
        }
        else state = catState.stay;
        isGrounded = LineCheck.Hits(SceneObject.Engine, checkerStartPoint?.Transform, checkerEndPoint?.Transform);
        isObstacleAhead = LineCheck.Hits(SceneObject.Engine, Transform, wallChecker?.Transform);
    }
}
