using Hearth;

/// <summary>The dog's senses: raised when the target comes near and when the dog touches it.</summary>
public interface IDogPerceptible
{
    event Action OnTargetNearby;
    event Action OnTargetClose;

    /// <summary>What the distances are measured to; none stops all events.</summary>
    void SetTarget(Transform? target);
}
