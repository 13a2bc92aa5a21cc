using System.Numerics;

namespace Hearth;

/// <summary>
/// Keeps a following camera out of walls: the camera is pulled in towards its pivot when something solid lies
/// between them. <see cref="PivotHeight"/> is shared by every rig, so trigger zones under low furniture can lower
/// the pivot for all of them at once.
/// </summary>
public sealed class CameraWallGuard : Behaviour
{
    /// <summary>The height of the rig's pivot above its target, in world units.</summary>
    public const float DefaultPivotHeight = 0.65f;

    /// <summary>How high above the target the rig's pivot sits; shared by all rigs.</summary>
    public static float PivotHeight { get; set; } = DefaultPivotHeight;

    /// <summary>Radius of the sphere swept from the pivot towards the camera.</summary>
    public float Radius { get; set; } = 0.12f;

    /// <summary>Kept between the camera and the surface it was pulled in front of.</summary>
    public float Margin { get; set; } = 0.05f;

    /// <summary>The camera never comes closer to the pivot than this.</summary>
    public float MinDistance { get; set; } = 0.25f;

    /// <summary>Layers that block the camera (the player's own layer is usually left out).</summary>
    public int LayerMask { get; set; } = PhysicsSystem.AllLayers;

    /// <summary>The distance the camera may keep along <paramref name="direction"/> from the pivot, at most <paramref name="distance"/>.</summary>
    public float Limit(Vector3 pivot, Vector3 direction, float distance)
    {
        if (distance <= MinDistance) return distance;
        var physics = PhysicsSystem.For(SceneObject.Engine);
        if (!physics.SphereCast(pivot, Radius, direction, out var hit, distance, LayerMask, QueryTriggers.Ignore)) return distance;
        return MathF.Max(MinDistance, hit.Distance - Margin);
    }

    internal static void ResetForTests() => PivotHeight = DefaultPivotHeight;
}
