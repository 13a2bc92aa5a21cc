/*
 * Keeps Targets in step with a registry. SetTargetManager stores the registry, subscribes, then
 * replays the targets already in it through OnAddTarget, the same path later additions take. That
 * path starts ShowWhenReady, which holds until WaitForLocator has set locator, then draws a view
 * from the pool and appends it to Targets. Removal runs through ReleaseAt, which hands the view
 * back. Disabling unsubscribes but leaves the markers in Targets, so OnEnable calls CatchUp to
 * reconcile them.
 */
using System.Collections;
using Hearth;

namespace RadarComponents;

/// <summary>
/// A radar's markers: one per registered target that carries this container's marker type, taken from a pool and
/// given back to it when the target leaves. Disabled, it stops following the registry; enabled again, it catches
/// up with what was added and removed meanwhile.
/// </summary>
public class ContainerTargetsView : Behaviour
{
    public readonly List<BaseTargetView> Targets = new();
    public TargetViewTemplate? templateView;
    public Transform? spawnRoot;
    public ITargetManager? targetManager;
    public PlayerLocator? locator;
    public PoolBaseTargetView? pool;

    private Action<ITarget>? addHandler;
    private Action<ITarget>? removeHandler;
    private bool subscribed;
    /// <summary>
    /// Set once SetTargetManager has a template, a spawn root and a registry, so an OnEnable that
    /// runs before then does nothing.
    /// </summary>
    private bool followedOnce;

    /// <summary>Starts following the registry (called once by the radar).</summary>
    public void SetTargetManager(ITargetManager manager)
    {
        if (templateView is null || spawnRoot is null)
        {
            Log.Error($"ContainerTargetsView '{Name}': it needs a marker template and a spawn root; it shows no markers.");
            return;
        }
        StartRoutine(WaitForLocator());
        pool ??= SceneObject.AddComponent<PoolBaseTargetView>();
        targetManager = manager;
        Subscribe();
        followedOnce = true;
        var targets = manager.Targets;
        for (int i = 0; i < targets.Count; i++) OnAddTarget(targets[i]);
    }

    protected override void OnEnable()
    {
        if (!followedOnce || targetManager is null) return;
        Subscribe();
        CatchUp(targetManager);
    }

    protected override void OnDisable()
    {
        if (!subscribed || targetManager is null) return;
        targetManager.onAddTarget -= addHandler;
        targetManager.onRemoveTarget -= removeHandler;
        subscribed = false;
    }

    private void Subscribe()
    {
        // Both SetTargetManager and OnEnable come here; the flag keeps the handlers from being
        // added twice, which could start two markers for one target.
        if (subscribed || targetManager is null) return;
        targetManager.onAddTarget += addHandler ??= OnAddTarget;
        targetManager.onRemoveTarget += removeHandler ??= OnRemoveTarget;
        subscribed = true;
    }

    /// <summary>After a pause: markers for targets added meanwhile, and none for targets that left.</summary>
    private void CatchUp(ITargetManager manager)
    {
        // Runs backwards because ReleaseAt removes from the list: releasing index 1 of 3 moves
        // index 2 down to 1, already checked, and the loop goes on to 0.
        for (int i = Targets.Count - 1; i >= 0; i--)
        {
            var shown = Targets[i].CurrentTarget;
            if (shown is null || !Contains(manager.Targets, shown)) ReleaseAt(i);
        }
        if (locator is null) StartRoutine(WaitForLocator());
        var targets = manager.Targets;
        for (int i = 0; i < targets.Count; i++)
            if (MarkerIndex(targets[i]) < 0) OnAddTarget(targets[i]);
    }

    private IEnumerator WaitForLocator()
    {
        while (!PlayerLocator.IsInited || PlayerLocator.Current is null) yield return null;
        locator = PlayerLocator.Current;
    }

    private void OnAddTarget(ITarget target)
    {
        if (templateView is null || !BaseTargetView.HasType(target, templateView.IDIconTarget)) return;
        StartRoutine(ShowWhenReady(target));
    }

    private IEnumerator ShowWhenReady(ITarget target)
    {
        while (locator is null) yield return null;
        // Only a live Target gets a marker, so any other ITarget implementation ends here without
        // one.
        if (target is not Target { IsDestroyed: false } || pool is null || templateView is null || spawnRoot is null) yield break;
        // The target may have left while this waited.
        if (targetManager is not null && !Contains(targetManager.Targets, target)) yield break;
        var view = pool.GetNewView(templateView, spawnRoot);
        // A reused view leaves the pool under its earlier parent, since GetNewView applies the
        // root only to a new one.
        view.Transform.SetParent(spawnRoot, keepWorld: false);
        view.InitTargetView(target, locator.ObjectToCheckOnMininap.Transform, spawnRoot);
        Targets.Add(view);
    }

    private void OnRemoveTarget(ITarget target)
    {
        int i = MarkerIndex(target);
        if (i >= 0) ReleaseAt(i);
    }

    private void ReleaseAt(int index)
    {
        var view = Targets[index];
        Targets.RemoveAt(index);
        // Cleared before pooling, so a stored view keeps no reference to the target that left.
        view.CurrentTarget = null;
        pool?.SetToPool(view);
    }

    private int MarkerIndex(ITarget target)
    {
        // Compares by reference, so two targets with the same IdTarget stay distinct; -1 means the
        // target has no marker.
        for (int i = 0; i < Targets.Count; i++)
            if (ReferenceEquals(Targets[i].CurrentTarget, target)) return i;
        return -1;
    }

    private static bool Contains(IReadOnlyList<ITarget> list, ITarget target)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], target)) return true;
        return false;
    }
}
