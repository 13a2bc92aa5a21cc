using System.Numerics;

namespace Hearth;

/// <summary>
/// The engine's audio service: the clip registry, the global pause and volume, the listener, and the
/// headless playback clock of every enabled source. An output backend reads the sources' voices after
/// the frame and plays what they say. Created on first use by <see cref="For"/>.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private static long lastVoiceId;

    private readonly List<AudioSource> sources = new();
    private readonly List<AudioListener> listeners = new();
    private float volume = 1f;

    private AudioSystem(Engine engine)
    {
        Clips = new AudioClipRegistry(engine.Resources);
    }

    /// <summary>The engine's audio system, added the first time anyone asks.</summary>
    public static AudioSystem For(Engine engine) => engine.GetSystem<AudioSystem>() ?? engine.AddSystem(new AudioSystem(engine));

    public override int Order => -100;

    public AudioClipRegistry Clips { get; }

    /// <summary>Holds every source where it is; sources keep reporting that they play.</summary>
    public bool Paused { get; set; }

    /// <summary>Master volume, 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Enabled sources, in the order they were enabled (swap-removed).</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>The first enabled listener, or none.</summary>
    public AudioListener? ActiveListener
    {
        get
        {
            foreach (var l in listeners)
                if (l.IsActiveAndEnabled) return l;
            return null;
        }
    }

    internal static long NextVoiceId() => Interlocked.Increment(ref lastVoiceId);

    // Playback moves on real time at the start of the frame, so a clip started during a frame
    // reads position 0 until the next one.
    public override void BeforeFrame()
    {
        if (Paused) return;
        float dt = Engine.Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        for (int i = 0; i < sources.Count; i++) sources[i].Advance(dt);
    }

    /// <summary>What a voice of <paramref name="source"/> at <paramref name="scale"/> sounds like at the listener.</summary>
    internal float HeardVolume(AudioSource source, float scale)
    {
        if (source.Mute) return 0f;
        float v = source.Volume * scale * volume;
        if (listeners.Count == 0) return v;
        var listener = ActiveListener;
        if (listener is null) return 0f;
        if (!source.Spatial) return v;
        return v * DistanceGain(Vector3.Distance(source.WorldPosition, listener.Transform.Position), source.MinDistance, source.MaxDistance);
    }

    /// <summary>Linear fall-off: 1 up to the minimum distance, 0 from the maximum.</summary>
    public static float DistanceGain(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance) return 1f;
        if (distance >= maxDistance || maxDistance <= minDistance) return 0f;
        return 1f - (distance - minDistance) / (maxDistance - minDistance);
    }

    internal void AddSource(AudioSource source)
    {
        if (source.SystemSlot >= 0) return;
        source.SystemSlot = sources.Count;
        sources.Add(source);
    }

    internal void RemoveSource(AudioSource source)
    {
        int slot = source.SystemSlot;
        if (slot < 0) return;
        int last = sources.Count - 1;
        if (slot != last)
        {
            sources[slot] = sources[last];
            sources[slot].SystemSlot = slot;
        }
        sources.RemoveAt(last);
        source.SystemSlot = -1;
    }

    internal void AddListener(AudioListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);
}
