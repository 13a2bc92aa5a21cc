using System.Numerics;
using Hearth;
using Hearth.UI;

namespace RadarComponents;

/// <summary>
/// A mark on the <see cref="HorizontalCompass"/>: it slides along the strip with the target's screen x, clamped to
/// the strip's ends, in full <see cref="arrowIn"/> colour at the centre fading to <see cref="arrowOut"/> at the ends.
/// A target behind the camera sits at the left end.
/// </summary>
public class HorizontalTargetView : BaseTargetView
{
    public Color arrowIn = Color.White;
    public Color arrowOut = new(1f, 1f, 1f, 0f);
    public float minSize;
    public float maxSize;

    protected override void OnStart()
    {
        if (iconTarget is not null)
        {
            iconTarget.Rect.AnchoredPosition = Vector2.Zero;
            minSize = iconTarget.Rect.SizeDelta.X / 2f;
            maxSize = iconTarget.Rect.SizeDelta.X;
            iconTarget.PreserveAspect = true;
        }
        UpdateViewTarget();
    }

    public override void UpdateViewTarget()
    {
        if (targetTransform is not { IsDestroyed: false } || iconTarget is null) return;
        var camera = (locator ??= PlayerLocator.Current)?.CameraPlayer;
        if (camera is null) return;
        var target = targetTransform.Position;
        float sx = camera.WorldToScreenPoint(target).X;
        float half = ScreenSpace.Centre(SceneObject.Engine).X;
        var rootRect = rootTransform?.GetComponent<UiRect>();
        float r = (rootRect?.SizeDelta.X ?? 0f) / 2f * ScreenSpace.PixelsPerUnit(rootRect).X;
        if (ScreenSpace.Behind(camera, target)) sx = 0f;
        float c = Math.Clamp(sx, half - r, half + r);
        var perUnit = ScreenSpace.PixelsPerUnit(iconTarget.Rect);
        iconTarget.Rect.AnchoredPosition = new Vector2((c - half) / perUnit.X, 0f);
        float t = r > 0f ? MathF.Abs(half - c) / r : 1f;
        iconTarget.Color = Color.Lerp(arrowIn, arrowOut, t);
        UpdateExtensions();
    }
}
