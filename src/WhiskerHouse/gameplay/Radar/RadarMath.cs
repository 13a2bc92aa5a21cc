using System.Numerics;
using Hearth;

namespace RadarComponents;

/// <summary>
/// Headings and bearings on the ground plane. North is the world's -z (where an unturned object looks) and
/// headings grow clockwise seen from above, so east (+x) is 90: a compass reads as players expect.
/// </summary>
internal static class RadarMath
{
    /// <summary>The compass heading in degrees (-180..180) an object turned by the rotation looks along.</summary>
    public static float Heading(Quaternion rotation)
    {
        var f = Vector3.Transform(-Vector3.UnitZ, rotation);
        return MathF.Atan2(f.X, -f.Z) * MathUtil.Rad2Deg;
    }

    /// <summary>The compass bearing in degrees of a ground-plane offset.</summary>
    public static float Bearing(Vector3 offset) => MathF.Atan2(offset.X, -offset.Z) * MathUtil.Rad2Deg;

    /// <summary>A turn about the view axis; positive turns the drawing counter-clockwise on the screen.</summary>
    public static Quaternion ScreenTurn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad);

    /// <summary>
    /// Where a target lies on a player-up map: the ground offset divided by the map's range, turned by the
    /// player's heading, scaled to half the map's size and moved to the player's place. y grows downwards.
    /// </summary>
    public static Vector2 BlipPosition(Vector3 normalised, float playerHeading, float width, float height, Vector2 playerPlace)
    {
        float theta = (Bearing(normalised) - playerHeading - 90f) * MathUtil.Deg2Rad;
        float length = normalised.Length();
        return new Vector2(length * MathF.Cos(theta) * width / 2f + playerPlace.X, length * MathF.Sin(theta) * height / 2f + playerPlace.Y);
    }
}
