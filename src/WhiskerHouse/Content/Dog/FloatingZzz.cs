/*
 * Loops a label through a rise, a slight sideways sway and a fade, all worked out from one age
 * that wraps every cycle and restarts at zero on enabling.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse;

/// <summary>The sleeping dog's "Zzz": it drifts up from the dog's head, fades and starts again, in game time.</summary>
public sealed class FloatingZzz : Behaviour
{
    public const float CycleSeconds = 2f;
    private const float Rise = 0.35f;
    private static readonly Color Tint = new(0.12f, 0.18f, 0.62f);

    private Billboard? billboard;
    private Vector3 basePosition;
    private float age;

    protected override void OnCreate()
    {
        billboard = GetComponent<Billboard>();
        basePosition = Transform.LocalPosition;
    }

    protected override void OnEnable() => age = 0f;

    protected override void OnUpdate()
    {
        if (billboard is null) return;
        age = (age + Time.DeltaTime) % CycleSeconds;
        float t = age / CycleSeconds;
        Transform.LocalPosition = basePosition + new Vector3(MathF.Sin(t * MathF.Tau) * 0.05f, t * Rise, 0f);
        // Fades in over the first fifth, then out over the rest: t = 0.1 gives 0.5, 0.2 gives 1,
        // and 0.6 gives 0.5 again.
        billboard.TextColor = Tint.WithAlpha(t < 0.2f ? t / 0.2f : 1f - (t - 0.2f) / 0.8f);
    }
}
