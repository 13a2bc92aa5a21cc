/*
 * Follows the scene's mission events to create and destroy sets of hidden objects. OnStart gathers
 * the event sources from the EventPlaceContainer and subscribes; a started mission then goes
 * through MissionStartHandler to SpawnObjects, and an ended one to Clear. A find travels from the
 * set's root relay through CollectTrigger to onTriggerHideAndSeek, so listeners subscribe here and
 * need not know the sets.
 */
using System.Numerics;
using Hearth;
using Mossgrove.Containers;

namespace Mossgrove.HideAndSeek;

/// <summary>
/// Lays out a hide-and-seek mission's hidden objects when it starts and removes them when it ends, and passes
/// each find on as its own event (counted by the progress controller, shown by the heads-up panel).
/// </summary>
public class HideAndSeekSpawner : Behaviour, IHideAndSeek
{
    public List<HideAndSeekData?> hideAndSeekData = new();
    public HideAndSeekSpawnerContainer? hideAndSeekContainer;
    public EventPlaceContainer? eventContainer;
    public List<IMissionEventTrigger> eventTriggers = new();
    public SceneObject? tempSpawnObject;

    private readonly GuardedAction<ObjectID> found = new();
    // Every set laid out for the running mission: all of them go at its end.
    private readonly List<SceneObject> spawned = new();
    private Action<MissionsInLevels>? started;
    private Action? ended;
    private Action<ObjectID>? collect;

    public event Action<ObjectID> onTriggerHideAndSeek { add => found.Add(value); remove => found.Remove(value); }

    protected override void OnCreate()
    {
        if (hideAndSeekContainer is not null) hideAndSeekContainer.Component = this;
    }

    protected override void OnStart()
    {
        eventContainer = MissionRegistry.Find(this, eventContainer);
        if (eventContainer is null) return;
        eventTriggers = eventContainer.GetEvents(eventTriggers);
        Subscribe();
    }

    protected override void OnEnable()
    {
        // A null started means nothing is subscribed: OnDisable resets it, and enabling again
        // resubscribes to the sources OnStart gathered.
        if (eventContainer is not null && started is null) Subscribe();
    }

    protected override void OnDisable()
    {
        if (started is null) return;
        foreach (var source in eventTriggers)
        {
            source.OnMissionStarted -= started;
            source.OnMissionEnded -= ended;
        }
        started = null;
    }

    private void Subscribe()
    {
        started = MissionStartHandler;
        ended ??= Clear;
        foreach (var source in eventTriggers)
        {
            source.OnMissionStarted += started;
            source.OnMissionEnded += ended;
        }
    }

    public void MissionStartHandler(MissionsInLevels mission)
    {
        // A mission without hide-and-seek items lays out nothing, even if an entry below carries
        // its name.
        if (mission.HideAndSeekItems is not { Count: > 0 }) return;
        // The loop doesn't stop at the first match: two entries with the mission's name lay out
        // two sets, which is why spawned is a list.
        foreach (var data in hideAndSeekData)
            if (data is not null && data.SpawnTemplate is not null && data.ObjectID == mission.Name) SpawnObjects(data.SpawnTemplate);
    }

    public void SpawnObjects(ObjectTemplate template)
    {
        var set = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // The template holds world coordinates, so the set is made at the origin and keeps its
        // world position under this parent, wherever that stands.
        set.Transform.SetParent(Transform, keepWorld: true);
        collect ??= CollectTrigger;
        if (set.GetComponent<IHideAndSeek>() is { } relay) relay.onTriggerHideAndSeek += collect;
        else Log.Error($"HideAndSeekSpawner '{Name}': the set '{set.Name}' has no relay for its finds at its root; its finds are not counted.");
        tempSpawnObject = set;
        spawned.Add(set);
    }

    public void CollectTrigger(ObjectID objectID) => found.Raise(objectID);

    /// <summary>Removes every set laid out for the mission that ended.</summary>
    public void Clear()
    {
        foreach (var set in spawned)
        {
            // A set may already have been destroyed elsewhere; it is skipped here and dropped from
            // the list below.
            if (!HearthObject.Exists(set)) continue;
            if (collect is not null && set.GetComponent<IHideAndSeek>() is { } relay) relay.onTriggerHideAndSeek -= collect;
            HearthObject.Destroy(set);
        }
        spawned.Clear();
        tempSpawnObject = null;
    }
}
