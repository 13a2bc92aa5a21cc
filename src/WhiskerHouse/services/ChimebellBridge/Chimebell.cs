/*
 * Carries push traffic both ways between the game and the native plugin. Requests go out through
 * the static operations to NativeBridge and return nothing; the plugin's messages come in through
 * onChimebellHandler, which picks the event to raise by the message's name. A waking component
 * claims Instance and activates the bridge, while a later one destroys its own object. Events and
 * operations are static, so callers need no component, but a subscriber stays attached until it is
 * removed.
 */
using Hearth;
using TibLogging;

namespace Chimebell;

/// <summary>
/// The in-house push bridge: a scene component that activates the push plugin as it wakes and relays the
/// plugin's four messages as static events; its static operations post, remove and clear notifications and
/// handle in-app triggers and pausing. The first component lives for the run under the name "Chimebell".
/// </summary>
public class Chimebell : Behaviour
{
    public const string ObjectName = "Chimebell";
    /// <summary>
    /// AndroidBridge only logs this name: its Java callback calls the method directly, so there the
    /// name does not decide where messages arrive.
    /// </summary>
    public const string HandlerName = "onChimebellHandler";
    /// <summary>
    /// The switch in onChimebellHandler matches the four message names exactly, case included, so
    /// they must stay equal to what the plugin sends.
    /// </summary>
    public const string PostSuccessMessage = "onPostSuccess";
    public const string PostFailureMessage = "onPostFailure";
    public const string NotificationClickedMessage = "onNotificationClicked";
    public const string InAppMessageClickedMessage = "onInAppMessageClicked";

    /// <summary>
    /// Gates only the log lines of onChimebellHandler; the bridge object has a DebugMode of its
    /// own, which this one does not set.
    /// </summary>
    public static bool DebugMode = true;
    public static TibLogger tibLogger = TibLogger.GetInstance("Chimebell: ");
    public static Chimebell? Instance;
    public static string currentObjectName = "";

    public static event Action<string>? PostSuccess;
    public static event Action<string>? PostFailure;
    public static event Action<string>? NotificationClicked;
    public static event Action<string>? InAppMessageClicked;

    protected override void OnCreate() => LoadPlugin();

    protected override void OnDestroy()
    {
        // A duplicate that LoadPlugin destroys is not Instance, so its end leaves the first
        // component registered.
        if (Instance == this) Instance = null;
    }

    public void LoadPlugin()
    {
        if (Instance != null)
        {
            // The whole scene object goes, not just this component, and the return keeps the
            // bridge from being activated a second time.
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossScenes();
        SceneObject.Name = ObjectName;
        currentObjectName = ObjectName;
        NativeBridge.Activate(currentObjectName, HandlerName);
    }

    public static void PostNotification(string json) => NativeBridge.PostNotification(json);
    public static void RemoveNotification(string id) => NativeBridge.RemoveNotification(id);
    public static void ClearChimebellNotifications() => NativeBridge.ClearChimebellNotifications();
    public static void AddTriggers(string triggers) => NativeBridge.AddTriggers(triggers);
    public static void RemoveTriggerForKey(string key) => NativeBridge.RemoveTriggerForKey(key);
    public static void GetTriggerValueForKey(string key) => NativeBridge.GetTriggerValueForKey(key);
    public static void PauseInAppMessages(bool pause) => NativeBridge.PauseInAppMessages(pause);

    /// <summary>The plugin's messages; unknown names are ignored.</summary>
    public static void onChimebellHandler(string eventName, string messageData)
    {
        switch (eventName)
        {
            case PostSuccessMessage:
                if (DebugMode) tibLogger.Log("Notification send successfully: " + messageData);
                // The data is passed on as received, unparsed; with no subscriber the message ends
                // here without an error.
                PostSuccess?.Invoke(messageData);
                break;
            case PostFailureMessage:
                if (DebugMode) tibLogger.Log("Error sending notification: " + messageData);
                PostFailure?.Invoke(messageData);
                break;
            case NotificationClickedMessage:
                if (DebugMode) tibLogger.Log("A notification was clicked: " + messageData);
                NotificationClicked?.Invoke(messageData);
                break;
            case InAppMessageClickedMessage:
                if (DebugMode) tibLogger.Log("There was a click on an in-app notification: " + messageData);
                InAppMessageClicked?.Invoke(messageData);
                break;
        }
    }

    internal static void ResetForTests()
    {
        DebugMode = true;
        Instance = null;
        currentObjectName = "";
        // Setting an event to null drops its subscribers, which would otherwise carry over from
        // one test to the next because the events are static.
        PostSuccess = null;
        PostFailure = null;
        NotificationClicked = null;
        InAppMessageClicked = null;
        NativeBridge.ResetForTests();
    }
}
