using Hearth;
using RoroZiz.InterstitialManager;
using VantorDev.AnalyticsBridge;

/// <summary>
/// Sends "Show_Screen" with the screen's name a second after every enable, once no offer window is open. The
/// wait belongs to the enable, not to the object: disabling or destroying the sender does not stop it.
/// </summary>
public class ShowScreenAnalyticsSender : Behaviour
{
    public string eventName = "Show_Screen";
    public string key = "Screen_Name";
    public string value = "";
    public int delay = 1000;

    /// <summary>When set, this screen's start leaves the window flag alone, so it waits for the start offer to close.</summary>
    public bool isStartingAfterCloseSO;

    /// <summary>Whether an offer window is open; shared by every screen sender, true until a screen starts.</summary>
    public static bool isInterstitialWindowOpen = true;

    protected override void OnStart()
    {
        if (!isStartingAfterCloseSO) isInterstitialWindowOpen = false;
        InterstitialEventManager.onActivateInterstitialWindow += OnActivateWindow;
    }

    protected override void OnDestroy() => InterstitialEventManager.onActivateInterstitialWindow -= OnActivateWindow;

    protected override void OnEnable() => GameTask.Run(SendAsync);

    private static void OnActivateWindow(InterstitialWindow window, bool status) => isInterstitialWindowOpen = status;

    private async Task SendAsync()
    {
        while (isInterstitialWindowOpen) await GameTask.NextFrame();
        await GameTask.RealDelay(delay / 1000f);
        AnaliticsBridge.LogEventWithData(eventName, AnalyticsEditorLine.Single(key, value));
        AnalyticsEditorLine.Write(eventName, key, value);
    }

    internal static void ResetForTests() => isInterstitialWindowOpen = true;
}
