using System.Numerics;
using Hearth;

/// <summary>
/// Lays out rows of fish coins for each mission that asks for fish and removes them when it ends. Each direct
/// child of a container is a spawn point; its row runs along the point's forward axis, centred on the point. A
/// quest-giver's fifth mission in a house has its own container, by the quest-giver's name.
/// </summary>
public class FishSpawner : Behaviour, ICatCollectFishes
{
    public const string OutsideScene = "outside";
    public const int FinalMissionIndex = 4;

    public string fishTag = "FishCoin";
    public int count = 5;
    public float dist = 0.7f;
    public ObjectTemplate? FishTemplate;
    public SceneObject? defaultFishContainter;
    public SceneObject? finalMissionNpc1Container;
    public SceneObject? finalMissionNpc2Container;
    public SceneObject? finalMissionNpc3Container;
    public EventPlaceContainer? eventConteiner;
    public List<IMissionEventTrigger> eventTriggers = new();

    private readonly GuardedAction collected = new();
    private readonly List<Transform> doomed = new();
    private Action<MissionsInLevels>? started;
    private Action? ended;
    private Action? fishTaken;

    public event Action OnEventTriggered { add => collected.Add(value); remove => collected.Remove(value); }

    protected override void OnEnable()
    {
        eventConteiner = MissionRegistry.Find(this, eventConteiner);
        if (eventConteiner is null) return;
        started ??= MissionStartHandler;
        ended ??= Delete;
        eventTriggers = eventConteiner.GetEvents(eventTriggers);
        foreach (var source in eventTriggers)
        {
            source.OnMissionStarted += started;
            source.OnMissionEnded += ended;
        }
    }

    protected override void OnDisable()
    {
        if (started is null) return;
        foreach (var source in eventTriggers)
        {
            source.OnMissionStarted -= started;
            source.OnMissionEnded -= ended;
        }
    }

    public void MissionStartHandler(MissionsInLevels mission)
    {
        // The target only decides whether rows are laid; every point gets a full row.
        if (mission.Fishes <= 0) return;
        Delete();
        SpawnRows(ContainerFor(AllMissions.currentNpcOfMission));
    }

    /// <summary>Where this mission's rows go: a final container for a quest-giver's fifth mission in a house, else the default.</summary>
    public SceneObject? ContainerFor(Npc? npc)
    {
        if (!HearthObject.Exists(npc) || npc!.currentMission != FinalMissionIndex || SceneManager.ActiveScene.Name == OutsideScene)
            return defaultFishContainter;
        return npc.Name switch
        {
            "Npc1" => finalMissionNpc1Container,
            "Npc2" => finalMissionNpc2Container,
            "Npc3" => finalMissionNpc3Container,
            _ => null,
        };
    }

    private void SpawnRows(SceneObject? container)
    {
        if (!HearthObject.Exists(container) || FishTemplate is null) return;
        fishTaken ??= CollectFishTrigger;
        var points = container!.Transform;
        for (int p = 0; p < points.ChildCount; p++)
        {
            var point = points.GetChild(p);
            var forward = point.Forward;
            var start = point.Position - forward * dist * count / 2f;
            for (int i = 0; i < count; i++)
            {
                var fish = SceneObject.Instantiate(FishTemplate, start + forward * dist * i, point.Rotation);
                fish.Transform.SetParent(point, keepWorld: true);
                fish.Tag = fishTag;
                if (fish.GetComponent<ICatCollectFishes>() is { } source) source.OnEventTriggered += fishTaken;
            }
        }
    }

    public void CollectFishTrigger() => collected.Raise();

    /// <summary>Removes every fish of every container (their subscriptions first).</summary>
    public void Delete()
    {
        foreach (var container in (ReadOnlySpan<SceneObject?>)[defaultFishContainter, finalMissionNpc1Container, finalMissionNpc2Container, finalMissionNpc3Container])
        {
            if (!HearthObject.Exists(container)) continue;
            var points = container!.Transform;
            for (int p = 0; p < points.ChildCount; p++)
            {
                var point = points.GetChild(p);
                doomed.Clear();
                for (int i = 0; i < point.ChildCount; i++)
                    if (point.GetChild(i).SceneObject.CompareTag(fishTag)) doomed.Add(point.GetChild(i));
                foreach (var fish in doomed)
                {
                    if (fish.SceneObject.GetComponent<ICatCollectFishes>() is { } source && fishTaken is not null) source.OnEventTriggered -= fishTaken;
                    HearthObject.Destroy(fish.SceneObject);
                }
            }
        }
        doomed.Clear();
    }
}
