using Hearth;

/// <summary>Holds all audio while the application has no focus.</summary>
public class AudioFocus : Behaviour
{
    protected override void OnApplicationFocus(bool hasFocus) => AudioPauseReasons.Set(AudioPauseReason.FocusLost, !hasFocus);
}
