using Hearth;
using Hearth.UI;

/// <summary>
/// The audio settings: sound and music on/off flags and volumes, stored in the preferences, each with a
/// change event. As a component it is the settings panel with a music slider and a sound slider.
/// </summary>
public class MySettings : Behaviour
{
    public const string SOUND = "sound";
    public const string MUSIC = "music";
    public const string SOUND_VOL = "sound_vol";
    public const string MUSIC_VOL = "music_vol";

    // The volume a kind had before it was switched off, so switching it on again restores it.
    internal const string SOUND_VOL_BEFORE_OFF = "sound_vol_before_off";
    internal const string MUSIC_VOL_BEFORE_OFF = "music_vol_before_off";
    private const float DefaultVolume = 0.5f;

    public Button? btnMusic;
    public Button? btnSound;
    public Slider? sldMusic;
    public Slider? sldSound;

    public static event ChangeSettingsEvent SoundChanged = delegate { };
    public static event ChangeSettingsEvent MusicChanged = delegate { };
    public static event ChangeSettingsEvent SoundVolumeChanged = delegate { };
    public static event ChangeSettingsEvent MusicVolumeChanged = delegate { };

    private static bool soundEnabled;
    private static bool musicEnabled;
    private static float soundVolume;
    private static float musicVolume;
    private static bool init;

    public static bool SoundEnabled { get { EnsureInit(); return soundEnabled; } }
    public static bool MusicEnabled { get { EnsureInit(); return musicEnabled; } }
    public static float SoundVolume { get { EnsureInit(); return soundVolume; } }
    public static float MusicVolume { get { EnsureInit(); return musicVolume; } }

    private static void EnsureInit()
    {
        if (!init) InitVolume();
    }

    public static void InitVolume()
    {
        soundEnabled = IntToBool(PlayerPrefsHelper.GetInt(SOUND, 1));
        musicEnabled = IntToBool(PlayerPrefsHelper.GetInt(MUSIC, 1));
        soundVolume = ClampVolume(PlayerPrefsHelper.GetFloat(SOUND_VOL, DefaultVolume));
        musicVolume = ClampVolume(PlayerPrefsHelper.GetFloat(MUSIC_VOL, DefaultVolume));
        // A silent volume always goes with its flag off, also when the stored pair disagrees.
        if (soundVolume == 0f) soundEnabled = false;
        if (musicVolume == 0f) musicEnabled = false;
        init = true;
    }

    /// <summary>Volumes are fractions: anything outside 0..1 (an edited file, a caller's slip) is brought into range.</summary>
    private static float ClampVolume(float value) => float.IsNaN(value) ? DefaultVolume : Math.Clamp(value, 0f, 1f);

    // The volume a kind had before it was switched off, kept only when it was audible.
    private static void RememberVolumeBeforeOff(string key, float volume)
    {
        if (volume > 0f) PlayerPrefsHelper.SetFloat(key, volume);
    }

    public static bool IntToBool(int value) => value > 0;
    public static int BoolToInt(bool value) => value ? 1 : 0;

    protected override void OnStart()
    {
        InitVolume();
        if (sldMusic is not null) sldMusic.SetValueWithoutNotify(musicVolume);
        if (sldSound is not null) sldSound.SetValueWithoutNotify(soundVolume);
        sldMusic?.OnValueChanged.AddListener(SetMusicVolume);
        sldSound?.OnValueChanged.AddListener(SetSoundVolume);
        SoundChanged();
        MusicChanged();
        SoundVolumeChanged();
        MusicVolumeChanged();
    }

    protected override void OnDestroy()
    {
        sldMusic?.OnValueChanged.RemoveListener(SetMusicVolume);
        sldSound?.OnValueChanged.RemoveListener(SetSoundVolume);
    }

    public void SoundTurn() => SetSoundEnabled(!SoundEnabled);
    public void MusicTurn() => SetMusicEnabled(!MusicEnabled);

    public void SetSoundEnabled(bool value)
    {
        EnsureInit();
        if (!value) RememberVolumeBeforeOff(SOUND_VOL_BEFORE_OFF, soundVolume);
        soundEnabled = value;
        MoveSlider(sldSound, value ? ClampVolume(PlayerPrefsHelper.GetFloat(SOUND_VOL_BEFORE_OFF, 1f)) : 0f, soundVolume, SetSoundVolume);
        SoundChanged();
        PlayerPrefsHelper.SetInt(SOUND, BoolToInt(value));
    }

    public void SetMusicEnabled(bool value)
    {
        EnsureInit();
        if (!value) RememberVolumeBeforeOff(MUSIC_VOL_BEFORE_OFF, musicVolume);
        musicEnabled = value;
        MoveSlider(sldMusic, value ? ClampVolume(PlayerPrefsHelper.GetFloat(MUSIC_VOL_BEFORE_OFF, 1f)) : 0f, musicVolume, SetMusicVolume);
        MusicChanged();
        PlayerPrefsHelper.SetInt(MUSIC, BoolToInt(value));
    }

    public void SetSoundVolume(float value)
    {
        EnsureInit();
        value = ClampVolume(value);
        // Turned off by the volume itself: the volume it had just before is the one to bring back.
        if (value == 0f) RememberVolumeBeforeOff(SOUND_VOL_BEFORE_OFF, soundVolume);
        soundVolume = value;
        if (value == 0f) SetSoundEnabled(false);
        else if (!soundEnabled) SetSoundEnabled(true);
        PlayerPrefsHelper.SetFloat(SOUND_VOL, soundVolume);
        SoundVolumeChanged();
    }

    public void SetMusicVolume(float value)
    {
        EnsureInit();
        value = ClampVolume(value);
        // Turned off by the volume itself: the volume it had just before is the one to bring back.
        if (value == 0f) RememberVolumeBeforeOff(MUSIC_VOL_BEFORE_OFF, musicVolume);
        musicVolume = value;
        if (value == 0f) SetMusicEnabled(false);
        else if (!musicEnabled) SetMusicEnabled(true);
        PlayerPrefsHelper.SetFloat(MUSIC_VOL, musicVolume);
        MusicVolumeChanged();
    }

    /// <summary>
    /// The panel's slider carries the volume (its handler is the volume setter and runs only on a real
    /// change); without a slider the setter is called the same way.
    /// </summary>
    private static void MoveSlider(Slider? slider, float value, float current, Action<float> setVolume)
    {
        if (slider is not null) slider.Value = value;
        else if (current != value) setVolume(value);
    }

    internal static void ResetForTests()
    {
        SoundChanged = delegate { };
        MusicChanged = delegate { };
        SoundVolumeChanged = delegate { };
        MusicVolumeChanged = delegate { };
        init = false;
    }
}
