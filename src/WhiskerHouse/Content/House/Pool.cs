using System.Numerics;
using Hearth;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// A garden pool: the water in a ring of rim stones, its trigger (tagged "pool", which brings the cat out at
/// "respawnAfterWater" and nods the camera) and the level's bound, which brings anything fallen off the world to
/// the same point.
/// </summary>
internal static class Pool
{
    private static readonly Color Water = new(0.22f, 0.55f, 0.88f);
    private static readonly Color Stone = new(0.62f, 0.6f, 0.56f);

    public static void Build(Transform t, Vector3 centre, float radius, int rimStones, Vector3 respawnAt, float fallLimit)
    {
        Shape(t, "PoolWater", PrimitiveShape.Cylinder, centre + new Vector3(0, -0.02f, 0), new Vector3(radius * 2f, 0.05f, radius * 2f), Water, solid: false,
            emission: new Color(0.05f, 0.15f, 0.25f));
        for (int i = 0; i < rimStones; i++)
        {
            float a = i / (float)rimStones * MathF.Tau;
            var p = centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (radius + 0.2f);
            Shape(t, "RimStone" + i, PrimitiveShape.Sphere, p + new Vector3(0, 0.06f, 0), new Vector3(0.55f, 0.2f, 0.45f), Stone, solid: false);
        }
        Trigger(t, "Pool", "pool", centre + new Vector3(-radius * 0.8f, -0.5f, -radius * 0.8f), centre + new Vector3(radius * 0.8f, 0.6f, radius * 0.8f))
            .AddComponent<SplashNodsCamera>();
        var respawn = Group(PlayerCatMovement.RespawnPointName, t);
        respawn.Transform.LocalPosition = respawnAt;
        Group("LevelBound", t).AddComponent<LevelBound>(b => { b.MinY = fallLimit; b.RespawnPoint = respawn.Transform; });
    }
}
