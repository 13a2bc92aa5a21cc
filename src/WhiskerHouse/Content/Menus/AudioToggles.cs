using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>The settings' sound and music toggles, kept in step with the audio settings however they change.</summary>
internal sealed class AudioToggles : Behaviour
{
    public MySettings? settings;
    public Toggle? sound;
    public Toggle? music;

    // Bound at the start: the recipe hands the toggles over after the component exists.
    protected override void OnStart()
    {
        sound?.OnValueChanged.AddListener(SetSound);
        music?.OnValueChanged.AddListener(SetMusic);
    }

    protected override void OnEnable()
    {
        Show();
        MySettings.SoundChanged += Show;
        MySettings.MusicChanged += Show;
    }

    protected override void OnDisable()
    {
        MySettings.SoundChanged -= Show;
        MySettings.MusicChanged -= Show;
    }

    private void SetSound(bool on) => settings?.SetSoundEnabled(on);
    private void SetMusic(bool on) => settings?.SetMusicEnabled(on);

    private void Show()
    {
        sound?.SetIsOnWithoutNotify(MySettings.SoundEnabled);
        music?.SetIsOnWithoutNotify(MySettings.MusicEnabled);
    }
}
