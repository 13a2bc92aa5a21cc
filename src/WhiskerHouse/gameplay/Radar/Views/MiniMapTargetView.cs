using System.Numerics;
using Hearth;
using Hearth.UI;

namespace RadarComponents;

/// <summary>
/// A blip on a <see cref="MiniMapRadar"/>: placed by distance and bearing from the player, its left and top edges
/// measured from the map's left and top, held inside the map (its rectangle, or in circle mode its inscribed circle).
/// </summary>
public class MiniMapTargetView : BaseTargetView
{
    public UiRect? rectPositionView;
    public Image? imageTargetView;
    public MiniMapRadar? radarContainer;
    public float radarWidth;
    public float radarHeight;
    public float targetHeight;
    public float targetWidth;

    private Image? _background;
    private bool sized;

    /// <summary>The map's background: the image on the container's root, found once.</summary>
    public Image? backgroundRadar => _background ??= rootTransform?.GetComponent<Image>();

    protected override void OnCreate()
    {
        base.OnCreate();
        rectPositionView = GetComponent<UiRect>();
        imageTargetView = GetComponent<Image>() ?? iconTarget;
        if (imageTargetView is not null) imageTargetView.PreserveAspect = true;
        radarContainer = GetComponentInParent<MiniMapRadar>(includeInactive: true);
    }

    protected override void OnStart()
    {
        radarContainer ??= GetComponentInParent<MiniMapRadar>(includeInactive: true);
        if (!sized && backgroundRadar is null && radarContainer is not null)
            Log.Error($"Minimap '{radarContainer.Name}': its markers' root has no background image to take the map's size from; its markers are not placed.");
        if (!sized && backgroundRadar is { } background && radarContainer is not null)
        {
            // Taken once: a reused marker keeps the sizes of its first start.
            var size = background.Rect.Size;
            radarWidth = size.X;
            radarHeight = size.Y;
            targetHeight = radarHeight * radarContainer.targetViewSize / 100f;
            targetWidth = radarWidth * radarContainer.targetViewSize / 100f;
            sized = true;
            var offset = radarContainer.offsetVector;
            if (!(radarContainer.distanceInsideView > 0f) || offset.X == 0f || offset.Y == 0f)
            {
                // Either would divide by zero: the marker would sit at infinity or nowhere.
                Log.Error($"Minimap '{radarContainer.Name}': its range ({radarContainer.distanceInsideView}) and both offset components ({offset.X}, {offset.Y}) must be non-zero; its markers are not placed.");
                sized = false;
            }
        }
        UpdateViewTarget();
    }

    public override void UpdateViewTarget()
    {
        if (!sized || radarContainer is null || !HasTarget) return;
        var player = playerTransform!.Position;
        var target = targetTransform!.Position;
        var position = CalculateBlipPosition(NormalisedPosition(player, target));
        if (radarContainer.targetsFadeOut && imageTargetView is not null)
            imageTargetView.Enabled = Vector3.Distance(player, target) <= radarContainer.distanceInsideView;
        if (radarContainer.circleRadar) position = ClampPositionToCircle(position);
        else
        {
            position.X = Clamp(position.X, radarWidth, targetWidth);
            position.Y = Clamp(position.Y, radarHeight, targetHeight);
        }
        UpdateResultPosition(position.X, position.Y);
    }

    /// <summary>The ground offset from player to target in units of the map's range; height is ignored.</summary>
    public Vector3 NormalisedPosition(Vector3 player, Vector3 target)
    {
        float range = radarContainer?.distanceInsideView ?? 1f;
        return new Vector3((target.X - player.X) / range, 0f, (target.Z - player.Z) / range);
    }

    public Vector2 CalculateBlipPosition(Vector3 normalised)
    {
        var offset = radarContainer?.offsetVector ?? new Vector2(2f, 2f);
        var place = new Vector2(radarWidth / offset.X, radarHeight / offset.Y);
        return RadarMath.BlipPosition(normalised, RadarMath.Heading(playerTransform?.Rotation ?? Quaternion.Identity), radarWidth, radarHeight, place);
    }

    /// <summary>The rectangle rule for one axis: the whole marker stays inside the map.</summary>
    public float CheckBorder(float position, float border) => Clamp(position, border, targetWidth);

    /// <summary>A blip farther out than the map's inscribed circle is moved onto it along the same direction.</summary>
    public Vector2 ClampPositionToCircle(Vector2 position)
    {
        var centre = new Vector2(radarWidth / 2f, radarHeight / 2f);
        float radius = MathF.Min(radarWidth, radarHeight) / 2f;
        var offset = position - centre;
        float length = offset.Length();
        if (length <= radius || length <= 0f) return position;
        return centre + offset / length * radius;
    }

    public void UpdateResultPosition(float x, float y)
    {
        if (rectPositionView is { } rect)
        {
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0f, 1f);
            rect.SizeDelta = new Vector2(targetWidth, targetHeight);
            rect.AnchoredPosition = new Vector2(x, -y);
        }
        UpdateExtensions();
    }

    private static float Clamp(float position, float border, float size)
    {
        if (position + size > border) position = border - size;
        return position <= 0f ? 0f : position;
    }
}
