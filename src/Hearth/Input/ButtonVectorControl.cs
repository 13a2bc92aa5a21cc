using System.Numerics;

namespace Hearth.Input;

/// <summary>Four buttons read as one vector, y up: the gamepad's "dpad" as a whole.</summary>
public sealed class ButtonVectorControl : InputControl
{
    private readonly ButtonControl up, down, left, right;

    internal ButtonVectorControl(InputDevice device, string name, string displayName, ButtonControl up, ButtonControl down, ButtonControl left, ButtonControl right)
        : base(device, name, displayName)
    {
        this.up = up;
        this.down = down;
        this.left = left;
        this.right = right;
    }

    public override InputControlKind Kind => InputControlKind.Vector2;

    public override float ReadFloat() => ReadVector2().Length();

    public override float ReadPreviousFloat() => ReadPreviousVector2().Length();

    public override Vector2 ReadVector2() => Shape(right.ReadFloat() - left.ReadFloat(), up.ReadFloat() - down.ReadFloat());

    public override Vector2 ReadPreviousVector2() => Shape(right.ReadPreviousFloat() - left.ReadPreviousFloat(), up.ReadPreviousFloat() - down.ReadPreviousFloat());

    // Diagonals are as long as straight presses.
    private static Vector2 Shape(float x, float y)
    {
        var v = new Vector2(x, y);
        float length = v.Length();
        return length > 1f ? v / length : v;
    }

    // A script setting the pad presses the buttons its direction points to.
    internal override void WriteRaw(Vector2 value)
    {
        right.WriteRaw(new Vector2(value.X > 0.5f ? 1f : 0f, 0f));
        left.WriteRaw(new Vector2(value.X < -0.5f ? 1f : 0f, 0f));
        up.WriteRaw(new Vector2(value.Y > 0.5f ? 1f : 0f, 0f));
        down.WriteRaw(new Vector2(value.Y < -0.5f ? 1f : 0f, 0f));
    }
}
