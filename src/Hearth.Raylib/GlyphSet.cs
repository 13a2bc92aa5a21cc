namespace Hearth.Raylib;

/// <summary>
/// The characters a font is loaded with: Latin (with Latin-1 and Latin Extended-A), Cyrillic, the common
/// punctuation and currency signs (the rouble sign among them), plus every character found in the game's
/// text assets, so a localized line never shows missing glyphs.
/// </summary>
public static class GlyphSet
{
    private const int MaxGlyphs = 4096;

    private static readonly (int From, int To)[] BaseRanges =
    [
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1
        (0x0100, 0x017F), // Latin Extended-A
        (0x0300, 0x036F), // combining marks (the strike-through of an old price)
        (0x0400, 0x045F), // Cyrillic
        (0x0490, 0x04FF), // Cyrillic letters of other languages
        (0x2010, 0x2027), // dashes, quotes, bullet, ellipsis
        (0x2030, 0x203A), // per mille, angle quotes
        (0x20AC, 0x20AC), // euro
        (0x20BD, 0x20BD), // rouble
        (0x2116, 0x2116), // numero
        (0x2122, 0x2122), // trade mark
        (0x2190, 0x2193), // arrows
        (0x2605, 0x2606), // stars
        (0x2665, 0x2665), // heart
        (0x2713, 0x2713), // check mark
    ];

    private static readonly string[] TextExtensions = [".xml", ".json", ".txt", ".csv"];

    /// <summary>Sorted, distinct code points: the base ranges plus those used by the texts under <paramref name="textFolder"/>.</summary>
    public static int[] Build(string? textFolder = null, IEnumerable<string>? extraTexts = null)
    {
        var set = new SortedSet<int>();
        foreach (var (from, to) in BaseRanges)
            for (int c = from; c <= to; c++) set.Add(c);
        if (extraTexts is not null)
            foreach (var t in extraTexts) AddText(set, t);
        if (textFolder is not null && Directory.Exists(textFolder))
        {
            foreach (var file in Directory.EnumerateFiles(textFolder, "*", SearchOption.AllDirectories))
            {
                if (!TextExtensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase)) continue;
                try { AddText(set, File.ReadAllText(file)); }
                catch (IOException e) { Log.Warning($"Font glyphs: could not read '{file}': {e.Message}"); }
                if (set.Count >= MaxGlyphs) break;
            }
        }
        return set.Take(MaxGlyphs).ToArray();
    }

    private static void AddText(SortedSet<int> set, string text)
    {
        for (int i = 0; i < text.Length && set.Count < MaxGlyphs; i++)
        {
            int cp;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            else cp = text[i];
            if (cp >= 0x20 && !char.IsControl((char)Math.Min(cp, 0xFFFF)) && (cp < 0xD800 || cp > 0xDFFF)) set.Add(cp);
        }
    }
}
