using System.Numerics;

namespace Hearth;

/// <summary>One debug line in world space, shown until <see cref="Until"/> (real seconds since start); without a depth test it shows through the scene.</summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, double Until, bool DepthTest);
