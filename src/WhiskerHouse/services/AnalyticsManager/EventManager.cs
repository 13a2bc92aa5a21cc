/*
 * Checks analytics calls, passes them to NativeBridge and then tells listeners inside the game.
 * LoadPlugin sets Instance, activates the bridge and takes over the configuration client's event
 * sink. The sending methods are static, so they can be called earlier, but then the Java side has
 * no class handle and the instance events stay silent. The usual path is to test the required
 * text, forward the call, then raise an event. DebugMode is shared by these methods and decides
 * whether refusals of empty text are logged.
 */
using CustomCode;
using TibLogging;
using WhiskerHouse;

namespace AnalyticsManager;

/// <summary>
/// The analytics module's front and the game's only way into the analytics plugin: a plugin of the host. Event
/// names are checked before anything is sent; events before the plugin has started reach no plugin and are not
/// kept. Once started it also receives the configuration client's events.
/// </summary>
public class EventManager : BasePlugin
{
    public const string version = "1.2.4";
    public const string DEFAULT_STORAGE_CONFIG = "default_storage_config";
    public const string PROVIDER = "tibwork_behaviour";
    public const string CONFIG = "config";
    public const string DEBUG_MODE = "debug_mode";
    public const string ANALYTICSMANAGER = "AnalyticsManager";

    /// <summary>Custom data keeps at most this many keys: the ones added last.</summary>
    public const int MaxCustomDataKeys = 8;

    public const string EmptyNameMessage = "<color=red><b>ERROR!</b></color> Название события пустое, событие не будет отправлено";
    public const string SysNameMessage = "<color=red><b>ERROR!</b></color> В названии события присутствует окончание _sys, событие не будет отправлено";
    public const string TechNameMessage = "<color=red><b>ERROR!</b></color> В названии события присутствует окончание _tech, событие не будет отправлено";

    /// <summary>
    /// Last value read by EnableDebugMode. The bridge keeps its own copy, so setting this field
    /// alone does not switch the bridge's debug lines.
    /// </summary>
    public static bool DebugMode;
    public static EventManager? Instance;
    public static TibLogger tibLogger = TibLogger.GetInstance("[<color=green><b>AnalyticsManager</b></color>]: ");

    /// <summary>Raised with the name of every event that passed the name rules, started or not.</summary>
    public static event Action<string> EventAnalytics = delegate { };

    public event EmptyEventHandler? RevenueLogEvent;
    public event EmptyEventHandler? RevenueLogWithDataEvent;
    /// <summary>
    /// Raised after named events and user property calls alike, so it tells that something was
    /// forwarded but not what; EventAnalytics carries the name.
    /// </summary>
    public event EmptyEventHandler? LogEventEvent;

    public override void LoadPlugin()
    {
        // A second instance stops here: it neither activates the bridge again nor raises its init
        // event.
        if (Instance != null) return;
        PluginDebugMode.WhenConfigured(EnableDebugMode);
        Instance = this;
        NativeBridge.Activate();
        // The configuration client reports its start once every plugin has loaded: from now on it comes here.
        QSTconfigsHandler.AnalyticsEventSink = SendConfigurationEvent;
        RaiseOnInit();
    }

    public override string GetVersion() => version;

    /// <summary>
    /// Reads the setting, with the current value as the last argument, then copies the result to
    /// the bridge. LoadPlugin registers this as a callback instead of calling it directly.
    /// </summary>
    public void EnableDebugMode()
    {
        DebugMode = PluginDebugMode.Read(PROVIDER, CONFIG, DEBUG_MODE, ANALYTICSMANAGER, DebugMode);
        NativeBridge.SetDebugMode(DebugMode);
    }

    public static void LogEvent(string logEventName)
    {
        if (!NameAllowed(logEventName)) return;
        NativeBridge.LogEvent(logEventName);
        Instance?.LogEventEvent?.Invoke();
        EventAnalytics(logEventName);
    }

    public static void LogEventWithData(string logEventName, OrderedDictionary<string, string> data)
    {
        if (!NameAllowed(logEventName)) return;
        NativeBridge.LogEventWithData(logEventName, data);
        Instance?.LogEventEvent?.Invoke();
        EventAnalytics(logEventName);
    }

    /// <summary>Sends custom data; past <see cref="MaxCustomDataKeys"/> keys the oldest are removed from the caller's map first.</summary>
    public static void SetCustomData(OrderedDictionary<string, string>? data)
    {
        // An empty map is not sent, so this call cannot be used to clear earlier custom data.
        if (data is null || data.Count == 0) return;
        while (data.Count > MaxCustomDataKeys)
        {
            // Index 0 is the key added first. With 10 keys the loop runs twice, removes the first
            // two and leaves 8. The name is read before the removal, since afterwards index 0 is
            // the next key.
            string dropped = data.GetAt(0).Key;
            data.RemoveAt(0);
            tibLogger.LogWarning("Был удален эвент: " + dropped);
        }
        NativeBridge.SetCustomData(data);
    }

    public static void LogRevenue(string productID, float price, int quantity)
    {
        if (Refused(productID, "ERROR! Empty 'productID' at Log Revenue")) return;
        NativeBridge.LogRevenue(productID, price, quantity);
        Instance?.RevenueLogEvent?.Invoke();
    }

    public static void LogRevenueWithData(string productID, float price, int quantity, string type, string receipt, OrderedDictionary<string, string> data)
    {
        // Both checks come before the bridge call, product id first, so with both texts empty only
        // the product id message is logged, and just in debug mode.
        if (Refused(productID, "ERROR! Empty 'productID' at Log Revenue With Data")) return;
        if (Refused(type, "ERROR! Empty 'type' at Log Revenue With Data")) return;
        NativeBridge.LogRevenueWithData(productID, price, quantity, type, receipt, data);
        Instance?.RevenueLogWithDataEvent?.Invoke();
    }

    public static void SetUserProperty(string property, string value)
    {
        if (Refused(property, "ERROR! Empty 'property' at Set User Property")) return;
        NativeBridge.SetUserProperty(property, value);
        RaiseLogEventEvent();
    }

    public static void SetOnceUserProperty(string property, string value)
    {
        if (Refused(property, "ERROR! Empty 'property' at Set Once User Property")) return;
        NativeBridge.SetOnceUserProperty(property, value);
        RaiseLogEventEvent();
    }

    public static void UnsetUserProperty(string property)
    {
        if (Refused(property, "ERROR! Empty 'property' at Unset User Property")) return;
        NativeBridge.UnsetUserProperty(property);
        RaiseLogEventEvent();
    }

    public static void AddUserProperty(string property, int amount)
    {
        if (Refused(property, "ERROR! Empty 'property' at Add User Property")) return;
        NativeBridge.AddUserProperty(property, amount);
        RaiseLogEventEvent();
    }

    public static void AppendUserProperty(string property, string value)
    {
        if (Refused(property, "ERROR! Empty 'property' at Append User Property")) return;
        NativeBridge.AppendUserProperty(property, value);
        RaiseLogEventEvent();
    }

    public static void PrependUserProperty(string property, string value)
    {
        if (Refused(property, "ERROR! Empty 'property' at Prepend User Property")) return;
        NativeBridge.PrependUserProperty(property, value);
        RaiseLogEventEvent();
    }

    public static void SetUserProperties(string properties)
    {
        // The properties go on as one string; only emptiness is tested, not the form of the text.
        if (Refused(properties, "ERROR! Empty 'properties' at Set User Properties")) return;
        NativeBridge.SetUserProperties(properties);
        RaiseLogEventEvent();
    }

    public static void ApplyUserProperties()
    {
        NativeBridge.ApplyUserProperties();
        RaiseLogEventEvent();
    }

    public static void ClearUserProperties()
    {
        NativeBridge.ClearUserProperties();
        RaiseLogEventEvent();
    }

    private static void SendConfigurationEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        var data = new OrderedDictionary<string, string>();
        // Repeated keys keep their first position but take the last value: a=1, b=2, a=3 becomes
        // a=3, b=2. The name then passes the same rules as the game's own events.
        foreach (var (key, value) in parameters) data[key] = value;
        LogEventWithData(name, data);
    }

    // The order of the rules matters: a name holding both "_sys" and "_tech" gets the "_sys" message.
    private static bool NameAllowed(string? name)
    {
        // An empty name is reported only in debug mode, while the two refusals below are logged
        // whatever the mode.
        if (string.IsNullOrEmpty(name))
        {
            if (DebugMode) tibLogger.Log(EmptyNameMessage);
            return false;
        }
        // The text is matched anywhere in the name and by exact case: "menu_system" is refused,
        // while "menu_SYS" passes.
        if (name.Contains("_sys", StringComparison.Ordinal))
        {
            tibLogger.Log(SysNameMessage);
            return false;
        }
        if (name.Contains("_tech", StringComparison.Ordinal))
        {
            tibLogger.Log(TechNameMessage);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Returns true when the caller must stop. Only null and empty text count as missing; a single
    /// space passes.
    /// </summary>
    private static bool Refused(string? field, string message)
    {
        if (!string.IsNullOrEmpty(field)) return false;
        if (DebugMode) tibLogger.Log(message);
        return true;
    }

    private static void RaiseLogEventEvent() => Instance?.LogEventEvent?.Invoke();

    /// <summary>
    /// Puts static state back, since it outlives any one instance; the fresh empty delegate drops
    /// all EventAnalytics subscribers.
    /// </summary>
    internal static void ResetForTests()
    {
        DebugMode = false;
        Instance = null;
        EventAnalytics = delegate { };
        NativeBridge.ResetForTests();
    }
}
