namespace Hearth.Input;

/// <summary>Which part of a vector component an axis control reads.</summary>
internal enum AxisRange
{
    Full,
    /// <summary>Only the positive half, as 0..1 (a stick's up or right).</summary>
    Positive,
    /// <summary>Only the negative half, as 0..1 (a stick's down or left).</summary>
    Negative,
}
