namespace Hearth;

/// <summary>
/// A sound held as mono PCM samples in [-1, 1]. Clips are built in code (see <see cref="Synthesizer"/>)
/// and found by name through the audio system's clip registry or the resources.
/// </summary>
public sealed class AudioClip : HearthObject
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public int SampleCount => Samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
