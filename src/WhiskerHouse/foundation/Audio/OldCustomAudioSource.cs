/*
 * Keeps an AudioSource on the same object in step with MySettings: enabling copies the current
 * volume and flag, then subscribes, and disabling unsubscribes.
 */
using Hearth;

/// <summary>A plain audio source that follows the sound or the music settings; removes itself without a source.</summary>
public class OldCustomAudioSource : Behaviour
{
    public AudioSource? source;
    public audioSourseType sourseType;

    protected override void OnEnable()
    {
        source = GetComponent<AudioSource>();
        if (source is null)
        {
            // Returning before Subscribe keeps the handlers, which use source without a null
            // check, from being attached.
            Destroy(this);
            return;
        }
        source.Volume = SettingsFollower.Volume(sourseType);
        source.Enabled = SettingsFollower.Flag(sourseType);
        SettingsFollower.Subscribe(HandleSoundVolumeChanged, HandleSoundChanged);
    }

    protected override void OnDisable() => SettingsFollower.Unsubscribe(HandleSoundVolumeChanged, HandleSoundChanged);

    /// <summary>
    /// Runs for changes of either kind and rereads its own.
    /// </summary>
    public void HandleSoundVolumeChanged() => source!.Volume = SettingsFollower.Volume(sourseType);

    public void HandleSoundChanged() => source!.Enabled = SettingsFollower.Flag(sourseType);
}
