/*
 * Builds the template for a broken dish's debris: one burst of box particles, a sound played on
 * enable and a timed removal, all on a single object.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>What is left of a broken dish: white shards that burst and fall, with the breaking sound; gone after two seconds.</summary>
public static class Shards
{
    public static readonly ObjectTemplate Template = new("Shards", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("Shards");
        root.AddComponent<ParticleEmitter>(p =>
        {
            p.Loop = false;
            p.BurstCount = 14;
            p.MaxParticles = 14;
            p.Lifetime = 0.9f;
            p.EmitRadius = 0.1f;
            p.StartVelocity = new Vector3(0f, 1.4f, 0f);
            p.Spread = 1.4f;
            // Strong enough to turn the burst round early: straight up at 1.4, a shard peaks after
            // about 0.23 s, 0.16 up, and ends its 0.9 s about 1.17 below the start.
            p.Gravity = new Vector3(0f, -6f, 0f);
            p.StartSize = 0.06f;
            p.EndSize = 0.04f;
            p.Shape = PrimitiveShape.Box;
            p.StartColor = new Color(0.96f, 0.96f, 0.98f);
            p.EndColor = new Color(0.5f, 0.6f, 0.9f, 0.2f);
        });
        root.AddComponent<AudioSource>(s => { s.Clip = Resources.Load<AudioClip>("Sounds/vase_break"); s.PlayOnEnable = true; });
        // Outlasts the 0.9 s particles, so none is cut off in flight.
        root.AddComponent<destroybytime>(d => d.time = 2f);
        return root;
    }
}
