using System.Numerics;
using Hearth;

namespace RadarComponents;

/// <summary>A 3D marker on a <see cref="MiniMap3D"/>: placed as the 2D blip is, inside the container's local square.</summary>
public class TargetMiniMap3D : BaseTargetView
{
    private const float Half = 5f;

    public float radarWidth;
    public float radarHeight;
    public float targetWidth;
    public MiniMap3D? radarContainer;
    public ShapeRenderer? modelTargetView;

    private bool sized;

    protected override void OnCreate()
    {
        base.OnCreate();
        radarContainer = GetComponentInParent<MiniMap3D>(includeInactive: true);
        modelTargetView = GetComponent<ShapeRenderer>() ?? GetComponentInChildren<ShapeRenderer>(includeInactive: true);
    }

    protected override void OnStart()
    {
        radarContainer ??= GetComponentInParent<MiniMap3D>(includeInactive: true);
        if (!sized && rootTransform is { } container)
        {
            var scale = container.LocalScale;
            radarWidth = scale.X;
            radarHeight = scale.Y;
            if (Transform.Parent != container) Transform.SetParent(container, keepWorld: false);
            targetWidth = radarWidth * 5f / 100f;
            sized = radarWidth > 0f;
            if (!sized) Log.Error($"3D minimap '{container.Name}': its scale on x ({radarWidth}) is its range and must be above 0; its markers are not placed.");
        }
        UpdateViewTarget();
    }

    public override void UpdateViewTarget()
    {
        if (!sized || radarContainer is null || rootTransform is null || !HasTarget) return;
        var player = playerTransform!.Position;
        var target = targetTransform!.Position;
        var p = CalculateBlipPosition(NormalisedPosition(player, target));
        p.X = CheckBorder(p.X);
        p.Y = CheckBorder(p.Y);
        if (radarContainer.targetsFadeOut && modelTargetView is not null)
            modelTargetView.Enabled = Vector3.Distance(player, target) <= radarContainer.insideRadarDistance;
        if (p.X < -Half) p.X = -Half;
        if (p.Y < -Half) p.Y = -Half;
        UpdateResultPosition(p.X, p.Y);
    }

    /// <summary>The ground offset in units of the container's scale on x; height is ignored.</summary>
    public Vector3 NormalisedPosition(Vector3 player, Vector3 target)
    {
        float range = rootTransform?.LocalScale.X ?? 1f;
        return new Vector3((target.X - player.X) / range, 0f, (target.Z - player.Z) / range);
    }

    public Vector2 CalculateBlipPosition(Vector3 normalised)
    {
        float offset = radarContainer?.offsetPosition ?? 0f;
        var place = offset != 0f ? new Vector2(radarWidth / offset, radarHeight / offset) : Vector2.Zero;
        return RadarMath.BlipPosition(normalised, RadarMath.Heading(playerTransform?.Rotation ?? Quaternion.Identity), radarWidth, radarHeight, place);
    }

    /// <summary>Keeps the marker's far edge inside the square.</summary>
    public float CheckBorder(float position) => targetWidth + position >= Half ? Half - targetWidth : position;

    /// <summary>
    /// On the container's floor: x to the right, the map's up (ahead of the player) towards the container's -z,
    /// the way an unturned object looks.
    /// </summary>
    public void UpdateResultPosition(float x, float y) => Transform.LocalPosition = new Vector3(x, 2f, y);
}
