using System.Numerics;

namespace Hearth.Input;

/// <summary>One resolved step of an input script.</summary>
internal readonly record struct InputScriptStep(
    InputScriptStepKind Kind,
    InputControl? Control = null,
    Vector2 Value = default,
    int Frames = 0,
    double Seconds = 0,
    string Text = "",
    bool Flag = false,
    Vector3 Point = default,
    float Within = 0f,
    string Walker = "",
    InputScriptAvoid? Avoid = null,
    InputControl? Jump = null,
    float JumpWithin = 0f);
