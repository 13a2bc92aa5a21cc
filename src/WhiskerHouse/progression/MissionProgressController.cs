/*
 * Turns scene events into mission progress. OnCreate looks up the registry and builds the
 * counters, so it has to run before OnEnable, which subscribes to the triggers and announces the
 * counters. A deed passes from its handler through Count to CheckPartOfMission and
 * ValidateMission, which stores the stars and raises OnDoneMission once every target is met.
 * MissionStartHandler zeroes the counters, settles the hidden-item list and then sets the targets,
 * while GameEndHandler banks the fish. Two lists, tempList and defaultList, carry the random items
 * over from one start to the next.
 */
using Hearth;
using Mossgrove.HideAndSeek;

/// <summary>
/// The seven progress counters of the running mission: counts the cat's deeds against the mission's targets,
/// adds score, says when a part and when the whole mission is done, picks hidden items at random, rates the
/// mission with stars by the time left and adds the fish of each run to the fish wallet.
/// </summary>
public class MissionProgressController : Behaviour, IMissionProgressEvent
{
    /// <summary>
    /// Has to stay one above the highest counter id: the ids 0 to 6 below index straight into
    /// MissionProgresses, and the loops run up to this number.
    /// </summary>
    public const int MISSION_PROGRESS_COUNT = 7;
    public const int RANDOM_MISSION_COUNT = 3;
    public const string FISHES_KEY = "fishes";
    public const string StarsKeySuffix = "_stars_count";

    public int catchMouseScore = 50;
    public int pissInSlippersScore = 70;
    public int brokeItemScore = 1;
    public int sofaTearedScore = 50;
    public int catEscapeScore = 50;
    public int catHideAndSeek = 50;

    public MissionRewardController? missionRewardController;

    private readonly GuardedAction<MissionProgress> donePartOfMission = new("MissionProgressController.OnDonePartOfMission");
    private readonly GuardedAction<MissionProgress> changeProgressMission = new("MissionProgressController.OnChangeProgressMission");
    private readonly GuardedAction<MissionsInLevels> doneMission = new("MissionProgressController.OnDoneMission");

    public event Action<MissionProgress> OnDonePartOfMission { add => donePartOfMission.Add(value); remove => donePartOfMission.Remove(value); }
    public event Action<MissionProgress> OnChangeProgressMission { add => changeProgressMission.Add(value); remove => changeProgressMission.Remove(value); }
    public event Action<MissionsInLevels> OnDoneMission { add => doneMission.Add(value); remove => doneMission.Remove(value); }

    /// <summary>The mission score; never reset by a start (the dog's fight lowers it).</summary>
    public float score_count;
    public MissionsInLevels? currentMission;
    /// <summary>
    /// Goes false at the first peed slipper, broken item or torn sofa, whether or not a mission is
    /// running.
    /// </summary>
    public bool noOneThingSpoiled = true;

    public int FishId => 0;
    public int MouseId => 1;
    public int BrokeVasaId => 2;
    public int PissSlippersId => 3;
    public int TearedSofaId => 4;
    public int CatEscapeId => 5;
    public int CatHideAndSeekId => 6;

    public EventPlaceContainer? eventConteiner;
    public List<ICatCoughtMouse> eventMouseTriggers = new();
    public List<ICatPissSlippers> eventSlippersTriggers = new();
    public List<ICatBrokeVasa> eventVasaTriggers = new();
    public List<ICatCollectFishes> eventFishTriggers = new();
    public List<ICatTearSofaTrigger> eventSofaTriggers = new();
    public List<ICatEscapeFromDog> eventCatEscape = new();
    public List<IHideAndSeek> eventCatHideAndSeek = new();
    public List<IMissionEventTrigger> eventTriggers = new();

    public MissionProgress[] MissionProgresses = new MissionProgress[MISSION_PROGRESS_COUNT];

    /// <summary>The pool random hidden items are drawn from.</summary>
    public List<ObjectID> tempList = new();

    /// <summary>The current random picks, kept until a mission completes.</summary>
    public List<ObjectID> defaultList = new();

    private readonly Random random = new();

    protected override void OnCreate()
    {
        eventConteiner = MissionRegistry.Find(this);
        for (int i = 0; i < MISSION_PROGRESS_COUNT; i++) MissionProgresses[i] = new MissionProgress(i);
    }

    protected override void OnEnable()
    {
        // Without a registry nothing is subscribed and the trigger lists stay empty, so OnDisable
        // then has nothing to undo.
        if (eventConteiner is null) return;
        eventMouseTriggers = eventConteiner.GetEvents(eventMouseTriggers);
        eventSlippersTriggers = eventConteiner.GetEvents(eventSlippersTriggers);
        eventVasaTriggers = eventConteiner.GetEvents(eventVasaTriggers);
        eventFishTriggers = eventConteiner.GetEvents(eventFishTriggers);
        eventSofaTriggers = eventConteiner.GetEvents(eventSofaTriggers);
        eventCatEscape = eventConteiner.GetEvents(eventCatEscape);
        eventCatHideAndSeek = eventConteiner.GetEvents(eventCatHideAndSeek);
        eventTriggers = eventConteiner.GetEvents(eventTriggers);
        foreach (var t in eventMouseTriggers) t.OnEventTriggered += CatchMouseHandler;
        foreach (var t in eventSlippersTriggers) t.OnEventTriggered += PissInSlippers;
        foreach (var t in eventVasaTriggers) t.OnEventTriggered += BrokeItemHandler;
        foreach (var t in eventFishTriggers) t.OnEventTriggered += CollectFishHandler;
        foreach (var t in eventSofaTriggers) t.OnEventTriggered += SofeTearHandler;
        foreach (var t in eventCatEscape) t.OnEventTriggered += CatEscapeHandler;
        foreach (var t in eventCatHideAndSeek) t.onTriggerHideAndSeek += CatHideAndSeekHandler;
        foreach (var t in eventTriggers)
        {
            t.OnMissionStarted += MissionStartHandler;
            t.OnMissionEnded += GameEndHandler;
        }
        // Announces the present counts, so a listener already attached can draw its state without
        // waiting for a deed.
        RaiseAllChanged();
    }

    /// <summary>
    /// Walks the same lists OnEnable filled, so each handler comes off the trigger it was put on
    /// and a later enable does not make one deed count twice.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (var t in eventMouseTriggers) t.OnEventTriggered -= CatchMouseHandler;
        foreach (var t in eventSlippersTriggers) t.OnEventTriggered -= PissInSlippers;
        foreach (var t in eventVasaTriggers) t.OnEventTriggered -= BrokeItemHandler;
        foreach (var t in eventFishTriggers) t.OnEventTriggered -= CollectFishHandler;
        foreach (var t in eventSofaTriggers) t.OnEventTriggered -= SofeTearHandler;
        foreach (var t in eventCatEscape) t.OnEventTriggered -= CatEscapeHandler;
        foreach (var t in eventCatHideAndSeek) t.onTriggerHideAndSeek -= CatHideAndSeekHandler;
        foreach (var t in eventTriggers)
        {
            t.OnMissionStarted -= MissionStartHandler;
            t.OnMissionEnded -= GameEndHandler;
        }
    }

    public void CatchMouseHandler() => Count(catchMouseScore, MouseId);

    public void PissInSlippers()
    {
        noOneThingSpoiled = false;
        Count(pissInSlippersScore, PissSlippersId);
    }

    public void BrokeItemHandler()
    {
        noOneThingSpoiled = false;
        // Broken items score only during a mission, unlike the other deeds, whose score Count adds
        // at any time.
        Count(AllMissions.isMissionActiveNow ? brokeItemScore : 0, BrokeVasaId);
    }

    /// <summary>
    /// Each fish is worth one score point, but it reaches the counter, and so the wallet, only
    /// while a mission is active.
    /// </summary>
    public void CollectFishHandler() => Count(1, FishId);

    public void SofeTearHandler()
    {
        noOneThingSpoiled = false;
        Count(sofaTearedScore, TearedSofaId);
    }

    public void CatEscapeHandler() => Count(catEscapeScore, CatEscapeId);

    /// <summary>A hidden item was found: it counts when the mission lists its id, and leaves the list.</summary>
    public void CatHideAndSeekHandler(ObjectID objectID)
    {
        if (currentMission is null || objectID is null) return;
        // Gives the mission a real list, so the search and the removal below work on the same
        // object.
        currentMission.HideAndSeekItems ??= new List<ObjectID>();
        var items = currentMission.HideAndSeekItems;
        // Counting comes before the removal, so listeners told that the mission is done still find
        // the last item in its list. An id that is not listed adds neither score nor progress.
        if (IndexOfId(items, objectID) >= 0) Count(catHideAndSeek, CatHideAndSeekId);
        UpdateMissionList(items, objectID);
    }

    /// <summary>
    /// The shared path of all deeds. Score is added first and unconditionally; progress and the
    /// completion check follow only while a mission is active.
    /// </summary>
    private void Count(int score, int counter)
    {
        score_count += score;
        if (!AllMissions.isMissionActiveNow) return;
        CheckPartOfMission(counter);
        ValidateMission();
    }

    /// <summary>
    /// Prepares a run. The order matters: the hidden-item list must be final before its length
    /// becomes a target, and all targets must be set before the counters are announced.
    /// </summary>
    public void MissionStartHandler(MissionsInLevels newMission)
    {
        foreach (var p in MissionProgresses)
        {
            p.currentCount = 0;
            p.IsDone = false;
        }
        currentMission = newMission;
        newMission.HideAndSeekItems ??= new List<ObjectID>();
        // Picks outlive a failed run because only completion clears defaultList, so a restart gets
        // the same items again. It gets a copy, since finds remove entries from the mission's list
        // and must not eat into the remembered picks.
        if (newMission.RandomHideAndSeekItems && defaultList.Count == 0)
            RandomMissionHideAndSeek(tempList.Count > 0 ? tempList : newMission.HideAndSeekItems);
        else if (defaultList.Count > 0)
            newMission.HideAndSeekItems = new List<ObjectID>(defaultList);

        // A target of 0 means the mission does not ask for that deed: the counter passes as
        // complete from the start and never raises OnDonePartOfMission.
        MissionProgresses[FishId].MissionCount = newMission.Fishes;
        MissionProgresses[MouseId].MissionCount = newMission.Mouses;
        MissionProgresses[BrokeVasaId].MissionCount = newMission.BrokeVasa;
        MissionProgresses[PissSlippersId].MissionCount = newMission.PipiInTapki;
        MissionProgresses[TearedSofaId].MissionCount = newMission.PodranoDivanov;
        MissionProgresses[CatEscapeId].MissionCount = newMission.CatEscape;
        // Fixed here as a number, so the list shrinking with each find does not move the target:
        // three items stay a target of 3 until the next start.
        MissionProgresses[CatHideAndSeekId].MissionCount = newMission.HideAndSeekItems.Count;
        RaiseAllChanged();
        // Drops a reward still pending from an earlier mission, so it cannot be paid together with
        // this one's.
        missionRewardController?.ResetCurrentScoreIncrement();
    }

    /// <summary>Any end of a mission, done or failed: the fish taken in this run go into the fish wallet.</summary>
    public void GameEndHandler() => SaveFishes(FISHES_KEY, MissionProgresses[FishId].currentCount);

    /// <summary>
    /// Adds one to the counter with index i, which must lie between 0 and 6. A finished counter
    /// keeps counting, so extra fish still reach the wallet, but it no longer raises events.
    /// </summary>
    public void CheckPartOfMission(int i)
    {
        var p = MissionProgresses[i];
        p.currentCount++;
        if (!p.IsDone) changeProgressMission.Raise(p);
        // With a target of 3, the third deed gets through; the fourth is stopped by IsDone, and a
        // target of 0 by the minimum of 1.
        if (p.currentCount >= p.MissionCount && p.MissionCount >= 1 && !p.IsDone)
        {
            // IsDone is set only after both events, so their listeners still read it as false and
            // must compare the count with the target themselves.
            donePartOfMission.Raise(p);
            changeProgressMission.Raise(p);
            p.IsDone = true;
        }
    }

    public void ValidateMission()
    {
        if (!IsMissionComplited() || currentMission is null) return;
        // The picks are forgotten so that the next random mission draws new ones. The stars are
        // stored before the event, so its listeners can already read them.
        defaultList.Clear();
        CalculateStars();
        doneMission.Raise(currentMission);
    }

    /// <summary>
    /// True when all seven counters have reached their targets. Only a counted deed leads here, so
    /// a mission whose targets are all 0 completes at its first deed, not at its start.
    /// </summary>
    public bool IsMissionComplited()
    {
        for (int i = 0; i < MISSION_PROGRESS_COUNT; i++)
            if (!IsMissionIdComplited(i)) return false;
        return true;
    }

    public bool IsMissionIdComplited(int index) => MissionProgresses[index].currentCount >= MissionProgresses[index].MissionCount;

    /// <summary>
    /// One to three stars by thirds of the time left, kept under the mission's name; a better result already
    /// stored is never lowered. Time outside 0 to the limit rates nothing.
    /// </summary>
    public void CalculateStars()
    {
        if (currentMission is null) return;
        float t = TimerController.Timer;
        float limit = currentMission.LevelTime;
        // For a limit of 90 the bounds are 60 and 30: 75 left gives three stars, 45 gives two and
        // 10 gives one. Exactly 60 or 30 earns the higher rating.
        float twoThirds = (limit + limit) / 3f;
        float third = limit / 3f;
        string key = currentMission.Name + StarsKeySuffix;
        int stored = PlayerPrefsHelper.GetInt(key, 0);
        // Three is the top rating, so it is written without a look at the stored value; the lower
        // ratings check it first.
        if (t >= twoThirds && t <= limit) Prefs.Save(key, 3);
        else if (t >= third && t < twoThirds) { if (stored < 2) Prefs.Save(key, 2); }
        else if (t >= 0f && t < third) { if (stored < 1) Prefs.Save(key, 1); }
    }

    /// <summary>
    /// Picks three distinct hidden items from the pool, which keeps what is left for later random missions of the
    /// scene; a pool left at exactly three is taken as it is.
    /// </summary>
    public void RandomMissionHideAndSeek(List<ObjectID> tempObjects)
    {
        if (currentMission is null) return;
        if (tempList.Count == RANDOM_MISSION_COUNT)
        {
            // The mission takes over the pool list itself here, so each find also shrinks
            // tempList, and defaultList is not filled.
            currentMission.HideAndSeekItems = tempList;
            return;
        }
        // On the first random start this is the mission's own list, which becomes the pool. From 8
        // items the first draw leaves 5 and the second 2; a third takes those 2 with a warning.
        tempList = tempObjects;
        if (tempList.Count < RANDOM_MISSION_COUNT)
            Log.Warning($"Mission '{currentMission.Name}': only {tempList.Count} hidden items are left to pick {RANDOM_MISSION_COUNT} from; all of them are taken.");
        var picks = new List<ObjectID>(RANDOM_MISSION_COUNT);
        for (int i = 0; i < RANDOM_MISSION_COUNT && tempList.Count > 0; i++)
        {
            int at = random.Next(tempList.Count);
            picks.Add(tempList[at]);
            defaultList.Add(tempList[at]);
            // Removing the drawn entry is what keeps the picks distinct, and it shortens the range
            // of the next draw.
            tempList.RemoveAt(at);
        }
        currentMission.HideAndSeekItems = picks;
    }

    /// <summary>Removes the listed entry with the found item's id, if there is one.</summary>
    public void UpdateMissionList(List<ObjectID> list, ObjectID objectID)
    {
        int at = IndexOfId(list, objectID);
        if (at >= 0) list.RemoveAt(at);
    }

    public void SaveFishes(string key, int value) => CurrencyWallet.For(key, 0).Add(value);

    /// <summary>
    /// Compares by Id, not by reference, and skips null entries. It returns the first match or -1,
    /// so with a doubled id one find removes one entry.
    /// </summary>
    private static int IndexOfId(List<ObjectID> list, ObjectID objectID)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] is { } entry && entry.Id == objectID.Id) return i;
        return -1;
    }

    private void RaiseAllChanged()
    {
        for (int i = 0; i < MISSION_PROGRESS_COUNT; i++) changeProgressMission.Raise(MissionProgresses[i]);
    }
}
