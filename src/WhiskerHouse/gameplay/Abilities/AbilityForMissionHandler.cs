/*
 * Mission sources collected from the event container drive the cheese ability's availability
 * through two shared delegates. The ability itself is looked up on the cat, inactive children
 * included, when the spawner runs the init callback.
 */
using Hearth;

/// <summary>Makes the cheese available exactly in missions with mice, and unavailable when a mission ends.</summary>
public class AbilityForMissionHandler : Behaviour
{
    public SpawnCheeseAbility? cheeseAbility;
    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger> eventTriggers = new();

    private Action<MissionsInLevels>? started;
    private Action? ended;

    protected override void OnCreate()
    {
        // Needed before OnEnable, since adding a null handler to an event subscribes nothing.
        started = MissionStarted;
        ended = MissionEnded;
        catSpawner.OnInitHandler(() =>
        {
            cheeseAbility = catSpawner.PlayerTransform?.SceneObject.GetComponentInChildren<SpawnCheeseAbility>(includeInactive: true);
            cheeseAbility?.SetCanAbilityUse(false);
        });
    }

    protected override void OnEnable()
    {
        if (eventConteiner is null) return;
        eventTriggers = eventConteiner.GetEvents(eventTriggers);
        foreach (var source in eventTriggers)
        {
            source.OnMissionStarted += started;
            source.OnMissionEnded += ended;
        }
    }

    protected override void OnDisable()
    {
        // Walks the list OnEnable filled, so the same sources lose their handlers.
        foreach (var source in eventTriggers)
        {
            source.OnMissionStarted -= started;
            source.OnMissionEnded -= ended;
        }
    }

    /// <summary>
    /// Mouses of 3 passes true; 0 passes false, withdrawing what an earlier mission allowed.
    /// </summary>
    private void MissionStarted(MissionsInLevels mission) => Cheese()?.SetCanAbilityUse(mission.Mouses > 0);

    private void MissionEnded() => Cheese()?.SetCanAbilityUse(false);

    /// <summary>
    /// Null before the cat is bound, making mission events no-ops.
    /// </summary>
    private SpawnCheeseAbility? Cheese() => HearthObject.Exists(cheeseAbility) ? cheeseAbility : null;
}
