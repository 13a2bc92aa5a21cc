using System.Numerics;
using Hearth;
using Mossgrove.CatEmotes;

/// <summary>
/// The dog's senses. Each frame it measures the distance to its target: coming within <see cref="nearbyDistance"/>
/// of this object raises <see cref="OnTargetNearby"/> (once per approach) with the emote, and the dog's body within
/// <see cref="closeDistance"/> raises <see cref="OnTargetClose"/> (at most once per <see cref="dogCooldown"/>
/// seconds of game time, so a paused game holds the cooldown).
/// </summary>
public class DogPerciptionDistance : Behaviour, IDogPerceptible, IEmote
{
    public event Action<string> onEmoteChange = delegate { };
    public event Action OnTargetNearby = delegate { };
    public event Action OnTargetClose = delegate { };

    public float nearbyDistance = 3f;
    public float closeDistance = 0.6f;
    public float breakAwayFromChaseDistance = 3.8f;
    public float maxCatDistanceFromNavMesh = 1f;
    public float dogCooldown = 2f;
    public SceneObject? dog;
    public Emote? emoteId;
    public bool isChaseStarted;
    public bool isCooldown;
    public Transform? target;

    /// <summary>The grid the dog walks; its nearest walkable point decides whether the cat can be reached.</summary>
    public string gridName = "";

    private float cooldownLeft;

    public void SetTarget(Transform? target) => this.target = target;

    /// <summary>Whether the player's cat has a walkable point within <see cref="maxCatDistanceFromNavMesh"/>; that point in <paramref name="hit"/>.</summary>
    public bool IsCatOnNavMesh(out Vector3 hit)
    {
        hit = default;
        if (catSpawner.PlayerTransform is not { } cat) return false;
        var grid = NavigationSystem.For(SceneObject.Engine).GetGrid(gridName);
        return grid is not null && grid.TryFindNearestPoint(cat.Position, maxCatDistanceFromNavMesh, out hit);
    }

    public bool IsBreakAwayFromChase() =>
        HearthObject.Exists(target) && Vector3.Distance(Transform.Position, target!.Position) >= breakAwayFromChaseDistance;

    protected override void OnUpdate()
    {
        if (isCooldown)
        {
            cooldownLeft -= Time.DeltaTime;
            if (cooldownLeft <= 0f) isCooldown = false;
        }
        if (!HearthObject.Exists(target)) return;

        float d1 = Vector3.Distance(Transform.Position, target!.Position);
        if (d1 > nearbyDistance) isChaseStarted = false;
        else if (!isChaseStarted)
        {
            OnTargetNearby();
            // The bubble is the cat's: the dog nearing its bed or its fear point shows nothing.
            if (target == catSpawner.PlayerTransform) onEmoteChange(emoteId?.id ?? "");
            isChaseStarted = true;
        }

        // A handler above may have cleared the target.
        if (!HearthObject.Exists(target)) return;
        var body = HearthObject.Exists(dog) ? dog!.Transform : Transform;
        if (isCooldown || Vector3.Distance(body.Position, target!.Position) > closeDistance) return;
        OnTargetClose();
        isCooldown = true;
        cooldownLeft = dogCooldown;
        isChaseStarted = false;
    }
}
