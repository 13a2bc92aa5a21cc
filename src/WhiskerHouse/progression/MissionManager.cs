using Hearth;

/// <summary>
/// Runs the missions of a gameplay scene: starts the mission a quest-giver gives, ends it when its counters are
/// complete, fails it when the timer runs out, takes the hand-in and restarts on request. It meets the timer,
/// the counters and the quest-givers only through the scene's registry and <see cref="AllMissions"/>.
/// </summary>
public class MissionManager : Behaviour, IMissionEventTrigger
{
    public const string OutsideScene = "outside";
    public const string CurLevelKey = "CurLevel";

    private readonly GuardedAction<MissionsInLevels> missionStarted = new("MissionManager.OnMissionStarted");
    private readonly GuardedAction missionEnded = new("MissionManager.OnMissionEnded");
    private readonly GuardedAction missionFailed = new("MissionManager.OnMissionFailed");
    private readonly GuardedAction missionDone = new("MissionManager.OnMissionDone");

    public event Action<MissionsInLevels> OnMissionStarted { add => missionStarted.Add(value); remove => missionStarted.Remove(value); }
    public event Action OnMissionEnded { add => missionEnded.Add(value); remove => missionEnded.Remove(value); }
    public event Action OnMissionFailed { add => missionFailed.Add(value); remove => missionFailed.Remove(value); }
    public event Action OnMissionDone { add => missionDone.Add(value); remove => missionDone.Remove(value); }

    public MissionsInLevels? currentMission;
    public SceneObject? player;
    public bool oneTime;
    public EventPlaceContainer? eventConteiner;
    public List<ITimerEvent> eventTimerTriggers = new();
    public List<IMissionProgressEvent> eventProgressTriggers = new();
    public List<IQuestDealerEvents> eventQuestTriggers = new();

    // The quest-giver of the mission started last: a failure forgets it, a restart gives the mission back to it.
    private Npc? lastGiver;

    /// <summary>False from a start until the hand-in, true after it; the result window picks its view by it.</summary>
    public bool missionsIsDone { get; set; }

    protected override void OnEnable()
    {
        eventConteiner = MissionRegistry.Find(this);
        if (eventConteiner is null) return;
        eventTimerTriggers = eventConteiner.GetEvents(eventTimerTriggers);
        eventQuestTriggers = eventConteiner.GetEvents(eventQuestTriggers);
        eventProgressTriggers = eventConteiner.GetEvents(eventProgressTriggers);
        foreach (var timer in eventTimerTriggers) timer.OnTimerEnd += TimerEndHandler;
        foreach (var quest in eventQuestTriggers)
        {
            quest.OnGiveNewQuest += StartMission;
            quest.OnTakeDoneQuest += MissionCompleted;
        }
        foreach (var progress in eventProgressTriggers) progress.OnDoneMission += MissionEnd;
    }

    protected override void OnStart()
    {
        AllMissions.isMissionActiveNow = false;
        // A level was played this run: the energy no longer fills for the time away.
        EnergyForGame.FreezTimeEnergy = true;
        Time.TimeScale = 1f;
    }

    protected override void OnDisable()
    {
        foreach (var timer in eventTimerTriggers) timer.OnTimerEnd -= TimerEndHandler;
        foreach (var quest in eventQuestTriggers)
        {
            quest.OnGiveNewQuest -= StartMission;
            quest.OnTakeDoneQuest -= MissionCompleted;
        }
        foreach (var progress in eventProgressTriggers) progress.OnDoneMission -= MissionEnd;
    }

    /// <summary>Starts <see cref="AllMissions.lastMission"/>; the quest-giver's id and index are not needed.</summary>
    public void StartMission(string catId, int missionNumber)
    {
        if (AllMissions.lastMission is null) return;
        Time.TimeScale = 1f;
        // In the yard a mission puts the mini-games' mats away until it is over.
        if (InTheYard) ShowYardZones(false);
        missionsIsDone = false;
        currentMission = AllMissions.lastMission;
        AllMissions.isMissionActiveNow = true;
        if (AllMissions.currentNpcOfMission is { IsDestroyed: false } giver) lastGiver = giver;
        if (catSpawner.PlayerTransform is { } cat)
        {
            AllMissions.startMissionPlayerPos = cat.Position;
            FaceQuestGiver(cat);
        }
        Log.Info(FormattableString.Invariant($"MissionManager: mission '{currentMission.Name}' started, {currentMission.LevelTime:0.#} s."));
        missionStarted.Raise(currentMission);
    }

    private static bool InTheYard => SceneManager.ActiveScene.Name == OutsideScene;

    private static void ShowYardZones(bool shown)
    {
        if (minigameController.instance is { IsDestroyed: false } hub) hub.startMissionsZonesActive(shown);
    }

    // The cat turns about the vertical only, so a look point above or below it never tilts the cat.
    private static void FaceQuestGiver(Transform cat)
    {
        if (AllMissions.currentNpcOfMission is not { IsDestroyed: false } npc || npc.lookPoint is not { IsDestroyed: false } point) return;
        var target = point.Transform.Position;
        target.Y = cat.Position.Y;
        cat.LookAt(target);
    }

    /// <summary>Every counter met: the mission ends and waits for its hand-in.</summary>
    public void MissionEnd(MissionsInLevels currentMission)
    {
        AllMissions.isMissionActiveNow = false;
        Log.Info(FormattableString.Invariant($"MissionManager: mission '{currentMission.Name}' done with {TimerController.Timer:0.0} s left."));
        missionEnded.Raise();
    }

    /// <summary>The timer ran out: a running mission fails, then ends.</summary>
    public void TimerEndHandler()
    {
        // The flag goes down before any event, so the nested timer end raised by the end finds nothing to fail.
        if (!AllMissions.isMissionActiveNow) return;
        AllMissions.isMissionActiveNow = false;
        Log.Info($"MissionManager: mission '{currentMission?.Name}' failed: the time ran out.");
        // A failed yard mission gives the mats back too; nothing else would until a game was played.
        if (InTheYard) ShowYardZones(true);
        missionFailed.Raise();
        missionEnded.Raise();
    }

    /// <summary>The hand-in at the quest-giver.</summary>
    public void MissionCompleted(string catID, int missionNumber)
    {
        // The level counter is written without a save of its own; the next save takes it along.
        if (!InTheYard)
            Preferences.SetInt(CurLevelKey, Preferences.GetInt(CurLevelKey, 1) + 1);
        else
            ShowYardZones(true);
        Log.Info($"MissionManager: mission '{currentMission?.Name}' handed in.");
        missionsIsDone = true;
        currentMission = null;
        missionDone.Raise();
        AllMissions.lastMission = null;
    }

    /// <summary>The player goes on from the result window: the quest-giver of the handed-in mission moves to its next one.</summary>
    public void QuestIsDone()
    {
        if (AllMissions.currentNpcOfMission is { IsDestroyed: false } npc) npc.NextMission();
    }

    /// <summary>The result window's restart: the cat goes back to where the mission started, which starts again.</summary>
    public void RestartMission()
    {
        AllMissions.isMissionActiveNow = false;
        if (catSpawner.PlayerTransform is { } cat) cat.Position = AllMissions.startMissionPlayerPos;
        if (AllMissions.lastMission is null)
        {
            Log.Warning("MissionManager: restart asked with no mission to start (it was handed in); the cat is back at the start.");
            return;
        }
        // After a failure no quest-giver holds the mission: it is given back to the one that gave it, so the
        // restarted mission can be handed in there.
        if (AllMissions.currentNpcOfMission is not { IsDestroyed: false } && lastGiver is { IsDestroyed: false } giver)
        {
            giver.curMission = AllMissions.lastMission;
            AllMissions.currentNpcOfMission = giver;
        }
        StartMission("", 0);
    }
}
