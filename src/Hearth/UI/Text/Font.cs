namespace Hearth.UI;

/// <summary>
/// A typeface for UI text: a regular face and an optional bold face. Sizes are pixel heights from the
/// ascender to the descender, the same measure the renderer loads glyphs at, so layout matches the screen.
/// </summary>
public sealed class Font
{
    public const string DefaultFileName = "DejaVuSans.ttf";
    public const string DefaultBoldFileName = "DejaVuSans-Bold.ttf";

    public Font(string name, FontFace regular, FontFace? bold = null)
    {
        Name = name;
        Regular = regular;
        Bold = bold ?? regular;
    }

    public string Name { get; }
    public FontFace Regular { get; }
    public FontFace Bold { get; }

    public FontFace Face(bool bold) => bold ? Bold : Regular;

    public float Advance(int codepoint, float size, bool bold)
    {
        var face = Face(bold);
        return face.AdvanceUnits(codepoint) * size / face.PixelHeightUnits;
    }

    /// <summary>Distance between the baselines of two lines at this size.</summary>
    public float LineHeight(float size) => size * (Regular.PixelHeightUnits + Regular.LineGap) / Regular.PixelHeightUnits;

    /// <summary>Distance from the top of a line to its baseline.</summary>
    public float Ascent(float size) => size * Regular.Ascender / Regular.PixelHeightUnits;

    /// <summary>Loads "DejaVuSans.ttf" (and its bold face when present) from a folder.</summary>
    public static Font LoadFolder(string folder)
    {
        var regular = FontFace.Load(Path.Combine(folder, DefaultFileName));
        string boldPath = Path.Combine(folder, DefaultBoldFileName);
        return new Font("DejaVuSans", regular, File.Exists(boldPath) ? FontFace.Load(boldPath) : null);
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
