using Hearth;

namespace RadarComponents;

/// <summary>A dial that turns with the player's heading; each of its markers points towards its target.</summary>
public class CircleRadar : AbstractRadar
{
    public override void OnUpdateRadar()
    {
        if (locator is null || locator.IsDestroyed) return;
        Transform.LocalRotation = RadarMath.ScreenTurn(RadarMath.Heading(locator.Transform.LocalRotation));
    }
}
