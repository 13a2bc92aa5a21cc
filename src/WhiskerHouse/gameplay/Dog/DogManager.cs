using Hearth;

/// <summary>Puts the dog in the level exactly for the missions that have one; a dog brought back starts on patrol.</summary>
public class DogManager : Behaviour
{
    public SceneObject? dogObject;
    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger> eventTriggers = new();

    private Action<MissionsInLevels>? started;

    protected override void OnCreate() => started = MissionStartHandler;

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

    public void MissionStartHandler(MissionsInLevels mission)
    {
        if (HearthObject.Exists(dogObject)) dogObject!.SetActive(mission.HasDog);
    }
}
