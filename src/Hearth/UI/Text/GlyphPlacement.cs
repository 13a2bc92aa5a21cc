namespace Hearth.UI;

/// <summary>
/// One laid-out character: its cell's top-left corner measured from the top-left of the text rectangle
/// (x right, y down, in canvas units), its advance and the style the rich text gave it. A combining mark has
/// no advance: it sits over the character before it.
/// </summary>
public struct GlyphPlacement
{
    public int Codepoint;
    public float X;
    public float Y;
    public float Advance;
    public float Size;
    public Color Color;
    public bool Bold;
    public bool Italic;
    /// <summary>Whether a colour tag set <see cref="Color"/>; otherwise the text's own colour applies.</summary>
    public bool ColorTagged;
    public int Line;
    /// <summary>Whether the glyph lies inside the shown lines (vertical truncation hides the rest).</summary>
    public bool Visible;
}
