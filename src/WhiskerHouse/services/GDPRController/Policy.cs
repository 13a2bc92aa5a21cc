/*
 * Joins the game to the consent plugin in both directions. LoadPlugin runs once, arranges for the
 * debug setting to be read, activates the bridge and then reports initialisation to the host.
 * Questions and commands go out through the static methods to NativeBridge, while messages come
 * back through OnPolicyHandler, which turns a message name into one of the static events. The
 * events belong to the class and not to the instance, so subscribers stay attached until they
 * remove themselves.
 */
using CustomCode;
using TibLogging;
using WhiskerHouse;

namespace GDPRController;

/// <summary>
/// The consent module's front: a plugin of the host that activates the consent plugin, asks it about
/// the player's answers at the moment they are asked (it keeps no consent state of its own) and raises
/// the plugin's messages as static events, on the game loop.
/// </summary>
public class Policy : BasePlugin
{
    public const string version = "1.2.3";
    public const string DEFAULT_STORAGE_CONFIG = "default_storage_config";
    public const string PROVIDER = "tibwork_behaviour";
    public const string CONFIG = "config";
    public const string DEBUG_MODE = "debug_mode";
    public const string GDPRCONTROLLER = "GDPRController";
    public const string HANDLER_METHOD_NAME = "onPolicyHandler";

    /// <summary>
    /// Gates the event lines written here; the bridge has its own flag for its call lines.
    /// EnableDebugMode sets the two together, while assigning this field alone leaves the bridge's
    /// as it was.
    /// </summary>
    public static bool DebugMode;
    public static TibLogger tibLogger = TibLogger.GetInstance("[<color=green><b>GDPRController</b></color>]: ");
    public static Policy? Instance;

    /// <summary>
    /// The events start with an empty delegate that outside code cannot remove, so OnPolicyHandler
    /// can raise them without a null check.
    /// </summary>
    public static event Action Ready = delegate { };
    public static event Action Shown = delegate { };
    public static event Action<string> Error = delegate { };
    public static event Action<string> Accepted = delegate { };
    public static event Action<string> Revoked = delegate { };
    public static event Action Completed = delegate { };

    public override void LoadPlugin()
    {
        // A second load stops here, so the plugin is not activated twice and RaiseOnInit is not
        // repeated.
        if (Instance != null) return;
        PluginDebugMode.WhenConfigured(EnableDebugMode);
        Instance = this;
        // Subscribers that need the earliest messages must be attached before this call, as Java
        // can report from here on.
        NativeBridge.Activate(GDPRCONTROLLER, HANDLER_METHOD_NAME);
        RaiseOnInit();
    }

    public override string GetVersion() => version;

    public void EnableDebugMode()
    {
        // Despite the method's name the result may be false, which turns debugging off; the
        // current value is passed in as the last argument.
        DebugMode = PluginDebugMode.Read(PROVIDER, CONFIG, DEBUG_MODE, GDPRCONTROLLER, DebugMode);
        NativeBridge.SetDebugMode(DebugMode);
    }

    public static void ShowPolicyContent() => NativeBridge.ShowPolicyContent();
    public static void ShowRegisterPolicyContent() => NativeBridge.ShowRegisterPolicyContent();
    public static void AcceptBasePolicy() => NativeBridge.AcceptBasePolicy();
    public static void AcceptRegisterPolicy() => NativeBridge.AcceptRegisterPolicy();
    public static string GetPrivacyUrl() => NativeBridge.GetPrivacyUrl();
    public static string GetEulaUrl() => NativeBridge.GetEulaUrl();
    public static string GetTosUrl() => NativeBridge.GetTosUrl();
    public static string GetBaseText() => NativeBridge.GetBaseText();
    public static string GetRegisterText() => NativeBridge.GetRegisterText();
    public static bool IsReady() => NativeBridge.IsPolicyReady();
    public static bool IsBasePolicyAccepted() => NativeBridge.IsBasePolicyAccepted();
    public static bool IsRegisterPolicyAccepted() => NativeBridge.IsRegisterPolicyAccepted();
    public static bool IsBasePolicyRequired() => NativeBridge.IsBasePolicyRequired();
    public static bool IsRegisterPolicyRequired() => NativeBridge.IsRegisterPolicyRequired();

    /// <summary>One message of the consent plugin; names are compared exactly, others are ignored.</summary>
    public static void OnPolicyHandler(string eventName, string messageData)
    {
        // For example, "policyAccepted" with data "base" raises Accepted("base"), whereas
        // "PolicyAccepted" matches no case and leaves no log line. The data is dropped for ready,
        // shown and completed, whose events carry no argument.
        switch (eventName)
        {
            case "policyReady":
                DebugLog("Policy ready event handled");
                Ready();
                break;
            case "policyShown":
                DebugLog("Policy shown event handled");
                Shown();
                break;
            case "policyError":
                DebugLog("Policy error event handled: " + messageData);
                Error(messageData);
                break;
            case "policyAccepted":
                DebugLog("Policy accepted event handled: " + messageData);
                Accepted(messageData);
                break;
            case "policyRevoked":
                DebugLog("Policy revoked event handled: " + messageData);
                Revoked(messageData);
                break;
            case "policyCompleted":
                DebugLog("Policy completed event handled");
                Completed();
                break;
        }
    }

    private static void DebugLog(string line)
    {
        if (DebugMode) tibLogger.Log(line);
    }

    /// <summary>
    /// Assigning new delegates detaches the subscribers left by earlier tests, and clearing
    /// Instance lets LoadPlugin run in full again. The bridge is replaced too, so both debug flags
    /// are false afterwards.
    /// </summary>
    internal static void ResetForTests()
    {
        DebugMode = false;
        Instance = null;
        Ready = delegate { };
        Shown = delegate { };
        Error = delegate { };
        Accepted = delegate { };
        Revoked = delegate { };
        Completed = delegate { };
        NativeBridge.ResetForTests();
    }
}
