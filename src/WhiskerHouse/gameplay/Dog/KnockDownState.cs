/*
 * Runs a countdown with the stars and the Knockdown flag on, then hands over to DogPatrolState;
 * timeout and Abandon both undo these through Leave.
 */
using Hearth;

/// <summary>After a fight the dog lies dazed, stars circling its head, then patrols again.</summary>
public class KnockDownState : DogState
{
    public float knodownTimer = 1.5f;
    public float timer;
    public Animator? animator;
    public SceneObject? starObject;

    private static readonly int KnockdownId = Animator.ParameterId("Knockdown");

    public override void StartState(Action<Type> nextState)
    {
        starObject?.SetActive(true);
        this.nextState = nextState;
        animator?.SetBool(KnockdownId, true);
        timer = knodownTimer;
    }

    public override void UpdateMethod()
    {
        // Subtracted before the test: 1.5 s at 0.5 s frames ends on the third update.
        timer -= Time.DeltaTime;
        if (timer > 0f) return;
        Leave();
        HandOver(typeof(DogPatrolState));
    }

    protected override void Leave()
    {
        // Leave also runs when this object is switched off, when the stars may already be
        // destroyed.
        if (HearthObject.Exists(starObject)) starObject!.SetActive(false);
        animator?.SetBool(KnockdownId, false);
    }
}
