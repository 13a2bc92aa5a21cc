using System.Numerics;
using Hearth;
using Hearth.UI;

namespace RadarComponents;

/// <summary>
/// A screen-edge marker: its icon sits over the target's screen position, clamped to the root area, and shows only
/// while the target is outside that area, pinned to the nearest border. The icon is a child object of the marker.
/// </summary>
public class HudTargetView : BaseTargetView
{
    public const float TARGETS_FADE_OUT_OFFSET = 100f;
    public const int DIVIDE_CONSTANT = 2;

    public float centerX;
    public float centerY;
    public Vector2 posTarget;
    public Vector3 forward;
    public Vector3 toOther;
    public HudRadar? radarContainer;

    protected override void OnCreate()
    {
        base.OnCreate();
        radarContainer = GetComponentInParent<HudRadar>(includeInactive: true);
    }

    protected override void OnStart() => UpdateViewTarget();

    public override void UpdateViewTarget()
    {
        if (targetTransform is not { IsDestroyed: false } || iconTarget is null) return;
        var camera = (locator ??= PlayerLocator.Current)?.CameraPlayer;
        if (camera is null) return;
        var target = targetTransform.Position;
        var screen = camera.WorldToScreenPoint(target);
        posTarget = new Vector2(screen.X, screen.Y);
        var centre = ScreenSpace.Centre(SceneObject.Engine);
        centerX = centre.X;
        centerY = centre.Y;
        forward = camera.Transform.Forward;
        toOther = target - (Camera.Main ?? camera).Transform.Position;
        bool fadeOut = radarContainer?.targetsFadeOut ?? false;
        if (ScreenSpace.Behind(camera, target))
            posTarget.Y = fadeOut ? -TARGETS_FADE_OUT_OFFSET : -posTarget.Y;
        if (!fadeOut) CalibrateInsindeScreen();
        var perUnit = ScreenSpace.PixelsPerUnit(iconTarget.Rect);
        iconTarget.Rect.AnchoredPosition = new Vector2((posTarget.X - centerX) / perUnit.X, (posTarget.Y - centerY) / perUnit.Y);
    }

    /// <summary>
    /// Clamps the position into the root area (less half the icon) and shows the icon only when it lies on one of
    /// the four bounds: the target is then outside the area.
    /// </summary>
    public void CalibrateInsindeScreen()
    {
        if (iconTarget is null) return;
        var rootRect = rootTransform?.GetComponent<UiRect>();
        var perUnit = ScreenSpace.PixelsPerUnit(iconTarget.Rect);
        var root = (rootRect?.Size ?? Vector2.Zero) * ScreenSpace.PixelsPerUnit(rootRect);
        var icon = iconTarget.Rect.Size * perUnit;
        float minX = centerX - root.X / 2f + icon.X / 2f, maxX = centerX + root.X / 2f - icon.X / 2f;
        float minY = centerY - root.Y / 2f + icon.Y / 2f, maxY = centerY + root.Y / 2f - icon.Y / 2f;
        posTarget.X = Math.Clamp(posTarget.X, minX, MathF.Max(minX, maxX));
        posTarget.Y = Math.Clamp(posTarget.Y, minY, MathF.Max(minY, maxY));
        bool onBorder = posTarget.X == minX || posTarget.X == maxX || posTarget.Y == minY || posTarget.Y == maxY;
        var iconObject = iconTarget.SceneObject;
        // An icon on the marker's own object is only hidden: deactivating it would stop the marker's updates.
        if (iconObject == SceneObject) iconTarget.Enabled = onBorder;
        else if (iconObject.ActiveSelf != onBorder) iconObject.SetActive(onBorder);
    }
}
