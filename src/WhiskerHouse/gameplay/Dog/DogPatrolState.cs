using System.Numerics;
using Hearth;

/// <summary>
/// The dog walks its waypoints in turn; when the cat comes near while it stands on the dog's grid, the chase begins.
/// A cat near but out of reach is left alone until it goes away and comes near again.
/// </summary>
public class DogPatrolState : DogState
{
    public Transform[] waypoints = [];
    public float distanceToChangeWaypoint = 0.5f;
    public NavAgent? agent;
    public Animator? animator;
    public DogPerciptionDistance? dogPerciptionDistance;
    public string animatorTriggerName = "Running";
    public float dogSpeed = 0.8f;
    public string gameplayMusicName = "";
    public int currentWaypointIndex;

    private Action? nearby;
    private Action? aimAtCat;
    private bool warnedNoWaypoints;

    protected override void OnCreate()
    {
        nearby = TargetNearby;
        aimAtCat = AimAtCat;
    }

    public override void StartState(Action<Type> nextState)
    {
        this.nextState = nextState;
        if (Perceptible is { } senses) senses.OnTargetNearby += nearby;
        catSpawner.OnInitHandler(aimAtCat);
        if (animator is not null) animator.SetBool(animatorTriggerName, true);
        if (agent is not null) agent.Speed = dogSpeed;
        NextWaypoint();
        PlayMusic(gameplayMusicName);
    }

    public override void UpdateMethod()
    {
        if (agent is null || waypoints.Length == 0) return;
        if (Vector3.Distance(Transform.Position, agent.Destination) <= distanceToChangeWaypoint) NextWaypoint();
    }

    /// <summary>The waypoint after the current one, wrapping round; the agent heads there.</summary>
    public void NextWaypoint()
    {
        if (waypoints.Length == 0)
        {
            if (!warnedNoWaypoints) Log.Error($"Dog patrol '{Name}': no waypoints; the dog stands.");
            warnedNoWaypoints = true;
            return;
        }
        currentWaypointIndex = (currentWaypointIndex + 1) % waypoints.Length;
        agent?.SetDestination(waypoints[currentWaypointIndex].Position);
    }

    protected override void Leave()
    {
        if (Perceptible is { } senses) senses.OnTargetNearby -= nearby;
    }

    private void AimAtCat() => Perceptible?.SetTarget(catSpawner.PlayerTransform);

    private void TargetNearby()
    {
        if (dogPerciptionDistance is null || !dogPerciptionDistance.IsCatOnNavMesh(out _)) return;
        Leave();
        HandOver(typeof(ChaseDogState));
    }
}
