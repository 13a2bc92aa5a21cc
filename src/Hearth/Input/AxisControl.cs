/*
 * Reads one float in one of two modes fixed by the constructor: straight from a device slot, or as
 * one component of a Vector2Control, which Pick cuts to the half that range names. A null source
 * marks slot mode. WriteRaw follows the same split, writing to the slot or back into the source
 * vector.
 */
using System.Numerics;

namespace Hearth.Input;

/// <summary>
/// One number: a trigger (0..1), a stick's x or y (-1..1), a stick direction such as "up" (0..1),
/// or one component of the mouse motion (unbounded).
/// </summary>
public sealed class AxisControl : InputControl
{
    private readonly int slot = -1;
    private readonly Vector2Control? source;
    private readonly int component;
    private readonly AxisRange range;

    internal AxisControl(InputDevice device, string name, string displayName, int slot)
        : base(device, name, displayName) => this.slot = slot;

    internal AxisControl(InputDevice device, string name, string displayName, Vector2Control source, int component, AxisRange range)
        : base(device, name, displayName)
    {
        this.source = source;
        this.component = component;
        this.range = range;
    }

    public override InputControlKind Kind => InputControlKind.Axis;

    public override float ReadFloat() => source is null ? Device.Read(slot) : Pick(source.ReadVector2());

    public override float ReadPreviousFloat() => source is null ? Device.ReadPrevious(slot) : Pick(source.ReadPreviousVector2());

    /// <summary>
    /// With v.Y at -0.7 and component 1, Full gives -0.7, Positive gives 0 and Negative gives 0.7.
    /// </summary>
    private float Pick(Vector2 v)
    {
        float c = component == 0 ? v.X : v.Y;
        return range switch
        {
            AxisRange.Positive => MathF.Max(0f, c),
            AxisRange.Negative => MathF.Max(0f, -c),
            _ => c,
        };
    }

    internal void Set(float value) => Device.Write(slot, value);

    internal override void WriteRaw(Vector2 value)
    {
        if (source is null) { Device.Write(slot, value.X, fromScript: true); return; }
        // Mirrors the sign flip in Pick: 1 written to a Negative axis goes to the source as -1.
        float v = range == AxisRange.Negative ? -value.X : value.X;
        source.WriteComponent(component, v);
    }
}
