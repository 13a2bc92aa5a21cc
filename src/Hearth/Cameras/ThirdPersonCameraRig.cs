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

    /// <summary>Limits of <see cref="Pitch"/>: beyond them the view turns to the ceiling or the floor.</summary>
    public float MinPitch { get; set; } = -10f;
    public float MaxPitch { get; set; } = 60f;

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

    // The camera sits Distance behind the pivot, looking at it; pulled in by the guard, it turns down towards the
    // target by the share it came in, so the target stays in frame up to the pivot itself (looking straight down).
    private void Place()
    {
        var focus = Transform.Position;
        var heading = PivotTransform.Rotation;
        var rotation = Quaternion.Normalize(heading * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -Pitch * MathUtil.Deg2Rad));
        var back = Vector3.Transform(Vector3.UnitZ, rotation);
        float distance = Distance;
        var cam = CameraTransform is { IsDestroyed: false } c ? c : null;
        if (WallGuard is { IsDestroyed: false } guard && guard.IsActiveAndEnabled)
        {
            float clearance = guard.Clearance(cam?.SceneObject.GetComponent<Camera>());
            var target = Target is { IsDestroyed: false } t ? t.DrawnPosition : focus;
            distance = guard.Limit(focus, target, CameraWallGuard.PivotHeight, back, distance, clearance, out var pivot);
            PivotPoint = pivot;
        }
        else
        {
            float height = WallGuard is { IsDestroyed: false } ? CameraWallGuard.PivotHeight : PivotHeight;
            PivotPoint = focus + new Vector3(0f, height, 0f);
        }
        CurrentDistance = distance;
        if (cam is null) return;
        var position = PivotPoint + back * distance;
        if (Distance > 0f && distance < Distance - 1e-4f)
        {
            var look = Vector3.Lerp(focus, PivotPoint, distance / Distance) - position;
            var ahead = Vector3.Transform(-Vector3.UnitZ, heading);
            var flat = new Vector3(ahead.X, 0f, ahead.Z);
            float along = Vector3.Dot(look, flat) / MathF.Max(1e-6f, flat.Length());
            float pitch = MathF.Atan2(-look.Y, along) * MathUtil.Rad2Deg;
            rotation = Quaternion.Normalize(heading * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -pitch * MathUtil.Deg2Rad));
        }
        cam.SetPositionAndRotation(position, rotation);
    }
}
