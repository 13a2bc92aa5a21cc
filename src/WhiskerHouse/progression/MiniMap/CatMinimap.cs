using System.Numerics;
using Hearth;
using RadarComponents;

namespace Mossgrove.MiniMap;

/// <summary>
/// The cat's minimap: a player-up minimap radar over the top-down camera's picture. The picture turns with the
/// cat's heading at each locator update, and the radar's range is the ground half-width the camera sees, so a
/// marker lies on what it marks.
/// </summary>
public class CatMinimap : MiniMapRadar
{
    public Transform? mapImage;
    public Camera? mapCamera;
    public float cameraHeight = 18f;
    public MiniMapImageSwitcher? switcher;

    private Action? initHandler;
    private Action<int>? zoneHandler;
    private bool baseStarted;

    // The radar starts when the locator is ready, not when first enabled.
    protected override void OnFirstEnable() { }

    // The base radar already follows the locator's update event.
    protected override void OnStart()
    {
        InitLocator();
        if (switcher is not null) switcher.ZoneShown += zoneHandler = _ => FitRange();
        FitRange();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (initHandler is not null) PlayerLocator.onInit -= initHandler;
        if (switcher is not null && zoneHandler is not null) switcher.ZoneShown -= zoneHandler;
    }

    public void InitLocator()
    {
        if (PlayerLocator.IsInited && PlayerLocator.Current is { } current)
        {
            locator = current;
            if (initHandler is not null) PlayerLocator.onInit -= initHandler;
            if (baseStarted) return;
            baseStarted = true;
            base.OnFirstEnable();
            return;
        }
        PlayerLocator.onInit += initHandler ??= InitLocator;
    }

    /// <summary>The ground half-width the camera sees from its height.</summary>
    public static float GroundHalfWidth(float height, float fieldOfView) => height * MathF.Tan(fieldOfView * MathUtil.Deg2Rad / 2f);

    private void FitRange()
    {
        if (mapCamera is not null) distanceInsideView = GroundHalfWidth(cameraHeight, mapCamera.FieldOfView);
    }

    public override void OnUpdateRadar()
    {
        if (mapImage is null || locator is null || locator.IsDestroyed) return;
        // North is up on the camera's picture; turning it by the cat's heading puts the cat's way ahead up.
        mapImage.LocalRotation = RadarMath.ScreenTurn(RadarMath.Heading(locator.Transform.Rotation));
    }
}
