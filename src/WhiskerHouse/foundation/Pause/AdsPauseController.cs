/*
 * Turns the ad manager's full-screen content events into Pause(true) and Pause(false), reacting
 * only when the event data contains AD_KEY. Subscribing waits for OnStart, so a duplicate rejected
 * in OnCreate does not listen.
 */
using TibManager;

namespace Brindlewood.PauseController;

/// <summary>
/// Pauses the game while a full-screen video ad is shown. The first one lives for the whole run;
/// a later one removes itself.
/// </summary>
public class AdsPauseController : AbstractPauseSwitcher
{
    public const string AD_KEY = "fs_video";

    public static bool isInited;

    private bool subscribed;

    protected override void OnCreate()
    {
        if (isInited)
        {
            // Removes this component alone; its object stays.
            Destroy(this);
            return;
        }
        isInited = true;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        if (IsDestroyed) return;
        Manager.FullscreenContentWillAppear += ContentWillAppear;
        Manager.FullscreenContentDidDisappear += ContentDidDisappear;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate has nothing to unsubscribe.
        if (subscribed)
        {
            Manager.FullscreenContentWillAppear -= ContentWillAppear;
            Manager.FullscreenContentDidDisappear -= ContentDidDisappear;
        }
        // The base call ends a pause still held, so destruction during an ad does not leave the
        // time scale at 0.
        base.OnDestroy();
    }

    private void ContentWillAppear(string data)
    {
        if (data.Contains(AD_KEY, StringComparison.Ordinal)) Pause(true);
    }

    private void ContentDidDisappear(string data)
    {
        if (data.Contains(AD_KEY, StringComparison.Ordinal)) Pause(false);
    }

    internal static void ResetForTests() => isInited = false;
}
