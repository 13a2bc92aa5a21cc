namespace Hearth;

/// <summary>
/// One synthesised sound: an oscillator whose pitch sweeps from <see cref="Frequency"/> to
/// <see cref="EndFrequency"/>, shaped by an envelope, optionally with vibrato. Several tones with
/// start offsets layer into one clip.
/// </summary>
public sealed class SynthTone
{
    public Waveform Waveform { get; init; } = Waveform.Sine;

    /// <summary>Starting pitch in hertz.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch at the end of the sound; null keeps <see cref="Frequency"/>.</summary>
    public float? EndFrequency { get; init; }

    public float Duration { get; init; } = 0.2f;

    /// <summary>Seconds into the clip at which this tone starts.</summary>
    public float StartTime { get; init; }

    public float Volume { get; init; } = 0.8f;
    public Envelope Envelope { get; init; } = Envelope.Default;

    /// <summary>Fraction of the period a square wave is high.</summary>
    public float DutyCycle { get; init; } = 0.5f;

    public float VibratoRate { get; init; }

    /// <summary>Vibrato depth as a fraction of the pitch.</summary>
    public float VibratoDepth { get; init; }
}
