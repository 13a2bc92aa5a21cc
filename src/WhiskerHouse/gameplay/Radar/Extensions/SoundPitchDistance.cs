using Hearth;

namespace RadarComponents;

/// <summary>
/// A looping sound whose pitch follows the distance to the target: 1.5 at 1.5 units or nearer, 0.7 at 100.5 or
/// farther with the defaults. Muted while <see cref="SoundEnabled"/> is off or the game's sound setting is off;
/// it plays at the game's sound volume.
/// </summary>
public class SoundPitchDistance : AbstractExtensionTarget
{
    public float maxDistance = 100.5f;
    public float minDistance = 1.5f;
    public float farPitch = 0.7f;
    public float closePitch = 1.5f;
    public AudioSource? source;

    private bool soundEnabled = true;
    private readonly GuardedAction changeSound = new("SoundPitchDistance.onChangeSound");
    private Action? applyMute;
    private ChangeSettingsEvent? settingsChanged;

    /// <summary>Raised when <see cref="SoundEnabled"/> changes.</summary>
    public event Action onChangeSound { add => changeSound.Add(value); remove => changeSound.Remove(value); }

    public bool SoundEnabled
    {
        get => soundEnabled;
        set
        {
            if (soundEnabled == value) return;
            soundEnabled = value;
            changeSound.Raise();
        }
    }

    protected override void OnCreate()
    {
        source ??= GetComponent<AudioSource>();
        if (source is null) return;
        source.PlayOnEnable = true;
        source.Loop = true;
        source.Play();
    }

    protected override void OnEnable()
    {
        ApplyMute();
        onChangeSound += applyMute ??= ApplyMute;
        settingsChanged ??= ApplyMute;
        MySettings.SoundChanged += settingsChanged;
        MySettings.SoundVolumeChanged += settingsChanged;
    }

    protected override void OnDisable()
    {
        if (applyMute is not null) onChangeSound -= applyMute;
        if (settingsChanged is null) return;
        MySettings.SoundChanged -= settingsChanged;
        MySettings.SoundVolumeChanged -= settingsChanged;
    }

    public override void UpdateExtensionView(Transform player, ITarget inputTarget)
    {
        if (source is null) return;
        source.Pitch = PitchAt(System.Numerics.Vector3.Distance(player.Position, inputTarget.TransformTarget.Position));
    }

    /// <summary>The pitch for a distance, clamped to the near and far distances.</summary>
    public float PitchAt(float distance)
    {
        float span = maxDistance - minDistance;
        if (!(span > 0f)) return closePitch;
        float d = Math.Clamp(distance, minDistance, maxDistance);
        return closePitch + (d - minDistance) * (farPitch - closePitch) / span;
    }

    private void ApplyMute()
    {
        if (source is null) return;
        source.Mute = !soundEnabled || !MySettings.SoundEnabled;
        source.Volume = MySettings.SoundVolume;
    }
}
