/*
 * Builds two object templates from code: the coin a mission lays out, and the short burst with a
 * sound that goes with its taking. Build joins primitives into a fish under a child object, puts
 * the trigger and radar mark on the root, then hands the mark and the Sparkle template to the
 * collect component. Build reads Sparkle, which is initialised after Template, so it must not run
 * until the static fields are set.
 */
using System.Numerics;
using Hearth;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>The gold fish coin the missions lay out: a turning fish with a trigger, marked on the radars, that sparkles when taken.</summary>
public static class FishCoin
{
    public const float TriggerRadius = 0.3f;
    private static readonly Color Gold = new(1f, 0.78f, 0.2f);
    private static readonly Color DeepGold = new(0.86f, 0.55f, 0.1f);

    public static readonly ObjectTemplate Template = new("FishCoin", Build);

    /// <summary>The sparkle where a fish was taken, with the pickup sound; gone after a second.</summary>
    public static readonly ObjectTemplate Sparkle = new("FishSparkle", BuildSparkle);

    private static SceneObject Build()
    {
        var root = new SceneObject("FishCoin");
        var model = Group("Model", root.Transform);
        // The rotator goes on the child, so the root that carries the trigger and the radar mark
        // is not what it is attached to.
        model.AddComponent<rotator>();
        var glow = new Color(0.45f, 0.3f, 0.05f);
        Shape(model.Transform, "Body", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.34f, 0.2f, 0.07f), Gold, solid: false, emission: glow);
        // An eighth of a turn stands the square on its corner, so the 0.11 side spans about 0.156
        // along the fish.
        Shape(model.Transform, "Tail", PrimitiveShape.Box, new Vector3(0.2f, 0f, 0f), new Vector3(0.11f, 0.11f, 0.04f), DeepGold, solid: false, emission: glow,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));
        Shape(model.Transform, "Fin", PrimitiveShape.Sphere, new Vector3(0.01f, 0.09f, 0f), new Vector3(0.12f, 0.06f, 0.03f), DeepGold, solid: false);
        // Deeper than the body (0.08 against 0.07), so one sphere shows as an eye on both faces.
        Shape(model.Transform, "Eye", PrimitiveShape.Sphere, new Vector3(-0.1f, 0.025f, 0f), new Vector3(0.035f, 0.035f, 0.08f), new Color(0.1f, 0.08f, 0.05f), solid: false);
        root.AddComponent<SphereCollider>(c => { c.Radius = TriggerRadius; c.IsTrigger = true; });
        // Made before the collect component, whose setup captures it; the coin stays put, so it
        // does not report moves.
        var target = RadarMarks.Add(root, RadarMarkKind.Fish, moves: false);
        root.AddComponent<FishCollectItem>(f =>
        {
            f.particle = Sparkle;
            f.target = target;
        });
        return root;
    }

    private static SceneObject BuildSparkle()
    {
        var root = new SceneObject("FishSparkle");
        root.AddComponent<ParticleEmitter>(p =>
        {
            p.Loop = false;
            p.BurstCount = 16;
            p.MaxParticles = 16;
            p.Lifetime = 0.6f;
            p.EmitRadius = 0.12f;
            // Without spread, a particle climbs 1.2 * 0.6 - 0.5 * 1.5 * 0.36 = 0.45 in its
            // lifetime and is still rising when it ends.
            p.StartVelocity = new Vector3(0f, 1.2f, 0f);
            p.Spread = 1.1f;
            p.Gravity = new Vector3(0f, -1.5f, 0f);
            p.StartSize = 0.07f;
            p.StartColor = new Color(1f, 0.92f, 0.45f);
            p.EndColor = new Color(1f, 0.8f, 0.2f, 0f);
        });
        root.AddComponent<AudioSource>(s => { s.Clip = Resources.Load<AudioClip>("Sounds/pickup"); s.PlayOnEnable = true; });
        root.AddComponent<destroybytime>(d => d.time = 1f);
        return root;
    }
}
