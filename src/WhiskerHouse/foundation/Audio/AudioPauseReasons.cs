using Hearth;

/// <summary>
/// The global audio pause, held while any holder holds it: a switch that lets go does not unpause audio that
/// another reason, or another switch of the same kind, still holds.
/// </summary>
public static class AudioPauseReasons
{
    // Each entry is one holder; switches that stand for a whole reason hold it under the reason itself.
    private static readonly List<(AudioPauseReason reason, object holder)> held = new();

    public static bool IsHeld(AudioPauseReason reason)
    {
        foreach (var entry in held)
            if (entry.reason == reason) return true;
        return false;
    }

    /// <summary>Holds or lets go of the pause for a reason as a whole.</summary>
    public static void Set(AudioPauseReason reason, bool hold) => Set(reason, WholeReason, hold);

    /// <summary>Holds or lets go of the pause for one holder: the reason stays held while any of its holders holds it.</summary>
    public static void Set(AudioPauseReason reason, object holder, bool hold)
    {
        int index = held.IndexOf((reason, holder));
        if (hold && index < 0) held.Add((reason, holder));
        else if (!hold && index >= 0) held.RemoveAt(index);
        Audio.Paused = held.Count > 0;
    }

    private static readonly object WholeReason = new();

    internal static void ResetForTests() => held.Clear();
}
