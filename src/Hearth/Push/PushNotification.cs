namespace Hearth;

/// <summary>One push notification as the service received it. Public fields, so it is written as JSON member by member.</summary>
public sealed class PushNotification
{
    public string notificationId = "";
    public string title = "";
    public string body = "";
    /// <summary>The notification's whole payload as JSON text.</summary>
    public string rawPayload = "";
    /// <summary>The sender's own data ("custom" / "a" of the payload) as JSON text; null when it has none.</summary>
    public string? additionalData;
}
