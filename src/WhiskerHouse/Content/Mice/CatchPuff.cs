/*
 * Builds a puff of small spheres and animates it from a single age. Build places one sphere for
 * each entry of Offsets before adding the component, so OnCreate can collect them, and OnUpdate
 * poses them until it destroys the whole object.
 */
using System.Numerics;
using Hearth;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>The white puff where a mouse was caught: a few soft balls that swell, rise and fade within half a second.</summary>
public sealed class CatchPuff : Behaviour
{
    public const float Seconds = 0.5f;
    private static readonly Vector3[] Offsets = [new(0f, 0.08f, 0f), new(0.07f, 0.06f, 0.03f), new(-0.06f, 0.07f, -0.04f), new(0.02f, 0.1f, -0.07f), new(-0.03f, 0.05f, 0.07f)];

    public static readonly ObjectTemplate Template = new("CatchPuff", Build);

    private ShapeRenderer[] balls = [];
    private float age;

    private static SceneObject Build()
    {
        var root = new SceneObject("CatchPuff");
        for (int i = 0; i < Offsets.Length; i++)
            Shape(root.Transform, "Puff" + i, PrimitiveShape.Sphere, Offsets[i], new Vector3(0.06f), new Color(1f, 1f, 1f, 0.9f), solid: false);
        root.AddComponent<CatchPuff>();
        return root;
    }

    /// <summary>
    /// OnUpdate pairs balls[i] with Offsets[i], so the renderers must be no more than the offsets
    /// and come in the order Build made them.
    /// </summary>
    protected override void OnCreate() => balls = GetComponentsInChildren<ShapeRenderer>();

    protected override void OnUpdate()
    {
        age += Time.DeltaTime;
        // Progress stops at 1, so a long last frame cannot push the alpha below zero. At age 0.25,
        // k is 0.5: offsets are doubled, the rise is 0.05, the scale 0.12 and the alpha 0.45.
        float k = MathF.Min(1f, age / Seconds);
        for (int i = 0; i < balls.Length; i++)
        {
            var t = balls[i].Transform;
            t.LocalPosition = Offsets[i] * (1f + 2f * k) + new Vector3(0f, 0.1f * k, 0f);
            t.LocalScale = new Vector3(0.06f + 0.12f * k);
            balls[i].Color = new Color(1f, 1f, 1f, 0.9f * (1f - k));
        }
        if (age >= Seconds) Destroy(SceneObject);
    }
}
