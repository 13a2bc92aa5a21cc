using System.Numerics;

namespace Hearth;

/// <summary>
/// Plays clips on a scene object: one main clip (play, pause, stop, loop, a settable position) and any
/// number of overlapping one-shots. Playback runs on real time, so it is unaffected by the time scale,
/// and its state advances headless: position, the end of one-shots and <see cref="IsPlaying"/> are
/// correct with or without a sound device. A disabled source stops and refuses to play.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<VoiceState> voices = new(2);
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float pendingStart;
    private bool paused;
    private int seekCount;

    internal int SystemSlot = -1;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            StopMain();
            clip = value;
            pendingStart = 0f;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, 0 to 3; 0 holds the position.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
    }

    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>Start the main clip whenever the source becomes enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Attenuate by distance to the listener: full volume up to <see cref="MinDistance"/>, silent from <see cref="MaxDistance"/>.</summary>
    public bool Spatial { get; set; }
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 30f;

    /// <summary>True while the main clip or a one-shot is playing, also under the global pause; false once paused or stopped.</summary>
    public bool IsPlaying => voices.Count > 0 && !paused;

    public bool IsPaused => paused && voices.Count > 0;

    /// <summary>Position of the main clip in seconds. Setting it while stopped sets where the next play starts.</summary>
    public float Time
    {
        get
        {
            int main = MainIndex();
            return main >= 0 ? (float)voices[main].Time : pendingStart;
        }
        set
        {
            float length = clip?.Length ?? 0f;
            float t = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, MathF.Max(0f, length));
            int main = MainIndex();
            if (main < 0) { pendingStart = t; return; }
            var v = voices[main];
            v.Time = t;
            voices[main] = v;
            seekCount++;
        }
    }

    public int VoiceCount => voices.Count;

    /// <summary>The voices now sounding, for output backends.</summary>
    public AudioVoice GetVoice(int index)
    {
        var v = voices[index];
        var system = AudioSystem.For(SceneObject.Engine);
        bool heldPause = paused || system.Paused;
        return new AudioVoice(v.Id, v.Clip, (float)v.Time, system.HeardVolume(this, v.VolumeScale), pitch,
            !v.OneShot && Loop, heldPause, v.OneShot, v.OneShot ? 0 : seekCount);
    }

    /// <summary>Plays the main clip from the start, or resumes it when paused.</summary>
    public void Play()
    {
        if (!CanPlay(nameof(Play))) return;
        if (paused && MainIndex() >= 0) { paused = false; return; }
        paused = false;
        if (clip is null) return;
        StopMain();
        voices.Add(new VoiceState(AudioSystem.NextVoiceId(), clip, pendingStart, 1f, false));
        pendingStart = 0f;
        seekCount++;
    }

    /// <summary>Plays a clip once on top of whatever else this source plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !CanPlay(nameof(PlayOneShot))) return;
        voices.Add(new VoiceState(AudioSystem.NextVoiceId(), oneShot, 0.0, MathF.Max(0f, volumeScale), true));
    }

    /// <summary>Holds every voice of this source where it is.</summary>
    public void Pause()
    {
        if (voices.Count > 0) paused = true;
    }

    public void UnPause() => paused = false;

    /// <summary>Stops the main clip and every one-shot; the next play starts at the beginning.</summary>
    public void Stop()
    {
        voices.Clear();
        paused = false;
        pendingStart = 0f;
    }

    protected override void OnEnable()
    {
        AudioSystem.For(SceneObject.Engine).AddSource(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        AudioSystem.For(SceneObject.Engine).RemoveSource(this);
    }

    internal Vector3 WorldPosition => Transform.Position;

    /// <summary>Moves every voice on by <paramref name="realSeconds"/>; ended voices leave.</summary>
    internal void Advance(float realSeconds)
    {
        if (paused || voices.Count == 0) return;
        double step = realSeconds * pitch;
        int write = 0;
        for (int read = 0; read < voices.Count; read++)
        {
            var v = voices[read];
            v.Time += step;
            double length = v.Clip.Length;
            if (v.Time >= length)
            {
                if (!v.OneShot && Loop && length > 0) v.Time %= length;
                else continue;
            }
            voices[write++] = v;
        }
        if (write < voices.Count) voices.RemoveRange(write, voices.Count - write);
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"{what} on the audio source of '{Name}' ignored: the source is disabled or inactive.");
        return false;
    }

    private int MainIndex()
    {
        for (int i = 0; i < voices.Count; i++)
            if (!voices[i].OneShot) return i;
        return -1;
    }

    private void StopMain()
    {
        int main = MainIndex();
        if (main >= 0) voices.RemoveAt(main);
        if (voices.Count == 0) paused = false;
    }

    private struct VoiceState
    {
        public VoiceState(long id, AudioClip clip, double time, float volumeScale, bool oneShot)
        {
            Id = id;
            Clip = clip;
            Time = time;
            VolumeScale = volumeScale;
            OneShot = oneShot;
        }

        public long Id;
        public AudioClip Clip;
        public double Time;
        public float VolumeScale;
        public bool OneShot;
    }
}
