using System.Numerics;
using Hearth.UI;

namespace RoroZiz.UserInterfaceManager.Extensions.Swipe;

/// <summary>
/// Tells swipes on its image apart: more than 100 pixels between press and release, horizontally first.
/// A swipe to the left raises the horizontal event with true, to the right with false; downwards raises
/// the vertical event with true, upwards with false. It listens only while enabled.
/// </summary>
public class SwipeImage : UiBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float LENGHT_SWIPE = 100f;

    public SwipeEvent eventHorizontal = new();
    public SwipeEvent eventVertical = new();

    private Vector2 pressPosition;
    private Vector2 releasePosition;
    private bool pressed;

    public void OnPointerDown(PointerEvent e)
    {
        if (!IsActiveAndEnabled) return;
        pressPosition = e.Position;
        pressed = true;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!IsActiveAndEnabled || !pressed) return;
        pressed = false;
        releasePosition = e.Position;
        var d = pressPosition - releasePosition;
        if (d.X > LENGHT_SWIPE) eventHorizontal.Invoke(true);
        else if (d.X < -LENGHT_SWIPE) eventHorizontal.Invoke(false);
        else if (d.Y > LENGHT_SWIPE) eventVertical.Invoke(true);
        else if (d.Y < -LENGHT_SWIPE) eventVertical.Invoke(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        pressed = false;
    }
}
