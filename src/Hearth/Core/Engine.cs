using System.Numerics;
using System.Reflection;

namespace Hearth;

/// <summary>
/// The running game: objects, lifecycle, time, routines, scenes and the engine systems.
///
/// One frame, in this order:
///  1. time advances; the game-loop context becomes current;
///  2. systems read their devices (BeforeFrame);
///  3. pending OnStart handlers run (a behaviour joins the per-frame lists only after OnStart);
///  4. fixed steps, as many as game time allows (capped): OnFixedUpdate, then each system's PhysicsStep
///     (contacts and triggers are dispatched there), then routines waiting for a physics step; what the
///     step moved is drawn interpolated (Transform.DrawnPosition) by the time left over after the steps;
///  5. OnUpdate;
///  6. delayed calls, then routines waiting for the next frame, game or real seconds or a condition,
///     then continuations posted to the game-loop context;
///  7. background scene loads advance (a scene activates here);
///  8. systems Update (animation, tweens, audio, UI events);
///  9. OnLateUpdate, then systems LateUpdate (cameras, layout) and Render;
/// 10. end-of-frame routines; then destruction requested during the frame takes effect; systems EndOfFrame.
/// </summary>
public sealed class Engine
{
    private static Engine? current;

    private readonly BehaviourList updates = new(0);
    private readonly BehaviourList lateUpdates = new(1);
    private readonly BehaviourList fixedUpdates = new(2);
    private readonly List<Behaviour> startQueue = new();
    private readonly List<Behaviour> batchPending = new();
    private readonly List<HearthObject> destroyQueue = new();
    private readonly List<(HearthObject target, double time)> timedDestroys = new();
    private readonly List<EngineSystem> systems = new();
    // What the phases walk: replaced (not changed) when a system is added, so a system added by a
    // handler during a phase (a service created on first use) joins from the next phase on.
    private EngineSystem[] systemRun = [];
    private readonly List<SceneObject> activationScratch = new();
    private readonly List<Assembly> hookAssemblies = new();
    private int batchDepth;
    private bool startupHooksRun;

    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Time = new TimeState(Options.FixedDeltaTime, Options.MaxPhysicsStepsPerFrame, Options.MaximumDeltaTime);
        Scenes = new SceneManagerState(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        SyncContext = new GameLoopSynchronizationContext();
        Resources = new ResourceStore(Options.AssetsDirectory);
        Application = new ApplicationState(this);
        Screen = new ScreenState();
        current = this;
        Preferences.Open(Options.PersistPreferences ? Path.Combine(Options.DataDirectory, "prefs.json") : null);
    }

    /// <summary>The engine that scene objects and static services refer to.</summary>
    public static Engine? Current => current;

    public static Engine Require() => current ?? throw new InvalidOperationException("No engine is running.");

    public EngineOptions Options { get; }
    public TimeState Time { get; }
    public SceneManagerState Scenes { get; }
    internal RoutineScheduler Routines { get; }
    internal InvokeScheduler Invokes { get; }
    public GameLoopSynchronizationContext SyncContext { get; }
    public ResourceStore Resources { get; }
    public ApplicationState Application { get; }
    public ScreenState Screen { get; }
    public bool IsShutDown { get; private set; }

    /// <summary>Bumped when any parent or sibling order changes (UI uses it to know when to re-sort).</summary>
    public int HierarchyVersion { get; private set; }
    internal void NotifyHierarchyChanged() => HierarchyVersion++;

    public T AddSystem<T>(T system) where T : EngineSystem
    {
        system.Engine = this;
        // Stable: systems of equal order keep the order they were added in, however many join later.
        int at = systems.Count;
        while (at > 0 && systems[at - 1].Order > system.Order) at--;
        systems.Insert(at, system);
        systemRun = systems.ToArray();
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Assemblies whose [AfterFirstSceneLoad] methods run once after the first scene has loaded.</summary>
    public void AddStartupAssembly(Assembly assembly)
    {
        if (!hookAssemblies.Contains(assembly)) hookAssemblies.Add(assembly);
    }

    /// <summary>Runs one frame whose real duration was <paramref name="realDeltaSeconds"/>.</summary>
    public void Tick(double realDeltaSeconds)
    {
        if (IsShutDown) return;
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        current = this;
        try
        {
            Time.BeginFrame(realDeltaSeconds);
            foreach (var s in systemRun) Guard(s, static x => x.BeforeFrame());
            DrainStarts();

            int steps = Time.TakePhysicsSteps();
            for (int i = 0; i < steps; i++)
            {
                Time.PhysicsStepCount++;
                Time.InPhysicsStep = true;
                try
                {
                    fixedUpdates.Run(static b => b.RunOnFixedUpdate());
                    float dt = Time.FixedDeltaTime;
                    foreach (var s in systemRun) GuardStep(s, dt);
                    Routines.ResumePhysicsStep();
                }
                finally { Time.InPhysicsStep = false; }
                DrainStarts();
            }

            updates.Run(static b => b.RunOnUpdate());
            Invokes.Run();
            Routines.ResumeFrame();
            SyncContext.Pump();
            Scenes.AdvanceLoads();
            foreach (var s in systemRun) Guard(s, static x => x.Update());
            lateUpdates.Run(static b => b.RunOnLateUpdate());
            foreach (var s in systemRun) Guard(s, static x => x.LateUpdate());
            foreach (var s in systemRun) Guard(s, static x => x.Render());

            Routines.ResumeEndOfFrame();
            ProcessTimedDestroys();
            ProcessDestroyQueue();
            foreach (var s in systemRun) Guard(s, static x => x.EndOfFrame());
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private static void Guard(Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Exception(e); }
    }

    // A cached static lambda per phase: a method-group delegate would allocate on every frame.
    private static void Guard(EngineSystem s, Action<EngineSystem> phase)
    {
        try { phase(s); }
        catch (Exception e) { Log.Exception(e); }
    }

    private static void GuardStep(EngineSystem s, float dt)
    {
        try { s.PhysicsStep(dt); }
        catch (Exception e) { Log.Exception(e); }
    }

    // ---- lifecycle ------------------------------------------------------------------------

    /// <summary>
    /// Defers creation handlers of everything built inside <paramref name="build"/> until it returns,
    /// so authored values and wiring are in place first. Nested batches flush with the outermost.
    /// </summary>
    public T Batch<T>(Func<T> build)
    {
        using var _ = EnterLoopContext();
        batchDepth++;
        try { return build(); }
        finally
        {
            batchDepth--;
            if (batchDepth == 0) FlushBatch();
        }
    }

    /// <summary>
    /// Makes the game-loop context current until disposed, so that awaits started by handlers that run
    /// outside a frame (a scene built before the first frame) still resume on the loop.
    /// </summary>
    public LoopContextScope EnterLoopContext()
    {
        var previous = SynchronizationContext.Current;
        if (ReferenceEquals(previous, SyncContext)) return default;
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        return new LoopContextScope(previous, true);
    }

    public readonly struct LoopContextScope(SynchronizationContext? previous, bool active) : IDisposable
    {
        public void Dispose()
        {
            if (active) SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Batch(Action build) => Batch<object?>(() => { build(); return null; });

    internal void OnObjectCreated(SceneObject obj) { }

    internal void OnBehaviourAdded(Behaviour b)
    {
        b.TypeInfo = BehaviourTypeInfo.For(b.GetType());
        if (b.TypeInfo.HasVisibility) VisibilitySystem.For(this).Watch(b);
        if (batchDepth > 0) { batchPending.Add(b); return; }
        if (!b.SceneObject.ActiveInHierarchy) return;
        RunCreate(b);
        if (b.Enabled && !b.IsDestroyed && b.SceneObject.ActiveInHierarchy) RunEnable(b);
    }

    private void FlushBatch()
    {
        // Handlers may build more; those join this flush in order.
        for (int i = 0; i < batchPending.Count; i++)
        {
            var b = batchPending[i];
            if (b.IsDestroyed || b.Created || !b.SceneObject.ActiveInHierarchy) continue;
            RunCreate(b);
            if (b.Enabled && !b.IsDestroyed && b.SceneObject.ActiveInHierarchy && !b.EnabledCalled) RunEnable(b);
        }
        batchPending.Clear();
    }

    private void RunCreate(Behaviour b)
    {
        b.Created = true;
        try { b.RunOnCreate(); }
        catch (Exception e) { Log.Exception(e, b); }
    }

    private void RunEnable(Behaviour b)
    {
        b.EnabledCalled = true;
        try { b.RunOnEnable(); }
        catch (Exception e) { Log.Exception(e, b); }
        if (!b.EnabledCalled || b.IsDestroyed) return;
        if (!b.Started)
        {
            if (!b.StartQueued) { b.StartQueued = true; startQueue.Add(b); }
        }
        else
        {
            JoinLists(b);
        }
    }

    private void RunDisable(Behaviour b)
    {
        b.EnabledCalled = false;
        LeaveLists(b);
        Routines.StopAll(b);
        try { b.RunOnDisable(); }
        catch (Exception e) { Log.Exception(e, b); }
    }

    private void JoinLists(Behaviour b)
    {
        if (b.TypeInfo.HasUpdate) updates.Add(b);
        if (b.TypeInfo.HasLateUpdate) lateUpdates.Add(b);
        if (b.TypeInfo.HasFixedUpdate) fixedUpdates.Add(b);
    }

    private void LeaveLists(Behaviour b)
    {
        updates.Remove(b);
        lateUpdates.Remove(b);
        fixedUpdates.Remove(b);
    }

    private void DrainStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            b.StartQueued = false;
            if (b.IsDestroyed || b.Started || !b.EnabledCalled) continue;
            b.Started = true;
            try { b.RunOnStart(); }
            catch (Exception e) { Log.Exception(e, b); }
            if (b.EnabledCalled && !b.IsDestroyed) JoinLists(b);
        }
        startQueue.Clear();
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b.Created || !b.SceneObject.ActiveInHierarchy) return;
        if (b.Enabled && !b.EnabledCalled) RunEnable(b);
        else if (!b.Enabled && b.EnabledCalled) RunDisable(b);
    }

    internal void SetHierarchyActive(SceneObject root, bool active)
    {
        var changed = activationScratch;
        int start = changed.Count;
        root.SetActiveInHierarchyRecursive(active, changed);
        int end = changed.Count;
        // Handlers below may activate other objects: those calls add their own slice after this one and take
        // it off again before they return, so this slice stays where it is until it is taken off at the end.
        try
        {
            for (int n = start; n < end; n++)
                RunActivationHandlers(changed[n], active);
        }
        finally { changed.RemoveRange(start, end - start); }
    }

    private void RunActivationHandlers(SceneObject obj, bool active)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsDestroyed) continue;
            if (active)
            {
                if (!obj.ActiveInHierarchy) break;
                if (!b.Created)
                {
                    if (batchDepth > 0) continue;
                    RunCreate(b);
                }
                if (b.Enabled && !b.EnabledCalled && !b.IsDestroyed && obj.ActiveInHierarchy) RunEnable(b);
            }
            else if (b.EnabledCalled)
            {
                RunDisable(b);
            }
        }
    }

    // ---- templates --------------------------------------------------------------------------

    internal SceneObject Instantiate(ObjectTemplate template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        return Batch(() =>
        {
            var root = template.BuildRoot();
            root.Name = template.Name + " (Clone)";
            if (parent is not null) root.Transform.SetParent(parent, false);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
            return root;
        });
    }

    // ---- destruction ------------------------------------------------------------------------

    internal void Destroy(HearthObject obj, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            timedDestroys.Add((obj, Time.Time + delaySeconds));
            return;
        }
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        destroyQueue.Add(obj);
    }

    private void ProcessTimedDestroys()
    {
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, time) = timedDestroys[i];
            if (Time.Time < time) continue;
            timedDestroys.RemoveAt(i);
            Destroy(target, 0f);
        }
    }

    private void ProcessDestroyQueue()
    {
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var obj = destroyQueue[i];
            obj.DestroyQueued = false;
            DestroyNow(obj);
        }
        destroyQueue.Clear();
    }

    internal void DestroyNow(HearthObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case SceneObject so: DestroyObject(so); break;
            case Transform t: DestroyObject(t.SceneObject); break;
            case Component c: DestroyComponent(c); break;
            case DataAsset a:
                try { a.RunOnDestroy(); } catch (Exception e) { Log.Exception(e); }
                a.IsDestroyed = true;
                break;
            default: obj.IsDestroyed = true; break;
        }
    }

    private void DestroyObject(SceneObject obj)
    {
        var all = new List<SceneObject>();
        Collect(obj, all);
        // Disable everything first, then destroy: a handler of one part still sees the others alive.
        foreach (var o in all)
            foreach (var c in o.Components.ToArray())
                if (c is Behaviour b && b.EnabledCalled) RunDisable(b);
        foreach (var o in all)
            foreach (var c in o.Components.ToArray())
                if (c is Behaviour b && b.Created && !b.IsDestroyed)
                {
                    try { b.RunOnDestroy(); }
                    catch (Exception e) { Log.Exception(e, b); }
                }
        var parent = obj.Transform.Parent;
        if (parent is not null) obj.Transform.DetachForDestroy();
        else obj.Scene.RemoveRoot(obj);
        foreach (var o in all)
        {
            foreach (var c in o.Components) if (!c.IsDestroyed) c.EngineDestroy();
            o.MarkDestroyed();
        }
        NotifyHierarchyChanged();
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children) Collect(child.SceneObject, into);
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.EnabledCalled) RunDisable(b);
            if (b.Created)
            {
                try { b.RunOnDestroy(); }
                catch (Exception e) { Log.Exception(e, b); }
            }
        }
        c.EngineDestroy();
        c.SceneObject.RemoveComponent(c);
    }

    /// <summary>Destroys every root of a scene at once (used when a scene unloads).</summary>
    internal void DestroySceneObjects(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) DestroyNow(root);
    }

    // ---- start-up hooks and application events ----------------------------------------------

    internal void RunStartupHooksOnce()
    {
        if (startupHooksRun) return;
        startupHooksRun = true;
        foreach (var asm in hookAssemblies)
        {
            foreach (var type in asm.GetTypes())
            {
                foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    if (m.GetCustomAttribute<AfterFirstSceneLoadAttribute>() is null || m.GetParameters().Length != 0) continue;
                    try { m.Invoke(null, null); }
                    catch (TargetInvocationException e) { Log.Exception(e.InnerException ?? e); }
                }
            }
        }
    }

    /// <summary>Calls a handler on every active, enabled behaviour of the loaded scenes.</summary>
    internal void Broadcast(Action<Behaviour> call)
    {
        foreach (var b in Scenes.AllBehaviours())
        {
            if (!b.IsActiveAndEnabled) continue;
            try { call(b); }
            catch (Exception e) { Log.Exception(e, b); }
        }
    }

    internal void BroadcastFocus(bool focus)
    {
        foreach (var s in systemRun) s.FocusChanged(focus);
        Broadcast(b => b.RunOnApplicationFocus(focus));
    }

    /// <summary>
    /// Ends the run: quit handlers, then every live object is destroyed (kept ones too, so their destroy handlers
    /// can store what they hold), then the preferences are saved and the systems shut down.
    /// </summary>
    public void Shutdown()
    {
        if (IsShutDown) return;
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        current = this;
        try
        {
            Broadcast(static b => b.RunOnApplicationQuit());
            Scenes.DestroyAllObjects();
        }
        finally { SynchronizationContext.SetSynchronizationContext(previousContext); }
        try { Preferences.Save(); } catch (Exception e) { Log.Exception(e); }
        foreach (var s in systemRun) Guard(s.Shutdown);
        IsShutDown = true;
    }

    /// <summary>Forgets the current engine (test fixtures).</summary>
    internal static void ResetCurrent() => current = null;
}
