using System.Collections;
using CustomCode;
using Hearth;
using TibManager;

namespace RoroZiz.InterstitialManager;

/// <summary>
/// Decides which of the game's offer windows opens and when: the run's start offer first, then the entries of the
/// run's cycle one by one, each request outside the real-time cooldown. The versions of both come from the offer
/// source on this object and are chosen by the run number (the preference "Session"). In native-timer mode the ad
/// plugin says when a cycle offer is due. Lives on one persistent object for the whole run.
/// </summary>
public class InterstitialManager : Behaviour
{
    public const string sessionKey = "Session";
    public const string NoWindowOnCycleEntry = "Нет окна на элементе цикла";
    public const string NoZorvInfoManager = "Couldn't find zorvInfoManager";
    public const int MissingStartOfferCooldown = 60;

    public static event Action onInit = delegate { };

    public string soKey = "present_start_offer";
    public string cycleKey = "present_cycle";
    public List<StartInterstitialData> startInterstitialData = new();
    public List<InterstitialCyclesData> interstitialCyclesData = new();

    public static string SOKey = "";
    public static string CycleKey = "";
    public static bool IsCycleInterstitial;
    public static bool firstShowInterstitial = true;

    public int currentInterstitialDatas;
    public string nextOffer = "";
    public ZorvInfoManager? zorvInfoManager;

    private static InterstitialData? currentInterstitialData;
    private static bool isInitedObject;
    private static bool isInited;

    private readonly HashSet<int> reportedEntries = new();
    private bool duplicate;
    private bool listening;

    public static InterstitialData? CurrentInterstitialData => currentInterstitialData;

    public static bool IsInited => isInited;

    /// <summary>The run number, counted from 1 by the first manager of each run.</summary>
    public int Session
    {
        get => Preferences.GetInt(sessionKey, 0);
        set => Preferences.SetInt(sessionKey, value);
    }

    public int InterstitialCycleConfigVersion => VersionIndex(interstitialCyclesData.Count);

    public List<InterstitialData?> InterstitialCycle =>
        interstitialCyclesData.Count == 0 ? new List<InterstitialData?>() : new List<InterstitialData?>(interstitialCyclesData[InterstitialCycleConfigVersion].interstitialData);

    public int StartInterstitialConfigVersion => VersionIndex(startInterstitialData.Count);

    public InterstitialData? StartInterstitial =>
        startInterstitialData.Count == 0 ? null : startInterstitialData[StartInterstitialConfigVersion].interstitialData;

    /// <summary>Runs the callback once the manager has its lists: at once when it has them.</summary>
    public static void OnInitHandler(Action? action)
    {
        if (action is null) return;
        if (isInited) action();
        else onInit += action;
    }

    protected override void OnCreate()
    {
        if (isInitedObject)
        {
            duplicate = true;
            Destroy(SceneObject);
            return;
        }
        isInitedObject = true;
        Session += 1;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        if (duplicate) return;
        if (ZorvInfoManager.IsOrvosystemsTimer)
        {
            SOKey = soKey;
            CycleKey = cycleKey;
            Manager.ShouldShowInternalContent += OfferReady;
        }
        zorvInfoManager = GetComponent<AbstractInterstitialCyclesManager>() as ZorvInfoManager;
        if (zorvInfoManager == null || zorvInfoManager.Local) Init();
        else OrvoResourcesManager.isInitPlugin(Init);
    }

    protected override void OnDestroy()
    {
        if (duplicate) return;
        Manager.ShouldShowInternalContent -= OfferReady;
        if (!listening) return;
        InterstitialEventManager.onShowInterstitial -= ShowInterstitial;
        InterstitialEventManager.onTestShowInterstitial -= TestShowInterstitial;
        InterstitialEventManager.onResetCycle -= ResetCycle;
    }

    public void Init()
    {
        if (!IsDestroyed) StartRoutine(Initialize());
    }

    private IEnumerator Initialize()
    {
        yield return null;
        if (isInited) yield break;
        InterstitialEventManager.onShowInterstitial += ShowInterstitial;
        InterstitialEventManager.onTestShowInterstitial += TestShowInterstitial;
        InterstitialEventManager.onResetCycle += ResetCycle;
        listening = true;

        var source = zorvInfoManager != null ? zorvInfoManager : GetComponent<AbstractInterstitialCyclesManager>();
        interstitialCyclesData = source != null ? source.GetInterstitialCycles() : new();
        startInterstitialData = source != null ? source.GetStartInterstitialDatas() : new();

        // The flag is set before the waiting callbacks run, so one that asks again runs at once instead of being lost.
        var waiting = onInit;
        onInit = delegate { };
        isInited = true;
        waiting();
    }

    /// <summary>The ad plugin asks for one of the game's offers (native-timer mode).</summary>
    public void OfferReady(string id)
    {
        if (!firstShowInterstitial) nextOffer = id ?? "";
        ShowInterstitial();
    }

    /// <summary>A mark's request: dropped during the cooldown (outside native-timer mode).</summary>
    public void ShowInterstitial()
    {
        if (!CanOpenWindow()) return;
        if (ZorvInfoManager.IsOrvosystemsTimer) IsCycleInterstitial = true;
        else if (!InterstitialTimerManager.TimeIsOver)
        {
            Log.Info($"Offers: request dropped, the cooldown has {InterstitialTimerManager.currentInterstitialCoolDown.RestOfTime:0.#} s left.");
            return;
        }
        TestShowInterstitial();
    }

    /// <summary>A request without the cooldown's check: the start offer first, then the cycle.</summary>
    public void TestShowInterstitial()
    {
        if (!CanOpenWindow()) return;
        if (firstShowInterstitial)
        {
            ShowStartInterstitial();
            firstShowInterstitial = false;
        }
        else ShowCycle();
    }

    public void ResetCycle() => currentInterstitialDatas = 0;

    public void ShowInterstitial(InterstitialData? offer)
    {
        if (offer == null || offer.interstitialWindow == null) return;
        currentInterstitialData = offer;
        Log.Info($"Offers: offer '{offer.id}' opens its window '{offer.interstitialWindow.id}'.");
        offer.interstitialWindow.ActivateInterstitialWindow(true);
    }

    private void ShowStartInterstitial()
    {
        var start = StartInterstitial;
        if (start == null)
        {
            Log.Info($"Offers: no start offer this run; the cooldown starts ({MissingStartOfferCooldown} s).");
            InterstitialTimerManager.AddTime(MissingStartOfferCooldown);
            return;
        }
        if (start.interstitialWindow == null) return;
        ShowInterstitial(start);
    }

    private void ShowCycle()
    {
        if (!ChoseElement()) return;
        if (!ZorvInfoManager.IsOrvosystemsTimer || Application.IsEditor)
        {
            ShowInterstitial(InterstitialCycle[currentInterstitialDatas]);
            currentInterstitialDatas++;
            return;
        }
        if (zorvInfoManager == null)
        {
            Log.Error(NoZorvInfoManager);
            return;
        }
        if (string.IsNullOrWhiteSpace(nextOffer)) return;
        ShowInterstitial(InterstitialCycle[currentInterstitialDatas]);
        nextOffer = "";
        currentInterstitialDatas++;
    }

    /// <summary>Puts the position on the next cycle entry with a window; an entry without one is reported once and passed over.</summary>
    private bool ChoseElement()
    {
        var cycle = InterstitialCycle;
        if (cycle.Count == 0) return false;
        for (int tried = 0; tried < cycle.Count; tried++)
        {
            if (currentInterstitialDatas >= cycle.Count || currentInterstitialDatas < 0) currentInterstitialDatas = 0;
            var entry = cycle[currentInterstitialDatas];
            if (entry != null && entry.interstitialWindow != null) return true;
            if (reportedEntries.Add(currentInterstitialDatas)) Log.Error($"{NoWindowOnCycleEntry} ({currentInterstitialDatas})");
            currentInterstitialDatas++;
        }
        return false;
    }

    // Only one offer window at a time, and only where a controller can show it: otherwise nothing of the request
    // happens (the cycle stays, no offer turns current, nobody hears a window open that never does).
    private static bool CanOpenWindow()
    {
        var controller = InterstitialWindowController.Current;
        if (controller == null)
        {
            Log.Warning("Offers: no offer window controller is running; the request is dropped.");
            return false;
        }
        if (controller.IsWindowOpen)
        {
            Log.Info("Offers: an offer window is open; the request is dropped.");
            return false;
        }
        return true;
    }

    // The run's element of a list of versions; a run number below 1 (a broken save) still gives a valid element.
    private int VersionIndex(int count)
    {
        if (count == 0) return 0;
        int index = (Session - 1) % count;
        return index < 0 ? index + count : index;
    }

    internal static void ResetForTests()
    {
        onInit = delegate { };
        SOKey = "";
        CycleKey = "";
        IsCycleInterstitial = false;
        firstShowInterstitial = true;
        currentInterstitialData = null;
        isInitedObject = false;
        isInited = false;
    }
}
