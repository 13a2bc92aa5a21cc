/*
 * Passes each push call to the bridge held in one static field, so Chimebell need not know which
 * implementation serves it. Assigning another INativeBridge sends later calls there; the field
 * must not be null, as calls use it unchecked.
 */
namespace Chimebell;

/// <summary>Owns the push bridge's one native bridge and forwards every call to it.</summary>
public static class NativeBridge
{
    /// <summary>
    /// Creating the bridge does not touch Java yet; AndroidBridge makes its class handle on the
    /// first call.
    /// </summary>
    public static INativeBridge nativeBridge = new AndroidBridge();

    /// <summary>
    /// The flag lives in the bridge object, so replacing the bridge replaces the flag too.
    /// </summary>
    public static bool GetDebugMode() => nativeBridge.DebugMode;

    /// <summary>Sets the bridge's debug flag; this module logs nothing for it.</summary>
    public static void SetDebugMode(bool debugMode) => nativeBridge.DebugMode = debugMode;

    public static void Activate(string objectName, string handlerMethodName) => nativeBridge.Activate(objectName, handlerMethodName);
    public static void PostNotification(string json) => nativeBridge.PostNotification(json);
    public static void RemoveNotification(string id) => nativeBridge.RemoveNotification(id);
    public static void ClearChimebellNotifications() => nativeBridge.ClearChimebellNotifications();
    public static void AddTriggers(string triggers) => nativeBridge.AddTriggers(triggers);
    public static void RemoveTriggerForKey(string key) => nativeBridge.RemoveTriggerForKey(key);
    public static void GetTriggerValueForKey(string key) => nativeBridge.GetTriggerValueForKey(key);
    public static void PauseInAppMessages(bool pause) => nativeBridge.PauseInAppMessages(pause);

    /// <summary>
    /// The new bridge starts with its debug flag off and no Java class handle.
    /// </summary>
    internal static void ResetForTests() => nativeBridge = new AndroidBridge();
}
