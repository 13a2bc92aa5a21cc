using Hearth;

/// <summary>Silences all audio while enabled.</summary>
public class AudioStopper : Behaviour
{
    protected override void OnEnable()
    {
        Audio.Volume = 0f;
        AudioPauseReasons.Set(AudioPauseReason.Stopper, true);
    }

    protected override void OnDisable()
    {
        Audio.Volume = 1f;
        AudioPauseReasons.Set(AudioPauseReason.Stopper, false);
    }
}
