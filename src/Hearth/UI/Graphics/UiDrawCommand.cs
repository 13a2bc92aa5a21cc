namespace Hearth.UI;

/// <summary>
/// One thing to draw, in window pixels (origin top-left, y down). Quads map the texture region (U0, V0)–(U1, V1)
/// onto (X, Y, Width, Height); glyphs put the top-left of a character cell at (X, Y) at pixel size Width;
/// triangles take <see cref="VertexCount"/> vertices from <see cref="VertexStart"/>.
/// Every command carries the clip rectangle it must stay inside.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public float X, Y, Width, Height;
    public float U0, V0, U1, V1;
    public Color Color;
    public UiSprite? Sprite;
    /// <summary>A texture of the renderer (a camera's render texture, a code-made image) shown instead of a sprite.</summary>
    public Texture? Texture;
    public FontFace? Face;
    public int Codepoint;
    public int VertexStart, VertexCount;
    public bool Clipped;
    public float ClipX, ClipY, ClipWidth, ClipHeight;
    /// <summary>Quads only: clockwise turn on the window in degrees about the point (OriginX, OriginY) of the quad.</summary>
    public float Rotation;
    public float OriginX, OriginY;
    /// <summary>Sprite region wraps around (raw images with scrolling offsets).</summary>
    public bool Repeat;
}
