using Hearth;

/// <summary>
/// The hold-to-run button: held, the player's cat runs at twice its own speed with its animation at 1.5 times and
/// its boost effect showing; released, it walks at its own speed again. It finds the cat, its animator ("Cocoon")
/// and its effect (the cat's second child) by itself, and acts once all three exist.
/// </summary>
// The class keeps its given lower-case name, which the scenes bind the button to.
#pragma warning disable CS8981
public class bust : Behaviour
#pragma warning restore CS8981
{
    public const float RunFactor = 2f;
    public const float RunAnimationSpeed = 1.5f;

    public PlayerCatMovement? cn;
    public Animator? anim;
    public float timer;
    public SceneObject? particle;
    public bool runing;

    private float walkSpeed;

    public void onPress() => runing = true;

    public void onRelease() => runing = false;

    /// <summary>The cat's own walking speed, taken when the button first found it.</summary>
    public float WalkSpeed => walkSpeed;

    protected override void OnUpdate()
    {
        if (!FindParts()) return;
        cn!.forsazh = runing;
        if (runing)
        {
            cn.movementSpeed = walkSpeed * RunFactor;
            anim!.Speed = RunAnimationSpeed;
            if (!particle!.ActiveSelf) particle.SetActive(true);
            return;
        }
        cn.movementSpeed = walkSpeed;
        anim!.Speed = 1f;
        if (particle!.ActiveSelf) particle.SetActive(false);
    }

    private bool FindParts()
    {
        if (anim is not { IsDestroyed: false })
            anim = SceneObject.Find(PlayerCatMovement.CocoonName)?.GetComponent<Animator>();
        if (cn is not { IsDestroyed: false } || particle is not { IsDestroyed: false })
        {
            var player = SceneObject.FindWithTag("Player");
            if (cn is not { IsDestroyed: false } && player?.GetComponent<PlayerCatMovement>() is { } found)
            {
                cn = found;
                walkSpeed = found.movementSpeed;
            }
            if (player is not null && player.Transform.ChildCount > 1) particle = player.Transform.GetChild(1).SceneObject;
        }
        return anim is { IsDestroyed: false } && cn is { IsDestroyed: false } && particle is { IsDestroyed: false };
    }
}
