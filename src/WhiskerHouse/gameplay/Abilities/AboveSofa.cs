using Hearth;

/// <summary>
/// The zone over a sofa's seat: a cat in it may tear the sofa. Every physics step inside makes the cat's tear
/// ability available with this sofa; leaving, or a mission's end, makes it unavailable.
/// </summary>
public class AboveSofa : Behaviour
{
    public SofaController? currentSofa;
    public TearAbility? tearAbility;
    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger> eventTriggers = new();

    private Action? ended;

    protected override void OnCreate()
    {
        currentSofa = Transform.Parent?.SceneObject.GetComponent<SofaController>();
        eventConteiner = SceneObject.FindFirst<EventPlaceContainer>();
        if (eventConteiner is null) return;
        ended = MissionEnded;
        eventTriggers = eventConteiner.GetEvents(eventTriggers);
        foreach (var source in eventTriggers) source.OnMissionEnded += ended;
    }

    protected override void OnDestroy()
    {
        if (ended is null) return;
        foreach (var source in eventTriggers) source.OnMissionEnded -= ended;
    }

    protected override void OnTriggerStay(Collider other)
    {
        var ability = other.SceneObject.GetComponent<TearAbility>();
        if (ability is null) return;
        tearAbility = ability;
        // Only a sofa makes it available: without one the argument is none.
        ability.SetCanAbilityUse(currentSofa);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var ability = other.SceneObject.GetComponent<TearAbility>();
        if (ability is null) return;
        tearAbility = ability;
        ability.SetCanAbilityUse(false);
    }

    private void MissionEnded()
    {
        if (HearthObject.Exists(tearAbility)) tearAbility!.SetCanAbilityUse(false);
    }
}
