/*
 * Gives static callers one entry to whichever bridge the nativeBridge field holds at the moment of
 * the call. Arguments and results pass through unchanged. The debug flag is read from the bridge,
 * not kept here, so replacing the field also changes which flag is read.
 */
namespace TibManager;

/// <summary>Owns the ad module's one bridge and forwards every call to it.</summary>
public static class NativeBridge
{
    /// <summary>
    /// Must not be null: the forwarding methods use it without a check and would throw.
    /// </summary>
    public static INativeBridge nativeBridge = new AndroidBridge();

    public static bool GetDebugMode() => nativeBridge.DebugMode;

    public static void SetDebugMode(bool debugMode)
    {
        nativeBridge.DebugMode = debugMode;
        // Logged whatever the new flag is: true gives a green True, false a red False.
        Manager.tibLogger.Log("Set Debug Mode: " + (debugMode ? "<color=green>" : "<color=red>") + debugMode + "</color>");
    }

    public static void Activate(string objectName, string handlerMethodName) => nativeBridge.Activate(objectName, handlerMethodName);
    public static void SetInternalContent(string objectName, string handlerMethodName) => nativeBridge.SetInternalContent(objectName, handlerMethodName);
    public static void PresentStandardBannerWithParameters(string bannerParameters) => nativeBridge.PresentStandardBannerWithParameters(bannerParameters);

    public static bool IsContentReadyForEventWithName(string eventName, string eventParameters) =>
        nativeBridge.IsContentReadyForEventWithName(eventName, eventParameters);

    public static void DismissStandardBanner() => nativeBridge.DismissStandardBanner();
    public static bool IsRewardedVideoReadyToShow() => nativeBridge.IsRewardedVideoReadyToShow();
    public static void CloseInternalContent() => nativeBridge.CloseInternalContent();
    public static float GetBannerWidth() => nativeBridge.GetBannerWidth();
    public static float GetBannerHeight() => nativeBridge.GetBannerHeight();

    /// <summary>
    /// Replaces the field with a new instance, dropping any bridge a test put there.
    /// </summary>
    internal static void ResetForTests() => nativeBridge = new AndroidBridge();
}
