namespace Hearth;

/// <summary>Where a layer of an animator is: which state, and how far into it.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float speed)
    {
        State = state;
        NormalizedTime = normalizedTime;
        Speed = speed;
    }

    /// <summary>The state, or null when there is none (no controller, or no next state).</summary>
    public AnimatorState? State { get; }

    public string Name => State?.Name ?? "";
    public int NameId => State?.NameId ?? 0;
    public float Length => State?.Length ?? 0f;
    public bool Loop => State?.Loop ?? false;

    /// <summary>Plays so far: 0.5 is half way through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime { get; }

    /// <summary>The speed the state runs at now, parameters included.</summary>
    public float Speed { get; }

    public bool IsName(string name) => State is not null && State.Name == name;
}
