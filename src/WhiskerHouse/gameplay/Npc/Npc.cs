using Hearth;
using Mossgrove.MissionView;

/// <summary>
/// A quest-giving cat: it hands out the missions of its list one after another (or draws them from the built-in
/// table in random mode), offers each through its briefing, takes done ones back and keeps its place in the list
/// in the preferences, per level. It answers the mission manager's started, ended and failed events with what it
/// waits for now; its reactions (marks, trigger zone) follow those events.
/// </summary>
public class Npc : Behaviour, IQuestDealerEvents
{
    public const string CUR_MISSION = "CurMission";

    public bool isRandomMission;
    public int currentMission;
    /// <summary>The missions in the order they are given; an empty entry counts as no mission.</summary>
    public MissionsInLevels?[] mission = new MissionsInLevels?[5];
    /// <summary>The mission handed out and not yet taken back.</summary>
    public MissionsInLevels? curMission;
    public Animator? anim;
    /// <summary>The point the player's cat turns to face when this quest-giver's mission starts.</summary>
    public SceneObject? lookPoint;
    public string catID = "";

    private readonly GuardedAction showMissionWindow = new("Npc.onShowMissionWindow");
    private readonly GuardedAction<string, int> giveNewQuest = new("Npc.OnGiveNewQuest");
    private readonly GuardedAction waitForGiveQuest = new("Npc.OnWaitForGiveQuest");
    private readonly GuardedAction<string, int> takeDoneQuest = new("Npc.OnTakeDoneQuest");
    private readonly GuardedAction waitTakeDoneQuest = new("Npc.OnWaitTakeDoneQuest");
    private readonly GuardedAction waitDoneQuest = new("Npc.OnWaitDoneQuest");
    private readonly GuardedAction cantGiveQuest = new("Npc.OnCantGiveQuest");
    private readonly GuardedAction noQuestQuest = new("Npc.OnNoQuestQuest");
    private readonly GuardedAction<string> allQuestsDone = new("Npc.AllQuestsDone");

    public event Action onShowMissionWindow { add => showMissionWindow.Add(value); remove => showMissionWindow.Remove(value); }
    public event Action<string, int> OnGiveNewQuest { add => giveNewQuest.Add(value); remove => giveNewQuest.Remove(value); }
    public event Action OnWaitForGiveQuest { add => waitForGiveQuest.Add(value); remove => waitForGiveQuest.Remove(value); }
    public event Action<string, int> OnTakeDoneQuest { add => takeDoneQuest.Add(value); remove => takeDoneQuest.Remove(value); }
    public event Action OnWaitTakeDoneQuest { add => waitTakeDoneQuest.Add(value); remove => waitTakeDoneQuest.Remove(value); }
    public event Action OnWaitDoneQuest { add => waitDoneQuest.Add(value); remove => waitDoneQuest.Remove(value); }
    public event Action OnCantGiveQuest { add => cantGiveQuest.Add(value); remove => cantGiveQuest.Remove(value); }
    public event Action OnNoQuestQuest { add => noQuestQuest.Add(value); remove => noQuestQuest.Remove(value); }
    public event Action<string> AllQuestsDone { add => allQuestsDone.Add(value); remove => allQuestsDone.Remove(value); }

    public EventPlaceContainer? eventConteiner;
    /// <summary>The mission last put in front of the briefing.</summary>
    public MissionsInLevels? currentMissionID;
    public NpcMissionWindowProvider? npcMissionWindow;
    public List<IMissionProgressEvent> eventProgressTriggers = new();
    public List<IMissionEventTrigger> eventMissionTriggers = new();

    private Timer.action? giveAction;
    private Action? baseInteractAction;
    // A mission settled before the give: the draw a random quest-giver showed in its briefing, or one given from outside the list.
    private MissionsInLevels? pendingGive;
    // The give was confirmed by the briefing's take: leaving the zone no longer calls it off.
    private bool giveConfirmed;
    private MissionsInLevels? handedInMission;
    // A mission given from outside the list (the level select's pick): its hand-in leaves the list where it was.
    private MissionsInLevels? outsideMission;

    public string CatID => catID;
    public string CurrentMissionID => currentMissionID?.Name ?? "";
    /// <summary>The time limit of the mission in the briefing, in seconds.</summary>
    public float CurrentMissionTime => currentMissionID?.LevelTime ?? 0f;
    public List<ObjectID> MissionsHideAndSeekObjects => currentMissionID?.HideAndSeekItems ?? [];

    /// <summary>The key of the stored mission index: object name + "CurMission" + level name.</summary>
    public string PreferenceKey => Name + CUR_MISSION + SceneManager.ActiveScene.Name;

    /// <summary>A give armed by the briefing's take is waiting on the shared timer.</summary>
    public bool HasConfirmedGive =>
        giveConfirmed && giveAction is not null && Timer.instance is { IsDestroyed: false, launchTimer: true } t && t.DoAction == giveAction;

    protected override void OnCreate()
    {
        giveAction = GiveNewQuest;
        baseInteractAction = ConfirmFromBriefing;
    }

    protected override void OnEnable()
    {
        eventConteiner = MissionRegistry.Find(this);
        if (eventConteiner is not null)
        {
            eventProgressTriggers = eventConteiner.GetEvents(eventProgressTriggers);
            eventMissionTriggers = eventConteiner.GetEvents(eventMissionTriggers);
            foreach (var trigger in eventMissionTriggers)
            {
                trigger.OnMissionFailed += MissionEnded;
                trigger.OnMissionStarted += MissionStarted;
                trigger.OnMissionEnded += MissionCompleted;
            }
        }
        curMission = null;
    }

    protected override void OnStart()
    {
        ReportIdProblems();
        if (!isRandomMission)
        {
            currentMission = Preferences.GetInt(PreferenceKey, 0);
            if (currentMission < 0)
            {
                Log.Error($"Npc '{Name}': stored mission index {currentMission} under '{PreferenceKey}' is negative; starting from the first mission.");
                currentMission = 0;
            }
            // A quest-giver whose list is used up stays hidden, and so does one marked as done with all its
            // missions (its index still points at the last one, which must not pay a second time).
            bool allDone = catID.Length > 0 && Preferences.GetInt(catID, RestartAllMissions.NOT_ALL_MISSIONS_DONE) == RestartAllMissions.ALL_MISSIONS_DONE;
            SceneObject.SetActive(!allDone && GetNewMission() is not null);
        }
        npcMissionWindow = GetComponent<NpcMissionWindowProvider>();
        if (npcMissionWindow is not null) npcMissionWindow.onPlayerCanStartMission += baseInteractAction!;
    }

    protected override void OnDisable()
    {
        foreach (var trigger in eventMissionTriggers)
        {
            trigger.OnMissionStarted -= MissionStarted;
            trigger.OnMissionFailed -= MissionEnded;
            trigger.OnMissionEnded -= MissionCompleted;
        }
        if (npcMissionWindow is not null) npcMissionWindow.onPlayerCanStartMission -= baseInteractAction!;
        AllMissions.currentNpcOfMission = null;
    }

    private void ReportIdProblems()
    {
        if (catID.Length == 0)
        {
            Log.Warning($"Npc '{Name}' has no catID: its hand-ins cannot be told apart from another quest-giver's.");
            return;
        }
        // Reported by the later of two namesakes only, so each clash is logged once.
        foreach (var other in SceneObject.FindAll<Npc>(includeInactive: true))
        {
            if (ReferenceEquals(other, this)) return;
            if (other.catID == catID)
            {
                Log.Error($"Npc '{Name}' has the catID '{catID}' of Npc '{other.Name}': rewards and completion marks go to the first one.");
                return;
            }
        }
    }

    /// <summary>The next mission, or none when the list is used up (random mode: a fresh draw every call).</summary>
    public MissionsInLevels? GetNewMission()
    {
        if (isRandomMission) return getRandMission();
        if (currentMission < 0 || currentMission > mission.Length - 1) return null;
        var next = mission[currentMission];
        return next is null || next.Name.Length == 0 ? null : next;
    }

    /// <summary>
    /// A row of the built-in table other than the first and the last, without slippers or sofas and with at most
    /// 20 broken things; the draw also becomes <see cref="AllMissions.lastMission"/>.
    /// </summary>
    public MissionsInLevels getRandMission()
    {
        while (true)
        {
            int index = Random.Shared.Next(1, AllMissions.MissionCount - 1);
            var drawn = AllMissions.GetMissionForCurrentLevel(index);
            if (drawn.PipiInTapki == 0 && drawn.PodranoDivanov == 0 && drawn.BrokeVasa <= 20) return drawn;
        }
    }

    /// <summary>The cat entered the zone: the briefing opens, unless this quest-giver already owns the mission at hand.</summary>
    public void Interact()
    {
        var owner = AllMissions.currentNpcOfMission;
        if (npcMissionWindow is not null && (!HearthObject.Exists(owner) || !ReferenceEquals(owner, this)))
        {
            currentMissionID = GetNewMission();
            pendingGive = isRandomMission ? currentMissionID : null;
            Log.Info($"Npc '{Name}': the cat came; the briefing of '{currentMissionID?.Name}' opens.");
            showMissionWindow.Raise();
            return;
        }
        BaseInteract();
    }

    /// <summary>Takes a done mission back, or arms the give on the shared timer (unless a mission is running).</summary>
    public void BaseInteract()
    {
        if (curMission is not null && curMission.Name.Length > 0)
        {
            // One hand-in per given mission: the zone stays open after it, and a second entry must not pay again.
            if (ReferenceEquals(handedInMission, curMission)) return;
            handedInMission = curMission;
            AllMissions.currentNpcOfMission = this;
            takeDoneQuest.Raise(catID, currentMission);
            return;
        }
        if (AllMissions.isMissionActiveNow) return;
        AllMissions.currentNpcOfMission = this;
        giveConfirmed = false;
        if (Timer.instance is { IsDestroyed: false } timer) timer.actionWithTimerCount(giveAction!);
        else Log.Error($"Npc '{Name}': the scene has no Timer, so the mission cannot be given.");
    }

    // The briefing's take: the give is armed as by an entry, and leaving the zone keeps it.
    private void ConfirmFromBriefing()
    {
        BaseInteract();
        giveConfirmed = HasArmedGive;
    }

    private bool HasArmedGive => Timer.instance is { IsDestroyed: false, launchTimer: true } t && t.DoAction == giveAction;

    /// <summary>Hands the mission out (the timer fired): it becomes the last mission and the give is raised.</summary>
    public void GiveNewQuest()
    {
        giveConfirmed = false;
        handedInMission = null;
        var m = pendingGive ?? GetNewMission();
        pendingGive = null;
        curMission = m;
        AllMissions.lastMission = m;
        giveNewQuest.Raise(catID, currentMission);
    }

    /// <summary>Hands out <paramref name="m"/>, which is not one of the list, at once: the mission starts and comes back here.</summary>
    public void GiveMission(MissionsInLevels m)
    {
        outsideMission = m;
        AllMissions.currentNpcOfMission = this;
        pendingGive = m;
        GiveNewQuest();
    }

    /// <summary>Moves on after a hand-in: the next index is stored, or the quest-giver is finished and hides.</summary>
    public void NextMission()
    {
        if (curMission is not null && ReferenceEquals(curMission, outsideMission))
        {
            outsideMission = null;
            curMission = null;
            MissionEnded();
            return;
        }
        if (currentMission < mission.Length - 1)
        {
            currentMission += 1;
            Preferences.SetInt(PreferenceKey, currentMission);
            Preferences.Save();
            curMission = null;
            MissionEnded();
            return;
        }
        // Hidden first: a handler that brings every quest-giver back (all missions done) then has the last word.
        SceneObject.SetActive(false);
        allQuestsDone.Raise(catID);
    }

    public void MissionStarted(MissionsInLevels missionsInLevels)
    {
        if (ReferenceEquals(AllMissions.currentNpcOfMission, this)) waitDoneQuest.Raise();
        else cantGiveQuest.Raise();
    }

    /// <summary>A mission is over (done or failed): shows what this quest-giver waits for next.</summary>
    public void MissionCompleted()
    {
        if (curMission is not null) waitTakeDoneQuest.Raise();
        else if (GetNewMission() is not null) waitForGiveQuest.Raise();
        else noQuestQuest.Raise();
    }

    /// <summary>After a failure or a hand-in: a mission still to hand in waits; otherwise the next one is offered.</summary>
    public void MissionEnded()
    {
        if (curMission is not null && !ReferenceEquals(curMission, AllMissions.lastMission))
        {
            waitTakeDoneQuest.Raise();
            return;
        }
        curMission = null;
        if (GetNewMission() is not null)
        {
            waitForGiveQuest.Raise();
            AllMissions.currentNpcOfMission = null;
        }
        else
        {
            noQuestQuest.Raise();
        }
    }
}
