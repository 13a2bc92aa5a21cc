using Hearth;
using Hearth.UI;

/// <summary>A drag area: while the pointer drags it, every live <see cref="RotatorScript"/> turns by the negated horizontal movement.</summary>
public class RotatorInput : UiBehaviour, IDragHandler
{
    private static Action<float> onDragInput = delegate { };

    public static event Action<float> OnDragInput
    {
        add => onDragInput += value;
        remove => onDragInput = (onDragInput - value) ?? delegate { };
    }

    public void OnDrag(PointerEvent e) => onDragInput(-e.Delta.X);

    internal static void ResetForTests() => onDragInput = delegate { };
}
