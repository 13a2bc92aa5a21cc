namespace Hearth.UI;

/// <summary>The button that went down over the element came up (wherever the pointer is).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
