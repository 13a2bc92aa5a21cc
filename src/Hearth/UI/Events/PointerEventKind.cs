/*
 * Tags EventTrigger compares to pick which callbacks an event runs.
 */
namespace Hearth.UI;

public enum PointerEventKind
{
    Enter = 0,
    Exit = 1,
    Down = 2,
    Up = 3,
    Click = 4,
    BeginDrag = 5,
    Drag = 6,
    EndDrag = 7,
    Scroll = 8,
}
