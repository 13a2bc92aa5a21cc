using System.Numerics;

namespace Hearth;

/// <summary>
/// A camera that follows a target from behind and above. The rig's object follows the target's position; the
/// <see cref="Pivot"/> (the rig's object unless set) carries the heading, which <see cref="Turn"/> and other
/// components turn; the rig adds its own <see cref="Pitch"/> and places <see cref="CameraTransform"/>
/// <see cref="Distance"/> behind the pivot, pulled in by the <see cref="WallGuard"/> when a wall is in between.
/// It runs in the late update, after everything that moves the target or the pivot, and follows where the target
/// is drawn, so a target walking on the physics step is followed as smoothly as it is drawn.
/// </summary>
public sealed class ThirdPersonCameraRig : Behaviour
{
    private bool initialized;

    /// <summary>What the camera follows.</summary>
    public Transform? Target { get; set; }

    /// <summary>The transform whose rotation is the camera's heading; the rig's own when none.</summary>
    public Transform? Pivot { get; set; }

    /// <summary>The camera's transform, placed each frame.</summary>
    public Transform? CameraTransform { get; set; }

    public CameraWallGuard? WallGuard { get; set; }

    /// <summary>Distance from the pivot point to the camera when nothing is in between.</summary>
    public float Distance { get; set; } = 2.2f;

    /// <summary>Degrees the camera looks down (positive) or up (negative).</summary>
    public float Pitch { get; set; }

    public float MinPitch { get; set; } = -25f;
    public float MaxPitch { get; set; } = 70f;

    /// <summary>How quickly the rig catches up with the target, per second; 0 follows exactly.</summary>
    public float FollowSharpness { get; set; } = 14f;

    /// <summary>The pivot point's height above the target when the rig has no wall guard.</summary>
    public float PivotHeight { get; set; } = CameraWallGuard.DefaultPivotHeight;

    /// <summary>Where the camera looks from (the pivot point), as of the last placement.</summary>
    public Vector3 PivotPoint { get; private set; }

    /// <summary>The distance the camera kept in the last placement, after the wall guard.</summary>
    public float CurrentDistance { get; private set; }

    private Transform PivotTransform => Pivot is { IsDestroyed: false } p ? p : Transform;

    /// <summary>Jumps to the target and places the camera at once, without smoothing.</summary>
    public void Initialize()
    {
        if (Target is { IsDestroyed: false } target) Transform.Position = target.DrawnPosition;
        initialized = true;
        Place();
    }

    /// <summary>Turns the view right by <paramref name="yawDegrees"/> and down by <paramref name="pitchDegrees"/>.</summary>
    public void Turn(float yawDegrees, float pitchDegrees)
    {
        if (!float.IsFinite(yawDegrees) || !float.IsFinite(pitchDegrees)) return;
        var pivot = PivotTransform;
        pivot.Rotation = Quaternion.Normalize(MathUtil.YawRotation(-yawDegrees) * pivot.Rotation);
        Pitch = Math.Clamp(Pitch + pitchDegrees, MinPitch, MaxPitch);
    }

    protected override void OnLateUpdate()
    {
        if (Target is { IsDestroyed: false } target)
        {
            float dt = SceneObject.Engine.Time.DeltaTime;
            var goal = target.DrawnPosition;
            if (!initialized || FollowSharpness <= 0f) Transform.Position = goal;
            else Transform.Position = Vector3.Lerp(Transform.Position, goal, 1f - MathF.Exp(-FollowSharpness * dt));
            initialized = true;
        }
        Place();
    }

    private void Place()
    {
        float height = WallGuard is { IsDestroyed: false } ? CameraWallGuard.PivotHeight : PivotHeight;
        PivotPoint = Transform.Position + new Vector3(0f, height, 0f);
        var rotation = Quaternion.Normalize(PivotTransform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -Pitch * MathUtil.Deg2Rad));
        var back = Vector3.Transform(Vector3.UnitZ, rotation);
        float distance = Distance;
        if (WallGuard is { IsDestroyed: false } guard && guard.IsActiveAndEnabled) distance = guard.Limit(PivotPoint, back, distance);
        CurrentDistance = distance;
        if (CameraTransform is not { IsDestroyed: false } cam) return;
        cam.SetPositionAndRotation(PivotPoint + back * distance, rotation);
    }
}
