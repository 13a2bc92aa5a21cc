using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Hearth;

namespace AnalyticsManager;

/// <summary>
/// Calls the analytics plugin's Java class through the engine's Java bridge. The class handle is made once, by
/// <see cref="Activate"/>; without it no Java call is made (a missing class is logged there, once). Every call is
/// guarded: a failure is logged through the module logger and never reaches the caller. Maps go across as
/// java.util.HashMap, filled in the map's order.
/// </summary>
public class AndroidBridge : INativeBridge
{
    public const string ANDROID_CLASS = "com.orvo.vantoranalytic.VantorAnalytic";

    private static readonly JsonWriterOptions MapTextOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The handle of the plugin's Java class; made only by <see cref="Activate"/>.</summary>
    public static JavaClass? eventGenerator;

    public bool DebugMode { get; set; }

    public void Activate()
    {
        try { eventGenerator = new JavaClass(ANDROID_CLASS); }
        catch (Exception e) { EventManager.tibLogger.LogException(e); }
        // The plugin needs no activity; reading it only checks that the player class is there.
        try { _ = JavaRuntime.CurrentActivity; }
        catch (Exception e) { EventManager.tibLogger.LogException(e); }
        DebugLine("Call Android. Activate");
    }

    public void LogEvent(string logEventName)
    {
        Call("logEvent", logEventName);
        DebugLine("Call Android. Log Event. Event name: " + logEventName);
    }

    public void LogEventWithData(string logEventName, OrderedDictionary<string, string> data)
    {
        CallWithMap("logEventWithData", data, logEventName);
        DebugLine("Call Android. Log Event With Data. Event name: " + logEventName + ", Event data: " + MapText(data));
    }

    public void SetCustomData(OrderedDictionary<string, string> data)
    {
        CallWithMap("setCustomData", data);
        DebugLine("Call Android. Set Custom Data. Data: " + MapText(data));
    }

    public void LogRevenue(string productID, float price, int quantity)
    {
        Call("logRevenue", productID, price, quantity);
        DebugLine("Call Android. Log Revenue.\n- Product ID: " + productID + ",\n- Price: " + Number(price) + ",\n- Quantity: " + Number(quantity));
    }

    public void LogRevenueWithData(string productID, float price, int quantity, string type, string receipt, OrderedDictionary<string, string> data)
    {
        CallWithMap("logRevenueWithData", data, productID, price, quantity, type, receipt);
        // A receipt is a purchase token: the log shows its length only.
        DebugLine("Call Android. Log Revenue With Data. \n- Product ID: " + productID + ", \n- Price: " + Number(price) + ", \n- Quantity: " + Number(quantity)
            + ", \n- Type: " + type + ", \n- Receipt: " + Number(receipt?.Length ?? 0) + " characters, \n- Data: " + MapText(data));
    }

    public void SetUserProperty(string property, string value)
    {
        Call("setUserProperty", property, value);
        DebugLine("Call Android. Set User Property. \n- Property: " + property + ", \n- Value: " + value);
    }

    public void SetOnceUserProperty(string property, string value)
    {
        Call("setOnceUserProperty", property, value);
        DebugLine("Call Android. Set Once User Property. \n- Property: " + property + ", \n- Value: " + value);
    }

    public void UnsetUserProperty(string property)
    {
        Call("unsetUserProperty", property);
        DebugLine("Call Android. Unset User Property. \n- Property: " + property);
    }

    public void AddUserProperty(string property, int amount)
    {
        Call("addUserProperty", property, amount);
        DebugLine("Call Android. Add User Property. \n- Property: " + property + ", \n- Amount: " + Number(amount));
    }

    public void AppendUserProperty(string property, string value)
    {
        Call("appendUserProperty", property, value);
        DebugLine("Call Android. Append User Property. \n- Property: " + property + ", \n- Value: " + value);
    }

    public void PrependUserProperty(string property, string value)
    {
        Call("prependUserProperty", property, value);
        DebugLine("Call Android. Prepend User Property. \n- Property: " + property + ", \n- Value: " + value);
    }

    public void SetUserProperties(string properties)
    {
        Call("setUserProperties", properties);
        DebugLine("Call Android. Set User Properties. \n- Properties: " + properties);
    }

    public void ApplyUserProperties()
    {
        Call("applyUserProperties");
        DebugLine("Call Android. Apply User Properties");
    }

    public void ClearUserProperties()
    {
        Call("clearUserProperties");
        DebugLine("Call Android. Clear User Properties");
    }

    /// <summary>The map as one JSON object, keys in the map's order ("{}" for a missing map).</summary>
    public static string MapText(OrderedDictionary<string, string>? data)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, MapTextOptions))
        {
            w.WriteStartObject();
            if (data is not null)
                foreach (var (key, value) in data) w.WriteString(key, value);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void Call(string method, params object?[] args)
    {
        var handle = eventGenerator;
        if (handle is null) return;
        try { handle.CallStatic(method, args); }
        catch (Exception e) { EventManager.tibLogger.LogException(e); }
    }

    // The Java map is made, filled and handed over inside one guard, and released after the call.
    private static void CallWithMap(string method, OrderedDictionary<string, string> data, params object?[] leading)
    {
        var handle = eventGenerator;
        if (handle is null) return;
        try
        {
            using var map = JavaMap.Create(data);
            var args = new object?[leading.Length + 1];
            leading.CopyTo(args, 0);
            args[^1] = map;
            handle.CallStatic(method, args);
        }
        catch (Exception e) { EventManager.tibLogger.LogException(e); }
    }

    private void DebugLine(string line)
    {
        if (DebugMode) EventManager.tibLogger.Log(line);
    }

    private static string Number(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);

    internal static void ResetForTests() => eventGenerator = null;
}
