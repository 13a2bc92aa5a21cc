/*
 * Keeps the game's picture of internet access up to date from the answers of the native
 * reachability plugin. LoadPlugin connects the module once: it activates the bridge, attaches its
 * own handlers to the static events and sends the first check. Requests go out through
 * NativeBridge, and answers come back later as named messages to OnTibNetworkReachabilityHandler,
 * which raises the matching event. The module's own handlers then store the status that
 * IsInternetEnabled returns.
 */
using CustomCode;
using TibLogging;
using WhiskerHouse;

namespace TibNetworkReachability;

/// <summary>
/// The reachability module's front: a plugin of the host that asks the reachability plugin to test
/// internet access, keeps the last answer and raises a static event for each answer, on the game loop.
/// </summary>
public class Internet : BasePlugin
{
    public const string version = "1.1.3";
    public const string DEFAULT_STORAGE_CONFIG = "default_storage_config";
    public const string PROVIDER = "tibwork_behaviour";
    public const string CONFIG = "config";
    public const string DEBUG_MODE = "debug_mode";
    public const string TIBNETWORKREACHABILITY = "TibNetworkReachability";
    public const string HANDLER_METHOD_NAME = "onInternetHandler";

    public static bool DebugMode;
    public static TibLogger tibLogger = TibLogger.GetInstance("[<color=green><b>TibNetworkReachability</b></color>]: ");
    public static Internet? Instance;

    /// <summary>
    /// The events start with an empty delegate, so they can be raised without a null test, even
    /// after the last subscriber has gone.
    /// </summary>
    public static event Action ConnectionSucceeded = delegate { };
    public static event Action<string> ConnectionNotEstablished = delegate { };
    public static event Action<string> ConnectionStateChanged = delegate { };

    /// <summary>The plugin's last answer: true after "connectionSucceeded", false after "connectionNotEstablished".</summary>
    public static bool internetConnectionStatus;

    /// <summary>
    /// Set only by a load that got past the Instance test, so OnDestroy on a copy that never
    /// attached its handlers leaves the events alone.
    /// </summary>
    private bool subscribed;

    public override void LoadPlugin()
    {
        if (Instance != null) return;
        PluginDebugMode.WhenConfigured(EnableDebugMode);
        Instance = this;
        NativeBridge.Activate(TIBNETWORKREACHABILITY, HANDLER_METHOD_NAME);
        // The handlers must be attached before the first check below, or an answer that arrives at
        // once would not reach internetConnectionStatus. Subscribers run in the order they were
        // added: one added before this load still reads the former status inside its own handler.
        ConnectionSucceeded += OnConnectionSucceeded;
        ConnectionNotEstablished += OnConnectionNotEstablished;
        ConnectionStateChanged += OnConnectionStateChanged;
        subscribed = true;
        CheckInternetAccess();
        RaiseOnInit();
    }

    public override string GetVersion() => version;

    public void EnableDebugMode()
    {
        // The present value goes in as the fallback, so without a stored configuration the flag
        // stays as it was. The bridge keeps its own copy, which the next line brings into step.
        DebugMode = PluginDebugMode.Read(PROVIDER, CONFIG, DEBUG_MODE, TIBNETWORKREACHABILITY, DebugMode);
        NativeBridge.SetDebugMode(DebugMode);
    }

    public static void CheckInternetAccess() => NativeBridge.CheckInternetAccess();
    public static void CheckInternetAccess(string url) => NativeBridge.CheckInternetAccess(url);
    public static void StartInternetChecking(string url, int timeInterval) => NativeBridge.StartInternetChecking(url, timeInterval);
    public static void StopInternetChecking() => NativeBridge.StopInternetChecking();

    /// <summary>The last answer of the plugin; asks nothing.</summary>
    public static bool IsInternetEnabled() => internetConnectionStatus;

    /// <summary>One message of the reachability plugin; names are compared exactly, others are ignored.</summary>
    public static void OnTibNetworkReachabilityHandler(string eventName, string messageData)
    {
        switch (eventName)
        {
            case "connectionSucceeded":
                DebugLog("Ready to connect event successfully processed");
                ConnectionSucceeded();
                break;
            case "connectionNotEstablished":
                DebugLog("Not ready to connect event successfully processed: " + messageData);
                ConnectionNotEstablished(messageData);
                break;
            case "connectionStateChanged":
                DebugLog("The state of the Internet connection has changed to: " + messageData);
                ConnectionStateChanged(messageData);
                break;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!subscribed) return;
        subscribed = false;
        ConnectionSucceeded -= OnConnectionSucceeded;
        ConnectionNotEstablished -= OnConnectionNotEstablished;
        ConnectionStateChanged -= OnConnectionStateChanged;
    }

    private void OnConnectionSucceeded() => internetConnectionStatus = true;
    private void OnConnectionNotEstablished(string _) => internetConnectionStatus = false;
    /// <summary>
    /// The message's text is not read as a status. A change only prompts a new check, and the
    /// stored status keeps its old value until that check is answered.
    /// </summary>
    private void OnConnectionStateChanged(string _) => CheckInternetAccess();

    private static void DebugLog(string line)
    {
        if (DebugMode) tibLogger.Log(line);
    }

    internal static void ResetForTests()
    {
        DebugMode = false;
        Instance = null;
        internetConnectionStatus = false;
        // A fresh delegate drops every subscriber at once, including the handlers of an instance
        // that is still loaded.
        ConnectionSucceeded = delegate { };
        ConnectionNotEstablished = delegate { };
        ConnectionStateChanged = delegate { };
        NativeBridge.ResetForTests();
    }
}
