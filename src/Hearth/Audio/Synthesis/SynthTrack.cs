namespace Hearth;

/// <summary>One voice of a song: a melody played on one oscillator with one envelope per note.</summary>
public sealed class SynthTrack
{
    public SynthTrack(string melody) => Notes = SynthNote.ParseMelody(melody);

    public SynthTrack(IReadOnlyList<SynthNote> notes) => Notes = notes.ToArray();

    public IReadOnlyList<SynthNote> Notes { get; }
    public Waveform Waveform { get; init; } = Waveform.Triangle;
    public Envelope Envelope { get; init; } = new(0.01f, 0.08f, 0.6f, 0.06f);
    public float Volume { get; init; } = 0.5f;

    /// <summary>Fraction of each note's beats that sounds; the rest is a gap before the next note.</summary>
    public float Gate { get; init; } = 0.9f;

    public float Beats
    {
        get
        {
            float sum = 0f;
            foreach (var n in Notes) sum += n.Beats;
            return sum;
        }
    }
}
