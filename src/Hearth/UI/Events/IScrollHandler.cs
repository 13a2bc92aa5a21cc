namespace Hearth.UI;

/// <summary>The wheel turned over the element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
