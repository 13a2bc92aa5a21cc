using System.Numerics;
using Hearth;
using RadarComponents;

namespace WhiskerHouse;

/// <summary>
/// The house level's radar: the registry the level's characters register with and the compass strip at the top
/// centre. The minimap is part of the heads-up window.
/// </summary>
internal static class HouseRadar
{
    public const string CanvasName = "RadarCanvas";
    public static readonly Vector2 CompassSize = new(760f, 44f);

    /// <summary>Builds the registry first, so everything the level marks afterwards finds it.</summary>
    public static ContainerTargetManager BuildRegistry() => RadarMarks.AddRegistry();

    public static void BuildViews()
    {
        var canvas = UiBuild.Canvas(CanvasName, sortOrder: 3);
        RadarViews.Compass(canvas, new Vector2(0.5f, 1f), new Vector2(0f, -48f), CompassSize);
    }
}
