using System.Numerics;
using Hearth;
using Hearth.UI;

namespace RoroZiz.UserInterfaceManager.Extensions.DragDrop;

/// <summary>
/// A UI item that follows the pointer once it has been held for a second (unscaled time), so a quick touch
/// does not pick it up. It listens only while enabled.
/// </summary>
public class DragDropItem : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IBeginDragHandler
{
    public const float MIN_TIME_TO_DRAG = 1.0f;

    public float timeHold;
    public bool pressed;

    public void OnPointerDown(PointerEvent e)
    {
        if (IsActiveAndEnabled) pressed = true;
    }

    public void OnBeginDrag(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e)
    {
        if (!IsActiveAndEnabled || timeHold < MIN_TIME_TO_DRAG) return;
        Transform.Position = new Vector3(e.Position.X, e.Position.Y, 0f);
    }

    public void OnPointerUp(PointerEvent e) => Release();

    protected override void OnUpdate()
    {
        if (pressed) timeHold += Time.UnscaledDeltaTime;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    private void Release()
    {
        pressed = false;
        timeHold = 0f;
    }
}
