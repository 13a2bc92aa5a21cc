using Hearth;

namespace RadarComponents;

/// <summary>
/// A radar view: its <see cref="ContainerTargetsView"/> shows one marker per target of its type, and the radar
/// itself recomputes on every radar update.
/// </summary>
public abstract class AbstractRadar : Behaviour
{
    public PlayerLocator? locator;
    public ContainerTargetsView? containerViews;
    public bool targetsFadeOut;
    public ContainerTargetManager? containerTargets;

    private Action? updateHandler;
    private Action? locatorHandler;
    private bool started;

    /// <summary>The out-of-range mode of this radar's markers (each view gives its own rule).</summary>
    public bool TargetsFadeOut => targetsFadeOut;

    protected override void OnCreate()
    {
        CheckLocator();
        containerViews = GetComponent<ContainerTargetsView>();
        containerTargets = ContainerTargetManager.Find();
    }

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        OnFirstEnable();
    }

    /// <summary>Hands the scene's registry to the container. A subclass may replace it and call it later.</summary>
    protected virtual void OnFirstEnable()
    {
        if (containerViews is null)
        {
            Log.Error($"Radar '{Name}': no ContainerTargetsView on its object; it shows no markers.");
            return;
        }
        containerTargets ??= ContainerTargetManager.Find();
        if (containerTargets?.TargetManager is not { } manager)
        {
            Log.Error($"Radar '{Name}': the scene has no target registry; it shows no markers.");
            return;
        }
        containerViews.SetTargetManager(manager);
    }

    protected override void OnDestroy()
    {
        if (locatorHandler is not null) PlayerLocator.onInit -= locatorHandler;
        if (updateHandler is not null) PlayerLocator.onUpdateLocator -= updateHandler;
    }

    public abstract void OnUpdateRadar();

    private void CheckLocator()
    {
        if (PlayerLocator.IsInited) locator = PlayerLocator.Current;
        else PlayerLocator.onInit += locatorHandler = SetLocator;
        PlayerLocator.onUpdateLocator += updateHandler = OnUpdateRadar;
    }

    private void SetLocator() => locator = PlayerLocator.Current;
}
