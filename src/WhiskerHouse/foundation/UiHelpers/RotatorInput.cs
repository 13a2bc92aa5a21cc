using Hearth;
using Hearth.UI;

/// <summary>
/// A UI area that turns rotators: dragging the pointer over it raises <see cref="OnDragInput"/> with the
/// negated horizontal movement of each drag event, in pixels.
/// </summary>
public class RotatorInput : UiBehaviour, IDragHandler
{
    public static event Action<float> OnDragInput = delegate { };

    public void OnDrag(PointerEvent e) => OnDragInput(-e.Delta.X);

    internal static void ResetForTests() => OnDragInput = delegate { };
}
