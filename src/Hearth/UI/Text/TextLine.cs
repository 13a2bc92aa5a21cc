namespace Hearth.UI;

/// <summary>One laid-out line: its first glyph, glyph count, top (from the rectangle's top, downward), height and width.</summary>
public struct TextLine
{
    public int FirstGlyph;
    public int GlyphCount;
    public float Top;
    public float Height;
    public float Width;
}
