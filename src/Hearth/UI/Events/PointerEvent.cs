using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// What a pointer handler learns: positions in screen pixels (y up from the bottom edge), the movement
/// since the last event, where the press began and the scroll amount. One instance is reused.
/// </summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public float ScrollDelta { get; internal set; }
    public int Button { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>The object the pointer went down on, while a press lasts.</summary>
    public SceneObject? PressTarget { get; internal set; }
    /// <summary>The object directly under the pointer (the topmost hit), if any.</summary>
    public SceneObject? Hovered { get; internal set; }
}
