using System.Numerics;

namespace RadarComponents;

/// <summary>A player-up 2D minimap: markers placed by distance and bearing, kept inside the map's rectangle or circle.</summary>
public class MiniMapRadar : AbstractRadar
{
    public float distanceInsideView = 10f;
    public Vector2 offsetVector = new(2f, 2f);
    public float targetViewSize = 5f;
    public bool circleRadar;
    public float circleCenter;
    public Vector2 circlePosition;

    public float RadarViewDistance => distanceInsideView;
    public Vector2 OffsetVector => offsetVector;
    public float TargetViewSize => targetViewSize;
    public bool CircleRadar => circleRadar;
    public float CircleCenter => circleCenter;
    public Vector2 CirclePosition => circlePosition;

    public override void OnUpdateRadar() { }
}
