namespace Hearth;

/// <summary>
/// A named state of a layer: how long one play of it lasts, how fast it runs (optionally times a float
/// parameter), whether it loops, the marked times that raise events, and its transitions in the order
/// they are checked.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();
    private readonly List<(float Time, string Name)> markers = new();
    private readonly AnimatorController controller;

    internal AnimatorState(AnimatorController controller, int layer, string name, float length)
    {
        this.controller = controller;
        Layer = layer;
        Name = name;
        NameId = Animator.ParameterId(name);
        Length = length > 0f && float.IsFinite(length) ? length : throw new ArgumentOutOfRangeException(nameof(length), $"State '{name}' needs a positive length.");
    }

    public string Name { get; }
    public int NameId { get; }
    public int Layer { get; }

    /// <summary>Seconds of one play at speed 1.</summary>
    public float Length { get; }
    public float Speed { get; private set; } = 1f;
    public bool Loop { get; private set; }

    /// <summary>A float parameter the speed is multiplied by, or null.</summary>
    public string? SpeedParameter { get; private set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Marked normalised times (0..1 of one play) and the names of their events.</summary>
    public IReadOnlyList<(float Time, string Name)> Markers => markers;

    public AnimatorState SetSpeed(float speed, string? parameter = null)
    {
        Speed = float.IsFinite(speed) ? speed : 1f;
        if (parameter is not null && controller.FindParameter(parameter)?.Type != AnimatorParameterType.Float)
            throw new ArgumentException($"State '{Name}': the speed parameter '{parameter}' must be a float parameter.", nameof(parameter));
        SpeedParameter = parameter;
        return this;
    }

    public AnimatorState SetLoop(bool loop = true)
    {
        Loop = loop;
        return this;
    }

    public AnimatorState AddMarker(float normalizedTime, string eventName)
    {
        markers.Add((Math.Clamp(normalizedTime, 0f, 1f), eventName));
        return this;
    }

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        if (destination.Layer != Layer) throw new ArgumentException($"State '{Name}' cannot go to '{destination.Name}' of another layer.", nameof(destination));
        var t = new AnimatorTransition(controller, destination);
        transitions.Add(t);
        return t;
    }
}
