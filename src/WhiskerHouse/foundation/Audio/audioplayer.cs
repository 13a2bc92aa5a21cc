/*
 * Looks up its AudioSource once at creation, then copies the flag and volume of its kind from
 * MySettings on enabling and again at change events until disabled.
 */
using Hearth;

/// <summary>A plain audio source that follows the sound or the music settings.</summary>
public class audioplayer : Behaviour
{
    public AudioSource? sourse;
    public audioSourseType sourseType;

    protected override void OnCreate() => sourse = GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        SettingsFollower.Subscribe(HandleSoundVolumeChanged, HandleSoundChanged);
        // Without a source the component stays subscribed, and the handlers skip the source.
        if (sourse is null) return;
        sourse.Enabled = SettingsFollower.Flag(sourseType);
        sourse.Volume = SettingsFollower.Volume(sourseType);
    }

    protected override void OnDisable() => SettingsFollower.Unsubscribe(HandleSoundVolumeChanged, HandleSoundChanged);

    public void HandleSoundVolumeChanged()
    {
        // Logged for changes of either kind, and with the music volume even when this source
        // follows sound.
        Log.Info("MySettings.MusicVolume " + MySettings.MusicVolume.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (sourse is not null) sourse.Volume = SettingsFollower.Volume(sourseType);
    }

    public void HandleSoundChanged()
    {
        if (sourse is not null) sourse.Enabled = SettingsFollower.Flag(sourseType);
    }
}
