/*
 * Builds a complete WAV file in one byte array, header first and samples after it, with every
 * number little-endian. Encode sizes the array from the sample count, then fills each header field
 * at its fixed offset.
 */
using System.Buffers.Binary;

namespace Hearth;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file in memory (what audio backends load).</summary>
public static class WavWriter
{
    public const int HeaderSize = 44;

    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int dataBytes = clip.SampleCount * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        // Leaves out the tag and this field itself: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);        // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);        // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);        // block align
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);       // bits per sample
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        var samples = clip.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamp would let NaN through, so it becomes silence first. Clamping keeps the product
            // within ±32767, so the cast cannot overflow; -1 gives -32767.
            float s = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], (short)MathF.Round(s * short.MaxValue));
        }
        return bytes;
    }

    /// <summary>
    /// Needs at least four ASCII characters, hence the space in "fmt ".
    /// </summary>
    private static void WriteTag(Span<byte> span, int offset, string tag)
    {
        for (int i = 0; i < 4; i++) span[offset + i] = (byte)tag[i];
    }
}
