namespace Hearth;

/// <summary>
/// A texture whose pixels are made by code: RGBA, 4 bytes a pixel, rows from the top.
/// Call <see cref="Apply"/> after changing pixels so the backend uploads them again.
/// </summary>
public sealed class ImageTexture : Texture
{
    private readonly int width;
    private readonly int height;

    public ImageTexture(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.width = width;
        this.height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public override int Width => width;
    public override int Height => height;

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        int i = (y * width + x) * 4;
        Pixels[i] = Color.ToByte(color.R);
        Pixels[i + 1] = Color.ToByte(color.G);
        Pixels[i + 2] = Color.ToByte(color.B);
        Pixels[i + 3] = Color.ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return Color.Clear;
        int i = (y * width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Fill(Color color)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) SetPixel(x, y, color);
    }

    public void Apply() => Version++;
}
