namespace RadarComponents;

/// <summary>The registry of the targets a scene shows.</summary>
public interface ITargetManager
{
    event Action<ITarget> onAddTarget;
    event Action<ITarget> onRemoveTarget;
    IReadOnlyList<ITarget> Targets { get; }
    void AddTarget(ITarget target);
    void RemoveTarget(ITarget target);
}
