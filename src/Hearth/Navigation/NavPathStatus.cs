namespace Hearth;

/// <summary>How far a computed path gets.</summary>
public enum NavPathStatus
{
    /// <summary>It reaches the destination (or the nearest walkable point to it).</summary>
    Complete,
    /// <summary>The destination cannot be reached; the path ends at the reachable point closest to it.</summary>
    Partial,
    /// <summary>No path: the start is not on the grid.</summary>
    Invalid,
}
