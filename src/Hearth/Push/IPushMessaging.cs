namespace Hearth;

/// <summary>
/// The push-notification and in-app-message service of the platform, as the game uses it. Every callback is
/// raised on the game loop.
/// </summary>
public interface IPushMessaging
{
    void SetLogLevel(PushLogLevel logLevel, PushLogLevel alertLevel);

    /// <summary>When set, the service starts nothing until <see cref="ConsentGiven"/> is set too.</summary>
    bool RequiresPrivacyConsent { get; set; }

    bool ConsentGiven { get; set; }

    /// <summary>Starts the service for the application's id (again, if it ran already).</summary>
    void Initialize(string appId);

    PushPermission Permission { get; }

    /// <summary>Asks the player, once, whether notifications may show; completes with the answer.</summary>
    Task<PushPermission> RequestPermissionAsync();

    /// <summary>Removes the notifications this application shows.</summary>
    void ClearAllNotifications();

    void AddTrigger(string key, string value);

    void RemoveTrigger(string key);

    /// <summary>The trigger's value; null when it is not set.</summary>
    string? GetTrigger(string key);

    /// <summary>While set, no in-app message shows.</summary>
    bool InAppMessagesPaused { get; set; }

    event Action<PushOpenedResult> NotificationOpened;

    /// <summary>A notification arrived while the game runs; it is shown.</summary>
    event Action<PushNotification> NotificationWillShow;

    event Action<InAppAction> InAppMessageClicked;

    event Action<InAppMessage> InAppMessageDisplayed;

    event Action<InAppMessage> InAppMessageDismissed;

    /// <summary>The permission changed: the new state, then the one before.</summary>
    event Action<PushPermission, PushPermission> PermissionChanged;
}
