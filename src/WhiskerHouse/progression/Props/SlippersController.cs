using Hearth;

/// <summary>
/// The owner's slippers: a cat in their trigger may pee on them (its pee ability takes these slippers as its target),
/// and each pee counts one peed slipper for the missions and the owner.
/// </summary>
public class SlippersController : Behaviour, ICatPissSlippers
{
    public event Action OnEventTriggered = delegate { };

    public CatPissAbility? ability;
    public bool alreadyPisssed;
    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger> eventTriggers = new();

    private Action? ended;

    protected override void OnCreate()
    {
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

    protected override void OnTriggerEnter(Collider other)
    {
        ability = other.SceneObject.GetComponent<CatPissAbility>();
        if (ability is null) return;
        ability.SetCanAbilityUse(this);
        Log.Info($"Slippers '{Name}': the cat is at them.");
    }

    protected override void OnTriggerExit(Collider other)
    {
        ability = other.SceneObject.GetComponent<CatPissAbility>();
        ability?.SetCanAbilityUse(false);
    }

    private void MissionEnded()
    {
        if (HearthObject.Exists(ability)) ability!.SetCanAbilityUse(false);
    }

    /// <summary>The pee ability's completion: one peed slipper. Peeing again counts again.</summary>
    public void PissedInSlippers()
    {
        alreadyPisssed = true;
        Log.Info($"Slippers '{Name}': peed on.");
        OnEventTriggered();
    }
}
