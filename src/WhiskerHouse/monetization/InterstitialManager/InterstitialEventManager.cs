namespace RoroZiz.InterstitialManager;

/// <summary>The offers' event hub: marks ask, the manager decides, the window controller and every listener hear windows open and close.</summary>
public static partial class InterstitialEventManager
{
    /// <summary>A mark asks for an offer.</summary>
    public static event Action onShowInterstitial = delegate { };

    /// <summary>An offer is asked for without the cooldown's check.</summary>
    public static event Action onTestShowInterstitial = delegate { };

    /// <summary>The cycle starts again from its first entry.</summary>
    public static event Action onResetCycle = delegate { };

    /// <summary>An offer window opens (true) or closes (false).</summary>
    public static event Action<InterstitialWindow, bool> onActivateInterstitialWindow = delegate { };

    public static void ShowInterstitial() => onShowInterstitial();

    public static void ShowTestInterstitial() => onTestShowInterstitial();

    public static void ResetCycle() => onResetCycle();

    public static void ActivateInterstitialWindow(InterstitialWindow window, bool status) => onActivateInterstitialWindow(window, status);

    internal static void ResetEventsForTests()
    {
        onShowInterstitial = delegate { };
        onTestShowInterstitial = delegate { };
        onResetCycle = delegate { };
        onActivateInterstitialWindow = delegate { };
    }
}
