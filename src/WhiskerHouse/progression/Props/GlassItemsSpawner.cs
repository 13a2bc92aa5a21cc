using Hearth;

/// <summary>
/// Lays out the scene's breakable dishes as one set under itself, fresh at every mission start, and reports each
/// dish broken as one broken item.
/// </summary>
public class GlassItemsSpawner : Behaviour, ICatBrokeVasa
{
    public static GlassItemsSpawner? instance;

    public ObjectTemplate? ItemsTemplate;
    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger> eventTriggers = new();

    private readonly GuardedAction brokeVasa = new();
    private Action<MissionsInLevels>? started;

    public event Action OnEventTriggered { add => brokeVasa.Add(value); remove => brokeVasa.Remove(value); }

    protected override void OnEnable()
    {
        eventConteiner = MissionRegistry.Find(this, eventConteiner);
        if (eventConteiner is null) return;
        started ??= MissionStarted;
        eventTriggers = eventConteiner.GetEvents(eventTriggers);
        foreach (var source in eventTriggers) source.OnMissionStarted += started;
    }

    protected override void OnDisable()
    {
        if (started is null) return;
        foreach (var source in eventTriggers) source.OnMissionStarted -= started;
    }

    protected override void OnStart()
    {
        instance = this;
        Spawn();
    }

    private void MissionStarted(MissionsInLevels mission)
    {
        Clear();
        Spawn();
    }

    public void BrokeVasa() => brokeVasa.Raise();

    public void Spawn()
    {
        if (ItemsTemplate is null) return;
        SceneObject.Instantiate(ItemsTemplate, Transform.Position, Transform.Rotation, Transform);
    }

    /// <summary>Removes the set laid out last (the first child still standing).</summary>
    public void Clear()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.IsDestroyed) continue;
            HearthObject.Destroy(child);
            return;
        }
    }

    internal static void ResetForTests() => instance = null;
}
