/*
 * Runs the store from start to purchase result. OnCreate claims the single Instance and calls
 * Init, either at once or after CountCheck has heard from the whole list of checks. Init attaches
 * the relays to the back end, rebuilds the catalogue and starts the back end with it. BuyItem then
 * passes purchases down, and the relays bring the results back up as static events, hiding the
 * loading overlay on success, cancel and failure.
 */
using System.Globalization;
using AnalyticsManager;
using CustomCode;
using Hearth;
using RoroZiz.Notifications;

namespace RoroZiz.Store;

/// <summary>
/// The persistent entry of the in-app store: holds the catalogue, starts one back end (after its
/// pre-initialisation checks), relays the back end's results as static events and shows or hides the purchase
/// overlays. The first manager lives for the whole run; a later copy removes itself.
/// </summary>
public partial class StoreManager : Behaviour
{
    public const string StoreInitedEvent = "store.inited";
    public const string SessionCountKey = "session.count";
    public const string TimeKey = "time";

    public BaseStore? store;
    public List<AbstractCheckable?> beforeInitChecks = new();
    public bool isDebugMode;
    public bool EnableLogger = true;
    public ItemConsumable[] consumables = [];
    public ItemNonconsumable[] nonconsumables = [];
    public ItemSubscription[] subscriptions = [];
    public List<ItemBase> all = new();
    public int sessionCount;
    public int methodsCount;
    public bool failure;

    private static bool isInitAlwaysFail;

    public static StoreManager? Instance { get; private set; }

    /// <summary>The manager exists and its back end has initialised.</summary>
    public static bool Inited => Instance != null && Instance.store != null && Instance.store.inited;

    /// <summary>
    /// False until the back end has initialised, whatever the manager's own flag says; Inited has
    /// already proved that Instance is not null.
    /// </summary>
    public static bool IsDebugMode => Inited && Instance!.isDebugMode;

    public static bool IsInitAlwaysFail { get => isInitAlwaysFail; set => isInitAlwaysFail = value; }

    public bool inited => store != null && store.inited;

    /// <summary>The active back end; a change is logged.</summary>
    public BaseStore? Store
    {
        get => store;
        set
        {
            // Only swaps the reference. Attaching the relays and starting the new back end is the
            // work of Init.
            if (value == store) return;
            StoreLog.Log("Store has changed to: " + value?.Name);
            store = value;
        }
    }

    public ItemBase? this[string id] => FindItemByID(id);

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            // The copy leaves before it touches the logger flag or the session count, so a
            // duplicate in a later scene does not count as a session.
            Destroy(SceneObject);
            return;
        }
        StoreLog.isLogEnable = EnableLogger;
        Instance = this;
        SceneObject.KeepAcrossScenes();

        // The field keeps the count of earlier sessions while the stored value moves on: the first
        // run has sessionCount 0 and stores 1, the second has 1 and stores 2.
        sessionCount = PlayerPrefsHelper.GetInt(SessionCountKey, 0);
        PlayerPrefsHelper.SetInt(SessionCountKey, sessionCount + 1);

        if (beforeInitChecks.Count == 0)
        {
            Init();
            return;
        }
        // CountCheck compares this counter with the length of the list, so it must start from zero
        // before a check can report.
        methodsCount = 0;
        OrvoResourcesManager.isInitPlugin(StartChecks);
    }

    protected override void OnDestroy()
    {
        // The guard matters for copies: a duplicate that is being destroyed must not clear the
        // reference to the living manager.
        if (Instance == this) Instance = null;
    }

    private void StartChecks()
    {
        foreach (var check in beforeInitChecks)
        {
            // An empty slot in the list is counted as a failed check; if it were skipped, the
            // count would never reach the list's length and the start would hang without a
            // message.
            if (check == null) OnCheckFailure();
            else check.OnStart(OnCheckSuccess, OnCheckFailure);
        }
    }

    private void OnCheckSuccess() => CountCheck();

    // A failed check counts as reported too, so the manager says why it did not initialise.
    private void OnCheckFailure()
    {
        failure = true;
        CountCheck();
    }

    private void CountCheck()
    {
        methodsCount++;
        // The decision falls with the last report, in whatever order the reports come. With three
        // checks of which the second fails, the first two calls return here and the third logs the
        // error without calling Init. The equality relies on one report per check.
        if (methodsCount != beforeInitChecks.Count) return;
        if (failure)
        {
            StoreLog.LogError("[STORE]: Store wasn't inited due to some fail in checks");
            return;
        }
        Init();
    }

    /// <summary>(Re)starts the back end with the whole catalogue; safe to call again.</summary>
    public void Init()
    {
        // Removing the relays before adding them again keeps a repeated Init from delivering each
        // result twice. Clearing the catalogue likewise keeps items from being listed double.
        if (store != null) Detach(store);
        all.Clear();
        if (store == null)
        {
            StoreLog.LogError("Поле Store не заполнено!!!");
            return;
        }
        store.onInit += OnInitRelay;
        store.onItemPurchaseSuccess += OnSuccessRelay;
        store.onItemPurchaseFail += OnFailRelay;
        store.onItemPurchaseCancel += OnCancelRelay;
        store.BuyError += OnBuyErrorRelay;
        store.onInitializationFailed += OnInitializationFailedRelay;

        // This order decides which item wins in FindItemByID when two share an id: consumables,
        // then nonconsumables, then subscriptions.
        all.AddRange(consumables);
        all.AddRange(nonconsumables);
        all.AddRange(subscriptions);
        if (all.Count == 0)
        {
            StoreLog.Log("[STORE]: can't init store. Check the in-app items on the store manager's object template.");
            return;
        }
        StoreLog.Log("[STORE]: trying to init store");
        store.Init(all.ToArray());
    }

    private void Detach(BaseStore backEnd)
    {
        backEnd.onInit -= OnInitRelay;
        backEnd.onItemPurchaseSuccess -= OnSuccessRelay;
        backEnd.onItemPurchaseFail -= OnFailRelay;
        backEnd.onItemPurchaseCancel -= OnCancelRelay;
        backEnd.BuyError -= OnBuyErrorRelay;
        backEnd.onInitializationFailed -= OnInitializationFailedRelay;
    }

    /// <summary>The first catalogue item whose key, Google Play id or Amazon id is the text.</summary>
    public ItemBase? FindItemByID(string id)
    {
        // The catalogue is filled by Init, so a lookup before that finds nothing, logs the error
        // and returns null.
        foreach (var item in all)
            if (item.id == id || item.idGooglePlay == id || item.idAmazon == id) return item;
        StoreLog.LogError("[STORE]: id - " + id + " not find");
        return null;
    }

    public void BuyItem(string id)
    {
        // An unknown id ends here without a purchase, a callback or an event; FindItemByID has
        // already logged it.
        if (FindItemByID(id) is { } item) BuyItem(item);
    }

    public void BuyItem(ItemBase item) => BuyItem(item, null, null);

    /// <summary>Starts a purchase: the no-internet alert while the store is not initialised, else the loading overlay and the back end.</summary>
    public void BuyItem(ItemBase item, Action<ItemBase>? success, Action<ItemBase>? fail)
    {
        if (!Inited)
        {
            Notification.ShowNotification(NotificationType.NoInternet);
            return;
        }
        // Listeners hear of the start before the overlay appears, and both come before Buy. A back
        // end that answers inside Buy therefore finds the overlay already shown, and the relay can
        // hide it.
        onStartPurchaseEvent(item);
        Notification.ShowNotification(NotificationType.Load);
        store!.Buy(item, success, fail);
    }

    private void OnInitRelay(bool result)
    {
        onInit(result);
        // Logged for a failed start as well as a good one, after the listeners have run. The
        // invariant culture keeps the decimal point the same on all devices, and G7 keeps seven
        // significant digits: 12.345678 becomes 12.34568.
        EventManager.LogEventWithData(StoreInitedEvent, new OrderedDictionary<string, string>
        {
            [SessionCountKey] = sessionCount.ToString(CultureInfo.InvariantCulture),
            [TimeKey] = Time.RealtimeSinceStartup.ToString("G7", CultureInfo.InvariantCulture),
        });
        StoreLog.Log(result ? "[STORE]: Store inited" : "[STORE]: Store not inited");
    }

    private void OnSuccessRelay(ItemBase item)
    {
        Notification.HideNotification(NotificationType.Load);
        onItemPurchaseSuccess(item);
    }

    private void OnCancelRelay(ItemBase item)
    {
        Notification.HideNotification(NotificationType.Load);
        onItemPurchaseCancel(item);
    }

    private void OnFailRelay(ItemBase item, PurchaseFailureReason reason)
    {
        // Listeners run here while the loading overlay is still up, unlike on success and cancel,
        // where it is hidden first.
        onItemPurchaseAllFailed(item, reason);
        Notification.HideNotification(NotificationType.Load);
    }

    /// <summary>
    /// Passes the item on without a reason and leaves the overlay alone; OnFailRelay is the one
    /// that hides it.
    /// </summary>
    private void OnBuyErrorRelay(ItemBase item) => onItemPurchaseFailed(item);

    private void OnInitializationFailedRelay(InitializationFailureReason reason) => onInitializationFailed(reason);

    internal static void ResetForTests()
    {
        // Static state outlives a single manager, so it is put back by hand, listeners and logger
        // flag included.
        Instance = null;
        isInitAlwaysFail = false;
        ResetEventsForTests();
        StoreLog.ResetForTests();
    }
}
