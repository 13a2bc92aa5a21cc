using System.Numerics;

namespace Hearth.Input;

/// <summary>
/// A named command of an action map ("Jump", "Move"), fed by its bindings. While enabled it is updated once
/// per frame after the devices are read and raises <see cref="Started"/>, <see cref="Performed"/> and
/// <see cref="Canceled"/> as its <see cref="Type"/> says. A button does not fire for a key that was already
/// held when it was enabled: it waits for that key to be let go.
/// </summary>
public sealed class InputAction
{
    private const float ReleasePoint = InputControl.PressPoint * 0.75f;

    private ResolvedBinding[] resolved = [];
    private InputSystem? resolvedFor;
    private int resolvedVersion = -1;
    private Vector2 value;
    private bool pressed;
    private bool heldAtEnable;
    private long pressedFrame = -1, releasedFrame = -1, performedFrame = -1;
    private double startTime;
    private InputInteraction? interaction;

    internal InputAction(string name, string id, InputActionType type, string expectedControlType)
    {
        Name = name;
        Id = id;
        Type = type;
        ExpectedControlType = expectedControlType;
    }

    public string Name { get; }
    public string Id { get; }
    public InputActionType Type { get; }
    /// <summary>"Button", "Axis", "Vector2", or "" for any.</summary>
    public string ExpectedControlType { get; }
    public InputActionMap Map { get; internal set; } = null!;

    /// <summary>The action's own processors, applied after each binding's ("scale(factor=2),invert").</summary>
    public string Processors { get; internal init; } = "";

    /// <summary>The action's own interactions ("Hold(duration=0.6)"); without one a binding's may drive the action.</summary>
    public string Interactions { get; internal init; } = "";

    private readonly InputActionHandlers started = new(), performed = new(), canceled = new();

    public event Action<InputActionContext> Started { add => started.Add(value); remove => started.Remove(value); }
    public event Action<InputActionContext> Performed { add => performed.Add(value); remove => performed.Remove(value); }
    public event Action<InputActionContext> Canceled { add => canceled.Add(value); remove => canceled.Remove(value); }

    public bool Enabled { get; private set; }
    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    /// <summary>The control that drives the action now (or drove it last).</summary>
    public InputControl? ActiveControl { get; private set; }

    /// <summary>The bindings of this action, in map order.</summary>
    public IEnumerable<InputBinding> Bindings
    {
        get
        {
            foreach (var b in Map.Bindings)
                if (b.Action == Name) yield return b;
        }
    }

    public float ReadFloat() => ExpectedControlType == "Vector2" ? value.Length() : value.X;
    public Vector2 ReadVector2() => value;
    public bool IsPressed => pressed;

    private long Frame => resolvedFor?.FrameNumber ?? -2;
    public bool WasPressedThisFrame => pressedFrame == Frame;
    public bool WasReleasedThisFrame => releasedFrame == Frame;
    public bool WasPerformedThisFrame => performedFrame == Frame;

    private InputActionRuntime? enabledIn;

    public void Enable()
    {
        if (Enabled || Map.Asset?.IsDestroyed == true) return;
        Enabled = true;
        Phase = InputActionPhase.Waiting;
        // The running engine's input system updates the action (installed now if the engine has none yet).
        var system = Engine.Current is { } engine ? InputSystem.Install(engine) : null;
        heldAtEnable = Type == InputActionType.Button && system is not null && HeldNow(system);
        enabledIn = system?.Actions;
        enabledIn?.Add(this);
    }

    /// <summary>Switches the action off; one in progress is cancelled at once.</summary>
    public void Disable()
    {
        if (!Enabled) return;
        Enabled = false;
        enabledIn?.Remove(this);
        enabledIn = null;
        bool inProgress = Phase is InputActionPhase.Started or InputActionPhase.Performed;
        interaction?.Reset();
        var control = ActiveControl;
        value = Vector2.Zero;
        pressed = false;
        foreach (var b in resolved) b.Forget();
        heldAtEnable = false;
        if (inProgress)
        {
            Phase = InputActionPhase.Canceled;
            Raise(canceled, InputActionPhase.Canceled, control, Now());
        }
        Phase = InputActionPhase.Disabled;
    }

    /// <summary>Reads the bindings and raises the phases due this frame.</summary>
    internal void Update(InputSystem system)
    {
        EnsureResolved(system);
        double now = Now();

        ResolvedBinding? best = null;
        foreach (var b in resolved)
        {
            b.Evaluate();
            if (best is null || b.Actuation > best.Actuation) best = b;
        }
        float actuation = best?.Actuation ?? 0f;

        if (interaction is not null)
        {
            UpdateInteraction(interaction, best, actuation, now);
            return;
        }
        switch (Type)
        {
            case InputActionType.Button: UpdateButton(best, actuation, now); break;
            case InputActionType.Value: UpdateValue(best, actuation, now); break;
            default: UpdatePassThrough(now); break;
        }
    }

    private void UpdateButton(ResolvedBinding? best, float actuation, double now)
    {
        if (heldAtEnable)
        {
            if (actuation >= ReleasePoint) return;
            heldAtEnable = false;
        }
        if (!pressed && actuation >= InputControl.PressPoint)
        {
            pressed = true;
            pressedFrame = Frame;
            ActiveControl = best!.Control;
            value = new Vector2(actuation, 0f);
            startTime = now;
            Phase = InputActionPhase.Started;
            Raise(started, InputActionPhase.Started, ActiveControl, now);
            if (!Enabled || Phase != InputActionPhase.Started) return;
            Phase = InputActionPhase.Performed;
            performedFrame = Frame;
            Raise(performed, InputActionPhase.Performed, ActiveControl, now);
        }
        else if (pressed && actuation < ReleasePoint)
        {
            pressed = false;
            releasedFrame = Frame;
            value = Vector2.Zero;
            Phase = InputActionPhase.Canceled;
            Raise(canceled, InputActionPhase.Canceled, ActiveControl, now);
            if (Enabled) Phase = InputActionPhase.Waiting;
        }
        else if (pressed)
        {
            value = new Vector2(actuation, 0f);
        }
    }

    // An interaction decides the phases from how far the action is pushed (a hold, a tap, a double tap).
    private void UpdateInteraction(InputInteraction steps, ResolvedBinding? best, float actuation, double now)
    {
        if (best?.Control is { } control && actuation > 0f) ActiveControl = control;
        value = actuation > 0f ? best!.Value : Vector2.Zero;
        TrackPress(actuation > 0f);
        var due = steps.Update(actuation, now);
        if ((due & InputInteraction.Steps.Started) != 0)
        {
            startTime = now;
            Phase = InputActionPhase.Started;
            Raise(started, InputActionPhase.Started, ActiveControl, now);
            if (!Enabled) return;
        }
        if ((due & InputInteraction.Steps.Performed) != 0)
        {
            Perform(now);
            if (!Enabled) return;
            if (!steps.InProgress) Phase = InputActionPhase.Waiting;
        }
        if ((due & InputInteraction.Steps.Canceled) != 0)
        {
            Phase = InputActionPhase.Canceled;
            Raise(canceled, InputActionPhase.Canceled, ActiveControl, now);
            if (Enabled) Phase = InputActionPhase.Waiting;
        }
    }

    private void UpdateValue(ResolvedBinding? best, float actuation, double now)
    {
        bool active = Phase is InputActionPhase.Started or InputActionPhase.Performed;
        if (actuation > 0f)
        {
            var newValue = best!.Value;
            if (best.Control is not null) ActiveControl = best.Control;
            if (!active)
            {
                value = newValue;
                TrackPress(true);
                startTime = now;
                Phase = InputActionPhase.Started;
                Raise(started, InputActionPhase.Started, ActiveControl, now);
                if (!Enabled) return;
                Perform(now);
            }
            else if (newValue != value || best.Control is { IsMotion: true })
            {
                value = newValue;
                TrackPress(true);
                Perform(now);
            }
        }
        else if (active)
        {
            foreach (var b in resolved)
                if (b.Changed && b.Control is not null) { ActiveControl = b.Control; break; }
            value = Vector2.Zero;
            TrackPress(false);
            Phase = InputActionPhase.Canceled;
            Raise(canceled, InputActionPhase.Canceled, ActiveControl, now);
            if (Enabled) Phase = InputActionPhase.Waiting;
        }
    }

    // Every binding that is pushed performs on every frame, even with the value of the frame before (an even
    // mouse motion, a held stick); one that comes back to rest performs once more with zero.
    private void UpdatePassThrough(double now)
    {
        foreach (var b in resolved)
        {
            if (b.Actuation <= 0f && !b.Changed) continue;
            value = b.Value;
            ActiveControl = b.Control;
            TrackPress(AnyActuated());
            Perform(now);
            if (!Enabled) return;
        }
        if (Phase == InputActionPhase.Performed && !AnyActuated()) Phase = InputActionPhase.Waiting;
    }

    // Whether a binding is pressed in the state already latched, without disturbing change detection.
    private bool HeldNow(InputSystem system)
    {
        EnsureResolved(system);
        bool held = false;
        foreach (var b in resolved)
        {
            b.Evaluate();
            if (b.Actuation >= InputControl.PressPoint) held = true;
            b.Forget();
        }
        return held;
    }

    private bool AnyActuated()
    {
        foreach (var b in resolved)
            if (b.Actuation > 0f) return true;
        return false;
    }

    // Value and pass-through actions count as pressed while pushed past the press point.
    private void TrackPress(bool actuated)
    {
        bool now = actuated && MathF.Abs(ReadFloat()) >= InputControl.PressPoint;
        if (now && !pressed) pressedFrame = Frame;
        if (!now && pressed) releasedFrame = Frame;
        pressed = now;
    }

    private void Perform(double now)
    {
        Phase = InputActionPhase.Performed;
        performedFrame = Frame;
        Raise(performed, InputActionPhase.Performed, ActiveControl, now);
    }

    private void Raise(InputActionHandlers handlers, InputActionPhase phase, InputControl? control, double now)
    {
        if (handlers.IsEmpty) return;
        handlers.Raise(new InputActionContext(this, phase, control, value, now, startTime));
    }

    private double Now() => Engine.Current?.Time.UnscaledTime ?? 0d;

    private void EnsureResolved(InputSystem system)
    {
        int version = Map.Asset?.ResolveVersion ?? 0;
        if (resolvedFor == system && resolvedVersion == version) return;
        resolvedFor = system;
        resolvedVersion = version;
        resolved = InputBindingResolver.Resolve(this, system);
        interaction = InputBindingResolver.Interaction(this)?.Fresh();
    }

    public override string ToString() => Map is null ? Name : $"{Map.Name}/{Name}";
}
