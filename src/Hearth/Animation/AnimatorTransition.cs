namespace Hearth;

/// <summary>
/// A way out of a state (or out of any state). It fires when all its conditions hold and, with an
/// exit time, once the state has played that far (normalised). It may blend over <see cref="Duration"/>
/// seconds and start the destination at <see cref="Offset"/> (normalised). Triggers in its conditions
/// are consumed when it fires.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();
    private readonly AnimatorController controller;

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination)
    {
        this.controller = controller;
        Destination = destination;
    }

    public AnimatorState Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    public bool HasExitTime { get; private set; }
    public float ExitTime { get; private set; }
    public float Duration { get; private set; }
    public float Offset { get; private set; }

    /// <summary>For transitions from any state: may it re-enter the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        var p = controller.FindParameter(parameter)
            ?? throw new ArgumentException($"Transition to '{Destination.Name}': no parameter '{parameter}'.", nameof(parameter));
        bool flag = p.Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
        bool valid = mode switch
        {
            ConditionMode.If => flag,
            ConditionMode.IfNot => p.Type == AnimatorParameterType.Bool,
            ConditionMode.Greater or ConditionMode.Less => !flag,
            _ => p.Type == AnimatorParameterType.Int,
        };
        if (!valid) throw new ArgumentException($"Transition to '{Destination.Name}': '{mode}' does not apply to the {p.Type} parameter '{parameter}'.", nameof(mode));
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>A bool is true or a trigger is set.</summary>
    public AnimatorTransition When(string parameter) => When(parameter, ConditionMode.If);

    public AnimatorTransition WhenNot(string parameter) => When(parameter, ConditionMode.IfNot);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = MathF.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorTransition Blend(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }

    public AnimatorTransition StartAt(float normalizedOffset)
    {
        Offset = Math.Clamp(normalizedOffset, 0f, 1f);
        return this;
    }

    public AnimatorTransition AllowSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }
}
