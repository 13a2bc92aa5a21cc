namespace Hearth;

/// <summary>
/// Attack-decay-sustain-release loudness over a sound: rises to full in <see cref="Attack"/> seconds,
/// falls to <see cref="Sustain"/> (0 to 1) in <see cref="Decay"/> seconds, holds, and fades to silence
/// over the last <see cref="Release"/> seconds of the sound.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short click-free envelope for plain tones.</summary>
    public static Envelope Default => new(0.005f, 0.05f, 0.8f, 0.05f);

    /// <summary>A struck sound that dies away: plucks, knocks, pops.</summary>
    public static Envelope Pluck => new(0.002f, 0.15f, 0.2f, 0.1f);

    /// <summary>Loudness 0 to 1 at <paramref name="t"/> seconds into a sound of <paramref name="duration"/> seconds.</summary>
    public float Level(float t, float duration)
    {
        if (t < 0f || t >= duration) return 0f;
        float level;
        if (Attack > 0f && t < Attack) level = t / Attack;
        else if (Decay > 0f && t < Attack + Decay) level = 1f - (1f - Sustain) * ((t - Attack) / Decay);
        else level = Sustain;
        float untilEnd = duration - t;
        if (Release > 0f && untilEnd < Release) level *= untilEnd / Release;
        return Math.Clamp(level, 0f, 1f);
    }
}
