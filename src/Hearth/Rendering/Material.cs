namespace Hearth;

/// <summary>How a shape's surface looks: a base colour, an optional texture and a glow that ignores the light.</summary>
public sealed class Material
{
    public Material() { }

    public Material(Color color) => Color = color;

    public Material(Color color, string name)
    {
        Color = color;
        Name = name;
    }

    /// <summary>What the material is called; code that swaps materials finds them by it.</summary>
    public string Name { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied with <see cref="Color"/>; none draws the plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>How many times the texture repeats across the shape.</summary>
    public System.Numerics.Vector2 TextureTiling { get; set; } = System.Numerics.Vector2.One;

    /// <summary>Where the texture starts on the shape, in texture widths; moving it scrolls the picture (water, belts).</summary>
    public System.Numerics.Vector2 TextureOffset { get; set; }

    /// <summary>Added after lighting, so the surface glows in the dark (black: no glow).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn in its own colour without light or shade (markers, sky).</summary>
    public bool Unlit { get; set; }
}
