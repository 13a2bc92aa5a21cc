using Hearth;

namespace VantorDev.TriggerNotifications;

/// <summary>Marks a scene whose start would clear the reminders; it does nothing of its own.</summary>
public class OnApplicationLoadNotificationCleaner : Behaviour
{
}
