using System.Numerics;
using Hearth;
using Hearth.UI;

namespace RadarComponents;

/// <summary>
/// Puts its object on the radars: registered with the scene's registry from its enabling (or the registry's
/// start, whichever comes later) to its disabling. A moving target raises the radar update when it moves.
/// </summary>
public class Target : Behaviour, ITarget
{
    public bool isTargetCanMove;
    public UiSprite? defaultIcon;
    public List<TypeIconTarget> targetIcons = new();
    public string idTarget = "";
    public ContainerTargetManager? container;

    private Vector3 _pos;
    private Action? enableHandler;

    public string IdTarget => idTarget;
    public UiSprite? DefaultIcon => defaultIcon;
    public IReadOnlyList<TypeIconTarget> IconsTarget => targetIcons;
    public Transform TransformTarget => Transform;

    protected override void OnEnable()
    {
        container = ContainerTargetManager.Find();
        if (container is null) return;
        if (container.IsInited)
        {
            OnTargetEnable();
            return;
        }
        container.onInit += enableHandler ??= OnTargetEnable;
    }

    public void OnTargetEnable() => container?.TargetManager?.AddTarget(this);

    protected override void OnFixedUpdate()
    {
        if (!isTargetCanMove) return;
        var at = Transform.Position;
        if (PlayerLocator.SamePosition(at, _pos)) return;
        _pos = at;
        PlayerLocator.UpdateLocator();
    }

    protected override void OnDisable() => OnTargetDisable();

    public void OnTargetDisable()
    {
        if (container is null) return;
        if (enableHandler is not null) container.onInit -= enableHandler;
        if (container.IsInited) container.TargetManager?.RemoveTarget(this);
    }
}
