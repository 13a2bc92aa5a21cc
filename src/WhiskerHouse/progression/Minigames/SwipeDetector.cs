using System.Numerics;
using Hearth;
using Hearth.Input;

/// <summary>
/// The swipe reading the fight's run-in uses: a mouse drag past <see cref="Sens"/> pixels sets the direction it
/// went; a touch quicker than <see cref="maxSwipeTime"/> and longer than <see cref="minSwipeDist"/> sets its
/// dominant direction. Directions stay set until the owner clears them.
/// </summary>
public sealed class SwipeDetector
{
    public float minSwipeDist = 50f;
    public float maxSwipeTime = 0.5f;
    public float Sens = 45f;

    public bool mobR, mobL, mobU, mobD;
    public bool calculate;
    public Vector2 dragStart, dragCurrent, dragDifference;

    public float fingerStartTime;
    public Vector2 fingerStartPos;
    public bool isSwipe;

    /// <summary>Reads this frame's pointer and touches; <paramref name="time"/> is the game time now.</summary>
    public void Update(float time)
    {
        ReadPointer();
        ReadTouches(time);
    }

    private void ReadPointer()
    {
        // A press the UI took (a panel, a button) is no swipe.
        if (InputSystem.Current is { Mouse.HiddenFromActions: true }) return;
        if (LegacyInput.PointerDown(MouseButton.Left))
        {
            dragStart = LegacyInput.PointerPosition;
            calculate = true;
        }
        if (LegacyInput.PointerUp(MouseButton.Left)) calculate = false;
        if (!calculate || !LegacyInput.PointerHeld(MouseButton.Left)) return;
        dragCurrent = LegacyInput.PointerPosition;
        // Window rows grow downwards; a swipe up is a drag towards smaller rows.
        dragDifference = new Vector2(dragCurrent.X - dragStart.X, dragStart.Y - dragCurrent.Y);
        bool detected = true;
        if (dragDifference.X > Sens) mobR = true;
        else if (dragDifference.Y > Sens) mobU = true;
        else if (dragDifference.X < -Sens) mobL = true;
        else if (dragDifference.Y < -Sens) mobD = true;
        else detected = false;
        if (!detected) return;
        calculate = false;
        dragStart = dragCurrent = dragDifference = Vector2.Zero;
    }

    private void ReadTouches(float time)
    {
        int count = LegacyInput.TouchCount;
        for (int i = 0; i < count; i++)
        {
            var touch = LegacyInput.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    isSwipe = true;
                    fingerStartTime = time;
                    fingerStartPos = touch.Position;
                    break;
                case TouchPhase.Canceled:
                    isSwipe = false;
                    break;
                case TouchPhase.Ended:
                    if (!isSwipe) break;
                    isSwipe = false;
                    var d = touch.Position - fingerStartPos;
                    if (time - fingerStartTime >= maxSwipeTime || d.Length() <= minSwipeDist) break;
                    if (MathF.Abs(d.X) > MathF.Abs(d.Y))
                    {
                        if (d.X > 0) mobR = true;
                        else mobL = true;
                    }
                    else
                    {
                        // Touch rows grow downwards too.
                        if (d.Y < 0) mobU = true;
                        else mobD = true;
                    }
                    break;
            }
        }
    }
}
