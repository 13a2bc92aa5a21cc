namespace Hearth;

/// <summary>
/// Builds clips from code: oscillators, noise, envelopes, pitch sweeps and note sequences, mixed into
/// mono PCM. The output is deterministic for a seed and is scaled down when layers would clip, so every
/// sample stays within [-<see cref="Headroom"/>, <see cref="Headroom"/>].
/// </summary>
public sealed class Synthesizer
{
    public const float Headroom = 0.95f;

    private uint noiseState;

    public Synthesizer(int sampleRate = 22050, uint seed = 0x9E3779B9u)
    {
        if (sampleRate < 1000) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate is too low.");
        SampleRate = sampleRate;
        noiseState = seed == 0 ? 1u : seed;
    }

    public int SampleRate { get; }

    /// <summary>One or more layered tones as a clip.</summary>
    public AudioClip Sound(string name, params SynthTone[] tones)
    {
        var buffer = new float[SamplesFor(SoundLength(tones))];
        foreach (var t in tones) AddTone(buffer, t);
        Normalize(buffer);
        return new AudioClip(name, buffer, SampleRate);
    }

    /// <summary>A song as a clip: every track's notes in sequence, all tracks together.</summary>
    public AudioClip Music(string name, SynthSong song)
    {
        var buffer = new float[SamplesFor(song.Duration)];
        float beat = song.SecondsPerBeat;
        float round = 0f;
        foreach (var t in song.Tracks) round = MathF.Max(round, t.Beats * beat);
        for (int r = 0; r < Math.Max(1, song.Repeats); r++)
        {
            foreach (var track in song.Tracks)
            {
                float at = r * round;
                foreach (var note in track.Notes)
                {
                    float length = note.Beats * beat;
                    if (!note.IsRest)
                    {
                        AddTone(buffer, new SynthTone
                        {
                            Waveform = track.Waveform,
                            Frequency = note.Frequency,
                            Duration = length * Math.Clamp(track.Gate, 0.05f, 1f),
                            StartTime = at,
                            Volume = track.Volume,
                            Envelope = track.Envelope,
                        });
                    }
                    at += length;
                }
            }
        }
        Normalize(buffer);
        return new AudioClip(name, buffer, SampleRate);
    }

    /// <summary>
    /// The clip <see cref="Sound"/> makes, of the same length, synthesised only when its samples are first needed
    /// (by this synthesiser then: give each such clip a synthesiser of its own, so clips come out the same whatever
    /// order they are made in, on whichever thread).
    /// </summary>
    public AudioClip SoundLater(string name, params SynthTone[] tones) =>
        new(name, SamplesFor(SoundLength(tones)), SampleRate, () => Sound(name, tones).Samples);

    /// <summary>The clip <see cref="Music"/> makes, synthesised only when its samples are first needed (see <see cref="SoundLater"/>).</summary>
    public AudioClip MusicLater(string name, SynthSong song) =>
        new(name, SamplesFor(song.Duration), SampleRate, () => Music(name, song).Samples);

    private static float SoundLength(SynthTone[] tones)
    {
        float length = 0f;
        foreach (var t in tones) length = MathF.Max(length, t.StartTime + t.Duration);
        return length;
    }

    private int SamplesFor(float seconds) => Math.Max(1, (int)MathF.Ceiling(MathF.Max(0f, seconds) * SampleRate));

    private void AddTone(float[] buffer, SynthTone tone)
    {
        int start = (int)MathF.Round(MathF.Max(0f, tone.StartTime) * SampleRate);
        int count = (int)MathF.Round(MathF.Max(0f, tone.Duration) * SampleRate);
        float end = tone.EndFrequency ?? tone.Frequency;
        double phase = 0.0;
        float duration = tone.Duration;
        for (int i = 0; i < count && start + i < buffer.Length; i++)
        {
            float t = (float)i / SampleRate;
            float progress = count > 1 ? (float)i / (count - 1) : 0f;
            // Sweep in pitch space so a falling "boing" sounds even from start to end.
            float freq = tone.Frequency * MathF.Pow(MathF.Max(end, 1f) / MathF.Max(tone.Frequency, 1f), progress);
            if (tone.VibratoDepth > 0f) freq *= 1f + tone.VibratoDepth * MathF.Sin(2f * MathF.PI * tone.VibratoRate * t);
            phase += freq / SampleRate;
            phase -= Math.Floor(phase);
            float sample = Oscillate(tone.Waveform, (float)phase, tone.DutyCycle);
            buffer[start + i] += sample * tone.Volume * tone.Envelope.Level(t, duration);
        }
    }

    private float Oscillate(Waveform shape, float phase, float duty) => shape switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < Math.Clamp(duty, 0.05f, 0.95f) ? 1f : -1f,
        Waveform.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        Waveform.Sawtooth => 2f * phase - 1f,
        Waveform.Noise => NextNoise(),
        _ => 0f,
    };

    // xorshift32: cheap, deterministic white noise in [-1, 1].
    private float NextNoise()
    {
        uint x = noiseState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        noiseState = x;
        return x / (float)uint.MaxValue * 2f - 1f;
    }

    private static void Normalize(float[] buffer)
    {
        float peak = 0f;
        foreach (var s in buffer) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak <= Headroom) return;
        float k = Headroom / peak;
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Math.Clamp(buffer[i] * k, -Headroom, Headroom);
    }
}
