namespace Hearth;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on a scene object, headless: parameters in, states out.
/// Each frame, per layer: the state's clock moves (game time times state speed, animator speed and its
/// speed parameter), markers passed raise events, a running blend finishes, or else the transitions are
/// checked (any-state ones first, then the state's own, each in the order added) and the first that
/// holds fires, consuming its triggers. At most one transition starts per layer per frame.
/// Enabling the animator puts every layer back in its default state; parameters keep their values.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly List<IAnimationEventReceiver> receivers = new();
    private readonly HashSet<string> warnedNames = new(StringComparer.Ordinal);
    private readonly HashSet<int> warnedIds = new();
    private AnimatorController? controller;
    private float[] values = [];
    private LayerRun[] layers = [];

    internal int SystemSlot = -1;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            values = new float[value?.Parameters.Count ?? 0];
            if (value is not null)
                for (int i = 0; i < values.Length; i++) values[i] = value.Parameters[i].DefaultValue;
            layers = new LayerRun[value?.Layers.Count ?? 0];
            ResetStates();
        }
    }

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Run on real time, so the animator keeps moving while the time scale is 0.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Every state entered, left and marker reached, in the order they happen.</summary>
    public event Action<AnimatorEvent>? StateEvent;

    public int LayerCount => layers.Length;

    /// <summary>A stable id of a parameter or state name, for code that sets parameters every frame.</summary>
    public static int ParameterId(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name) h = (h ^ c) * 16777619;
            return (int)h;
        }
    }

    // ---- parameters ----------------------------------------------------------------------------

    public void SetFloat(string name, float value) => Set(Find(name, AnimatorParameterType.Float, name), value);
    public void SetFloat(int id, float value) => Set(Find(id, AnimatorParameterType.Float), value);
    public float GetFloat(string name) => Get(Find(name, AnimatorParameterType.Float, name));
    public float GetFloat(int id) => Get(Find(id, AnimatorParameterType.Float));

    public void SetInt(string name, int value) => Set(Find(name, AnimatorParameterType.Int, name), value);
    public void SetInt(int id, int value) => Set(Find(id, AnimatorParameterType.Int), value);
    public int GetInt(string name) => (int)Get(Find(name, AnimatorParameterType.Int, name));
    public int GetInt(int id) => (int)Get(Find(id, AnimatorParameterType.Int));

    public void SetBool(string name, bool value) => Set(Find(name, AnimatorParameterType.Bool, name), value ? 1f : 0f);
    public void SetBool(int id, bool value) => Set(Find(id, AnimatorParameterType.Bool), value ? 1f : 0f);
    public bool GetBool(string name) => Get(Find(name, AnimatorParameterType.Bool, name)) != 0f;
    public bool GetBool(int id) => Get(Find(id, AnimatorParameterType.Bool)) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => Set(Find(name, AnimatorParameterType.Trigger, name), 1f);
    public void SetTrigger(int id) => Set(Find(id, AnimatorParameterType.Trigger), 1f);
    public void ResetTrigger(string name) => Set(Find(name, AnimatorParameterType.Trigger, name), 0f);
    public void ResetTrigger(int id) => Set(Find(id, AnimatorParameterType.Trigger), 0f);
    public bool IsTriggerSet(string name) => Get(Find(name, AnimatorParameterType.Trigger, name)) != 0f;

    // ---- state queries ---------------------------------------------------------------------------

    /// <summary>The layer's current state; during a blend, still the state being left.</summary>
    public AnimatorStateInfo GetCurrentState(int layer = 0)
    {
        if ((uint)layer >= (uint)layers.Length) return default;
        ref var l = ref layers[layer];
        return new AnimatorStateInfo(l.Current, Normalized(l.Current, l.Time), StateSpeed(l.Current));
    }

    /// <summary>The state being blended to, or an empty info when no blend runs.</summary>
    public AnimatorStateInfo GetNextState(int layer = 0)
    {
        if ((uint)layer >= (uint)layers.Length) return default;
        ref var l = ref layers[layer];
        return l.Next is null ? default : new AnimatorStateInfo(l.Next, Normalized(l.Next, l.NextTime), StateSpeed(l.Next));
    }

    public bool IsInTransition(int layer = 0) => (uint)layer < (uint)layers.Length && layers[layer].Next is not null;

    /// <summary>How far the running blend is, 0 to 1; 0 when none runs.</summary>
    public float TransitionProgress(int layer = 0)
    {
        if (!IsInTransition(layer)) return 0f;
        ref var l = ref layers[layer];
        return l.BlendDuration <= 0f ? 1f : Math.Clamp(l.BlendElapsed / l.BlendDuration, 0f, 1f);
    }

    /// <summary>Jumps straight into a state (leaving the current one, cancelling a blend).</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (controller is null || (uint)layer >= (uint)layers.Length) { Log.Warning($"Animator on '{Name}': no layer {layer}."); return; }
        var state = controller.Layers[layer].FindState(stateName);
        if (state is null) { Log.Warning($"Animator on '{Name}': no state '{stateName}' in layer {layer}."); return; }
        ref var l = ref layers[layer];
        l.Pending = false;
        if (l.Next is not null) { var next = l.Next; l.Next = null; Raise(AnimatorEventKind.StateExited, layer, next, null); }
        if (l.Current is not null) Raise(AnimatorEventKind.StateExited, layer, l.Current, null);
        l.Current = state;
        l.Time = Math.Max(0f, normalizedTime) * state.Length;
        Raise(AnimatorEventKind.StateEntered, layer, state, null);
    }

    // ---- lifecycle ------------------------------------------------------------------------------

    protected override void OnEnable()
    {
        receivers.Clear();
        SceneObject.GetComponents(receivers);
        ResetStates();
        AnimationSystem.For(SceneObject.Engine).Add(this);
    }

    protected override void OnDisable() => AnimationSystem.For(SceneObject.Engine).Remove(this);

    internal void Advance(float gameDelta, float realDelta)
    {
        if (controller is null) return;
        float dt = (IgnoreTimeScale ? realDelta : gameDelta) * Speed;
        for (int i = 0; i < layers.Length; i++)
        {
            UpdateLayer(i, dt);
            if (!IsActiveAndEnabled) return;   // a handler switched us off
        }
    }

    private void UpdateLayer(int index, float dt)
    {
        ref var l = ref layers[index];
        if (l.Current is null) return;
        if (l.Pending)
        {
            l.Pending = false;
            Raise(AnimatorEventKind.StateEntered, index, l.Current, null);
        }

        var current = l.Current;
        float before = Normalized(current, l.Time);
        l.Time += dt * StateSpeed(current);
        float after = Normalized(current, l.Time);
        RaiseMarkers(index, current, before, after);

        if (l.Next is not null)
        {
            var next = l.Next;
            float nextBefore = Normalized(next, l.NextTime);
            l.NextTime += dt * StateSpeed(next);
            RaiseMarkers(index, next, nextBefore, Normalized(next, l.NextTime));
            l.BlendElapsed += dt;
            if (l.BlendElapsed >= l.BlendDuration)
            {
                l.Current = next;
                l.Time = l.NextTime;
                l.Next = null;
                Raise(AnimatorEventKind.StateExited, index, current, null);
            }
            return;
        }

        var layer = controller!.Layers[index];
        var fired = Pick(layer.AnyStateTransitions, current, before, after, anyState: true)
                    ?? Pick(current.Transitions, current, before, after, anyState: false);
        if (fired is not null) Fire(index, fired);
    }

    private AnimatorTransition? Pick(IReadOnlyList<AnimatorTransition> list, AnimatorState current, float before, float after, bool anyState)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (anyState && !t.CanTransitionToSelf && ReferenceEquals(t.Destination, current)) continue;
            if (t.HasExitTime && !ExitReached(before, after, t.ExitTime, current.Loop)) continue;
            if (ConditionsHold(t)) return t;
        }
        return null;
    }

    // Non-looping states (and exit times of a whole play or more) stay eligible once reached; a looping
    // state with an exit time inside one play is eligible once per play, in the frame that passes it.
    private static bool ExitReached(float before, float after, float exit, bool loop)
    {
        if (!loop || exit >= 1f) return after >= exit;
        float round = MathF.Floor(after - exit);
        return round >= 0f && round + exit > before;
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            int p = controller!.IndexOf(c.Parameter);
            float v = values[p];
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0f,
                ConditionMode.IfNot => v == 0f,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => v == c.Threshold,
                ConditionMode.NotEquals => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Fire(int index, AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            int p = controller!.IndexOf(conditions[i].Parameter);
            if (controller.Parameters[p].Type == AnimatorParameterType.Trigger) values[p] = 0f;
        }
        ref var l = ref layers[index];
        var from = l.Current!;
        var to = t.Destination;
        float start = t.Offset * to.Length;
        if (t.Duration <= 0f)
        {
            l.Current = to;
            l.Time = start;
            Raise(AnimatorEventKind.StateExited, index, from, null);
            Raise(AnimatorEventKind.StateEntered, index, to, null);
            return;
        }
        l.Next = to;
        l.NextTime = start;
        l.BlendElapsed = 0f;
        l.BlendDuration = t.Duration;
        Raise(AnimatorEventKind.StateEntered, index, to, null);
    }

    private void RaiseMarkers(int layer, AnimatorState state, float before, float after)
    {
        var markers = state.Markers;
        if (markers.Count == 0 || after <= before) return;
        for (int i = 0; i < markers.Count; i++)
        {
            var (time, name) = markers[i];
            if (state.Loop)
            {
                // Once per play passed this frame.
                for (float k = MathF.Floor(before - time) + 1f; k + time <= after; k++)
                    if (k >= 0f) Raise(AnimatorEventKind.Marker, layer, state, name);
            }
            else if (time > before && time <= after || before == 0f && time == 0f)
            {
                Raise(AnimatorEventKind.Marker, layer, state, name);
            }
        }
    }

    private void Raise(AnimatorEventKind kind, int layer, AnimatorState state, string? marker)
    {
        var e = new AnimatorEvent(kind, layer, state, marker);
        try { StateEvent?.Invoke(e); }
        catch (Exception ex) { Log.Exception(ex, this); }
        for (int i = 0; i < receivers.Count; i++)
        {
            try { receivers[i].OnAnimationEvent(in e); }
            catch (Exception ex) { Log.Exception(ex, receivers[i]); }
        }
    }

    private void ResetStates()
    {
        if (controller is null) return;
        for (int i = 0; i < layers.Length; i++)
        {
            var def = controller.Layers[i].DefaultState;
            layers[i] = new LayerRun { Current = def, Pending = def is not null };
        }
    }

    private float StateSpeed(AnimatorState? state)
    {
        if (state is null) return 0f;
        float speed = state.Speed;
        if (state.SpeedParameter is { } p) speed *= values[controller!.IndexOf(p)];
        return speed;
    }

    private static float Normalized(AnimatorState? state, float time) => state is null ? 0f : time / state.Length;

    private int Find(string name, AnimatorParameterType type, string label) => Check(controller?.IndexOf(name) ?? -1, type, label);

    private int Find(int id, AnimatorParameterType type) => Check(controller?.IndexOf(id) ?? -1, type, null, id);

    // A wrong name is reported once per animator, not on every frame that sets it.
    private int Check(int index, AnimatorParameterType type, string? label, int id = 0)
    {
        if (index >= 0 && controller!.Parameters[index].Type == type) return index;
        bool first = label is not null ? warnedNames.Add(label) : warnedIds.Add(id);
        if (first)
        {
            string key = label ?? "#" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            string what = index < 0 ? "does not exist" : $"is a {controller!.Parameters[index].Type}, not a {type}";
            Log.Warning($"Animator on '{Name}': parameter '{key}' {what}.");
        }
        return -1;
    }

    private void Set(int index, float value)
    {
        if (index >= 0) values[index] = value;
    }

    private float Get(int index) => index >= 0 ? values[index] : 0f;

    private struct LayerRun
    {
        public AnimatorState? Current;
        public float Time;
        public bool Pending;
        public AnimatorState? Next;
        public float NextTime;
        public float BlendElapsed;
        public float BlendDuration;
    }
}
