namespace Hearth.Input;

/// <summary>How a device's raw value slot behaves between frames.</summary>
internal enum InputSlotKind
{
    /// <summary>0 or 1; a press and release between two frames is still seen for one frame.</summary>
    Button,
    /// <summary>Holds the last value fed.</summary>
    Axis,
    /// <summary>Sums what is fed between frames (motion, scroll) and starts again at 0 each frame.</summary>
    Accumulating,
}
