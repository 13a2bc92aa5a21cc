/*
 * Gives the module's static calls one bridge object to go through, held as an interface so that
 * another implementation can take its place.
 */
namespace TibNetworkReachability;

/// <summary>Owns the reachability module's one bridge and forwards every call to it.</summary>
public static class NativeBridge
{
    public static INativeBridge nativeBridge = new AndroidBridge();

    public static bool GetDebugMode() => nativeBridge.DebugMode;

    public static void SetDebugMode(bool debugMode)
    {
        nativeBridge.DebugMode = debugMode;
        // Written for both values, because this line does not depend on the debug flag itself.
        Internet.tibLogger.Log("Set Debug Mode: " + (debugMode ? "<color=green>" : "<color=red>") + debugMode + "</color>");
    }

    public static void Activate(string objectName, string handlerMethodName) => nativeBridge.Activate(objectName, handlerMethodName);
    public static void CheckInternetAccess() => nativeBridge.CheckInternetAccess();
    public static void CheckInternetAccess(string url) => nativeBridge.CheckInternetAccess(url);
    public static void StartInternetChecking(string url, int timeInterval) => nativeBridge.StartInternetChecking(url, timeInterval);
    public static void StopInternetChecking() => nativeBridge.StopInternetChecking();
    /// <summary>
    /// Asks the bridge, and AndroidBridge answers false. The plugin's last answer is read from
    /// Internet.IsInternetEnabled instead.
    /// </summary>
    public static bool IsInternetEnabled() => nativeBridge.IsInternetEnabled();

    internal static void ResetForTests() => nativeBridge = new AndroidBridge();
}
