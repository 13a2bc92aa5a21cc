using System.Numerics;

namespace Hearth.Input;

/// <summary>
/// One readable part of a device: a key, a button, an axis or a two-axis value, named by a path
/// such as "&lt;Gamepad&gt;/leftStick/x". Reads give the state latched at the start of the frame.
/// </summary>
public abstract class InputControl
{
    /// <summary>Actuation at or above which a control counts as pressed.</summary>
    public const float PressPoint = 0.5f;

    private string[] usages = [];

    private protected InputControl(InputDevice device, string name, string displayName)
    {
        Device = device;
        Name = name;
        DisplayName = displayName;
        Path = "<" + device.Layout + ">/" + name;
    }

    public InputDevice Device { get; }

    /// <summary>The control's name within its device ("space", "leftStick/x").</summary>
    public string Name { get; }

    public string DisplayName { get; }

    /// <summary>The full path ("&lt;Keyboard&gt;/space").</summary>
    public string Path { get; }

    public abstract InputControlKind Kind { get; }

    /// <summary>
    /// Whether the control reports motion per frame (mouse delta, scroll): it reads zero on a frame without motion,
    /// and the same value on two frames is two motions, not one held value.
    /// </summary>
    public bool IsMotion { get; internal set; }

    /// <summary>The value as one number: a button's 0/1, an axis, a vector's length.</summary>
    public abstract float ReadFloat();

    public abstract float ReadPreviousFloat();

    /// <summary>The value as a vector; a button or axis gives (value, 0).</summary>
    public virtual Vector2 ReadVector2() => new(ReadFloat(), 0f);

    public virtual Vector2 ReadPreviousVector2() => new(ReadPreviousFloat(), 0f);

    /// <summary>How far the control is pushed, 0 at rest.</summary>
    public float Actuation => Kind == InputControlKind.Vector2 ? ReadVector2().Length() : MathF.Abs(ReadFloat());

    public float PreviousActuation => Kind == InputControlKind.Vector2 ? ReadPreviousVector2().Length() : MathF.Abs(ReadPreviousFloat());

    public bool IsPressed => Actuation >= PressPoint;

    public bool WasPressedThisFrame => IsPressed && PreviousActuation < PressPoint;

    public bool WasReleasedThisFrame => !IsPressed && PreviousActuation >= PressPoint;

    /// <summary>Whether the control serves a purpose such as "Cancel" or "Submit" (paths "*/{Cancel}").</summary>
    public bool HasUsage(string usage)
    {
        foreach (var u in usages)
            if (string.Equals(u, usage, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    internal void AddUsage(string usage) => usages = [.. usages, usage];

    /// <summary>Feeds the control's raw value (scripts): buttons and axes take x, vectors both.</summary>
    internal abstract void WriteRaw(Vector2 value);

    public override string ToString() => Path;
}
