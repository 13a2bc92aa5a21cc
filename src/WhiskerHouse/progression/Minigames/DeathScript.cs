using Hearth;

/// <summary>Holds the beaten enemy's animator, for whatever plays its fall.</summary>
public class DeathScript : Behaviour
{
    public Animator? Anim;

    protected override void OnCreate() => Anim ??= GetComponent<Animator>();
}
