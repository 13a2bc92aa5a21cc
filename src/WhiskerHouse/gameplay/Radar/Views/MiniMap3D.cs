namespace RadarComponents;

/// <summary>A minimap of 3D marker objects inside a scaled container (the map spans -5..5 of its local x and z).</summary>
public class MiniMap3D : AbstractRadar
{
    public float insideRadarDistance = 5f;
    public float offsetPosition = 2f;

    public float InsideRadarDistance => insideRadarDistance;
    public float OffsetPosition => offsetPosition;

    public override void OnUpdateRadar() { }
}
