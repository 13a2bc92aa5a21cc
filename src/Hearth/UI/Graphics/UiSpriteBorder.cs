namespace Hearth.UI;

/// <summary>Sprite edges, in pixels, that sliced drawing keeps at their size.</summary>
public readonly record struct UiSpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static UiSpriteBorder All(float size) => new(size, size, size, size);
    public bool IsEmpty => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}
