using System.Numerics;

namespace Hearth.Input;

/// <summary>A button that is down while any of its buttons is: "shift" for either shift key, "anyKey" for every key.</summary>
public sealed class AnyButtonControl : InputControl
{
    private readonly ButtonControl[] buttons;

    internal AnyButtonControl(InputDevice device, string name, string displayName, ButtonControl[] buttons)
        : base(device, name, displayName) => this.buttons = buttons;

    public override InputControlKind Kind => InputControlKind.Button;

    public override float ReadFloat()
    {
        float most = 0f;
        foreach (var b in buttons) most = MathF.Max(most, b.ReadFloat());
        return most;
    }

    public override float ReadPreviousFloat()
    {
        float most = 0f;
        foreach (var b in buttons) most = MathF.Max(most, b.ReadPreviousFloat());
        return most;
    }

    // A script pressing "shift" presses the first of its keys.
    internal override void WriteRaw(Vector2 value) => buttons[0].WriteRaw(value);
}
