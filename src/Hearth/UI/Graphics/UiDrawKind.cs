namespace Hearth.UI;

public enum UiDrawKind
{
    /// <summary>A rectangle, solid or textured with a sprite's region.</summary>
    Quad = 0,
    /// <summary>One character of text.</summary>
    Glyph = 1,
    /// <summary>Triangles from the vertex list (radial fills).</summary>
    Triangles = 2,
}
