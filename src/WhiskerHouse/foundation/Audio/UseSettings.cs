/// <summary>A plain form of the audio settings: the same keys and defaults, plain setters (store, save, raise).</summary>
public static class UseSettings
{
    /// <summary>
    /// The keys are those of MySettings, so both classes read and write the same stored
    /// preferences, while each holds its own values and events.
    /// </summary>
    public const string SOUND = MySettings.SOUND;
    public const string MUSIC = MySettings.MUSIC;
    public const string SOUND_VOL = MySettings.SOUND_VOL;
    public const string MUSIC_VOL = MySettings.MUSIC_VOL;

    public static event ChangeSettingsEvent SoundChanged = delegate { };
    public static event ChangeSettingsEvent MusicChanged = delegate { };
    public static event ChangeSettingsEvent SoundVolumeChanged = delegate { };
    public static event ChangeSettingsEvent MusicVolumeChanged = delegate { };

    /// <summary>
    /// Until ReadPrefs or a setter runs, these hold the defaults, whatever is stored.
    /// </summary>
    public static bool SoundEnabled { get; private set; } = true;
    public static bool MusicEnabled { get; private set; } = true;
    public static float SoundVolume { get; private set; } = 0.5f;
    public static float MusicVolume { get; private set; } = 0.5f;

    /// <summary>
    /// Raises no events, so code that copied a value earlier must read it again.
    /// </summary>
    public static void ReadPrefs()
    {
        SoundEnabled = PlayerPrefsHelper.GetInt(SOUND, 1) > 0;
        MusicEnabled = PlayerPrefsHelper.GetInt(MUSIC, 1) > 0;
        SoundVolume = PlayerPrefsHelper.GetFloat(SOUND_VOL, 0.5f);
        MusicVolume = PlayerPrefsHelper.GetFloat(MUSIC_VOL, 0.5f);
    }

    /// <summary>
    /// The property and the preference are written before the event, so a listener reads the new
    /// value. The event is raised even when the value is unchanged.
    /// </summary>
    public static void SetSoundEnabled(bool value) { SoundEnabled = value; PlayerPrefsHelper.SetInt(SOUND, value ? 1 : 0); SoundChanged(); }
    public static void SetMusicEnabled(bool value) { MusicEnabled = value; PlayerPrefsHelper.SetInt(MUSIC, value ? 1 : 0); MusicChanged(); }
    /// <summary>
    /// Flag and volume are independent here: a volume of 0 leaves SoundEnabled as it was.
    /// </summary>
    public static void SetSoundVolume(float value) { SoundVolume = value; PlayerPrefsHelper.SetFloat(SOUND_VOL, value); SoundVolumeChanged(); }
    public static void SetMusicVolume(float value) { MusicVolume = value; PlayerPrefsHelper.SetFloat(MUSIC_VOL, value); MusicVolumeChanged(); }

    /// <summary>Back to the values at class load, with no listeners (test fixtures).</summary>
    internal static void ResetForTests()
    {
        // Replacing the delegates drops the listeners; the stored preferences stay as they are.
        SoundChanged = delegate { };
        MusicChanged = delegate { };
        SoundVolumeChanged = delegate { };
        MusicVolumeChanged = delegate { };
        SoundEnabled = true;
        MusicEnabled = true;
        SoundVolume = 0.5f;
        MusicVolume = 0.5f;
    }
}
