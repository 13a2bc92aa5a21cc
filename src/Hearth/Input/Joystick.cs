namespace Hearth.Input;

/// <summary>
/// A plain joystick (a flight stick or a pad the backend does not recognise as a gamepad):
/// "stick" (with "/x", "/y", "/up", "/down", "/left", "/right") and "trigger".
/// </summary>
public sealed class Joystick : InputDevice
{
    public Joystick() : base("Joystick")
    {
        Stick = AddVector2("stick", "Stick", InputSlotKind.Axis, Gamepad.StickDeadZone, directions: true);
        Trigger = AddButton("trigger", "Trigger");
    }

    public Vector2Control Stick { get; }
    public ButtonControl Trigger { get; }

    public void SetStick(System.Numerics.Vector2 value) => Stick.Set(value);
    public void SetTrigger(bool down) => Trigger.Set(down);
}
