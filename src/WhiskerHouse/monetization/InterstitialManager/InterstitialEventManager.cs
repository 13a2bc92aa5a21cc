namespace RoroZiz.InterstitialManager;

/// <summary>The offer windows' event hub: openers raise, listeners (analytics among them) subscribe.</summary>
public static partial class InterstitialEventManager
{
    /// <summary>An offer window opens (true) or closes (false).</summary>
    public static event Action<InterstitialWindow, bool> onActivateInterstitialWindow = delegate { };

    public static void ActivateInterstitialWindow(InterstitialWindow window, bool status) => onActivateInterstitialWindow(window, status);

    internal static void ResetEventsForTests() => onActivateInterstitialWindow = delegate { };
}
