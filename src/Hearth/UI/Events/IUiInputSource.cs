using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// What the UI reads from the devices each frame: the pointer in window pixels (origin at the top-left
/// corner, y down, as windows report it), its buttons, the wheel, and the keyboard's text.
/// </summary>
public interface IUiInputSource
{
    /// <summary>False when no pointer is present (the UI then sees no hover and no press).</summary>
    bool HasPointer { get; }
    Vector2 PointerPosition { get; }
    bool IsButtonDown(int button);
    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    float ScrollDelta { get; }
    /// <summary>Characters typed this frame.</summary>
    ReadOnlySpan<char> TypedText { get; }
    bool WasKeyPressed(UiKey key);
}
