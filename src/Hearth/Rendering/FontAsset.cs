namespace Hearth;

/// <summary>
/// A font by name: its TrueType files (regular and, optionally, bold). The window backend loads the
/// glyphs; game code only passes the asset to what draws text. Registered as a resource such as "Fonts/font".
/// </summary>
public sealed class FontAsset : HearthObject
{
    public FontAsset(string name, string regularFile, string? boldFile = null)
    {
        Name = name;
        RegularFile = regularFile;
        BoldFile = boldFile;
    }

    public string RegularFile { get; }

    /// <summary>Bold face; none draws bold text in the regular face.</summary>
    public string? BoldFile { get; }
}
