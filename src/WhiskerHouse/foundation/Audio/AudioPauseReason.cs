/// <summary>Why all audio of the application is held.</summary>
public enum AudioPauseReason
{
    FocusLost,
    FullScreenContent,
    Stopper,
    PauseSwitcher,
}
