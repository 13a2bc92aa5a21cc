using Hearth;

/// <summary>
/// Switches its listed components on when a fitting mission starts and off when any mission ends.
/// It subscribes once, when created, to every mission-event source of the scene's registry.
/// </summary>
public abstract class AbstractMissionComponentController : Behaviour
{
    public List<Behaviour?> perchlings = new();
    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger> eventTriggers = new();

    protected override void OnCreate()
    {
        eventConteiner = SceneObject.FindFirst<EventPlaceContainer>();
        if (eventConteiner is null) return;
        eventTriggers = eventConteiner.GetEvents(eventTriggers);
        foreach (var trigger in eventTriggers)
        {
            trigger.OnMissionStarted += MissionStartHandler;
            trigger.OnMissionEnded += MissionEndHandler;
        }
    }

    /// <summary>Whether this controller's components take part in the mission.</summary>
    public abstract bool MissionEnable(MissionsInLevels mission);

    public void MissionStartHandler(MissionsInLevels mission)
    {
        if (!MissionEnable(mission)) return;
        SetAll(true);
    }

    public void MissionEndHandler() => SetAll(false);

    private void SetAll(bool on)
    {
        foreach (var component in perchlings)
            if (HearthObject.Exists(component)) component!.Enabled = on;
    }
}
