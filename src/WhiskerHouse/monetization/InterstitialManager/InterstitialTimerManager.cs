namespace RoroZiz.InterstitialManager;

/// <summary>The offers' one cooldown, in real time; it starts over with every run.</summary>
public static class InterstitialTimerManager
{
    public static TimerManager currentInterstitialCoolDown = new();

    /// <summary>Starts the cooldown for the given seconds; 0 or less changes nothing.</summary>
    public static void AddTime(int seconds)
    {
        if (seconds > 0) currentInterstitialCoolDown.AddTime(seconds);
    }

    public static bool TimeIsOver => currentInterstitialCoolDown.TimeIsOver;

    internal static void ResetForTests() => currentInterstitialCoolDown = new TimerManager();
}
