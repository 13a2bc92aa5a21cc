namespace Hearth.UI;

/// <summary>Pressed and released over the same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
