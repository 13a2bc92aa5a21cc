namespace Hearth.UI;

/// <summary>A button went down over the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
