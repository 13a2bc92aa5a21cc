namespace Hearth;

/// <summary>How a collider moves: never, by the game, by the solver, or as a character.</summary>
internal enum MotionKind
{
    Static,
    Kinematic,
    Dynamic,
    Controller,
}
