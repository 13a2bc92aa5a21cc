using Hearth;

namespace RadarComponents;

/// <summary>The scene's targets in order of addition; containers follow its add and remove events.</summary>
public class TargetManager : Behaviour, ITargetManager
{
    private readonly List<ITarget> targets = new();
    private readonly GuardedAction<ITarget> added = new("TargetManager.onAddTarget");
    private readonly GuardedAction<ITarget> removed = new("TargetManager.onRemoveTarget");

    public int CountTargets { get; private set; }

    public IReadOnlyList<ITarget> Targets => targets;

    public event Action<ITarget> onAddTarget { add => added.Add(value); remove => added.Remove(value); }
    public event Action<ITarget> onRemoveTarget { add => removed.Add(value); remove => removed.Remove(value); }

    public void AddTarget(ITarget target)
    {
        targets.Add(target);
        added.Raise(target);
        CountTargets++;
    }

    /// <summary>Removes the target's first occurrence; a target that is not registered changes nothing.</summary>
    public void RemoveTarget(ITarget target)
    {
        if (!targets.Remove(target)) return;
        removed.Raise(target);
        CountTargets--;
    }
}
