using Hearth;

namespace TibNetworkReachability;

/// <summary>
/// Calls the reachability plugin's Java class through the engine's Java bridge. Every call is guarded:
/// a missing class or a failing call is logged through the module logger and nothing reaches the caller.
/// </summary>
public class AndroidBridge : INativeBridge
{
    // The plugin's package is spelt "vantoriternetcheck" on the Java side.
    public const string ANDROID_CLASS = "com.orvo.vantoriternetcheck.VantorInternetCheck";
    public const string ACTIVATE = "setDelegateHandler";
    public const string CHECK_INTERNET_ACCESS = "checkInternetAccess";
    public const string START_INTERNET_CHECKING = "startInternetChecking";
    public const string STOP_INTERNET_CHECKING = "stopInternetChecking";

    private JavaClass? playerActivityContext;

    public bool DebugMode { get; set; }

    /// <summary>Makes the handle of the plugin's Java class; a failure is logged and the handle stays empty.</summary>
    public void InitAndroidClass()
    {
        try { playerActivityContext = new JavaClass(ANDROID_CLASS); }
        catch (Exception e) { Internet.tibLogger.LogException(e); }
    }

    public void Activate(string objectName, string handlerMethodName) =>
        Call(ACTIVATE, static () => [new JavaMessageHandler()], "Call Android. Activate: " + objectName + "; Handler Method Name: " + handlerMethodName);

    public void CheckInternetAccess() => Call(CHECK_INTERNET_ACCESS, static () => [], "Call Android. Internet access check");

    public void CheckInternetAccess(string url) => Call(CHECK_INTERNET_ACCESS, () => [url], "Call Android. Internet access check: " + url);

    public void StartInternetChecking(string url, int timeInterval) =>
        Call(START_INTERNET_CHECKING, () => [url, timeInterval],
            "Call Android. Start periodic checking Internet access using a specific link: " + url + " at intervals: " + timeInterval);

    public void StopInternetChecking() => Call(STOP_INTERNET_CHECKING, static () => [], "Call Android. Stop periodically checking Internet access");

    /// <summary>The plugin has no such query: no Java call, always false.</summary>
    public bool IsInternetEnabled()
    {
        bool result = false;
        if (DebugMode) Internet.tibLogger.Log("Call Android. Internet status: " + result);
        return result;
    }

    // The arguments are made inside the guard: making the callback object can fail too.
    private void Call(string method, Func<object?[]> args, string debugLine)
    {
        if (playerActivityContext is null) InitAndroidClass();
        if (playerActivityContext is null) return;
        try { playerActivityContext.CallStatic(method, args()); }
        catch (Exception e) { Internet.tibLogger.LogException(e); }
        if (DebugMode) Internet.tibLogger.Log(debugLine);
    }

    /// <summary>The callback object the reachability plugin calls; each message goes to <see cref="Internet.OnTibNetworkReachabilityHandler"/>.</summary>
    public sealed class JavaMessageHandler : JavaProxy
    {
        public const string JAVA_INTERFACE = "com.orvo.vantoriternetcheck.JavaMessageHandler";

        public JavaMessageHandler() : base(JAVA_INTERFACE) { }

        public void onMessage(string messageName, string messageData) => Internet.OnTibNetworkReachabilityHandler(messageName, messageData);
    }
}
