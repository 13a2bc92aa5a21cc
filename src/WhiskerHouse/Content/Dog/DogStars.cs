/*
 * Spins its object about the vertical axis by frame time, wrapping the angle at 360 so it stays
 * small and precise.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>Stars circling the knocked-down dog's head.</summary>
public sealed class DogStars : Behaviour
{
    public const float DegreesPerSecond = 240f;
    private float angle;

    protected override void OnUpdate()
    {
        angle = (angle + DegreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathUtil.Deg2Rad);
    }
}
