/*
 * Keeps a button's state as a float in one device slot, with the previous value read beside the
 * current one; Set and WriteRaw both write that slot.
 */
using System.Numerics;

namespace Hearth.Input;

/// <summary>A key or button: 1 while held, 0 otherwise.</summary>
public sealed class ButtonControl : InputControl
{
    private readonly int slot;

    internal ButtonControl(InputDevice device, string name, string displayName, int slot)
        : base(device, name, displayName) => this.slot = slot;

    public override InputControlKind Kind => InputControlKind.Button;

    public override float ReadFloat() => Device.Read(slot);

    public override float ReadPreviousFloat() => Device.ReadPrevious(slot);

    internal void Set(bool down) => Device.Write(slot, down ? 1f : 0f);

    /// <summary>
    /// Only X is used, passed on as given rather than turned into 0 or 1.
    /// </summary>
    internal override void WriteRaw(Vector2 value) => Device.Write(slot, value.X, fromScript: true);
}
