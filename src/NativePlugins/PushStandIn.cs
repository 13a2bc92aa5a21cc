using Hearth;

namespace NativePlugins;

/// <summary>
/// Desktop stand-in for the push-notification and in-app-message service. Once initialised (and, when it was
/// asked to wait for it, once the player's consent was given) it watches the data folder's "push-inbox": each
/// JSON file dropped there arrives as a notification and shows as a toast, and a click on the toast opens it.
/// Notifications show only with the player's permission, asked in a window dialog and remembered in the data
/// folder. Triggers are kept for the run.
/// </summary>
public sealed class PushStandIn : IPushMessaging
{
    public const string PermissionFileName = "push-permission.txt";
    /// <summary>How often the inbox is read even when the folder watcher said nothing.</summary>
    public const float InboxPollSeconds = 5f;

    private readonly Func<string> dataDirectory;
    private readonly PushInbox inbox;
    private readonly Dictionary<string, string> triggers = new(StringComparer.Ordinal);
    private readonly Queue<(PushNotification Notification, Action Open)> waiting = new();
    private readonly List<(PushNotification Notification, float Due, Action Open)> scheduled = new();
    private PushPermission? permission;
    private PushPermissionDialog? dialog;
    private TaskCompletionSource<PushPermission>? answer;
    private PushStandInScreen? screen;
    private FileSystemWatcher? watcher;
    private volatile bool inboxChanged;
    private float sinceInboxRead;
    private float clock;
    private string? appId;
    private bool consentGiven;
    private bool inAppPaused;
    private IReadOnlyList<InAppMessageDefinition>? inAppMessages;
    private readonly HashSet<string> shownInApp = new(StringComparer.Ordinal);

    public PushStandIn(Func<string> dataDirectory, bool debug = false)
    {
        this.dataDirectory = dataDirectory ?? throw new ArgumentNullException(nameof(dataDirectory));
        inbox = new PushInbox(dataDirectory);
        Debug = debug;
    }

    public bool Debug { get; set; }

    /// <summary>Initialised with an id, and not waiting for consent.</summary>
    public bool Started => appId != null && (!RequiresPrivacyConsent || consentGiven);

    public PushLogLevel LogLevel { get; private set; } = PushLogLevel.Warn;

    public PushLogLevel AlertLevel { get; private set; } = PushLogLevel.None;

    public bool RequiresPrivacyConsent { get; set; }

    public bool ConsentGiven
    {
        get => consentGiven;
        set
        {
            if (consentGiven == value) return;
            consentGiven = value;
            Trace($"consent {(value ? "given" : "withdrawn")}");
            if (!value) return;
            if (appId != null) Start();
            AskIfWaiting();
        }
    }

    public bool InAppMessagesPaused
    {
        get => inAppPaused;
        set
        {
            Trace($"in-app messages {(value ? "paused" : "resumed")}");
            inAppPaused = value;
            if (!value) ShowInAppIfDue();
        }
    }

    /// <summary>The in-app message on screen, if any.</summary>
    public InAppMessageOverlay? ShownInAppMessage { get; private set; }

    /// <summary>The toast on screen, if any.</summary>
    public PushToast? Toast { get; private set; }

    /// <summary>The permission question on screen, if any.</summary>
    public PushPermissionDialog? PermissionDialog => dialog != null && dialog.IsOpen ? dialog : null;

    public PushPermission Permission => permission ??= ReadPermission();

    public string InboxFolder => inbox.Folder;

    public event Action<PushOpenedResult> NotificationOpened = delegate { };
    public event Action<PushNotification> NotificationWillShow = delegate { };
    public event Action<InAppAction> InAppMessageClicked = delegate { };
    public event Action<InAppMessage> InAppMessageDisplayed = delegate { };
    public event Action<InAppMessage> InAppMessageDismissed = delegate { };
    public event Action<PushPermission, PushPermission> PermissionChanged = delegate { };

    public void SetLogLevel(PushLogLevel logLevel, PushLogLevel alertLevel)
    {
        LogLevel = logLevel;
        AlertLevel = alertLevel;
        Trace($"log level {logLevel}, alert level {alertLevel}");
    }

    public void Initialize(string appId)
    {
        ArgumentException.ThrowIfNullOrEmpty(appId);
        this.appId = appId;
        Trace($"initialise {appId}" + (Started ? "" : ": waiting for the player's consent"));
        if (Started) Start();
    }

    public Task<PushPermission> RequestPermissionAsync()
    {
        Trace("asked for the notification permission");
        if (Permission != PushPermission.NotDetermined) return Task.FromResult(Permission);
        if (answer != null) return answer.Task;
        answer = new TaskCompletionSource<PushPermission>();
        AskIfWaiting();
        return answer.Task;
    }

    // The question waits for the player's privacy answer, so the two dialogs never stand over each other.
    private void AskIfWaiting()
    {
        if (answer == null || PermissionDialog != null) return;
        if (RequiresPrivacyConsent && !consentGiven) return;
        dialog = PushPermissionDialog.Open(Answered);
    }

    public void ClearAllNotifications()
    {
        Trace("clear notifications");
        waiting.Clear();
        if (Toast != null) HearthObject.Destroy(Toast.SceneObject);
        Toast = null;
    }

    public void AddTrigger(string key, string value)
    {
        Trace($"trigger {key} = {value}");
        triggers[key] = value;
        ShowInAppIfDue();
    }

    public void RemoveTrigger(string key)
    {
        Trace($"trigger {key} removed");
        triggers.Remove(key);
    }

    public string? GetTrigger(string key) => triggers.TryGetValue(key, out var value) ? value : null;

    /// <summary>Reads the inbox now; the game does it when the folder changes and every few seconds.</summary>
    public void CheckInbox()
    {
        inboxChanged = false;
        sinceInboxRead = 0f;
        if (!Started) return;
        if (Permission != PushPermission.Authorized) return;
        inbox.Collect(Arrived);
        ShowNext();
    }

    internal void Tick(float unscaledDelta)
    {
        sinceInboxRead += unscaledDelta;
        clock += unscaledDelta;
        if (scheduled.Count > 0) ShowDuePosts();
        if (inboxChanged || sinceInboxRead >= InboxPollSeconds) CheckInbox();
        if (Toast != null && !Toast.IsOpen) Toast = null;
        ShowNext();
    }

    // The first message of the settings whose trigger reached its value shows, once per run, while none shows.
    private void ShowInAppIfDue()
    {
        if (!Started || inAppPaused || (ShownInAppMessage != null && ShownInAppMessage.IsOpen)) return;
        inAppMessages ??= InAppMessageSettings.Load(dataDirectory());
        foreach (var message in inAppMessages)
        {
            if (shownInApp.Contains(message.Id)) continue;
            if (!int.TryParse(GetTrigger(message.Trigger), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value)) continue;
            if (value < message.AtLeast) continue;
            shownInApp.Add(message.Id);
            bool russian = Application.SystemLanguage == SystemLanguage.Russian;
            ShownInAppMessage = InAppMessageOverlay.Open(message, russian, main => InAppClicked(message, main));
            Trace($"in-app message {message.Id} shows");
            InAppMessageDisplayed(new InAppMessage { messageId = message.Id });
            return;
        }
    }

    private void InAppClicked(InAppMessageDefinition message, bool main)
    {
        var action = main
            ? new InAppAction { clickName = message.ClickName, closesMessage = message.ButtonClosesMessage }
            : new InAppAction { closesMessage = true };
        Trace($"in-app message {message.Id}: {(main ? "main button" : "close")} clicked");
        InAppMessageClicked(action);
        if (!action.closesMessage) return;
        ShownInAppMessage?.Close();
        ShownInAppMessage = null;
        InAppMessageDismissed(new InAppMessage { messageId = message.Id });
    }

    private void EnsureScreen()
    {
        if (screen == null || screen.IsDestroyed) screen = PushStandInScreen.Create(this);
    }

    private void Start()
    {
        EnsureScreen();
        WatchInbox();
        inboxChanged = true;
    }

    private void WatchInbox()
    {
        if (watcher != null) return;
        try
        {
            Directory.CreateDirectory(inbox.Folder);
            watcher = new FileSystemWatcher(inbox.Folder, "*.json") { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite };
            watcher.Created += (_, _) => inboxChanged = true;
            watcher.Renamed += (_, _) => inboxChanged = true;
            watcher.Changed += (_, _) => inboxChanged = true;
            watcher.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"Push stand-in: the inbox {inbox.Folder} is not watched ({e.Message}); it is read every {InboxPollSeconds} s.");
        }
    }

    private void Arrived(PushNotification notification)
    {
        Trace($"notification {notification.notificationId} arrived: {notification.title}");
        NotificationWillShow(notification);
        waiting.Enqueue((notification, () => Opened(notification)));
    }

    /// <summary>Shows a notification of the game's own after <paramref name="delaySeconds"/> of running time; its click runs <paramref name="open"/>.</summary>
    public void Post(PushNotification notification, float delaySeconds, Action open)
    {
        Remove(notification.notificationId);
        Trace($"notification {notification.notificationId} posted, shows in {delaySeconds} s");
        scheduled.Add((notification, clock + Math.Max(0f, delaySeconds), open));
        EnsureScreen();
    }

    /// <summary>Drops a posted notification that has not shown yet.</summary>
    public bool Remove(string id) => scheduled.RemoveAll(s => s.Notification.notificationId == id) > 0;

    /// <summary>Posted notifications that wait for their time.</summary>
    public int ScheduledCount => scheduled.Count;

    private void ShowDuePosts()
    {
        for (int i = scheduled.Count - 1; i >= 0; i--)
        {
            if (scheduled[i].Due > clock) continue;
            var (notification, _, open) = scheduled[i];
            scheduled.RemoveAt(i);
            Trace($"notification {notification.notificationId} is due" + (Permission == PushPermission.Authorized ? "" : ", not shown: notifications are not allowed"));
            if (Permission != PushPermission.Authorized) continue;
            waiting.Enqueue((notification, () => { Toast = null; open(); }));
        }
    }

    private void ShowNext()
    {
        if (Toast != null || waiting.Count == 0) return;
        var (notification, open) = waiting.Dequeue();
        Toast = PushToast.Show(notification, open, () => Toast = null);
    }

    private void Opened(PushNotification notification)
    {
        Toast = null;
        Trace($"notification {notification.notificationId} opened");
        NotificationOpened(new PushOpenedResult { notification = notification });
    }

    private void Answered(bool allow)
    {
        var before = Permission;
        permission = allow ? PushPermission.Authorized : PushPermission.Denied;
        SavePermission(permission.Value);
        Trace($"notification permission {permission}");
        var pending = answer;
        answer = null;
        if (before != permission) PermissionChanged(permission.Value, before);
        pending?.SetResult(permission.Value);
    }

    private PushPermission ReadPermission()
    {
        string path = Path.Combine(dataDirectory(), PermissionFileName);
        try
        {
            if (!File.Exists(path)) return PushPermission.NotDetermined;
            string text = File.ReadAllText(path).Trim();
            if (Enum.TryParse(text, out PushPermission read) && Enum.IsDefined(read)) return read;
            Log.Error($"Push stand-in: {PermissionFileName} holds \"{text}\", not a permission; the player is asked again.");
        }
        catch (IOException e) { Log.Error($"Push stand-in: {PermissionFileName} could not be read ({e.Message}); the player is asked again."); }
        return PushPermission.NotDetermined;
    }

    private void SavePermission(PushPermission value)
    {
        string path = Path.Combine(dataDirectory(), PermissionFileName);
        try
        {
            Directory.CreateDirectory(dataDirectory());
            File.WriteAllText(path + ".tmp", value.ToString());
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (IOException e) { Log.Error($"Push stand-in: the permission could not be kept ({e.Message}); it holds for this run."); }
    }

    private void Trace(string what)
    {
        if (Debug) Log.Info("[Push stand-in] " + what);
    }
}
