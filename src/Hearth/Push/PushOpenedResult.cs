namespace Hearth;

/// <summary>The player opened a notification.</summary>
public sealed class PushOpenedResult
{
    public PushNotification notification = new();
    /// <summary>The button of the notification that was clicked; empty for the notification itself.</summary>
    public string actionId = "";
}
