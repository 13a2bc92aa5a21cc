using System.Numerics;

namespace Hearth;

/// <summary>
/// Keeps a following camera out of walls, furniture and props, with the target in sight. The camera's near plane
/// is kept a sphere's clearance from every surface: the pivot rises above the target only as far as the room
/// allows, the camera backs away from the pivot only until that sphere would touch something, and it comes in
/// further while anything solid stands between it and the target. With no room at all it ends over the target,
/// looking down at it. <see cref="PivotHeight"/> is shared by every rig, so trigger zones under low furniture can
/// lower the pivot for all of them at once.
/// </summary>
public sealed class CameraWallGuard : Behaviour
{
    /// <summary>The height of the rig's pivot above its target, in world units.</summary>
    public const float DefaultPivotHeight = 0.65f;

    // Left between the clearance sphere and the surface it stopped at, so rounding never puts it inside.
    private const float Skin = 0.01f;
    // How many times the camera comes in further while something hides the target.
    private const int SightPasses = 4;

    /// <summary>How high above the target the rig's pivot sits; shared by all rigs.</summary>
    public static float PivotHeight { get; set; } = DefaultPivotHeight;

    /// <summary>Clearance kept around the camera when it has no <see cref="Camera"/> to take the near plane's size from.</summary>
    public float Radius { get; set; } = 0.12f;

    /// <summary>Kept between the near plane and the surface the camera was pulled in front of.</summary>
    public float Margin { get; set; } = 0.03f;

    /// <summary>Radius of the sight line from the target to the camera: thinner gaps do not hide the target.</summary>
    public float SightRadius { get; set; } = 0.04f;

    /// <summary>Layers that block the camera (the player's own layer is usually left out).</summary>
    public int LayerMask { get; set; } = PhysicsSystem.AllLayers;

    /// <summary>The clearance kept around a camera: the sphere through its near plane's corners, plus the margin.</summary>
    public float Clearance(Camera? camera)
    {
        if (camera is not { IsDestroyed: false } || camera.Orthographic) return Radius + Margin;
        float near = MathF.Max(1e-4f, camera.NearClip);
        float halfHeight = near * MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathUtil.Deg2Rad * 0.5f);
        float halfWidth = halfHeight * camera.Aspect;
        return MathF.Sqrt(near * near + halfHeight * halfHeight + halfWidth * halfWidth) + Margin;
    }

    /// <summary>
    /// Where the camera may go: the pivot <paramref name="height"/> above <paramref name="focus"/> (lower when
    /// something is above it), and how far from it along <paramref name="back"/> (at most <paramref name="distance"/>)
    /// a sphere of <paramref name="clearance"/> stays clear of everything with <paramref name="target"/> (where the
    /// target is now, which the focus may trail) in sight.
    /// </summary>
    public float Limit(Vector3 focus, Vector3 target, float height, Vector3 back, float distance, float clearance, out Vector3 pivot)
    {
        var physics = PhysicsSystem.For(SceneObject.Engine);
        float h = height;
        if (h > 0f && physics.SphereCast(focus, clearance, Vector3.UnitY, out var above, h, LayerMask, QueryTriggers.Ignore))
            h = MathF.Max(0f, above.Distance - Skin);
        pivot = focus + new Vector3(0f, h, 0f);
        if (distance <= 0f) return 0f;
        // A cast that starts inside something passes through it: a pivot already touching a surface stays put.
        if (physics.CheckSphere(pivot, clearance, LayerMask, QueryTriggers.Ignore)) return 0f;
        float d = distance;
        if (physics.SphereCast(pivot, clearance, back, out var hit, distance, LayerMask, QueryTriggers.Ignore))
            d = MathF.Max(0f, hit.Distance - Skin);

        // Furniture between camera and target: come in until the sight line is clear (over the target it is).
        for (int pass = 0; pass < SightPasses && d > 0f; pass++)
        {
            var toCamera = pivot + back * d - target;
            float length = toCamera.Length();
            if (length < 1e-4f) break;
            if (!physics.SphereCast(target, SightRadius, toCamera / length, out var block, length, LayerMask, QueryTriggers.Ignore)) return d;
            d *= MathF.Max(0f, block.Distance - Skin) / length;
        }
        return SightClear(physics, target, pivot, back, d) ? d : 0f;
    }

    private bool SightClear(PhysicsSystem physics, Vector3 target, Vector3 pivot, Vector3 back, float d)
    {
        var toCamera = pivot + back * d - target;
        float length = toCamera.Length();
        return length < 1e-4f || !physics.SphereCast(target, SightRadius, toCamera / length, out _, length, LayerMask, QueryTriggers.Ignore);
    }

    internal static void ResetForTests() => PivotHeight = DefaultPivotHeight;
}
