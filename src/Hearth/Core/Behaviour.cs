using System.Collections;
using System.Reflection;

namespace Hearth;

/// <summary>
/// A component with a lifecycle. Override the handlers you need; the engine calls a
/// per-frame handler only on types that override it.
/// Order for one behaviour: OnCreate, OnEnable, OnStart (before its first frame),
/// then every frame OnFixedUpdate (per physics step), OnUpdate, OnLateUpdate; OnDisable, OnDestroy.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    internal bool Created;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool StartQueued;
    internal readonly int[] ListSlots = { -1, -1, -1 };
    internal BehaviourTypeInfo TypeInfo = null!;

    /// <summary>Whether the behaviour runs. Toggling it calls OnEnable or OnDisable while its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed) return;
            SceneObject.Engine.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => !IsDestroyed && enabled && SceneObject.ActiveInHierarchy && EnabledCalled;

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnFixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    // Contact handlers, called by the physics world on the behaviours of both objects of a touching pair:
    // enter once, stay every physics step, exit when they part or one of them is disabled or destroyed.
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(in Collision collision) { }
    protected virtual void OnCollisionStay(in Collision collision) { }
    protected virtual void OnCollisionExit(in Collision collision) { }
    /// <summary>On the behaviours of a character controller's object, for each collider one of its moves ran into.</summary>
    protected virtual void OnControllerHit(in ControllerHit hit) { }

    // View handlers: the object's renderers came into a screen camera's view, or left every one (see VisibilitySystem).
    protected virtual void OnBecameVisible() { }
    protected virtual void OnBecameInvisible() { }

    // The engine calls the handlers through these, so subclasses anywhere override them as plain protected members.
    internal void RunOnCreate() => OnCreate();
    internal void RunOnEnable() => OnEnable();
    internal void RunOnStart() => OnStart();
    internal void RunOnUpdate() => OnUpdate();
    internal void RunOnLateUpdate() => OnLateUpdate();
    internal void RunOnFixedUpdate() => OnFixedUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunOnApplicationQuit() => OnApplicationQuit();
    internal void RunOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void RunOnTriggerStay(Collider other) => OnTriggerStay(other);
    internal void RunOnTriggerExit(Collider other) => OnTriggerExit(other);
    internal void RunOnCollisionEnter(in Collision collision) => OnCollisionEnter(collision);
    internal void RunOnCollisionStay(in Collision collision) => OnCollisionStay(collision);
    internal void RunOnCollisionExit(in Collision collision) => OnCollisionExit(collision);
    internal void RunOnControllerHit(in ControllerHit hit) => OnControllerHit(hit);
    internal void RunOnBecameVisible() => OnBecameVisible();
    internal void RunOnBecameInvisible() => OnBecameInvisible();

    /// <summary>Starts a routine that waits across frames; it runs up to its first wait inside this call.</summary>
    public Routine? StartRoutine(IEnumerator routine) => SceneObject.Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObject.Engine.Routines.StopAll(this);

    /// <summary>Runs the action once after the given game seconds.</summary>
    public void Invoke(Action action, float delaySeconds) => SceneObject.Engine.Invokes.Add(this, action, delaySeconds, -1f);

    /// <summary>Runs the action after the delay and then every <paramref name="repeatSeconds"/> of game time.</summary>
    public void InvokeRepeating(Action action, float delaySeconds, float repeatSeconds) =>
        SceneObject.Engine.Invokes.Add(this, action, delaySeconds, MathF.Max(0.0001f, repeatSeconds));

    /// <summary>Cancels pending calls of one action, or all of this behaviour's when none is given.</summary>
    public void CancelInvoke(Action? action = null) => SceneObject.Engine.Invokes.Cancel(this, action);

    public bool IsInvoking(Action? action = null) => SceneObject.Engine.Invokes.IsPending(this, action);

    internal override void EngineDestroy()
    {
        base.EngineDestroy();
        SceneObject.Engine.Routines.StopAll(this);
        SceneObject.Engine.Invokes.Cancel(this, null);
    }
}

/// <summary>Which per-frame handlers a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly Dictionary<Type, BehaviourTypeInfo> cache = new();
    private static readonly object gate = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }
    public bool HasVisibility { get; private init; }

    public static BehaviourTypeInfo For(Type type)
    {
        lock (gate)
        {
            if (cache.TryGetValue(type, out var info)) return info;
            info = new BehaviourTypeInfo
            {
                HasUpdate = Overrides(type, "OnUpdate"),
                HasLateUpdate = Overrides(type, "OnLateUpdate"),
                HasFixedUpdate = Overrides(type, "OnFixedUpdate"),
                HasVisibility = Overrides(type, "OnBecameVisible") || Overrides(type, "OnBecameInvisible"),
            };
            cache[type] = info;
            return info;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
