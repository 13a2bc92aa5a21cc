namespace Hearth;

/// <summary>A short piece of music: tracks played together at a tempo, repeated a number of times.</summary>
public sealed class SynthSong
{
    public SynthSong(float beatsPerMinute, params SynthTrack[] tracks)
    {
        if (!(beatsPerMinute > 0f) || float.IsInfinity(beatsPerMinute)) throw new ArgumentOutOfRangeException(nameof(beatsPerMinute), "The tempo must be positive.");
        BeatsPerMinute = beatsPerMinute;
        Tracks = tracks;
    }

    public float BeatsPerMinute { get; }
    public IReadOnlyList<SynthTrack> Tracks { get; }
    public int Repeats { get; init; } = 1;

    public float SecondsPerBeat => 60f / BeatsPerMinute;

    /// <summary>Length in seconds: the longest track, times the repeats.</summary>
    public float Duration
    {
        get
        {
            float beats = 0f;
            foreach (var t in Tracks) beats = MathF.Max(beats, t.Beats);
            return beats * SecondsPerBeat * Math.Max(1, Repeats);
        }
    }
}
