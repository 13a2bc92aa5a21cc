using Hearth;

/// <summary>
/// Now and then (a 4 % chance a frame, at most once in 5 seconds) sets its animator's "State" to a random
/// animation, and sets it back to 0 while the animator is away from "Idle", so each chosen animation plays once.
/// </summary>
public class RandomAnimation : Behaviour
{
    private const float Cooldown = 5f;

    public int animationsCount = 5;
    private Animator? anim;
    private int state;
    private float stateTimer;
    private readonly int stateParamHash = Animator.ParameterId("State");
    private readonly int idleStateHash = Animator.ParameterId("Idle");

    /// <summary>Where the draws come from; a test gives a seeded one.</summary>
    internal Random random = new();

    public float StateTimer => stateTimer;

    protected override void OnStart() => anim = GetComponent<Animator>();

    protected override void OnUpdate()
    {
        if (anim is null) return;
        int r = random.Next(1, 100);
        if (r >= 96 && stateTimer <= 0)
        {
            state = random.Next(0, animationsCount);
            anim.SetInt(stateParamHash, state);
            stateTimer = Cooldown;
        }
        stateTimer -= Time.DeltaTime;
        if (anim.GetCurrentState(0).NameId != idleStateHash) anim.SetInt(stateParamHash, 0);
    }
}
