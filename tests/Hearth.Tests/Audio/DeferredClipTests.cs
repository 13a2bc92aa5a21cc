/*
 * Compares clips made on demand with clips made at once, and checks the rules of the factory
 * behind them. A deferred clip announces its sample count up front, runs its factory when Samples
 * is read or Synthesise is called, and keeps the result. Equal seeds make the two kinds comparable
 * sample by sample, noise included.
 */
namespace Hearth.Tests.Audio;

/// <summary>Clips whose samples are synthesised when first needed.</summary>
public class DeferredClipTests
{
    private static readonly SynthTone Meow = new() { Waveform = Waveform.Sawtooth, Frequency = 600, EndFrequency = 420, Duration = 0.4f, StartTime = 0.05f };
    private static readonly SynthTone Hiss = new() { Waveform = Waveform.Noise, Duration = 0.3f };

    private static SynthSong Tune() => new(120, new SynthTrack("C5/1 E5/0.5 r/0.5 G5/1")) { Repeats = 2 };

    [Fact]
    public void A_deferred_clip_knows_its_length_at_once_and_makes_the_same_samples_when_first_read()
    {
        // Each clip gets a synthesizer of its own, so noise drawn for one cannot shift the noise
        // of another.
        var sound = new Synthesizer(seed: 5).SoundLater("meow", Meow, Hiss);
        var music = new Synthesizer(seed: 5).MusicLater("tune", Tune());
        var eagerSound = new Synthesizer(seed: 5).Sound("meow", Meow, Hiss);
        var eagerMusic = new Synthesizer(seed: 5).Music("tune", Tune());

        Assert.False(sound.IsSynthesised || music.IsSynthesised);
        Assert.Equal((eagerSound.SampleCount, eagerSound.Length), (sound.SampleCount, sound.Length));
        Assert.Equal((eagerMusic.SampleCount, eagerMusic.Length), (music.SampleCount, music.Length));
        // Checked again because reading the count and length must not itself start the synthesis.
        Assert.False(sound.IsSynthesised || music.IsSynthesised);

        Assert.Equal(eagerSound.Samples, sound.Samples);
        Assert.Equal(eagerMusic.Samples, music.Samples);
        Assert.True(sound.IsSynthesised && music.IsSynthesised);
    }

    [Fact]
    public void Threads_asking_for_a_clip_at_once_share_one_synthesis()
    {
        int made = 0;
        var clip = new AudioClip("hum", 1000, 22050, () =>
        {
            // Interlocked, because a clip that failed to share its work would run this factory on
            // several threads, and a plain increment could lose counts.
            Interlocked.Increment(ref made);
            return new float[1000];
        });
        var samples = new float[8][];
        Parallel.For(0, samples.Length, i =>
        {
            clip.Synthesise();
            samples[i] = clip.Samples;
        });
        Assert.Equal(1, made);
        // Same instance, not just equal content: callers share one array.
        Assert.All(samples, s => Assert.Same(samples[0], s));
    }

    [Fact]
    public void A_synthesis_that_breaks_its_announced_length_is_an_error_not_a_shorter_clip()
    {
        var clip = new AudioClip("short", 1000, 22050, () => new float[10]);
        var e = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("short", e.Message);
        // The announced count stands after the failure and does not shrink to the 10 samples
        // delivered.
        Assert.Equal(1000, clip.SampleCount);
    }
}
