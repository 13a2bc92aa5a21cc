using Hearth;
using VantorDev.Chimebell;
using VantorDev.TriggerNotifications;

namespace WhiskerHouse;

/// <summary>
/// The run's push objects that "Loading" makes: the wrapper with the game's push application id, the in-house push
/// bridge, and the reminder sender with its three reminders, one of which is picked whenever the window loses the
/// focus and shows after its time while the game runs.
/// </summary>
public static class PushObjects
{
    /// <summary>The desktop build's id at the push service.</summary>
    public const string AppId = "whiskerhouse-desktop";

    // Reminder names (their texts are "<name>_title" and "<name>_text") and the seconds after which each shows.
    private static readonly (string Name, int Seconds)[] Reminders =
    [
        ("reminder_miss_you", 30),
        ("reminder_fish", 60),
        ("reminder_mice", 90),
    ];

    public static void Build()
    {
        if (VantorDev.Chimebell.Chimebell.Instance == null)
            new SceneObject("PushService").AddComponent<VantorDev.Chimebell.Chimebell>(c => c.androidId = AppId);
        if (global::Chimebell.Chimebell.Instance == null) new SceneObject("ChimebellBridge").AddComponent<global::Chimebell.Chimebell>();
        if (TriggerNotificationSender.instance == null) BuildReminders();
    }

    private static void BuildReminders()
    {
        var assets = Array.ConvertAll(Reminders, r => DataAsset.Create<TriggerNotification>(r.Name));
        new SceneObject("TriggerNotificationSender").AddComponent<TriggerNotificationSender>(s =>
        {
            s.triggerNotifications = assets;
            s.notifications = Array.ConvertAll(Reminders, r => new TriggerNotificationWithTimeSpan
            {
                notification = Array.Find(assets, a => a.Name == r.Name),
                seconds = r.Seconds,
            });
        });
    }
}
