/*
 * Keeps the dog asleep until something wakes it, then hands over to ChaseDogState. StartState aims
 * the senses at the cat and subscribes to OnTargetNearby and the owner's OnWarCry. UpdateMethod
 * only runs down the timer and never ends the state. WakeStep respects that timer, WarCry ignores
 * it, and both meet in Wake, where Leave undoes the subscriptions before the handover.
 */
using Hearth;

/// <summary>
/// The dog sleeps on its bed under a floating "Zzz". The cat coming near wakes it, except in the first
/// <see cref="sleepTimer"/> seconds of sleep; the owner's war cry always does. Awake, it chases the cat.
/// </summary>
public class SleepDogState : DogState
{
    public OwnerHouseController? ownerHouse;
    public SceneObject? sleepEffect;
    public IDogPerceptible? dogPerceptible;
    public Animator? animator;
    public float sleepTimer = 1.5f;
    public float timer;
    public int hashedRunAnim;
    public int hashedSleepAnim;

    private Action? wake, warCry, aimAtCat;

    protected override void OnCreate()
    {
        wake = WakeStep;
        warCry = WarCry;
        // Reads dogPerceptible when called, not now, since OnStart or StartState may fill the
        // field later.
        aimAtCat = () => dogPerceptible?.SetTarget(catSpawner.PlayerTransform);
        hashedRunAnim = Animator.ParameterId("Running");
        hashedSleepAnim = Animator.ParameterId("Sleeping");
    }

    protected override void OnStart()
    {
        base.OnStart();
        // StartState repeats these lookups, so neither method depends on the other having run
        // first.
        dogPerceptible ??= Perceptible;
        ownerHouse ??= SceneObject.FindFirst<OwnerHouseController>();
    }

    public override void StartState(Action<Type> nextState)
    {
        dogPerceptible ??= Perceptible;
        ownerHouse ??= SceneObject.FindFirst<OwnerHouseController>();
        animator?.SetBool(hashedSleepAnim, true);
        animator?.SetBool(hashedRunAnim, false);
        catSpawner.OnInitHandler(aimAtCat);
        if (HearthObject.Exists(sleepEffect)) sleepEffect!.SetActive(true);
        if (dogPerceptible is not null) dogPerceptible.OnTargetNearby += wake;
        if (HearthObject.Exists(ownerHouse)) ownerHouse!.OnWarCry += warCry;
        this.nextState = nextState;
        timer = sleepTimer;
    }

    public override void UpdateMethod()
    {
        if (timer > 0f) timer -= Time.DeltaTime;
    }

    protected override void Leave()
    {
        if (HearthObject.Exists(sleepEffect)) sleepEffect!.SetActive(false);
        animator?.SetBool(hashedSleepAnim, false);
        if (dogPerceptible is not null)
        {
            dogPerceptible.OnTargetNearby -= wake;
            dogPerceptible.SetTarget(null);
        }
        if (HearthObject.Exists(ownerHouse)) ownerHouse!.OnWarCry -= warCry;
    }

    private void WakeStep()
    {
        // The senses raise this once per approach, so a cat arriving during the first 1.5 s is
        // ignored until it passes nearbyDistance and returns, or OnTargetClose rearms them.
        if (timer > 0f) return;
        Wake();
    }

    private void WarCry()
    {
        PlaySound("5dog");
        Wake();
    }

    private void Wake()
    {
        if (!IsRunning) return;
        Log.Info("Dog: woken up.");
        Leave();
        HandOver(typeof(ChaseDogState));
    }
}
