/*
 * Checks the synthesizer, the note parser and the WAV encoder by measuring what they produce.
 * Generated sound is judged by length, peak, loudness and pitch, not against stored samples, with
 * Rms and ZeroCrossings as the measuring tools. Parsing and encoding are compared with exact
 * values.
 */
namespace Hearth.Tests.Audio;

public class SynthesizerTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Sawtooth)]
    [InlineData(Waveform.Noise)]
    public void Layered_tone_has_its_length_stays_below_clipping_and_is_not_silent(Waveform shape)
    {
        var synth = new Synthesizer(22050);
        // Three loud layers would sum far above 1 without the headroom scaling.
        var clip = synth.Sound("hit",
            new SynthTone { Waveform = shape, Frequency = 300, Duration = 0.3f, Volume = 1f },
            new SynthTone { Waveform = shape, Frequency = 450, Duration = 0.3f, Volume = 1f },
            new SynthTone { Waveform = shape, Frequency = 600, Duration = 0.2f, StartTime = 0.2f, Volume = 1f });

        Assert.Equal("hit", clip.Name);
        // The last layer starts at 0.2 s and lasts 0.2 s, so the clip ends at 0.4 s. Between 0.2
        // and 0.3 s three layers sound together.
        Assert.Equal(0.4f, clip.Length, 2);
        Assert.All(clip.Samples, s => Assert.InRange(s, -Synthesizer.Headroom, Synthesizer.Headroom));
        // Without this, a silent clip would pass the range check.
        Assert.True(Rms(clip.Samples) > 0.05f);
        Assert.Equal(0f, clip.Samples[0], 2);   // the envelope starts from silence: no click
    }

    [Fact]
    public void Pitch_sweep_rises_from_start_to_end_frequency()
    {
        var clip = new Synthesizer(22050).Sound("whistle",
            new SynthTone { Frequency = 400, EndFrequency = 1600, Duration = 1f, Envelope = new Envelope(0, 0, 1, 0) });
        int half = clip.SampleCount / 2;
        // 2205 samples are 0.1 s, and a wave crosses zero twice per cycle: 80 crossings / 0.1 / 2
        // = 400 Hz. The pitch climbs within the window, so the accepted range reaches further
        // above 400 than below.
        float early = ZeroCrossings(clip.Samples.AsSpan(0, 2205)) / 0.1f / 2f;
        float late = ZeroCrossings(clip.Samples.AsSpan(clip.SampleCount - 2205, 2205)) / 0.1f / 2f;
        Assert.InRange(early, 380, 460);
        Assert.InRange(late, 1450, 1650);
        Assert.True(half > 0);
    }

    [Fact]
    public void Noise_is_the_same_for_the_same_seed()
    {
        var tone = new SynthTone { Waveform = Waveform.Noise, Duration = 0.05f };
        // The names differ on purpose: the noise must depend on the seed, not on the clip's name.
        Assert.Equal(new Synthesizer(seed: 7).Sound("a", tone).Samples, new Synthesizer(seed: 7).Sound("b", tone).Samples);
        Assert.NotEqual(new Synthesizer(seed: 7).Sound("a", tone).Samples, new Synthesizer(seed: 8).Sound("b", tone).Samples);
    }

    [Fact]
    public void Song_lasts_its_beats_times_repeats_and_plays_its_notes()
    {
        var song = new SynthSong(120,
            new SynthTrack("C4/1 E4/1 r/1 G4/1"),
            new SynthTrack("C3/2 G2/2") { Waveform = Waveform.Square, Volume = 0.3f }) { Repeats = 2 };
        var clip = new Synthesizer(8000).Music("menu", song);

        Assert.Equal(4f, clip.Length, 2);  // 4 beats at 0.5 s, twice
        Assert.All(clip.Samples, s => Assert.InRange(s, -Synthesizer.Headroom, Synthesizer.Headroom));
        Assert.True(Rms(clip.Samples.AsSpan(0, 4000)) > 0.05f);
        // At 8000 samples per second, sample 16000 is at 2 s, where the second round starts.
        Assert.True(Rms(clip.Samples.AsSpan(16000, 4000)) > 0.05f, "the second round plays too");
    }

    /// <summary>
    /// Middle C, C4, is 60. A sharp adds one (C5 is 72, c#5 is 73) and a flat takes one off (B3 is
    /// 59, Bb3 is 58). A rest has -1, letter case does not matter, and a missing length means one
    /// beat.
    /// </summary>
    [Theory]
    [InlineData("A4", 69, 1f)]
    [InlineData("C4/0.5", 60, 0.5f)]
    [InlineData("c#5/2", 73, 2f)]
    [InlineData("Bb3/1.5", 58, 1.5f)]
    [InlineData("r/3", -1, 3f)]
    public void Notes_parse(string token, int midi, float beats)
    {
        Assert.Equal(new SynthNote(midi, beats), SynthNote.Parse(token));
    }

    [Fact]
    public void A4_is_concert_pitch() => Assert.Equal(440f, SynthNote.Parse("A4").Frequency, 2);

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C4/x")]
    [InlineData("C4/-1")]
    [InlineData("Cq")]
    public void Malformed_note_names_the_token(string token)
    {
        // A valid note comes first, so the message has to pick out the faulty token and not quote
        // the whole melody.
        var e = Assert.Throws<FormatException>(() => SynthNote.ParseMelody("C4/1 " + token));
        Assert.Contains($"'{token}'", e.Message);
    }

    [Fact]
    public void Wav_header_describes_sixteen_bit_mono_pcm()
    {
        var clip = new AudioClip("beep", new[] { 0f, 1f, -1f, 0.5f }, 8000);
        var wav = WavWriter.Encode(clip);
        // Four samples of two bytes each follow the header.
        Assert.Equal(WavWriter.HeaderSize + 8, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(8000, BitConverter.ToInt32(wav, 24));
        Assert.Equal((short)16, BitConverter.ToInt16(wav, 34));
        Assert.Equal(8, BitConverter.ToInt32(wav, 40));
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(wav, 46));
        // Sample data starts at byte 44, so bytes 46 and 48 hold the second and third samples.
        // Full scale is symmetric: -1 becomes -32767, not -32768.
        Assert.Equal(-short.MaxValue, BitConverter.ToInt16(wav, 48));
    }

    /// <summary>
    /// Root mean square, a measure of loudness. An empty span gives NaN, which fails the
    /// greater-than checks above.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    private static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        int n = 0;
        for (int i = 1; i < samples.Length; i++)
            if ((samples[i - 1] < 0) != (samples[i] < 0)) n++;
        return n;
    }
}
