using Hearth;

namespace VantorDev.TriggerNotifications;

/// <summary>
/// Picks a reminder at random when the game's window gains or loses the focus: the first focus event of a run
/// picks once, and every loss of the focus picks again (later gains do nothing). A pick made as the focus is lost
/// is handed to the scheduler, in place of the one before. One sender for the run.
/// </summary>
public class TriggerNotificationSender : Behaviour
{
    public TriggerNotificationWithTimeSpan[] notifications = [];
    public TriggerNotification[] triggerNotifications = [];
    public TriggerNotification? lastNotification;

    public static TriggerNotificationSender? instance;
    public static bool isSent;

    /// <summary>The source of the picks; tests seed it.</summary>
    internal static Random random = Random.Shared;

    private TriggerNotification? lastReminder;

    protected override void OnCreate()
    {
        if (instance != null && !instance.IsDestroyed)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (isSent && hasFocus) return;
        if (notifications.Length == 0) return;
        var pick = PickRandomNotification(notifications);
        var timeSpan = pick.TimeSpan;
        Log.Info($"Reminders: focus {(hasFocus ? "gained" : "lost")}, picked '{pick.Notification?.Name}' ({timeSpan.ToString("c", System.Globalization.CultureInfo.InvariantCulture)}).");
        if (!hasFocus)
        {
            TriggerNotificationScheduler.RemoveScheduled(lastReminder);
            lastReminder = pick.Notification;
            TriggerNotificationScheduler.Schedule(pick.Notification, timeSpan, pick.Repeated);
        }
        isSent = true;
    }

    public static void Send(TimeSpan timeSpan, bool repeated)
    {
        if (instance != null && !instance.IsDestroyed) instance.PushToScheduler(timeSpan, repeated);
    }

    public void PushToScheduler(TimeSpan timeSpan, bool repeated)
    {
        if (lastNotification != null)
        {
            TriggerNotificationScheduler.RemoveScheduled(lastNotification);
            lastNotification = null;
        }
        lastNotification = triggerNotifications.Length == 0 ? null : PickRandomNotification(triggerNotifications);
        TriggerNotificationScheduler.Schedule(lastNotification, timeSpan, repeated);
    }

    public static T PickRandomNotification<T>(T[] array) => array[random.Next(array.Length)];

    internal static void ResetForTests()
    {
        instance = null;
        isSent = false;
        random = Random.Shared;
    }
}
