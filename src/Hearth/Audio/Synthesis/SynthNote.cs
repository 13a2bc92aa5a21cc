using System.Globalization;

namespace Hearth;

/// <summary>
/// A note of a melody: a MIDI pitch (60 is middle C; -1 is a rest) held for a number of beats.
/// Melodies are written as text, one note per token: "C4/1 E4/0.5 r/0.5 G#4/2" (name, sharp or flat,
/// octave, then beats after a slash; "r" rests).
/// </summary>
public readonly record struct SynthNote(int Midi, float Beats)
{
    public bool IsRest => Midi < 0;

    public float Frequency => IsRest ? 0f : 440f * MathF.Pow(2f, (Midi - 69) / 12f);

    /// <summary>Reads a melody; a malformed token throws a <see cref="FormatException"/> naming it.</summary>
    public static SynthNote[] ParseMelody(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var tokens = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var notes = new SynthNote[tokens.Length];
        for (int i = 0; i < tokens.Length; i++) notes[i] = Parse(tokens[i]);
        return notes;
    }

    public static SynthNote Parse(string token)
    {
        int slash = token.IndexOf('/');
        string pitch = slash < 0 ? token : token[..slash];
        float beats = 1f;
        if (slash >= 0 && (!float.TryParse(token[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out beats) || beats <= 0f || float.IsInfinity(beats)))
            throw new FormatException($"Note '{token}': the beats after '/' must be a positive number.");
        if (pitch is "r" or "R") return new SynthNote(-1, beats);
        return new SynthNote(ParsePitch(pitch, token), beats);
    }

    private static int ParsePitch(string pitch, string token)
    {
        if (pitch.Length < 2) throw new FormatException($"Note '{token}': expected a name and an octave such as C4.");
        int semitone = char.ToUpperInvariant(pitch[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"Note '{token}': '{pitch[0]}' is not a note name (A to G, or r for a rest)."),
        };
        int at = 1;
        if (pitch[at] == '#') { semitone++; at++; }
        else if (pitch[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(pitch[at..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int octave) || octave < 0 || octave > 9)
            throw new FormatException($"Note '{token}': the octave must be a digit 0 to 9.");
        return (octave + 1) * 12 + semitone;
    }
}
