namespace Hearth;

/// <summary>
/// A sound held as mono PCM samples in [-1, 1]. Clips are built in code (see <see cref="Synthesizer"/>)
/// and found by name through the audio system's clip registry or the resources. A clip can be made with
/// its length known and its samples synthesised later: on first use, or ahead of it by
/// <see cref="Synthesise"/> on any thread. A run without a sound device never needs the samples.
/// </summary>
public sealed class AudioClip : HearthObject
{
    private readonly Lazy<float[]> samples;
    private readonly int sampleCount;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        CheckRate(sampleRate);
        Name = name;
        this.samples = new Lazy<float[]>(samples);
        sampleCount = samples.Length;
        SampleRate = sampleRate;
    }

    /// <summary>A clip of a known length whose samples <paramref name="synthesise"/> makes when they are first needed.</summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> synthesise)
    {
        ArgumentNullException.ThrowIfNull(synthesise);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        CheckRate(sampleRate);
        Name = name;
        this.sampleCount = sampleCount;
        SampleRate = sampleRate;
        samples = new Lazy<float[]>(() =>
        {
            var made = synthesise();
            if (made.Length != sampleCount)
                throw new InvalidOperationException($"Clip '{name}' was made with {made.Length} samples, not the {sampleCount} it was announced with.");
            return made;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The samples; a clip not yet synthesised is synthesised now (or waits for the thread already doing it).</summary>
    public float[] Samples => samples.Value;

    public int SampleRate { get; }
    public int SampleCount => sampleCount;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)sampleCount / SampleRate;

    /// <summary>Whether the samples exist yet.</summary>
    public bool IsSynthesised => samples.IsValueCreated;

    /// <summary>Makes the samples now if they do not exist yet; safe to call from a background thread.</summary>
    public void Synthesise() => _ = samples.Value;

    private static void CheckRate(int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
    }
}
