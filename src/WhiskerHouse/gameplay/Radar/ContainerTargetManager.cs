using Hearth;

namespace RadarComponents;

/// <summary>
/// The scene's holder of the target registry (one per scene, beside its <see cref="TargetManager"/>). Targets
/// enabled before it existed register when it is first enabled.
/// </summary>
public class ContainerTargetManager : Behaviour
{
    private readonly GuardedAction init = new("ContainerTargetManager.onInit");
    private bool raised;

    public ITargetManager? TargetManager { get; private set; }
    public bool IsInited { get; private set; }

    public event Action onInit { add => init.Add(value); remove => init.Remove(value); }

    /// <summary>The scene's holder, or none.</summary>
    public static ContainerTargetManager? Find() => SceneObject.FindFirst<ContainerTargetManager>();

    protected override void OnCreate()
    {
        TargetManager = GetComponent<TargetManager>();
        if (TargetManager is null) Log.Error($"ContainerTargetManager '{Name}': no TargetManager on its object; targets stay unregistered.");
        IsInited = TargetManager is not null;
    }

    protected override void OnEnable()
    {
        if (raised || !IsInited) return;
        raised = true;
        init.Raise();
    }
}
