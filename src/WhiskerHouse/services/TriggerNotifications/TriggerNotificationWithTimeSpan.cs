namespace VantorDev.TriggerNotifications;

/// <summary>A reminder with the time after which it shows, and whether it repeats.</summary>
public class TriggerNotificationWithTimeSpan
{
    public TriggerNotification? notification;
    public int hours;
    public int minutes;
    public int seconds;
    public bool repeated;

    public TriggerNotification? Notification => notification;
    public bool Repeated => repeated;
    public TimeSpan TimeSpan => new(hours, minutes, seconds);
}
