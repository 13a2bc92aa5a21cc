/*
 * Turns the bridge's calls into static calls on one Java class, whose handle is made at the first
 * call that needs it and then kept. The public methods pair a Java method name with a debug line
 * and go through Call, CallText or CallBool, according to what comes back. Messages travel the
 * other way through the nested proxy, which Activate hands to Java and which passes them to
 * Policy. Until Activate has succeeded, Java holds no proxy from this bridge to report to.
 */
using Hearth;

namespace GDPRController;

/// <summary>
/// Calls the consent plugin's Java class through the engine's Java bridge. Every call is guarded:
/// a missing class or a failing call is logged through the module logger and the default returned.
/// </summary>
public class AndroidBridge : INativeBridge
{
    /// <summary>
    /// This name and the method names below are resolved in Java at run time, so a mismatch with
    /// the plugin still compiles and shows up only as a logged exception and a default result.
    /// </summary>
    public const string ANDROID_CLASS = "com.orvo.vantorgdpr.VantorGDPR";
    public const string ACTIVATE = "setDelegateHandler";
    public const string SHOW_POLICY_CONTENT = "showPolicyContent";
    public const string SHOW_REGISTER_POLICY_CONTENT = "showRegisterPolicyContent";
    public const string ACCEPT_BASE_POLICY = "acceptBasePolicy";
    public const string ACCEPT_REGISTER_POLICY = "acceptRegisterPolicy";
    public const string GET_PRIVACY_URL = "getPrivacyUrl";
    public const string GET_EULA_URL = "getEulaUrl";
    public const string GET_TOS_URL = "getTosUrl";
    public const string GET_BASE_TEXT = "getBaseText";
    public const string GET_REGISTER_TEXT = "getRegisterText";
    public const string IS_POLICY_READY = "isPolicyReady";
    public const string IS_BASE_POLICY_ACCEPTED = "isBasePolicyAccepted";
    public const string IS_REGISTER_POLICY_ACCEPTED = "isRegisterPolicyAccepted";
    public const string IS_BASE_POLICY_REQUIRED = "isBasePolicyRequired";
    public const string IS_REGISTER_POLICY_REQUIRED = "isRegisterPolicyRequired";

    /// <summary>
    /// Null until InitAndroidClass succeeds; reach it through HasClass, which the null-forgiving
    /// uses below rely on.
    /// </summary>
    private JavaClass? playerActivityContext;

    /// <summary>
    /// Gates only the trace lines; caught exceptions are logged whatever its value.
    /// </summary>
    public bool DebugMode { get; set; }

    /// <summary>Makes the handle of the plugin's Java class; a failure is logged and the handle stays empty.</summary>
    public void InitAndroidClass()
    {
        try { playerActivityContext = new JavaClass(ANDROID_CLASS); }
        catch (Exception e) { Policy.tibLogger.LogException(e); }
    }

    /// <summary>Registers the callback object; its line is written even when the class handle could not be made.</summary>
    public void Activate(string objectName, string handlerMethodName)
    {
        if (HasClass())
        {
            // Java gets the proxy object, not the two names passed in; those only appear in the
            // debug line below.
            try { playerActivityContext!.CallStatic(ACTIVATE, new JavaMessageHandler()); }
            catch (Exception e) { Policy.tibLogger.LogException(e); }
        }
        Debug("Call Android. Activate: " + objectName + "; Handler Method Name: " + handlerMethodName);
    }

    public void ShowPolicyContent() => Call(SHOW_POLICY_CONTENT, "Call Android. Policy window shown");
    public void ShowRegisterPolicyContent() => Call(SHOW_REGISTER_POLICY_CONTENT, "Call Android. Policy window shown for register");
    public void AcceptBasePolicy() => Call(ACCEPT_BASE_POLICY, "Call Android. Base policy accepted");
    public void AcceptRegisterPolicy() => Call(ACCEPT_REGISTER_POLICY, "Call Android. Register policy accepted");

    public string GetPrivacyUrl() => CallText(GET_PRIVACY_URL, "Call Android. Request for privacy url: ");
    public string GetEulaUrl() => CallText(GET_EULA_URL, "Call Android. Request for EULA url: ");
    public string GetTosUrl() => CallText(GET_TOS_URL, "Call Android. Request for TOS url: ");
    public string GetBaseText() => CallText(GET_BASE_TEXT, "Call Android. Request for base text: ");
    public string GetRegisterText() => CallText(GET_REGISTER_TEXT, "Call Android. Request for register text: ");

    public bool IsPolicyReady() => CallBool(IS_POLICY_READY, "Call Android. Policy window is ready to show: ");
    public bool IsBasePolicyAccepted() => CallBool(IS_BASE_POLICY_ACCEPTED, "Call Android. Base policy is ready for display: ");
    public bool IsRegisterPolicyAccepted() => CallBool(IS_REGISTER_POLICY_ACCEPTED, "Call Android. Registrer policy is ready for display: ");
    public bool IsBasePolicyRequired() => CallBool(IS_BASE_POLICY_REQUIRED, "Call Android. Request to show base policy: ");
    public bool IsRegisterPolicyRequired() => CallBool(IS_REGISTER_POLICY_REQUIRED, "Call Android. Request to show policy for registration: ");

    // The class handle is tried again on every call until it exists, so a missing class is logged each time.
    private bool HasClass()
    {
        // InitAndroidClass swallows its exception, so the handle has to be checked again
        // afterwards to learn whether it worked.
        if (playerActivityContext is null) InitAndroidClass();
        return playerActivityContext is not null;
    }

    private void Call(string method, string debugLine)
    {
        // Without a class the method ends here and writes no debug line; after a call that threw,
        // the line is still written, so it proves an attempt and not a success.
        if (!HasClass()) return;
        try { playerActivityContext!.CallStatic(method); }
        catch (Exception e) { Policy.tibLogger.LogException(e); }
        Debug(debugLine);
    }

    /// <summary>
    /// Gives "" for a missing class, a failed call or a null from Java, so callers never receive
    /// null but cannot tell these cases from an empty answer.
    /// </summary>
    private string CallText(string method, string debugPrefix)
    {
        if (!HasClass()) return "";
        string result = "";
        try { result = playerActivityContext!.CallStatic<string>(method) ?? ""; }
        catch (Exception e) { Policy.tibLogger.LogException(e); }
        Debug(debugPrefix + result);
        return result;
    }

    /// <summary>
    /// False stands both for Java's own "no" and for a missing class or failed call; only the
    /// logged exception tells them apart.
    /// </summary>
    private bool CallBool(string method, string debugPrefix)
    {
        if (!HasClass()) return false;
        bool result = false;
        try { result = playerActivityContext!.CallStatic<bool>(method); }
        catch (Exception e) { Policy.tibLogger.LogException(e); }
        Debug(debugPrefix + result);
        return result;
    }

    private void Debug(string line)
    {
        if (DebugMode) Policy.tibLogger.Log(line);
    }

    /// <summary>The callback object the consent plugin calls; each message goes to <see cref="Policy.OnPolicyHandler"/>.</summary>
    public sealed class JavaMessageHandler : JavaProxy
    {
        public const string JAVA_INTERFACE = "com.orvo.vantorgdpr.JavaMessageHandler";

        public JavaMessageHandler() : base(JAVA_INTERFACE) { }

        /// <summary>
        /// Calls Policy directly with no queue in between, so event subscribers run inside this
        /// call and an exception from one of them leaves through it.
        /// </summary>
        public void onMessage(string messageName, string messageData) => Policy.OnPolicyHandler(messageName, messageData);
    }
}
