/*
 * Connects the push service to the game. OnStart takes the service, subscribes to its callbacks
 * and to the privacy policy's answer, then runs Initialize and asks for permission; a later policy
 * answer gives consent, and a granted permission runs Initialize again. The callback handlers
 * raise public events, to which views such as BaseInAppMessageActionView subscribe. The methods
 * share the service field, which is null before OnStart, without a platform service and after
 * OnDestroy; calls made then do little more than log.
 */
using Hearth;
using GDPRController;

namespace VantorDev.Chimebell;

/// <summary>
/// The game's front to the push-notification and in-app-message service: starts it with the application's id
/// once the player accepted the base privacy policy, asks for the notification permission, and re-raises the
/// service's callbacks as events carrying their record as JSON text. One for the run.
/// </summary>
public class Chimebell : PerchlingSingletonPersistent<Chimebell>
{
    public const string LogTag = "Chimebell";

    /// <summary>
    /// The events start with an empty delegate, so the handlers can raise them without a null check
    /// when nobody listens.
    /// </summary>
    public event Action<string> onNotificationClicked = delegate { };
    /// <summary>
    /// Carries only the notification's additional data, not the whole record, and that may be null.
    /// </summary>
    public event Action<string?> onNotificationReceived = delegate { };
    public event Action<string> onInAppMessageClicked = delegate { };
    public event Action<string> onInAppDidDisplay = delegate { };
    public event Action<string> onInAppDidDismiss = delegate { };
    public event Action<PushPermission> onNotificationPermissionChanged = delegate { };

    public string androidId = "";

    private IPushMessaging? service;

    public string AppId => androidId;

    /// <summary>
    /// False without a service, because null does not equal Authorized.
    /// </summary>
    public bool IsPermissionNotification => service?.Permission == PushPermission.Authorized;

    protected override void OnStart()
    {
        // An extra copy stops before taking the service, so its field stays null and OnDestroy has
        // nothing to unsubscribe.
        if (!IsTheInstance) return;
        service = PushMessaging.Current;
        if (service == null)
        {
            CDebug.CDebug.LogWarning(LogTag, "No push service on this platform: notifications and in-app messages stay off.");
            return;
        }
        // Subscribing comes before Initialize and the prompt, so callbacks raised during either
        // already reach the handlers.
        service.NotificationOpened += NotificationOpened;
        service.NotificationWillShow += NotificationWillShow;
        service.InAppMessageClicked += InAppMessageClicked;
        service.InAppMessageDisplayed += InAppMessageDisplayed;
        service.InAppMessageDismissed += InAppMessageDismissed;
        service.PermissionChanged += PermissionChanged;
        Policy.Accepted += PolicyAccepted;
        Initialize();
        // Not awaited: OnStart returns while the player's answer is still pending.
        _ = PromptForPush();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (service == null) return;
        service.NotificationOpened -= NotificationOpened;
        service.NotificationWillShow -= NotificationWillShow;
        service.InAppMessageClicked -= InAppMessageClicked;
        service.InAppMessageDisplayed -= InAppMessageDisplayed;
        service.InAppMessageDismissed -= InAppMessageDismissed;
        service.PermissionChanged -= PermissionChanged;
        // Policy.Accepted is static, so a handler left on it would keep this destroyed object
        // referenced and called.
        Policy.Accepted -= PolicyAccepted;
        service = null;
    }

    /// <summary>
    /// Can run more than once: in OnStart and on each report of granted permission. Event
    /// subscriptions stay in OnStart, since here each run would add the handlers again.
    /// </summary>
    public void Initialize()
    {
        CDebug.CDebug.Log(LogTag, "Инци-ия id:" + androidId);
        if (service == null) return;
        service.SetLogLevel(PushLogLevel.Info, PushLogLevel.Fatal);
        // Nothing starts before the player agreed to the base policy; the consent follows that answer.
        SetRequirePrivasyConsent(true);
        service.ConsentGiven = BasePolicyAccepted();
        // An empty id ends the run here, after the log level and consent are set but before the
        // service starts.
        if (string.IsNullOrEmpty(androidId)) return;
        service.Initialize(androidId);
    }

    public async Task PromptForPush()
    {
        CDebug.CDebug.Log(LogTag, "Вызов разрешения и ожидание результата...");
        if (service == null) return;
        var state = await service.RequestPermissionAsync();
        CDebug.CDebug.Log(LogTag, $"Разрешение на уведомление: {state}");
    }

    public void SetRequirePrivasyConsent(bool state)
    {
        if (service != null) service.RequiresPrivacyConsent = state;
    }

    public void ClearChimebellNotifications()
    {
        CDebug.CDebug.Log(LogTag, "Чистка уведомлений");
        service?.ClearAllNotifications();
    }

    public void SetTrigger(string key, string value)
    {
        CDebug.CDebug.Log(LogTag, "Добавлен ключ: " + key + "; Значение: " + value);
        service?.AddTrigger(key, value);
    }

    public void RemoveTriggerForKey(string key)
    {
        CDebug.CDebug.Log(LogTag, "У триггера удален ключ: " + key);
        service?.RemoveTrigger(key);
    }

    public string? GetTriggerValueForKey(string key)
    {
        CDebug.CDebug.Log(LogTag, "Получен триггер по ключу: " + key);
        return service?.GetTrigger(key);
    }

    /// <summary>
    /// Without a service the request is logged but not remembered, so a pause asked for before
    /// OnStart has no later effect.
    /// </summary>
    public void PauseInAppMessages(bool pause)
    {
        CDebug.CDebug.Log(LogTag, "Состояние паузы для получения уведомлений: " + (pause ? "True" : "False"));
        if (service != null) service.InAppMessagesPaused = pause;
    }

    private static bool BasePolicyAccepted()
    {
        // Without the consent plugin there is no answer to wait for: the service stays waiting.
        try { return Policy.IsBasePolicyAccepted(); }
        catch (Exception e)
        {
            CDebug.CDebug.LogWarning(LogTag, "The privacy answer could not be read (" + e.Message + "); push waits for consent.");
            return false;
        }
    }

    /// <summary>
    /// The argument is ignored and the base policy is read again, so consent follows that answer
    /// and not the event alone. This handler only turns consent on; Initialize can also set it to
    /// false.
    /// </summary>
    private void PolicyAccepted(string _)
    {
        if (service != null && BasePolicyAccepted()) service.ConsentGiven = true;
    }

    private void NotificationOpened(PushOpenedResult result)
    {
        string json = ChimebellJson.Write(result);
        onNotificationClicked(json);
        CDebug.CDebug.Log(LogTag, "Внешнее уведомление открыто: " + json);
    }

    private void NotificationWillShow(PushNotification notification)
    {
        string? data = notification.additionalData;
        onNotificationReceived(data);
        CDebug.CDebug.Log(LogTag, "Внешнее уведомление было получено: " + ChimebellJson.Write(notification) + "\n" + (data ?? ""));
    }

    private void InAppMessageClicked(InAppAction action)
    {
        string json = ChimebellJson.Write(action);
        onInAppMessageClicked(json);
        CDebug.CDebug.Log(LogTag, "Клик по уведомлению внутри приложения: " + json);
    }

    private void InAppMessageDisplayed(InAppMessage message)
    {
        string json = ChimebellJson.Write(message);
        onInAppDidDisplay(json);
        CDebug.CDebug.Log(LogTag, "InApp уведомление было открыто: " + json);
    }

    private void InAppMessageDismissed(InAppMessage message)
    {
        string json = ChimebellJson.Write(message);
        onInAppDidDismiss(json);
        CDebug.CDebug.Log(LogTag, "InApp уведомление было закрыто: " + json);
    }

    /// <summary>
    /// Listeners hear of the change before Initialize runs again; any state other than Authorized
    /// is only reported.
    /// </summary>
    private void PermissionChanged(PushPermission current, PushPermission previous)
    {
        onNotificationPermissionChanged(current);
        CDebug.CDebug.Log(LogTag, string.Format("Изменение доступа к уведомлениям на девайсе на {0} , предыдущее {1}", current, previous));
        if (current == PushPermission.Authorized) Initialize();
    }
}
