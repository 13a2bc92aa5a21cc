namespace Hearth.UI;

/// <summary>The button came up after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}
