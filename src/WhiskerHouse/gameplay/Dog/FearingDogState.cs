/*
 * Holds the Knockdown animation flag for a countdown, then hands over to DogPatrolState; Leave
 * clears the same flag when the state is abandoned early.
 */
using Hearth;

/// <summary>The dog cowers at its fear point for <see cref="fearTimer"/> seconds, then patrols again.</summary>
public class FearingDogState : DogState
{
    public float fearTimer = 3f;
    public float timer;
    public Animator? animator;

    private static readonly int KnockdownId = Animator.ParameterId("Knockdown");

    public override void StartState(Action<Type> nextState)
    {
        this.nextState = nextState;
        animator?.SetBool(KnockdownId, true);
        timer = fearTimer;
    }

    public override void UpdateMethod()
    {
        // Tested before subtracting: with 3 s and 0.5 s frames, six updates reach 0 and the
        // seventh hands over.
        if (timer > 0f)
        {
            timer -= Time.DeltaTime;
            return;
        }
        animator?.SetBool(KnockdownId, false);
        HandOver(typeof(DogPatrolState));
    }

    protected override void Leave() => animator?.SetBool(KnockdownId, false);
}
