using System.Numerics;

namespace Hearth.Input;

/// <summary>
/// The mouse. <see cref="Position"/> is in window pixels from the top-left corner (y down), as the window
/// reports it. <see cref="Delta"/> is this frame's motion in pixels with y up (moving the mouse away from you
/// is positive), like a stick. <see cref="Scroll"/> is this frame's wheel travel, y positive away from you.
/// Controls: "position", "delta", "scroll" (each with "/x" and "/y"), "leftButton", "rightButton",
/// "middleButton", "forwardButton", "backButton".
/// </summary>
public sealed class Mouse : InputDevice
{
    private readonly Vector2Control position;
    private readonly Vector2Control delta;
    private readonly Vector2Control scroll;
    private readonly ButtonControl[] buttons;
    private Vector2 lastFedPosition;
    private bool hasFedPosition;
    private Vector2 lastScriptedPosition;
    private bool hasScriptedPosition;

    public Mouse() : base("Mouse")
    {
        position = AddVector2("position", "Position", InputSlotKind.Axis, 0f, directions: false);
        delta = AddVector2("delta", "Delta", InputSlotKind.Accumulating, 0f, directions: false);
        scroll = AddVector2("scroll", "Scroll", InputSlotKind.Accumulating, 0f, directions: false);
        buttons =
        [
            AddButton("leftButton", "Left Button"),
            AddButton("rightButton", "Right Button"),
            AddButton("middleButton", "Middle Button"),
            AddButton("forwardButton", "Forward"),
            AddButton("backButton", "Back"),
        ];
    }

    public Vector2Control PositionControl => position;
    public Vector2Control DeltaControl => delta;
    public Vector2Control ScrollControl => scroll;
    public ButtonControl this[MouseButton button] => buttons[(int)button];

    /// <summary>As a pointer ("&lt;Pointer&gt;/press"), the mouse presses with its left button.</summary>
    public override InputControl? FindControl(string name) =>
        string.Equals(name, "press", StringComparison.OrdinalIgnoreCase) ? buttons[(int)MouseButton.Left] : base.FindControl(name);

    public Vector2 Position => position.ReadVector2();
    public Vector2 Delta => delta.ReadVector2();
    public Vector2 Scroll => scroll.ReadVector2();

    public bool IsDown(MouseButton button) => buttons[(int)button].IsPressed;
    public bool WasPressedThisFrame(MouseButton button) => buttons[(int)button].WasPressedThisFrame;
    public bool WasReleasedThisFrame(MouseButton button) => buttons[(int)button].WasReleasedThisFrame;

    /// <summary>Requested cursor visibility; the window backend applies it.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>Requested cursor confinement; the window backend applies it.</summary>
    public CursorLock CursorLock { get; set; } = CursorLock.Free;

    /// <summary>
    /// Backend feed: the cursor is at this window position. The motion since the previous position is added
    /// to the frame's delta, so a backend that feeds positions need not feed motion as well.
    /// </summary>
    public void MoveTo(Vector2 windowPosition)
    {
        if (hasFedPosition) AddMotionWindow(windowPosition - lastFedPosition);
        lastFedPosition = windowPosition;
        hasFedPosition = true;
        position.Set(windowPosition);
    }

    /// <summary>Backend feed for a locked cursor: relative motion in window pixels (y down), position unchanged.</summary>
    public void AddMotion(Vector2 windowDelta) => AddMotionWindow(windowDelta);

    /// <summary>Backend feed: wheel travel, y positive away from the user.</summary>
    public void AddScroll(Vector2 amount) => scroll.Set(amount);

    public void SetButton(MouseButton button, bool down) => buttons[(int)button].Set(down);

    private void AddMotionWindow(Vector2 windowDelta) => delta.Set(new Vector2(windowDelta.X, -windowDelta.Y));

    // A scripted cursor move also moves the scripted motion, as a real one would.
    internal override void WriteFromScript(InputControl control, Vector2 value)
    {
        if (control == position) ScriptedMoveTo(value);
        else if (control.Name == "position/x") ScriptedMoveTo(new Vector2(value.X, lastScriptedPosition.Y));
        else if (control.Name == "position/y") ScriptedMoveTo(new Vector2(lastScriptedPosition.X, value.X));
        else base.WriteFromScript(control, value);
    }

    private void ScriptedMoveTo(Vector2 windowPosition)
    {
        if (hasScriptedPosition)
        {
            var moved = windowPosition - lastScriptedPosition;
            delta.WriteRaw(new Vector2(moved.X, -moved.Y));
        }
        lastScriptedPosition = windowPosition;
        hasScriptedPosition = true;
        position.WriteRaw(windowPosition);
    }
}
