/*
 * Joins the finds of one set into a single onTriggerHideAndSeek event, which HideAndSeekSpawner
 * looks for on the set's root object. OnStart subscribes to the sources found on the objects in
 * collisions, and OnDestroy lets them go.
 */
using Hearth;

namespace Mossgrove.HideAndSeek;

/// <summary>The root of a set of hidden objects: passes each of their finds on as its own.</summary>
public class HideAndSeekTriggerProvider : Behaviour, IHideAndSeek
{
    private readonly GuardedAction<ObjectID> found = new();

    public List<SceneObject?> collisions = new();
    public List<IHideAndSeek> hideAndSeeks = new();

    private Action<ObjectID>? relay;

    public event Action<ObjectID> onTriggerHideAndSeek { add => found.Add(value); remove => found.Remove(value); }

    protected override void OnStart() => Subscribe();

    protected override void OnDestroy() => UnSubscribe();

    public void Subscribe()
    {
        relay ??= OnTriggerHidaAndSeek;
        foreach (var obj in collisions)
            if (HearthObject.Exists(obj) && obj!.GetComponent<IHideAndSeek>() is { } source)
            {
                // Remembered so that UnSubscribe releases exactly the sources subscribed to,
                // without searching collisions again, where objects may be gone by then.
                hideAndSeeks.Add(source);
                source.onTriggerHideAndSeek += relay;
            }
    }

    public void UnSubscribe()
    {
        if (relay is null) return;
        foreach (var source in hideAndSeeks) source.onTriggerHideAndSeek -= relay;
        hideAndSeeks.Clear();
    }

    public void OnTriggerHidaAndSeek(ObjectID objectID) => found.Raise(objectID);
}
