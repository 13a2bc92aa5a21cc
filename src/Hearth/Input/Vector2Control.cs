using System.Numerics;

namespace Hearth.Input;

/// <summary>
/// Two axes read together: a stick (with a radial dead zone, y up), the mouse position, motion or scroll.
/// </summary>
public sealed class Vector2Control : InputControl
{
    private readonly int xSlot;
    private readonly int ySlot;

    internal Vector2Control(InputDevice device, string name, string displayName, int xSlot, int ySlot, float deadZone)
        : base(device, name, displayName)
    {
        this.xSlot = xSlot;
        this.ySlot = ySlot;
        DeadZone = deadZone;
    }

    /// <summary>
    /// Length at or below which the value reads as zero. Past it the value reads as pushed, not rescaled, so a
    /// small push reads as small rather than as nothing (what the game does with it is the game's choice);
    /// lengths beyond 1 (a square stick's corners) read as 1.
    /// </summary>
    public float DeadZone { get; }

    public override InputControlKind Kind => InputControlKind.Vector2;

    public override float ReadFloat() => ReadVector2().Length();

    public override float ReadPreviousFloat() => ReadPreviousVector2().Length();

    public override Vector2 ReadVector2() => Shape(new Vector2(Device.Read(xSlot), Device.Read(ySlot)));

    public override Vector2 ReadPreviousVector2() => Shape(new Vector2(Device.ReadPrevious(xSlot), Device.ReadPrevious(ySlot)));

    private Vector2 Shape(Vector2 v)
    {
        if (DeadZone <= 0f) return v;
        float length = v.Length();
        if (length <= DeadZone) return Vector2.Zero;
        return length > 1f ? v / length : v;
    }

    internal void Set(Vector2 value)
    {
        Device.Write(xSlot, value.X);
        Device.Write(ySlot, value.Y);
    }

    internal void WriteComponent(int component, float value) => Device.Write(component == 0 ? xSlot : ySlot, value, fromScript: true);

    internal override void WriteRaw(Vector2 value)
    {
        Device.Write(xSlot, value.X, fromScript: true);
        Device.Write(ySlot, value.Y, fromScript: true);
    }
}
