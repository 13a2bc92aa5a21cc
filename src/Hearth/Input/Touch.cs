using System.Numerics;

namespace Hearth.Input;

/// <summary>One finger on the screen this frame: its id, window position (top-left origin) and phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
