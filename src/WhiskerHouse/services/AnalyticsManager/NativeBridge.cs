/*
 * Passes static calls from EventManager to one INativeBridge object without checking or changing
 * them. EventManager's LoadPlugin calls Activate, which readies the bridge; calls made earlier are
 * still forwarded, and AndroidBridge drops them. Argument rules belong in EventManager, because a
 * call made directly here skips them.
 */
namespace AnalyticsManager;

/// <summary>Owns the analytics module's one bridge and forwards every call to it.</summary>
public static class NativeBridge
{
    /// <summary>
    /// Set from the start, so forwarding needs no null check. A replacement object does not take
    /// over the old one's DebugMode.
    /// </summary>
    public static INativeBridge nativeBridge = new AndroidBridge();

    public static bool GetDebugMode() => nativeBridge.DebugMode;

    /// <summary>
    /// The change is logged whatever the new value is, so switching debug off leaves a line too.
    /// </summary>
    public static void SetDebugMode(bool debugMode)
    {
        nativeBridge.DebugMode = debugMode;
        EventManager.tibLogger.Log("Set Debug Mode: " + (debugMode ? "<color=green>" : "<color=red>") + debugMode + "</color>");
    }

    public static void Activate() => nativeBridge.Activate();
    public static void LogEvent(string logEventName) => nativeBridge.LogEvent(logEventName);
    public static void LogEventWithData(string logEventName, OrderedDictionary<string, string> data) => nativeBridge.LogEventWithData(logEventName, data);
    public static void SetCustomData(OrderedDictionary<string, string> data) => nativeBridge.SetCustomData(data);
    public static void LogRevenue(string productID, float price, int quantity) => nativeBridge.LogRevenue(productID, price, quantity);

    public static void LogRevenueWithData(string productID, float price, int quantity, string type, string receipt, OrderedDictionary<string, string> data) =>
        nativeBridge.LogRevenueWithData(productID, price, quantity, type, receipt, data);

    public static void SetUserProperty(string property, string value) => nativeBridge.SetUserProperty(property, value);
    public static void SetOnceUserProperty(string property, string value) => nativeBridge.SetOnceUserProperty(property, value);
    public static void UnsetUserProperty(string property) => nativeBridge.UnsetUserProperty(property);
    public static void AddUserProperty(string property, int amount) => nativeBridge.AddUserProperty(property, amount);
    public static void AppendUserProperty(string property, string value) => nativeBridge.AppendUserProperty(property, value);
    public static void PrependUserProperty(string property, string value) => nativeBridge.PrependUserProperty(property, value);
    public static void SetUserProperties(string properties) => nativeBridge.SetUserProperties(properties);
    public static void ApplyUserProperties() => nativeBridge.ApplyUserProperties();
    public static void ClearUserProperties() => nativeBridge.ClearUserProperties();

    internal static void ResetForTests()
    {
        // Both steps are needed: the new object starts with DebugMode off, but the Java class
        // handle is static and would survive the replacement.
        nativeBridge = new AndroidBridge();
        AndroidBridge.ResetForTests();
    }
}
