namespace Hearth;

/// <summary>Something an animator's state machine did: a state entered or left, or a marker reached.</summary>
public readonly record struct AnimatorEvent(AnimatorEventKind Kind, int Layer, AnimatorState State, string? MarkerName)
{
    public string StateName => State.Name;
}
