using System.Numerics;

namespace Hearth;

/// <summary>
/// Plays transform clips by name on this object and its descendants: once, looping, back and forth or
/// held, with an optional cross-fade from the pose the objects are in. Runs on game time unless it
/// ignores the time scale. Track paths are resolved the first time a clip plays; a missing path is
/// reported once and its track skipped.
/// </summary>
public sealed class ClipAnimation : Behaviour
{
    private readonly Dictionary<string, Binding> bindings = new(StringComparer.Ordinal);
    private Binding? playing;
    private ClipWrapMode mode;
    private float time;
    private float fadeElapsed;
    private float fadeDuration;

    internal int SystemSlot = -1;

    /// <summary>The clip started whenever the component becomes enabled, if any.</summary>
    public string? AutoPlayClip { get; set; }

    public float Speed { get; set; } = 1f;
    public bool IgnoreTimeScale { get; set; }

    /// <summary>A clip that plays once reached its end (its name).</summary>
    public event Action<string>? ClipFinished;

    public TransformClip? CurrentClip => playing?.Clip;
    public bool IsPlaying => playing is not null;
    public bool IsPlayingClip(string name) => playing is not null && playing.Clip.Name == name;

    /// <summary>Seconds into the current clip.</summary>
    public float Time => time;

    public ClipAnimation AddClip(TransformClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        bindings[clip.Name] = new Binding(clip);
        return this;
    }

    public TransformClip? GetClip(string name) => bindings.TryGetValue(name, out var b) ? b.Clip : null;

    /// <summary>Starts a clip from its beginning, in its own wrap mode unless one is given.</summary>
    public bool Play(string name, ClipWrapMode? wrapMode = null) => Start(name, wrapMode, 0f);

    /// <summary>
    /// Starts a clip, blending from the present pose over <paramref name="fadeSeconds"/>. Asking for the clip
    /// that already plays keeps it going, so this may be called every frame.
    /// </summary>
    public bool CrossFade(string name, float fadeSeconds, ClipWrapMode? wrapMode = null)
    {
        if (IsPlayingClip(name)) return true;
        return Start(name, wrapMode, fadeSeconds);
    }

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop() => playing = null;

    /// <summary>Shows a clip's pose at a time without playing it.</summary>
    public void Sample(string name, float seconds)
    {
        if (!TryBind(name, out var b)) return;
        Apply(b, seconds, 1f);
    }

    protected override void OnEnable()
    {
        AnimationSystem.For(SceneObject.Engine).Add(this);
        if (AutoPlayClip is { } name) Play(name);
    }

    protected override void OnDisable()
    {
        playing = null;
        AnimationSystem.For(SceneObject.Engine).Remove(this);
    }

    internal void Advance(float gameDelta, float realDelta)
    {
        var b = playing;
        if (b is null) return;
        float dt = (IgnoreTimeScale ? realDelta : gameDelta) * Speed;
        time += dt;
        float weight = 1f;
        if (fadeDuration > 0f)
        {
            fadeElapsed += dt;
            weight = Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);
            if (weight >= 1f) fadeDuration = 0f;
        }
        float length = b.Clip.Length;
        bool finished = mode == ClipWrapMode.Once && time >= length;
        Apply(b, ClipTime(time, length, mode), weight);
        if (finished && ReferenceEquals(playing, b))
        {
            playing = null;
            try { ClipFinished?.Invoke(b.Clip.Name); }
            catch (Exception e) { Log.Exception(e, this); }
        }
    }

    private bool Start(string name, ClipWrapMode? wrapMode, float fade)
    {
        if (!TryBind(name, out var b)) return false;
        fadeDuration = MathF.Max(0f, fade);
        fadeElapsed = 0f;
        if (fadeDuration > 0f) Capture(b);
        playing = b;
        mode = wrapMode ?? b.Clip.WrapMode;
        time = 0f;
        Apply(b, 0f, fadeDuration > 0f ? 0f : 1f);
        return true;
    }

    private static float ClipTime(float t, float length, ClipWrapMode mode)
    {
        if (length <= 0f) return 0f;
        switch (mode)
        {
            case ClipWrapMode.Loop:
                return t % length;
            case ClipWrapMode.PingPong:
                float r = t % (2f * length);
                return r <= length ? r : 2f * length - r;
            default:
                return MathF.Min(t, length);
        }
    }

    private bool TryBind(string name, out Binding binding)
    {
        if (!bindings.TryGetValue(name, out binding!))
        {
            Log.Warning($"Clip animation on '{Name}': no clip '{name}'.");
            return false;
        }
        if (binding.Targets is null) Resolve(binding);
        return true;
    }

    private void Resolve(Binding b)
    {
        var tracks = b.Clip.Tracks;
        b.Targets = new Transform?[tracks.Count];
        b.Snapshot = new Vector4[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            string path = tracks[i].Path;
            var target = path.Length == 0 ? Transform : Transform.Find(path);
            if (target is null) Log.Warning($"Clip '{b.Clip.Name}' on '{Name}': no object at '{path}'; its {tracks[i].Property} track is skipped.");
            b.Targets[i] = target;
        }
    }

    private static void Capture(Binding b)
    {
        var tracks = b.Clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var t = b.Targets![i];
            if (t is null || t.IsDestroyed) continue;
            b.Snapshot![i] = Read(t, tracks[i].Property);
        }
    }

    private static void Apply(Binding b, float clipTime, float weight)
    {
        var tracks = b.Clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = b.Targets![i];
            if (target is null || target.IsDestroyed) continue;
            var track = tracks[i];
            var value = track.Sample(clipTime);
            if (weight < 1f) value = TransformTrack.Blend(track.Property, b.Snapshot![i], value, weight);
            Write(target, track.Property, value);
        }
    }

    private static Vector4 Read(Transform t, AnimatedProperty property) => property switch
    {
        AnimatedProperty.Position => new Vector4(t.LocalPosition, 0f),
        AnimatedProperty.Rotation => TransformTrack.ToVector(t.LocalRotation),
        AnimatedProperty.Scale => new Vector4(t.LocalScale, 0f),
        _ => new Vector4(t.SceneObject.ActiveSelf ? 1f : 0f, 0f, 0f, 0f),
    };

    private static void Write(Transform t, AnimatedProperty property, Vector4 v)
    {
        switch (property)
        {
            case AnimatedProperty.Position: t.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case AnimatedProperty.Rotation: t.LocalRotation = Quaternion.Normalize(TransformTrack.ToQuaternion(v)); break;
            case AnimatedProperty.Scale: t.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case AnimatedProperty.Active: t.SceneObject.SetActive(v.X >= 0.5f); break;
        }
    }

    private sealed class Binding(TransformClip clip)
    {
        public TransformClip Clip { get; } = clip;
        public Transform?[]? Targets;
        public Vector4[]? Snapshot;
    }
}
