/*
 * Steers the dog to its home object and hands over to SleepDogState on arrival. StartState points
 * the senses and the agent at the bed; with no countdown here, the state ends itself only through
 * OnTargetClose, which calls AtHome. Leave detaches and clears the target, for arrival and Abandon
 * alike.
 */
using Hearth;

/// <summary>The dog trots to its bed and, once there, falls asleep.</summary>
public class ReturnToSleepState : DogState
{
    public NavAgent? navMeshAgent;
    public SceneObject? homeObject;
    public Animator? animator;
    public IDogPerceptible? dogPerceptible;
    public string musicObjectChase = "music_game_2";

    private static readonly int RunningId = Animator.ParameterId("Running");
    private Action? atHome;

    protected override void OnCreate() => atHome = AtHome;

    public override void StartState(Action<Type> nextState)
    {
        this.nextState = nextState;
        dogPerceptible ??= Perceptible;
        animator?.SetBool(RunningId, true);
        if (HearthObject.Exists(homeObject))
        {
            dogPerceptible?.SetTarget(homeObject!.Transform);
            navMeshAgent?.SetDestination(homeObject!.Transform.Position);
        }
        if (dogPerceptible is not null) dogPerceptible.OnTargetClose += atHome;
        PlayMusic(musicObjectChase);
    }

    protected override void Leave()
    {
        animator?.SetBool(RunningId, false);
        if (dogPerceptible is null) return;
        dogPerceptible.OnTargetClose -= atHome;
        dogPerceptible.SetTarget(null);
    }

    private void AtHome()
    {
        if (!IsRunning) return;
        // Leave comes first: the handover starts SleepDogState at once, and a later
        // SetTarget(null) could wipe the cat target set there.
        Leave();
        HandOver(typeof(SleepDogState));
    }
}
