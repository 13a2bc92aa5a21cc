using System.Numerics;
using RL = Raylib_cs.Raylib;

namespace Hearth.Raylib;

/// <summary>
/// A loaded font face pair (regular and bold) that draws and measures text. Coordinates are raylib's:
/// pixels from the top-left corner of the screen. Text goes through the shared UTF-8 cache, so drawing
/// the same string every frame allocates nothing.
/// </summary>
public sealed unsafe class RaylibFont
{
    private readonly Utf8TextCache cache;

    internal RaylibFont(string name, Raylib_cs.Font regular, Raylib_cs.Font bold, bool owned, Utf8TextCache cache)
    {
        Name = name;
        Regular = regular;
        Bold = bold;
        Owned = owned;
        this.cache = cache;
    }

    public string Name { get; }
    public Raylib_cs.Font Regular { get; }
    public Raylib_cs.Font Bold { get; }
    internal bool Owned { get; }

    /// <summary>Pixel size the glyphs were rasterised at; text drawn near it looks sharpest.</summary>
    public int BaseSize => Regular.BaseSize;

    /// <summary>Extra pixels between characters, scaled with the size (raylib's own default is one tenth).</summary>
    public static float DefaultSpacing(float size) => size / 20f;

    public Raylib_cs.Font Face(bool bold) => bold ? Bold : Regular;

    /// <summary>Width and height of the text at the size; lines break at '\n'.</summary>
    public Vector2 Measure(string text, float size, bool bold = false)
    {
        if (text.Length == 0) return new Vector2(0f, size);
        var bytes = cache.Get(text);
        fixed (byte* p = bytes) return RL.MeasureTextEx(Face(bold), (sbyte*)p, size, DefaultSpacing(size));
    }

    /// <summary>Draws the text with its top-left corner at the position.</summary>
    public void Draw(string text, Vector2 topLeft, float size, Color color, bool bold = false)
    {
        if (text.Length == 0 || color.A <= 0f) return;
        var bytes = cache.Get(text);
        fixed (byte* p = bytes) RL.DrawTextEx(Face(bold), (sbyte*)p, topLeft, size, DefaultSpacing(size), color.ToRaylib());
    }

    /// <summary>Horizontal advance of one character at the size, spacing included (for glyph positions).</summary>
    public float Advance(int codepoint, float size, bool bold = false)
    {
        var face = Face(bold);
        var info = RL.GetGlyphInfo(face, codepoint);
        float scale = size / face.BaseSize;
        float advance = info.AdvanceX != 0 ? info.AdvanceX : RL.GetGlyphAtlasRec(face, RL.GetGlyphIndex(face, codepoint)).Width;
        return advance * scale + DefaultSpacing(size);
    }
}
