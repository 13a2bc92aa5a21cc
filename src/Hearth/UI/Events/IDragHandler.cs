namespace Hearth.UI;

/// <summary>Each pointer move while dragging (also outside the element).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
