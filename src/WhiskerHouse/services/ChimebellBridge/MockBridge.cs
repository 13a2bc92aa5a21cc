/*
 * Writes each push request to the engine log and sends no message back, so Chimebell's events are
 * not raised in answer to it. NativeBridge starts with an AndroidBridge, so this one takes effect
 * only once it is assigned to the nativeBridge field.
 */
using Hearth;

namespace Chimebell;

/// <summary>A bridge without a plugin: every call only writes its "Call Mock. " line to the engine log.</summary>
public class MockBridge : INativeBridge
{
    /// <summary>
    /// Has no effect on the lines written here, unlike in AndroidBridge, where it gates the line of
    /// each call but Activate.
    /// </summary>
    public bool DebugMode { get; set; }

    public void Activate(string objectName, string handlerMethodName) => Log.Info("Call Mock. Activate: " + objectName + "; Handler Method Name: " + handlerMethodName);
    public void PostNotification(string json) => Log.Info("Call Mock. Sending a notification: " + json);
    public void RemoveNotification(string id) => Log.Info("Call Mock. Remove notification: " + id);
    public void ClearChimebellNotifications() => Log.Info("Call Mock. Clear notifications");
    public void AddTriggers(string triggers) => Log.Info("Call Mock. Adding a trigger: " + triggers);
    public void RemoveTriggerForKey(string key) => Log.Info("Call Mock. Removing a trigger: " + key);
    public void GetTriggerValueForKey(string key) => Log.Info("Call Mock. Getting a trigger: " + key);
    public void PauseInAppMessages(bool pause) => Log.Info("Call Mock. Stop receiving messages: " + (pause ? "True" : "False"));
}
