using Hearth;

/// <summary>Shows the on or the off object of the sound pair and of the music pair, following the flags.</summary>
public class MusicAndSoundController : Behaviour
{
    public SceneObject? soundOnBtn;
    public SceneObject? soundOffBtn;
    public SceneObject? musicOnBtn;
    public SceneObject? musicOffBtn;

    protected override void OnEnable()
    {
        ShowSound();
        ShowMusic();
        MySettings.SoundChanged += ShowSound;
        MySettings.MusicChanged += ShowMusic;
    }

    protected override void OnDisable()
    {
        MySettings.SoundChanged -= ShowSound;
        MySettings.MusicChanged -= ShowMusic;
    }

    private void ShowSound() => Show(MySettings.SoundEnabled, soundOnBtn, soundOffBtn);
    private void ShowMusic() => Show(MySettings.MusicEnabled, musicOnBtn, musicOffBtn);

    private static void Show(bool on, SceneObject? onObject, SceneObject? offObject)
    {
        if (onObject) onObject!.SetActive(on);
        if (offObject) offObject!.SetActive(!on);
    }
}
