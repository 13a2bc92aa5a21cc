namespace Hearth.UI;

/// <summary>
/// A typeface for UI text: a regular face and optional bold, italic and bold italic faces (a missing one falls
/// back to the nearest face there is). Sizes are pixel heights from the
/// ascender to the descender, the same measure the renderer loads glyphs at, so layout matches the screen.
/// </summary>
public sealed class Font
{
    public const string DefaultFileName = "DejaVuSans.ttf";
    public const string DefaultBoldFileName = "DejaVuSans-Bold.ttf";
    public const string DefaultItalicFileName = "DejaVuSans-Oblique.ttf";
    public const string DefaultBoldItalicFileName = "DejaVuSans-BoldOblique.ttf";

    public Font(string name, FontFace regular, FontFace? bold = null, FontFace? italic = null, FontFace? boldItalic = null)
    {
        Name = name;
        Regular = regular;
        Bold = bold ?? regular;
        Italic = italic ?? regular;
        BoldItalic = boldItalic ?? (bold is null && italic is not null ? italic : Bold);
    }

    public string Name { get; }
    public FontFace Regular { get; }
    public FontFace Bold { get; }
    public FontFace Italic { get; }
    public FontFace BoldItalic { get; }

    public FontFace Face(bool bold, bool italic = false) => italic ? (bold ? BoldItalic : Italic) : bold ? Bold : Regular;

    public FontFace Face(FontStyle style) => Face((style & FontStyle.Bold) != 0, (style & FontStyle.Italic) != 0);

    public float Advance(int codepoint, float size, bool bold, bool italic = false)
    {
        var face = Face(bold, italic);
        return face.AdvanceUnits(codepoint) * size / face.PixelHeightUnits;
    }

    /// <summary>Distance between the baselines of two lines at this size.</summary>
    public float LineHeight(float size) => size * (Regular.PixelHeightUnits + Regular.LineGap) / Regular.PixelHeightUnits;

    /// <summary>Distance from the top of a line to its baseline.</summary>
    public float Ascent(float size) => size * Regular.Ascender / Regular.PixelHeightUnits;

    /// <summary>Loads "DejaVuSans.ttf" (and its bold and slanted faces when present) from a folder.</summary>
    public static Font LoadFolder(string folder)
    {
        var regular = FontFace.Load(Path.Combine(folder, DefaultFileName));
        FontFace? Optional(string file) => File.Exists(Path.Combine(folder, file)) ? FontFace.Load(Path.Combine(folder, file)) : null;
        return new Font("DejaVuSans", regular, Optional(DefaultBoldFileName), Optional(DefaultItalicFileName), Optional(DefaultBoldItalicFileName));
    }

    /// <summary>
    /// The folder that holds the shipped font: the assets' "Fonts" folder, the one beside the program, then the system's.
    /// </summary>
    public static string? FindFontFolder(string? assetsDirectory)
    {
        string[] candidates =
        [
            assetsDirectory is null ? "" : Path.Combine(assetsDirectory, "Fonts"),
            Path.Combine(AppContext.BaseDirectory, "assets", "Fonts"),
            Path.Combine(AppContext.BaseDirectory, "Fonts"),
            "/usr/share/fonts/truetype/dejavu",
        ];
        foreach (var c in candidates)
            if (c.Length > 0 && File.Exists(Path.Combine(c, DefaultFileName))) return c;
        return null;
    }
}
