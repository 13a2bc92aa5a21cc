using System.Numerics;
using Hearth;

namespace WhiskerHouse.Samples;

/// <summary>Walks its object round a circle on the lawn, facing the way it goes.</summary>
public sealed class RadarSampleWander : Behaviour
{
    public Vector3 centre;
    public float radius = 4f;
    /// <summary>Degrees a second; negative walks clockwise seen from above.</summary>
    public float degreesPerSecond = 20f;
    public float angle;

    protected override void OnFixedUpdate()
    {
        angle += degreesPerSecond * Time.DeltaTime;
        float a = angle * MathUtil.Deg2Rad;
        var at = centre + new Vector3(MathF.Cos(a), 0f, -MathF.Sin(a)) * radius;
        var heading = new Vector3(-MathF.Sin(a), 0f, -MathF.Cos(a)) * MathF.Sign(degreesPerSecond);
        Transform.Position = at;
        Transform.Rotation = MathUtil.LookRotation(heading, Vector3.UnitY);
    }
}
