namespace Hearth;

/// <summary>One state machine of a controller. Layers share the parameters and run side by side.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();
    private readonly AnimatorController controller;

    internal AnimatorLayer(AnimatorController controller, int index, string name, float weight)
    {
        this.controller = controller;
        Index = index;
        Name = name;
        Weight = weight;
    }

    public int Index { get; }
    public string Name { get; }

    /// <summary>How much of this layer the pose shows (for the renderer), 0 to 1.</summary>
    public float Weight { get; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state entered when the animator starts; the first one added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Transitions checked before the current state's own, whatever state is playing.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    public AnimatorState AddState(string name, float length = 1f)
    {
        if (FindState(name) is not null) throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        var s = new AnimatorState(controller, Index, name, length);
        states.Add(s);
        DefaultState ??= s;
        return s;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        if (destination.Layer != Index) throw new ArgumentException($"State '{destination.Name}' is not in layer '{Name}'.", nameof(destination));
        var t = new AnimatorTransition(controller, destination);
        anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }
}
