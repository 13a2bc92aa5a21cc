namespace Hearth.UI;

/// <summary>The pointer moved far enough while pressed on the element.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}
