using Hearth;

/// <summary>
/// Opens and closes the house's room doors for each mission: an active door object is a closed door. Between
/// missions the doors follow the mission the first quest-giver at hand would give next; once the level is
/// completed every door stays open.
/// </summary>
public class DoorsController : Behaviour
{
    public const string CompletedSuffix = "Completed";
    public const float InitDelay = 0.1f;

    public SceneObject?[]? toiletDoors;
    public SceneObject?[]? bedRoomDoors;
    public SceneObject?[]? dinningRoomDoors;
    public SceneObject?[]? kitchenDoors;
    public bool isSecondLevel;
    public Npc?[] npses = [];
    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger> eventTriggers = new();

    private Action<MissionsInLevels>? started;
    private Action? done;
    private Action? init;

    protected override void OnEnable()
    {
        eventConteiner = MissionRegistry.Find(this, eventConteiner);
        if (eventConteiner is null) return;
        started ??= InitDoors;
        done ??= InitDoorsLater;
        eventTriggers = eventConteiner.GetEvents(eventTriggers);
        foreach (var source in eventTriggers)
        {
            source.OnMissionStarted += started;
            source.OnMissionDone += done;
        }
    }

    protected override void OnDisable()
    {
        if (started is null) return;
        foreach (var source in eventTriggers)
        {
            source.OnMissionStarted -= started;
            source.OnMissionDone -= done;
        }
    }

    protected override void OnStart() => InitDoorsLater();

    private void InitDoorsLater()
    {
        init ??= InitDoors;
        Invoke(init, InitDelay);
    }

    public void InitDoors(MissionsInLevels mission)
    {
        if (isSecondLevel) return;
        CloseDoor(toiletDoors, !mission.WCOpen);
        CloseDoor(bedRoomDoors, !mission.BedRoomOpen);
        CloseDoor(dinningRoomDoors, !mission.DiningRoomOpen);
        CloseDoor(kitchenDoors, !mission.KitchenOpen);
    }

    /// <summary>The doors between missions: all open on a completed level, else as the next mission at hand wants them.</summary>
    public void InitDoors()
    {
        if (Preferences.GetInt(SceneManager.ActiveScene.Name + CompletedSuffix, 0) == 1)
        {
            OpenAllDoors();
            return;
        }
        foreach (var npc in npses)
        {
            // A destroyed quest-giver counts as none.
            if (!HearthObject.Exists(npc) || !npc!.SceneObject.ActiveInHierarchy) continue;
            if (NextMission(npc) is { } next) InitDoors(next);
            return;
        }
    }

    // A random quest-giver is asked for the mission its briefing shows: asking for a new one would draw again.
    private static MissionsInLevels? NextMission(Npc npc) => npc.isRandomMission ? npc.currentMissionID : npc.GetNewMission();

    public void OpenAllDoors()
    {
        if (isSecondLevel) return;
        CloseDoor(toiletDoors, false);
        CloseDoor(bedRoomDoors, false);
        CloseDoor(dinningRoomDoors, false);
        CloseDoor(kitchenDoors, false);
    }

    /// <summary>Sets every door of the group active (closed) or inactive (open); a missing group is skipped.</summary>
    public void CloseDoor(SceneObject?[]? doors, bool active)
    {
        if (doors is null) return;
        foreach (var door in doors)
            if (HearthObject.Exists(door)) door!.SetActive(active);
    }
}
