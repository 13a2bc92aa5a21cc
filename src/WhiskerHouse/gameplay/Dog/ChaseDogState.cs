using System.Numerics;
using Hearth;

/// <summary>
/// The dog runs after the cat, barking now and then. Touching the cat starts the fight; the cat's whistle sends the
/// dog off in fear; the cat getting off the dog's grid or far enough away ends the chase as an escape, which the
/// mission counters hear through <see cref="OnEventTriggered"/>. The whistle can be used exactly while this runs.
/// </summary>
public class ChaseDogState : DogState, ICatEscapeFromDog
{
    public float timerForWoof = 1f;
    public string audioWoof = "puppy2";
    public IDogPerceptible? dogPerceptible;
    public Animator? animator;
    public NavAgent? navMeshAgent;
    public float dogSpeed = 1.28f;
    public DogPerciptionDistance? dogPerciptionDistance;
    public AbstractAbility? whistleAbility;
    public WhistleController? whistleController;
    public string musicObjectChase = "music_fight";
    public Vector3 hit;

    public event Action OnEventTriggered = delegate { };

    /// <summary>The bark draws; tests seed it.</summary>
    public Random random = Random.Shared;

    private const float RepathDistance = 0.2f;
    private static readonly int RunningId = Animator.ParameterId("Running");
    private Action? close, whistle, catReady;

    protected override void OnCreate()
    {
        close = () => EndChase(typeof(FightState));
        whistle = () => EndChase(typeof(FearDogState));
        catReady = AimAtCat;
    }

    protected override void OnStart()
    {
        base.OnStart();
        dogPerceptible = Perceptible;
        whistleController ??= SceneObject.FindFirst<WhistleController>();
    }

    public override void StartState(Action<Type> nextState)
    {
        dogPerceptible ??= Perceptible;
        whistleController ??= SceneObject.FindFirst<WhistleController>();
        animator?.SetBool(RunningId, true);
        catSpawner.OnInitHandler(catReady);
        if (dogPerceptible is not null) dogPerceptible.OnTargetClose += close;
        this.nextState = nextState;
        if (navMeshAgent is not null) navMeshAgent.Speed = dogSpeed;
        if (whistleController is not null) whistleController.OnWistle += whistle;
        PlaySound(audioWoof);
        PlayMusic(musicObjectChase);
    }

    public override void UpdateMethod()
    {
        if (!IsRunning || dogPerciptionDistance is null) return;
        bool onMesh = dogPerciptionDistance.IsCatOnNavMesh(out hit);
        if (onMesh) Head(hit);
        if (!onMesh || dogPerciptionDistance.IsBreakAwayFromChase())
        {
            EndChase(typeof(DogPatrolState));
            Log.Info("Dog: the cat escaped.");
            OnEventTriggered();
            return;
        }
        timerForWoof -= Time.DeltaTime;
        if (timerForWoof > 0f) return;
        PlaySound(audioWoof);
        timerForWoof = random.Next(1, 3);
    }

    protected override void Leave()
    {
        animator?.SetBool(RunningId, false);
        if (dogPerceptible is not null)
        {
            dogPerceptible.OnTargetClose -= close;
            dogPerceptible.SetTarget(null);
        }
        if (whistleController is not null) whistleController.OnWistle -= whistle;
        if (HearthObject.Exists(whistleAbility)) whistleAbility!.SetCanAbilityUse(false);
    }

    private void EndChase(Type next)
    {
        if (!IsRunning) return;
        Leave();
        HandOver(next);
    }

    // The agent is sent again only when the cat moved on, so the chase does not search a path every frame.
    private void Head(Vector3 to)
    {
        if (navMeshAgent is null) return;
        if ((navMeshAgent.HasPath || navMeshAgent.PathPending) && Vector3.DistanceSquared(navMeshAgent.Destination, to) < RepathDistance * RepathDistance) return;
        navMeshAgent.SetDestination(to);
    }

    private void AimAtCat()
    {
        if (catSpawner.PlayerTransform is not { } cat) return;
        dogPerceptible?.SetTarget(cat);
        navMeshAgent?.SetDestination(cat.Position);
        whistleAbility = catSpawner.GetAbility<WhistleAbility>();
        whistleAbility.SetCanAbilityUse(true);
    }
}
