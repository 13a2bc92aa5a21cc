namespace Chimebell;

/// <summary>What the push bridge asks of its native plugin; nothing answers in return, results come as messages.</summary>
public interface INativeBridge
{
    bool DebugMode { get; set; }
    void Activate(string objectName, string handlerMethodName);
    void PostNotification(string json);
    void RemoveNotification(string id);
    void ClearChimebellNotifications();
    void AddTriggers(string triggers);
    void RemoveTriggerForKey(string key);
    void GetTriggerValueForKey(string key);
    void PauseInAppMessages(bool pause);
}
