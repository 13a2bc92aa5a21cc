namespace Hearth.UI;

/// <summary>
/// A picture for UI images: straight RGBA pixels (rows from the top) and a border in pixels that
/// sliced drawing keeps unstretched. The renderer uploads it once and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class UiSprite
{
    private static int nextId;

    public UiSprite(string name, int width, int height, byte[] pixels, UiSpriteBorder border = default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs a positive size.");
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixels must hold width × height RGBA values.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Border = border;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public UiSpriteBorder Border { get; }
    public int Version { get; private set; }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    public float Aspect => (float)Width / Height;

    public override string ToString() => Name;
}
