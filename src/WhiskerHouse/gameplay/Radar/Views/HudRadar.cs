namespace RadarComponents;

/// <summary>Screen-edge markers: the radar only carries the out-of-range mode of its <see cref="HudTargetView"/>s.</summary>
public class HudRadar : AbstractRadar
{
    public override void OnUpdateRadar() { }
}
