using System.Globalization;
using System.Text.Json.Nodes;
using VantorDev.Localizator;

namespace VantorDev.TriggerNotifications;

/// <summary>
/// Hands reminders to the push plugin as notifications of the game's own, posted to show after their time span
/// (the plugin shows them while the game runs), and takes back one that has not shown yet.
/// </summary>
public static class TriggerNotificationScheduler
{
    public static void Schedule(TriggerNotification? notification, TimeSpan timeSpan, bool repeated)
    {
        if (notification == null) return;
        var json = new JsonObject
        {
            ["id"] = notification.Name,
            ["title"] = Localizator.Localizator.GetString(notification.Name + "_title"),
            ["text"] = Localizator.Localizator.GetString(notification.Name + "_text"),
            ["delaySeconds"] = timeSpan.TotalSeconds,
            ["repeated"] = repeated,
        };
        Hearth.Log.Info($"Reminders: '{notification.Name}' is to show in {timeSpan.ToString("c", CultureInfo.InvariantCulture)}.");
        global::Chimebell.Chimebell.PostNotification(json.ToJsonString());
    }

    public static void RemoveScheduled(TriggerNotification? notification)
    {
        if (notification != null) global::Chimebell.Chimebell.RemoveNotification(notification.Name);
    }
}
