/*
 * Lists the calls that NativeBridge forwards and AndroidBridge carries out, so the static front
 * depends on this contract and not on Java. EventManager tests event names and required text
 * before calling, so implementations receive them already checked.
 */
namespace AnalyticsManager;

/// <summary>The analytics module's way to its native plugin. Maps keep the order their keys were added in.</summary>
public interface INativeBridge
{
    bool DebugMode { get; set; }
    /// <summary>
    /// Must run before the other calls: until then AndroidBridge has no class handle and drops
    /// them.
    /// </summary>
    void Activate();
    void LogEvent(string logEventName);
    void LogEventWithData(string logEventName, OrderedDictionary<string, string> data);
    void SetCustomData(OrderedDictionary<string, string> data);
    void LogRevenue(string productID, float price, int quantity);
    void LogRevenueWithData(string productID, float price, int quantity, string type, string receipt, OrderedDictionary<string, string> data);
    void SetUserProperty(string property, string value);
    void SetOnceUserProperty(string property, string value);
    void UnsetUserProperty(string property);
    void AddUserProperty(string property, int amount);
    void AppendUserProperty(string property, string value);
    void PrependUserProperty(string property, string value);
    void SetUserProperties(string properties);
    void ApplyUserProperties();
    void ClearUserProperties();
}
