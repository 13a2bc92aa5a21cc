using System.Numerics;

/// <summary>One element of a carousel row: where it sits, how big it is, and how it tells the row it is gone.</summary>
public interface ICarouselElement
{
    /// <summary>The element's anchored position.</summary>
    Vector2 Position { get; }

    Vector2 Size { get; }

    /// <summary>Raised with the element when it is hidden or destroyed.</summary>
    event Action<ICarouselElement> OnSwitchOff;

    void Translate(Vector2 translation);
}
