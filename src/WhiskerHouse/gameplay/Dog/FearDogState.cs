/*
 * Sends the dog running to its fear point, then hands over to FearingDogState. StartState aims
 * both the senses and the agent at that point, and two things race to end the run: OnTargetClose
 * on arrival, or the countdown in UpdateMethod. Both go through RunAwayEnd, which detaches before
 * handing over.
 */
using Hearth;

/// <summary>After the whistle: the dog runs to its fear point for a moment, yelps a little later, then cowers.</summary>
public class FearDogState : DogState
{
    public float runTimer = 1.5f;
    public float timer;
    public NavAgent? navMeshAgent;
    public Transform? fearPoint;
    public Animator? animator;
    public IDogPerceptible? dogPerceptible;
    public string nameFearWoof = "5dog";
    public string musicObjectChase = "music_game_2";

    private static readonly int RunningId = Animator.ParameterId("Running");
    private Action? arrived, fearWoof;

    protected override void OnCreate()
    {
        arrived = RunAwayEnd;
        fearWoof = PlayFearWoof;
    }

    public override void StartState(Action<Type> nextState)
    {
        this.nextState = nextState;
        dogPerceptible ??= Perceptible;
        animator?.SetBool(RunningId, true);
        dogPerceptible?.SetTarget(fearPoint);
        if (fearPoint is not null) navMeshAgent?.SetDestination(fearPoint.Position);
        if (dogPerceptible is not null) dogPerceptible.OnTargetClose += arrived;
        timer = runTimer;
        // At 1.6 s the woof falls just after the default 1.5 s run, so usually in the next state;
        // Leave does not cancel it.
        Invoke(fearWoof!, 1.6f);
        PlayMusic(musicObjectChase);
    }

    public override void UpdateMethod()
    {
        timer -= Time.DeltaTime;
        if (timer <= 0f) RunAwayEnd();
    }

    public void PlayFearWoof() => PlaySound(nameFearWoof);

    protected override void Leave()
    {
        if (dogPerceptible is null) return;
        dogPerceptible.OnTargetClose -= arrived;
        dogPerceptible.SetTarget(null);
    }

    private void RunAwayEnd()
    {
        // Arrival and timeout can both call this; the first clears nextState, so a second does
        // nothing.
        if (!IsRunning) return;
        Leave();
        HandOver(typeof(FearingDogState));
    }
}
