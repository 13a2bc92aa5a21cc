namespace Hearth;

/// <summary>A picture the renderer can sample: pixels made by code or what a camera drew.</summary>
public abstract class Texture : HearthObject
{
    public abstract int Width { get; }
    public abstract int Height { get; }

    /// <summary>Smooth (bilinear) sampling; off gives crisp pixels.</summary>
    public bool Smooth { get; set; } = true;
}
