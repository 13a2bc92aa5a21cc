using System.Numerics;

namespace Hearth.Input;

/// <summary>
/// A gamepad. Sticks read -1..1 with y up and a radial dead zone; triggers read 0..1.
/// Controls: "leftStick" and "rightStick" (with "/x", "/y", "/up", "/down", "/left", "/right"),
/// "leftTrigger", "rightTrigger", "buttonSouth", "buttonEast", "buttonWest", "buttonNorth",
/// "leftShoulder", "rightShoulder", "start", "select", "leftStickPress", "rightStickPress",
/// "dpad/up", "dpad/down", "dpad/left", "dpad/right", and "dpad" as a whole (a vector of its four buttons).
/// </summary>
public sealed class Gamepad : InputDevice
{
    /// <summary>Stick length at or below which a stick reads as centred (a resting stick's drift stays under it).</summary>
    public const float StickDeadZone = 0.1f;

    private static readonly (GamepadButton button, string name, string display)[] ButtonNames =
    [
        (GamepadButton.South, "buttonSouth", "Button South"),
        (GamepadButton.East, "buttonEast", "Button East"),
        (GamepadButton.West, "buttonWest", "Button West"),
        (GamepadButton.North, "buttonNorth", "Button North"),
        (GamepadButton.LeftShoulder, "leftShoulder", "Left Shoulder"),
        (GamepadButton.RightShoulder, "rightShoulder", "Right Shoulder"),
        (GamepadButton.Start, "start", "Start"),
        (GamepadButton.Select, "select", "Select"),
        (GamepadButton.LeftStickPress, "leftStickPress", "Left Stick Press"),
        (GamepadButton.RightStickPress, "rightStickPress", "Right Stick Press"),
        (GamepadButton.DpadUp, "dpad/up", "D-Pad Up"),
        (GamepadButton.DpadDown, "dpad/down", "D-Pad Down"),
        (GamepadButton.DpadLeft, "dpad/left", "D-Pad Left"),
        (GamepadButton.DpadRight, "dpad/right", "D-Pad Right"),
    ];

    private readonly ButtonControl[] buttons;

    public Gamepad() : base("Gamepad")
    {
        LeftStick = AddVector2("leftStick", "Left Stick", InputSlotKind.Axis, StickDeadZone, directions: true);
        RightStick = AddVector2("rightStick", "Right Stick", InputSlotKind.Axis, StickDeadZone, directions: true);
        LeftTrigger = AddAxis("leftTrigger", "Left Trigger");
        RightTrigger = AddAxis("rightTrigger", "Right Trigger");
        buttons = new ButtonControl[ButtonNames.Length];
        foreach (var (button, name, display) in ButtonNames) buttons[(int)button] = AddButton(name, display);
        AddControl(new ButtonVectorControl(this, "dpad", "D-Pad", buttons[(int)GamepadButton.DpadUp], buttons[(int)GamepadButton.DpadDown],
            buttons[(int)GamepadButton.DpadLeft], buttons[(int)GamepadButton.DpadRight]));
        buttons[(int)GamepadButton.East].AddUsage("Cancel");
        buttons[(int)GamepadButton.South].AddUsage("Submit");
    }

    public Vector2Control LeftStick { get; }
    public Vector2Control RightStick { get; }
    public AxisControl LeftTrigger { get; }
    public AxisControl RightTrigger { get; }
    public ButtonControl this[GamepadButton button] => buttons[(int)button];

    public bool IsDown(GamepadButton button) => buttons[(int)button].IsPressed;
    public bool WasPressedThisFrame(GamepadButton button) => buttons[(int)button].WasPressedThisFrame;
    public bool WasReleasedThisFrame(GamepadButton button) => buttons[(int)button].WasReleasedThisFrame;

    /// <summary>Backend feed: stick position, -1..1 on each axis, y up.</summary>
    public void SetLeftStick(Vector2 value) => LeftStick.Set(value);
    public void SetRightStick(Vector2 value) => RightStick.Set(value);

    /// <summary>Backend feed: trigger travel 0..1.</summary>
    public void SetLeftTrigger(float value) => LeftTrigger.Set(value);
    public void SetRightTrigger(float value) => RightTrigger.Set(value);

    public void SetButton(GamepadButton button, bool down) => buttons[(int)button].Set(down);
}
