namespace Hearth;

/// <summary>The part of a transform a clip track drives (local values).</summary>
public enum AnimatedProperty
{
    Position,
    Rotation,
    Scale,
    /// <summary>The object's own active flag; keys switch it, without blending.</summary>
    Active,
}
