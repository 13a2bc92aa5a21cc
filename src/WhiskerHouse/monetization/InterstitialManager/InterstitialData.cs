using Hearth;

namespace RoroZiz.InterstitialManager;

/// <summary>
/// One offer: the id under which the "offers" configuration describes it, the cooldown its close starts and its
/// window. The configuration may change the interval for the run; the asset itself is never saved.
/// </summary>
public class InterstitialData : DataAsset
{
    public string id = "";
    public int interval = 60;
    public InterstitialWindow? interstitialWindow;

    public string Id => id;

    public int Interval
    {
        get => interval;
        set => interval = value;
    }

    /// <summary>Starts the offers' cooldown with this offer's interval; the ad plugin keeps the time in native-timer mode.</summary>
    public void AddTime()
    {
        if (!ZorvInfoManager.IsOrvosystemsTimer) InterstitialTimerManager.AddTime(interval);
    }
}
