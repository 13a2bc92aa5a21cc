using System.Numerics;
using Hearth;

/// <summary>
/// The house owner: walks between the spots under <see cref="rootSpots"/> on the navigation grid, idles at each
/// for a while, and reacts to the cat's mischief: a broken vase sets off a 5-second chase after the cat, and a
/// broken vase, a torn sofa or peed slippers may make the owner shout (<see cref="OnWarCry"/>, which wakes the dog).
/// A mission without the owner removes the owner from the house.
/// </summary>
public class OwnerHouseController : Behaviour
{
    public const float ChaseSeconds = 5f;
    /// <summary>How near a spot counts as there.</summary>
    public const float SpotReach = 1f;
    // The agent is sent again only when its goal moved this far, so a chase does not search a path every frame.
    private const float RepathDistance = 0.3f;
    private static readonly int IdleId = Animator.ParameterId("idle");

    public event Action OnWarCry = delegate { };

    public string[] HozyainSounds = { "1kittykitty", "2myslippers", "3ohmy", "4thiscouch", "5mylittle", "6bad" };
    public NavAgent? agent;
    public Animator? animator;
    public Transform? rootSpots;
    public Transform[] spots = [];
    public Transform? curSpot;
    public float distanceToSpot;
    public int idleChance = 60;
    public float timeWaiting = 6f;
    public float krickTimer = ChaseSeconds;
    public float Timer;
    public bool onIdle;
    public static bool Krick;
    public bool breakVazaTrigger;
    public EventPlaceContainer? eventConteiner;
    public float localPositionHeight;
    public List<IMissionEventTrigger> eventTriggers = new();
    public List<ICatTearSofaTrigger> catEventTriggers = new();
    public List<ICatBrokeVasa> vasaEventTriggers = new();
    public List<ICatPissSlippers> slippersEventTriggers = new();

    /// <summary>The draws of the walk and the reactions; tests seed it.</summary>
    public Random random = Random.Shared;

    /// <summary>Each line the owner says, by its sound name (the owner's speech bubble shows it).</summary>
    public event Action<string> OnSpoke = delegate { };

    private Action<MissionsInLevels>? missionStarted;
    private Action? sofaTorn, vaseBroken, slippersPeed;
    private bool heading;
    private Vector3 headingTo;

    protected override void OnCreate()
    {
        // A chase of an owner from an earlier scene must not carry over into this one.
        Krick = false;
        missionStarted = MissionStartHandler;
        sofaTorn = TearedSofaHanlder;
        vaseBroken = BrokeVasaHandler;
        slippersPeed = PissInSlippers;
    }

    protected override void OnEnable()
    {
        eventConteiner ??= SceneObject.FindFirst<EventPlaceContainer>();
        if (eventConteiner is null) return;
        eventTriggers = eventConteiner.GetEvents(eventTriggers);
        catEventTriggers = eventConteiner.GetEvents(catEventTriggers);
        vasaEventTriggers = eventConteiner.GetEvents(vasaEventTriggers);
        slippersEventTriggers = eventConteiner.GetEvents(slippersEventTriggers);
        foreach (var source in eventTriggers) source.OnMissionStarted += missionStarted;
        foreach (var source in catEventTriggers) source.OnEventTriggered += sofaTorn;
        foreach (var source in vasaEventTriggers) source.OnEventTriggered += vaseBroken;
        foreach (var source in slippersEventTriggers) source.OnEventTriggered += slippersPeed;
    }

    protected override void OnDisable()
    {
        foreach (var source in eventTriggers) source.OnMissionStarted -= missionStarted;
        foreach (var source in catEventTriggers) source.OnEventTriggered -= sofaTorn;
        foreach (var source in vasaEventTriggers) source.OnEventTriggered -= vaseBroken;
        foreach (var source in slippersEventTriggers) source.OnEventTriggered -= slippersPeed;
        // An owner sent away mid-chase is no longer chasing.
        if (breakVazaTrigger) Krick = false;
        breakVazaTrigger = false;
        heading = false;
    }

    protected override void OnStart()
    {
        agent = GetComponent<NavAgent>();
        animator = GetComponentInChildren<Animator>();
        InvokeRepeating(CheckGround, 10f, 7f);
        int count = rootSpots?.ChildCount ?? 0;
        spots = new Transform[count];
        for (int i = 0; i < count; i++) spots[i] = rootSpots!.GetChild(i);
        if (count == 0) Log.Error($"Owner '{Name}': no spots to walk to; the owner stands.");
        curSpot = RandomSpot();
        Timer = timeWaiting;
        if (random.Next(0, 100) >= 91) Say(0);
    }

    protected override void OnUpdate()
    {
        if (!breakVazaTrigger)
        {
            Krick = false;
            krickTimer = ChaseSeconds;
            if (curSpot is null) return;
            distanceToSpot = Vector3.Distance(Transform.Position, curSpot.Position);
            if (distanceToSpot < SpotReach)
            {
                MoveToSpot();
                return;
            }
            if (SpotOutOfReach())
            {
                curSpot = RandomSpot();
                heading = false;
                return;
            }
            GoTo(curSpot.Position);
            SetIdle(false);
            return;
        }
        Following();
        if (krickTimer > 0f)
        {
            krickTimer -= Time.DeltaTime;
            Krick = true;
        }
        else
        {
            Krick = false;
            breakVazaTrigger = false;
        }
    }

    /// <summary>The vase chase: the owner walks after the cat.</summary>
    public void Following()
    {
        if (catSpawner.PlayerTransform is { } cat) GoTo(cat.Position);
        SetIdle(false);
    }

    /// <summary>At the spot: idles on the frames whose roll is above <see cref="idleChance"/>, then picks the next spot.</summary>
    public void MoveToSpot()
    {
        int a = random.Next(0, 100);
        if (a <= idleChance)
        {
            onIdle = true;
            return;
        }
        if (!onIdle) return;
        if (Timer > 0f)
        {
            Timer -= Time.DeltaTime;
            SetIdle(true);
            return;
        }
        onIdle = false;
        curSpot = RandomSpot();
        Timer = timeWaiting;
    }

    public void MissionStartHandler(MissionsInLevels mission)
    {
        if (mission.HasHosyain || SceneManager.ActiveScene.Name == MissionManager.OutsideScene) return;
        SceneObject.SetActive(false);
    }

    public void BrokeVasaHandler()
    {
        if (!Krick && random.Next(0, 3) == 1)
        {
            Say(random.Next(2, 5));
            OnWarCry();
        }
        breakVazaTrigger = true;
    }

    public void TearedSofaHanlder()
    {
        if (random.Next(0, 3) != 1) return;
        Say(4);
        OnWarCry();
    }

    public void PissInSlippers()
    {
        Say(1);
        OnWarCry();
    }

    /// <summary>Keeps the model (the first child) upright at its height.</summary>
    public void CheckGround()
    {
        if (Transform.ChildCount == 0) return;
        var model = Transform.GetChild(0);
        var p = model.LocalPosition;
        model.LocalPosition = new Vector3(p.X, localPositionHeight, p.Z);
        model.LocalRotation = Quaternion.Identity;
    }

    private void Say(int index)
    {
        var name = HozyainSounds[index];
        if (HearthObject.Exists(SoundPlayer.Instance)) SoundPlayer.Instance!.Play(name, 1f);
        OnSpoke(name);
    }

    private Transform? RandomSpot()
    {
        if (spots.Length == 0) return null;
        var spot = spots[random.Next(0, spots.Length)];
        if (!ReferenceEquals(spot, curSpot)) Log.Info($"Owner '{Name}' walks to '{spot.Name}'.");
        return spot;
    }

    private void GoTo(Vector3 target)
    {
        if (agent is null) return;
        if (heading && Vector3.DistanceSquared(headingTo, target) < RepathDistance * RepathDistance && (agent.HasPath || agent.PathPending)) return;
        heading = agent.SetDestination(target);
        headingTo = target;
    }

    // The agent found no whole way to the spot (a closed door stands between): the walk goes elsewhere.
    private bool SpotOutOfReach() =>
        heading && agent is not null && agent.IsOnGrid && !agent.PathPending && agent.PathStatus != NavPathStatus.Complete
        && Vector3.DistanceSquared(headingTo, curSpot!.Position) < RepathDistance * RepathDistance;

    private void SetIdle(bool idle)
    {
        animator?.SetBool(IdleId, idle);
    }

    internal static void ResetForTests() => Krick = false;
}
