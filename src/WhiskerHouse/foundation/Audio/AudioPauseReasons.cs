using Hearth;

/// <summary>
/// The global audio pause, held while any reason for it holds: a switch that clears its own reason
/// does not unpause audio that another reason still holds.
/// </summary>
public static class AudioPauseReasons
{
    private static readonly HashSet<AudioPauseReason> held = new();

    public static bool IsHeld(AudioPauseReason reason) => held.Contains(reason);

    public static void Set(AudioPauseReason reason, bool hold)
    {
        if (hold) held.Add(reason);
        else held.Remove(reason);
        Audio.Paused = held.Count > 0;
    }

    internal static void ResetForTests() => held.Clear();
}
