using RL = Raylib_cs.Raylib;

namespace Hearth.Raylib;

/// <summary>
/// Loads fonts for the window on first use, with the glyphs of <see cref="GlyphSet"/>. The default font
/// is the resource "Fonts/font"; when a file is missing the error is logged once and raylib's built-in
/// font stands in, so text still shows.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string DefaultFontResource = "Fonts/font";
    public const int GlyphPixelSize = 48;

    private readonly Dictionary<FontAsset, RaylibFont> loaded = new(ReferenceEqualityComparer.Instance);
    private readonly Engine engine;
    private RaylibFont? builtIn;
    private RaylibFont? defaultFont;
    private int[]? codepoints;

    internal FontLibrary(Engine engine, Utf8TextCache cache)
    {
        this.engine = engine;
        TextCache = cache;
    }

    public Utf8TextCache TextCache { get; }

    /// <summary>The game's font ("Fonts/font"), or raylib's built-in one when it is not registered.</summary>
    public RaylibFont Default => defaultFont ??= LoadDefault();

    /// <summary>The loaded face pair for an asset; null gives <see cref="Default"/>.</summary>
    public RaylibFont Get(FontAsset? asset)
    {
        if (asset is null) return Default;
        if (loaded.TryGetValue(asset, out var font)) return font;
        font = Load(asset);
        loaded[asset] = font;
        return font;
    }

    private RaylibFont LoadDefault()
    {
        var asset = engine.Resources.Load<FontAsset>(DefaultFontResource);
        if (asset is null)
        {
            Log.Warning($"No font registered as '{DefaultFontResource}'; text uses the built-in font.");
            return BuiltIn();
        }
        return Get(asset);
    }

    private RaylibFont BuiltIn() => builtIn ??= new RaylibFont("built-in", RL.GetFontDefault(), RL.GetFontDefault(), false, TextCache);

    private RaylibFont Load(FontAsset asset)
    {
        if (!File.Exists(asset.RegularFile))
        {
            Log.Error($"Font '{asset.Name}': file '{asset.RegularFile}' not found; text uses the built-in font.");
            return BuiltIn();
        }
        codepoints ??= GlyphSet.Build(engine.Resources.AssetsDirectory);
        var regular = LoadFace(asset.RegularFile);
        var bold = regular;
        if (asset.BoldFile is { } boldFile)
        {
            if (File.Exists(boldFile)) bold = LoadFace(boldFile);
            else Log.Warning($"Font '{asset.Name}': bold file '{boldFile}' not found; bold text uses the regular face.");
        }
        Log.Info($"Font '{asset.Name}' loaded with {codepoints.Length} glyphs.");
        return new RaylibFont(asset.Name, regular, bold, true, TextCache);
    }

    private Raylib_cs.Font LoadFace(string file)
    {
        var font = RL.LoadFontEx(file, GlyphPixelSize, codepoints!, codepoints!.Length);
        var texture = font.Texture;
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, Raylib_cs.TextureFilter.Trilinear);
        font.Texture = texture;
        return font;
    }

    public void Dispose()
    {
        var unloaded = new HashSet<uint>();
        foreach (var font in loaded.Values)
        {
            if (!font.Owned) continue;
            if (unloaded.Add(font.Regular.Texture.Id)) RL.UnloadFont(font.Regular);
            if (unloaded.Add(font.Bold.Texture.Id)) RL.UnloadFont(font.Bold);
        }
        loaded.Clear();
        defaultFont = null;
    }
}
