using Hearth;

/// <summary>Silences all audio while enabled; with several stoppers, sound comes back when the last one lets go.</summary>
public class AudioStopper : Behaviour
{
    protected override void OnEnable()
    {
        Audio.Volume = 0f;
        AudioPauseReasons.Set(AudioPauseReason.Stopper, this, true);
    }

    protected override void OnDisable()
    {
        AudioPauseReasons.Set(AudioPauseReason.Stopper, this, false);
        if (!AudioPauseReasons.IsHeld(AudioPauseReason.Stopper)) Audio.Volume = 1f;
    }
}
