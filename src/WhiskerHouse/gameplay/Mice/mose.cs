using System.Numerics;
using Hearth;

/// <summary>
/// One mouse of the pool: runs on the navigation grid from its spawn point to its <see cref="target"/> point and
/// goes back to the pool there, or after standing still for more than three seconds. A cheese lure
/// (<see cref="superTarget"/>) draws it instead; at the cheese it stops and nibbles.
/// </summary>
public class mose : Behaviour
{
    public const float CheckSeconds = 0.5f;
    public const float FirstCheckSeconds = 1f;
    public const float StandSeconds = 3f;
    private const float EatReach = 0.2f;
    private const float TargetReach = 0.1f;
    private const float StillSpeed = 0.1f;

    public NavAgent? NMAgent;
    public Transform? target;
    public Transform? superTarget;
    public bool isVisibleNow;
    public float timer;

    private Action<Transform>? changeSuperTarget;
    private Action? check;
    private Transform? nibbling;

    protected override void OnCreate()
    {
        changeSuperTarget = ChangeSuperTarget;
        check = CheckOnTarget;
    }

    protected override void OnStart()
    {
        CheeseSpawner.OnSpawnedCheese += changeSuperTarget;
        NMAgent = GetComponent<NavAgent>();
        Send(target);
        InvokeRepeating(check!, FirstCheckSeconds, CheckSeconds);
    }

    // A mouse back from the pool checks at once (the spawner has set its points by then), not with the checks it
    // missed while it was away; its first run is started by its first frame.
    protected override void OnEnable()
    {
        timer = 0f;
        if (NMAgent is not null) InvokeRepeating(check!, 0f, CheckSeconds);
    }

    protected override void OnDisable() => CancelInvoke(check);

    protected override void OnDestroy() => CheeseSpawner.OnSpawnedCheese -= changeSuperTarget;

    protected override void OnUpdate()
    {
        var agent = NMAgent;
        if (agent is null) return;
        if (HearthObject.Exists(superTarget) && superTarget!.CompareTag(CheeseController.CheeseTag) && agent.Enabled && FlatDistance(superTarget.Position) < EatReach)
        {
            agent.Enabled = false;
            if (HearthObject.Exists(SoundPlayer.Instance)) SoundPlayer.Instance!.Play("7mice_eat", 1f);
            if (!ReferenceEquals(nibbling, superTarget))
            {
                nibbling = superTarget;
                Log.Info($"Mouse '{Name}' nibbles the cheese.");
            }
        }
        if (agent.Velocity.Length() < StillSpeed)
        {
            timer += Time.DeltaTime;
            if (timer > StandSeconds)
            {
                MousesPool.Instance?.SetMouse(SceneObject);
                timer = 0f;
            }
        }
        else
        {
            timer = 0f;
        }
    }

    /// <summary>Steers the mouse to the lure, or to its point, and ends its run at the point.</summary>
    public void CheckOnTarget()
    {
        if (NMAgent is null) return;
        Send(HearthObject.Exists(superTarget) ? superTarget : target);
        if (!HearthObject.Exists(target) || target!.CompareTag(CheeseController.CheeseTag)) return;
        NMAgent.Enabled = true;
        if (Vector3.Distance(Transform.Position, target.Position) < TargetReach) MousesPool.Instance?.SetMouse(SceneObject);
    }

    public void ChangeSuperTarget(Transform t)
    {
        if (NMAgent is not null) superTarget = t;
    }

    protected override void OnBecameVisible() => isVisibleNow = true;

    protected override void OnBecameInvisible() => isVisibleNow = false;

    private void Send(Transform? to)
    {
        if (NMAgent is null || !NMAgent.IsOnGrid || !HearthObject.Exists(to)) return;
        NMAgent.SetDestination(to!.Position);
    }

    private float FlatDistance(Vector3 p)
    {
        var d = Transform.Position - p;
        return MathF.Sqrt(d.X * d.X + d.Z * d.Z);
    }
}
