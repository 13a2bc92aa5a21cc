/*
 * Gives the static Policy class a single point of access to whichever INativeBridge is in place,
 * so that Policy does not depend on the Android implementation. Calls pass straight through and
 * results come back unchanged; only SetDebugMode adds something, a log line.
 */
namespace GDPRController;

/// <summary>Owns the consent module's one bridge and forwards every call to it.</summary>
public static class NativeBridge
{
    /// <summary>
    /// Creating the bridge touches no Java, as the class handle is made at the first call. A
    /// replacement starts with its own debug flag and has not been activated, so it needs both set
    /// up again.
    /// </summary>
    public static INativeBridge nativeBridge = new AndroidBridge();

    public static bool GetDebugMode() => nativeBridge.DebugMode;

    public static void SetDebugMode(bool debugMode)
    {
        nativeBridge.DebugMode = debugMode;
        // Written even when the mode is being switched off, since it bypasses the flag.
        Policy.tibLogger.Log("Set Debug Mode: " + (debugMode ? "<color=green>" : "<color=red>") + debugMode + "</color>");
    }

    public static void Activate(string objectName, string handlerMethodName) => nativeBridge.Activate(objectName, handlerMethodName);
    public static void ShowPolicyContent() => nativeBridge.ShowPolicyContent();
    public static void ShowRegisterPolicyContent() => nativeBridge.ShowRegisterPolicyContent();
    public static void AcceptBasePolicy() => nativeBridge.AcceptBasePolicy();
    public static void AcceptRegisterPolicy() => nativeBridge.AcceptRegisterPolicy();
    public static string GetPrivacyUrl() => nativeBridge.GetPrivacyUrl();
    public static string GetEulaUrl() => nativeBridge.GetEulaUrl();
    public static string GetTosUrl() => nativeBridge.GetTosUrl();
    public static string GetBaseText() => nativeBridge.GetBaseText();
    public static string GetRegisterText() => nativeBridge.GetRegisterText();
    public static bool IsPolicyReady() => nativeBridge.IsPolicyReady();
    public static bool IsBasePolicyRequired() => nativeBridge.IsBasePolicyRequired();
    public static bool IsRegisterPolicyRequired() => nativeBridge.IsRegisterPolicyRequired();
    public static bool IsBasePolicyAccepted() => nativeBridge.IsBasePolicyAccepted();
    public static bool IsRegisterPolicyAccepted() => nativeBridge.IsRegisterPolicyAccepted();

    /// <summary>
    /// A fresh bridge drops the Java handle and the debug flag together.
    /// </summary>
    internal static void ResetForTests() => nativeBridge = new AndroidBridge();
}
