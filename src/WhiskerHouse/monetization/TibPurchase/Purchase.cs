/*
 * Connects the store to the native purchase plugin in both directions. LoadPlugin sets the debug
 * mode, activates the bridge and then releases the callbacks queued in isInitPlugin. Requests go
 * down through the static methods to NativeBridge, while the plugin's messages come up through
 * OnPurchaseHandler, which logs a redacted copy and raises the matching event with the full text.
 * State and events are static, so they are shared by the whole run.
 */
using CustomCode;
using Hearth;
using TibLogging;
using WhiskerHouse;

namespace TibPurchase;

/// <summary>
/// The purchase module's front: a plugin of the host that activates the purchase plugin, passes the store's
/// JSON texts to it unchanged and raises its messages as static events on the game loop. Debug mode is on from
/// the start until the applied configuration turns it off.
/// </summary>
public class Purchase : BasePlugin
{
    public const string version = "1.5.3";
    public const string DEFAULT_STORAGE_CONFIG = "default_storage_config";
    public const string PROVIDER = "tibwork_behaviour";
    public const string CONFIG = "config";
    public const string DEBUG_MODE = "debug_mode";
    public const string TIBPURCHASE = "TibPurchase";
    public const string HANDLER_METHOD_NAME = "onPurchaseHandler";

    /// <summary>
    /// Gates the log lines of this class only. The bridge holds a flag of its own, which
    /// NativeBridge.SetDebugMode sets, so a change must reach both.
    /// </summary>
    public static bool DebugMode = true;
    public static bool isInit;
    public static event Action EndInit = delegate { };
    public static TibLogger tibLogger = TibLogger.GetInstance("[<color=green><b>TibPurchase</b></color>]: ");
    public static Purchase? Instance;

    public static event Action<string> UpdatePurchaseProducts = delegate { };
    public static event Action<string> UpdateStatusesDidComplete = delegate { };
    public static event Action<string> PurchaseDidComplete = delegate { };
    public static event Action<string> StorePaymentDidComplete = delegate { };
    public static event Action ViewDidPresent = delegate { };
    public static event Action ViewDidDismiss = delegate { };
    public static event Action<string> WillAddStorePaymentForProduct = delegate { };

    /// <summary>
    /// Matched as parts of a member name, ignoring case: purchaseToken is caught by token. A new
    /// kind of secret member needs its word added here to stay out of the log.
    /// </summary>
    private static readonly string[] SecretWords = ["token", "receipt", "signature"];

    public override void LoadPlugin()
    {
        // A second load stops here, so the plugin is activated once and EndInit is raised once.
        if (Instance != null) return;
        // Comes before Activate, so the bridge already knows whether to log its activation.
        NativeBridge.SetDebugMode(DebugMode);
        QSTconfigsHandler.isInitPlugin(EnableDebugMode);
        Instance = this;
        NativeBridge.Activate(TIBPURCHASE, HANDLER_METHOD_NAME);
        // Set before the event is raised, so a callback that itself calls isInitPlugin runs at
        // once instead of joining a queue that is already being worked through.
        isInit = true;
        EndInit();
    }

    public override string GetVersion() => version;

    public void EnableDebugMode()
    {
        // Without a stored configuration the current mode stays as it is.
        if (!Preferences.HasKey(DEFAULT_STORAGE_CONFIG)) return;
        // The current mode is handed in as the last argument, and the result replaces it.
        DebugMode = PluginDebugMode.Read(PROVIDER, CONFIG, DEBUG_MODE, TIBPURCHASE, DebugMode);
        // Only switching off needs passing on, because LoadPlugin has already given the bridge the
        // starting value.
        if (!DebugMode) NativeBridge.SetDebugMode(false);
    }

    /// <summary>Runs the callback once the front has started; waiters queued before are guarded.</summary>
    public static void isInitPlugin(Action callback)
    {
        // A late caller runs its callback inside this call and receives its exceptions itself.
        if (isInit)
        {
            callback();
            return;
        }
        // Each waiter catches its own exception, because one thrown out of a multicast delegate
        // would keep the waiters after it from running and would surface in LoadPlugin.
        EndInit += () =>
        {
            try { callback(); }
            catch (Exception e) { Log.Exception(e); }
        };
    }

    public static void SetProductRequest(string request, string sharedKey) => NativeBridge.SetProductRequest(request, sharedKey);
    public static string GetPurchaseProduct(string request) => NativeBridge.GetPurchaseProduct(request);
    public static string GetAvailableProducts() => NativeBridge.GetAvailableProducts();
    public static void PurchaseCall(string purchaseProduct, string source) => NativeBridge.PurchaseCall(purchaseProduct, source);
    public static void PurchaseCallWithHolder(string purchaseProduct, string source, bool withHolder) =>
        NativeBridge.PurchaseCallWithHolder(purchaseProduct, source, withHolder);

    /// <summary>One message of the purchase plugin; names are compared exactly, others are ignored.</summary>
    public static void OnPurchaseHandler(string eventName, string messageData)
    {
        // Redaction touches the log line only; listeners get messageData as the plugin sent it.
        // The two view messages carry no data to their listeners.
        switch (eventName)
        {
            case "updatePurchaseProducts":
                DebugLog("Update Purchase Product ready event handled: " + Redacted(messageData));
                UpdatePurchaseProducts(messageData);
                break;
            case "updateStatusesDidComplete":
                DebugLog("Update Status Did Complete ready event handled: " + Redacted(messageData));
                UpdateStatusesDidComplete(messageData);
                break;
            case "purchaseDidComplete":
                DebugLog("Purchase Did Complete ready event handled: " + Redacted(messageData));
                PurchaseDidComplete(messageData);
                break;
            case "storePaymentDidComplete":
                DebugLog("Store Payment Did Complete ready event handled: " + Redacted(messageData));
                StorePaymentDidComplete(messageData);
                break;
            case "willAddStorePaymentForProduct":
                DebugLog("There was a purchase from a store: " + Redacted(messageData));
                WillAddStorePaymentForProduct(messageData);
                break;
            case "viewDidPresent":
                DebugLog("Opening the plug to block pressing");
                ViewDidPresent();
                break;
            case "viewDidDismiss":
                DebugLog("Closing the plug to block pressing");
                ViewDidDismiss();
                break;
        }
    }

    /// <summary>
    /// A plugin text fit for the log: in JSON, the value of every member whose name speaks of a token, a receipt
    /// or a signature is replaced by asterisks; any other text is kept.
    /// </summary>
    public static string Redacted(string? text)
    {
        // Null becomes an empty text, and text that does not parse as JSON is returned unchanged.
        if (string.IsNullOrEmpty(text) || !JsonTree.TryParse(text, out var tree)) return text ?? "";
        // The tree is written out again only if something was hidden; otherwise the caller gets
        // the very text it passed in, spacing included. A text with purchaseToken "abc" and id "x"
        // comes back with purchaseToken "***" and the same id.
        return Hide(tree) ? tree.ToString() : text;
    }

    /// <summary>
    /// Walks the tree depth first, changes it in place and reports whether anything was replaced.
    /// Plain values fall through both branches and return false.
    /// </summary>
    private static bool Hide(JsonTree node)
    {
        bool changed = false;
        if (node.IsObject)
        {
            // The names are copied to a list first, because the loop assigns to the node while
            // going through them.
            foreach (string key in node.Keys.ToList())
            {
                if (IsSecretName(key) && node[key].IsString)
                {
                    node[key] = JsonTree.FromString("***");
                    changed = true;
                }
                else changed |= Hide(node[key]);
            }
        }
        else if (node.IsArray)
        {
            // The |= operator calls Hide even when changed is already true; a short-circuiting ||
            // would leave later elements unredacted.
            foreach (var child in node.Children) changed |= Hide(child);
        }
        return changed;
    }

    private static bool IsSecretName(string key)
    {
        foreach (string word in SecretWords)
            if (key.Contains(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private static void DebugLog(string line)
    {
        if (DebugMode) tibLogger.Log(line);
    }

    internal static void ResetForTests()
    {
        // Puts the static state back to its starting values. Replacing EndInit also drops
        // callbacks still waiting, and the bridge is replaced by a new AndroidBridge, whatever was
        // assigned before.
        DebugMode = true;
        isInit = false;
        Instance = null;
        EndInit = delegate { };
        UpdatePurchaseProducts = delegate { };
        UpdateStatusesDidComplete = delegate { };
        PurchaseDidComplete = delegate { };
        StorePaymentDidComplete = delegate { };
        ViewDidPresent = delegate { };
        ViewDidDismiss = delegate { };
        WillAddStorePaymentForProduct = delegate { };
        NativeBridge.ResetForTests();
    }
}
