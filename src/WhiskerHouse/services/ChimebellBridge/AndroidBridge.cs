using Hearth;

namespace Chimebell;

/// <summary>
/// Calls the push plugin's Java class through the engine's Java bridge. The class handle is made on first use;
/// when it cannot be made, or a call throws, the error is logged and the call's line is still written.
/// </summary>
public class AndroidBridge : INativeBridge
{
    public const string ANDROID_CLASS = "com.orvo.vantorchimebell.VantorChimebell";

    public JavaClass? vantorJavaClass;

    public bool DebugMode { get; set; }

    public void Activate(string objectName, string handlerMethodName)
    {
        Call("setDelegateHandler", new JavaMessageHandler());
        Chimebell.tibLogger.Log("Call Android. Activate: " + objectName + "; Handler Method Name: " + handlerMethodName);
    }

    public void PostNotification(string json) => CallAndLog("postNotification", "Call Android. Sending a notification: " + json, json);
    public void RemoveNotification(string id) => CallAndLog("removeNotification", "Call Android. Remove notification: " + id, id);
    public void ClearChimebellNotifications() => CallAndLog("clearChimebellNotifications", "Call Android. Clear notifications");
    public void AddTriggers(string triggers) => CallAndLog("addTriggers", "Call Android. Adding a trigger: " + triggers, triggers);
    public void RemoveTriggerForKey(string key) => CallAndLog("removeTriggerForKey", "Call Android. Removing a trigger: " + key, key);
    public void GetTriggerValueForKey(string key) => CallAndLog("getTriggerValueForKey", "Call Android. Getting a trigger: " + key, key);
    public void PauseInAppMessages(bool pause) => CallAndLog("pauseInAppMessages", "Call Android. Stop receiving messages: " + (pause ? "True" : "False"), pause);

    private void CallAndLog(string method, string line, params object?[] args)
    {
        Call(method, args);
        if (DebugMode) Chimebell.tibLogger.Log(line);
    }

    private void Call(string method, params object?[] args)
    {
        try
        {
            vantorJavaClass ??= new JavaClass(ANDROID_CLASS);
            vantorJavaClass.CallStatic(method, args);
        }
        catch (Exception e) { Chimebell.tibLogger.LogException(e); }
    }

    /// <summary>The callback object the push plugin calls; every message is logged, then handed to <see cref="Chimebell"/>.</summary>
    public sealed class JavaMessageHandler : JavaProxy
    {
        public const string JAVA_INTERFACE = "com.orvo.vantorchimebell.JavaMessageHandler";

        public JavaMessageHandler() : base(JAVA_INTERFACE) { }

        public void onMessage(string messageName, string messageData)
        {
            Chimebell.tibLogger.Log("MessageName: " + messageName + "; MessageData:  " + messageData);
            Chimebell.onChimebellHandler(messageName, messageData);
        }
    }
}
