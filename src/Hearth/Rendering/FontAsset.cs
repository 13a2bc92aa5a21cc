namespace Hearth;

/// <summary>
/// A font by name: its TrueType files (regular and, optionally, bold, italic and bold italic). The window backend
/// loads the glyphs; game code only passes the asset to what draws text. Registered as a resource such as "Fonts/font".
/// </summary>
public sealed class FontAsset : HearthObject
{
    public FontAsset(string name, string regularFile, string? boldFile = null, string? italicFile = null, string? boldItalicFile = null)
    {
        Name = name;
        RegularFile = regularFile;
        BoldFile = boldFile;
        ItalicFile = italicFile;
        BoldItalicFile = boldItalicFile;
    }

    public string RegularFile { get; }

    /// <summary>Bold face; none draws bold text in the regular face.</summary>
    public string? BoldFile { get; }

    /// <summary>Italic face; none draws italic text upright.</summary>
    public string? ItalicFile { get; }

    /// <summary>Bold italic face; none draws such text in the bold face.</summary>
    public string? BoldItalicFile { get; }
}
