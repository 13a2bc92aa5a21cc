using Hearth;

/// <summary>
/// Sits on the always-active parent of the house owner and decides, at each mission start, whether the owner is at
/// home: present for a mission with the owner, away for one without (the owner also sends itself away then), and
/// always present in the yard level. The owner's own component cannot bring itself back once it is switched off.
/// </summary>
public class OwnerPresence : Behaviour
{
    public SceneObject? owner;
    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger> eventTriggers = new();

    private Action<MissionsInLevels>? started;

    protected override void OnCreate() => started = MissionStarted;

    protected override void OnEnable()
    {
        eventConteiner ??= SceneObject.FindFirst<EventPlaceContainer>();
        if (eventConteiner is null) return;
        eventTriggers = eventConteiner.GetEvents(eventTriggers);
        foreach (var source in eventTriggers) source.OnMissionStarted += started;
    }

    protected override void OnDisable()
    {
        foreach (var source in eventTriggers) source.OnMissionStarted -= started;
    }

    private void MissionStarted(MissionsInLevels mission)
    {
        if (!HearthObject.Exists(owner)) return;
        bool home = mission.HasHosyain || SceneManager.ActiveScene.Name == MissionManager.OutsideScene;
        owner!.SetActive(home);
    }
}
