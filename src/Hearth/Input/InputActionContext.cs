using System.Numerics;

namespace Hearth.Input;

/// <summary>What an action handler is told: the action, the phase, the control that caused it and the value then.</summary>
public readonly struct InputActionContext
{
    private readonly Vector2 value;

    internal InputActionContext(InputAction action, InputActionPhase phase, InputControl? control, Vector2 value, double time, double startTime)
    {
        Action = action;
        Phase = phase;
        Control = control;
        this.value = value;
        Time = time;
        StartTime = startTime;
    }

    public InputAction Action { get; }
    public InputActionPhase Phase { get; }
    /// <summary>The control whose change raised this phase, or null when the action was switched off at rest.</summary>
    public InputControl? Control { get; }
    /// <summary>Unscaled time of the phase, in seconds.</summary>
    public double Time { get; }
    /// <summary>Unscaled time at which the current interaction started.</summary>
    public double StartTime { get; }
    public double Duration => Time - StartTime;

    public bool Started => Phase == InputActionPhase.Started;
    public bool Performed => Phase == InputActionPhase.Performed;
    public bool Canceled => Phase == InputActionPhase.Canceled;

    public float ReadFloat() => Action.ExpectedControlType == "Vector2" ? value.Length() : value.X;
    public Vector2 ReadVector2() => value;
    public bool ReadButton() => MathF.Abs(ReadFloat()) >= InputControl.PressPoint;

    public override string ToString() => $"{Action.Map?.Name}/{Action.Name} {Phase} by {Control?.Path ?? "none"}";
}
