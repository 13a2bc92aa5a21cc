/*
 * Parses the TrueType tables needed to measure text and answers lookups from memory. Load reads
 * the file and runs the constructor, which finds the tables, expands the advances to one per glyph
 * and picks one Unicode character map. AdvanceUnits then goes from code point through GlyphIndex
 * to an advance, with a direct table for ASCII. Glyph 0 stands for a missing character throughout.
 * Nothing is modified after construction.
 */
using System.Buffers.Binary;

namespace Hearth.UI;

/// <summary>
/// The metrics of one TrueType file: character-to-glyph map, advances and vertical metrics.
/// Read once from the file so text layout is exact without a window; the renderer draws the same file.
/// </summary>
public sealed class FontFace
{
    private readonly ushort[] advances;
    private readonly int[] segStart = [], segEnd = [], segDelta = [], segRangeOffset = [];
    private readonly int segRangeBase;
    /// <summary>
    /// Filled only from a format 12 map; the segment arrays are filled only from format 4.
    /// </summary>
    private readonly List<(uint start, uint end, uint glyph)> groups = new();
    /// <summary>
    /// Kept after construction because GlyphIndex still reads glyph numbers out of the format 4
    /// map.
    /// </summary>
    private readonly byte[] data;
    private readonly float[] asciiAdvance = new float[128];

    private FontFace(string path, byte[] data)
    {
        FilePath = path;
        // Must be set before the first U16, S16 or U32 call, as they read this field.
        this.data = data;
        var tables = ReadTableDirectory(data);
        int head = Need(tables, "head"), hhea = Need(tables, "hhea"), hmtx = Need(tables, "hmtx"), cmap = Need(tables, "cmap"), maxp = Need(tables, "maxp");

        UnitsPerEm = U16(head + 18);
        Ascender = S16(hhea + 4);
        Descender = S16(hhea + 6);
        LineGap = S16(hhea + 8);
        int metricCount = U16(hhea + 34);
        GlyphCount = U16(maxp + 4);

        advances = new ushort[GlyphCount];
        ushort last = 0;
        for (int g = 0; g < GlyphCount; g++)
        {
            // The table stores advances for the first metricCount glyphs only; later glyphs repeat
            // the last one, as in monospaced fonts.
            if (g < metricCount) last = (ushort)U16(hmtx + g * 4);
            advances[g] = last;
        }

        int subtableCount = U16(cmap + 2);
        int best4 = -1, best12 = -1;
        for (int i = 0; i < subtableCount; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(rec), encoding = U16(rec + 2);
            int offset = cmap + (int)U32(rec + 4);
            int format = U16(offset);
            // Accepts Windows or Unicode platform maps. Format 4 stops at U+FFFF, so format 12 is
            // preferred below when both exist.
            if (format == 4 && (platform == 3 && encoding == 1 || platform == 0)) best4 = offset;
            if (format == 12 && (platform == 3 && encoding == 10 || platform == 0)) best12 = offset;
        }
        if (best12 >= 0)
        {
            uint count = U32(best12 + 12);
            for (uint i = 0; i < count; i++)
            {
                int g = best12 + 16 + (int)i * 12;
                groups.Add((U32(g), U32(g + 4), U32(g + 8)));
            }
        }
        else if (best4 >= 0)
        {
            int segCount = U16(best4 + 6) / 2;
            segEnd = new int[segCount]; segStart = new int[segCount]; segDelta = new int[segCount]; segRangeOffset = new int[segCount];
            // The extra 2 skips a padding word between the end codes and the start codes.
            int endBase = best4 + 14, startBase = endBase + segCount * 2 + 2, deltaBase = startBase + segCount * 2;
            segRangeBase = deltaBase + segCount * 2;
            for (int s = 0; s < segCount; s++)
            {
                segEnd[s] = U16(endBase + s * 2);
                segStart[s] = U16(startBase + s * 2);
                segDelta[s] = S16(deltaBase + s * 2);
                segRangeOffset[s] = U16(segRangeBase + s * 2);
            }
        }
        else throw new InvalidDataException($"Font '{path}' has no Unicode character map.");

        // Comes last because GlyphIndex needs the character map and the advances must be filled.
        for (int c = 0; c < asciiAdvance.Length; c++) asciiAdvance[c] = advances[GlyphIndex(c)];
    }

    public string FilePath { get; }
    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }
    public int GlyphCount { get; }

    /// <summary>Font units covered by one pixel size: the renderer scales ascender to descender onto the pixel size.</summary>
    public int PixelHeightUnits => Ascender - Descender;

    /// <summary>Reads a TrueType file; a file that is not one fails with <see cref="InvalidDataException"/>.</summary>
    public static FontFace Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Offsets that point outside the data surface as range exceptions, which are turned into
        // one documented type. An InvalidDataException from the constructor passes through
        // unchanged.
        try { return new FontFace(path, bytes); }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException($"Font '{path}' is not a readable TrueType file.", e);
        }
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Advance of a character in font units; missing characters take the missing-glyph advance.</summary>
    public float AdvanceUnits(int codepoint)
    {
        // The cast makes negative values large, so they skip the array and end up at glyph 0.
        if ((uint)codepoint < 128) return asciiAdvance[codepoint];
        return advances[GlyphIndex(codepoint)];
    }

    /// <summary>
    /// Maps a code point to a glyph that is a valid index into advances, or 0 when the font has
    /// none.
    /// </summary>
    public int GlyphIndex(int codepoint)
    {
        if (groups.Count > 0)
        {
            // Binary search, which relies on the groups being in ascending order as the format
            // requires. A group (65, 90, 36) maps 67 to 36 + 67 - 65 = 38.
            int lo = 0, hi = groups.Count - 1;
            while (lo <= hi)
            {
                int mid = (lo + hi) >> 1;
                var g = groups[mid];
                if (codepoint < g.start) hi = mid - 1;
                else if (codepoint > g.end) lo = mid + 1;
                else { uint glyph = g.glyph + (uint)codepoint - g.start; return glyph < GlyphCount ? (int)glyph : 0; }
            }
            return 0;
        }
        if (codepoint > 0xFFFF) return 0;
        // Finds the first segment whose end is not below the code point; the start check
        // afterwards rejects code points that fall between segments.
        int l = 0, h = segEnd.Length - 1;
        while (l < h)
        {
            int m = (l + h) >> 1;
            if (segEnd[m] < codepoint) l = m + 1; else h = m;
        }
        if (l >= segEnd.Length || segStart[l] > codepoint) return 0;
        int result;
        // With no range offset the delta is added modulo 65536: code point 65 with delta -29 gives
        // glyph 36.
        if (segRangeOffset[l] == 0) result = (codepoint + segDelta[l]) & 0xFFFF;
        else
        {
            // The range offset counts from the position of its own entry in the file, hence l * 2;
            // each character then takes two bytes.
            int at = segRangeBase + l * 2 + segRangeOffset[l] + (codepoint - segStart[l]) * 2;
            if (at + 1 >= data.Length) return 0;
            int g = U16(at);
            // A stored 0 means missing and must stay 0, so the delta is not applied to it.
            result = g == 0 ? 0 : (g + segDelta[l]) & 0xFFFF;
        }
        return result < GlyphCount ? result : 0;
    }

    private static Dictionary<string, int> ReadTableDirectory(byte[] d)
    {
        if (d.Length < 12) throw new InvalidDataException("Not a TrueType font.");
        int count = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(4));
        var tables = new Dictionary<string, int>();
        for (int i = 0; i < count; i++)
        {
            int rec = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(d, rec, 4);
            // The offset, counted from the start of the file, is 8 bytes into each 16 byte record.
            // If a tag repeats, the last record wins.
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec + 8));
        }
        return tables;
    }

    private static int Need(Dictionary<string, int> tables, string tag) =>
        tables.TryGetValue(tag, out int offset) ? offset : throw new InvalidDataException($"Font has no '{tag}' table.");

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
    private int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));
    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
