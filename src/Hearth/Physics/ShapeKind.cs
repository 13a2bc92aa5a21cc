namespace Hearth;

/// <summary>The two primitive forms the collision code works with.</summary>
internal enum ShapeKind
{
    /// <summary>A segment swept by a radius: a sphere when both ends meet, a capsule otherwise.</summary>
    Rounded,
    /// <summary>An oriented box.</summary>
    Box,
}
