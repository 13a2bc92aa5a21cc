namespace Hearth;

/// <summary>A texture a camera draws into (a minimap, a portrait); images and materials can show it.</summary>
public sealed class RenderTexture : Texture
{
    private readonly int width;
    private readonly int height;

    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size.");
        this.width = width;
        this.height = height;
        Name = name;
    }

    public override int Width => width;
    public override int Height => height;
}
