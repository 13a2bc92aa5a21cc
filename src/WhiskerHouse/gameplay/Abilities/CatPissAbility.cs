using Hearth;
using Hearth.Input;

/// <summary>
/// Peeing on the owner's slippers: available while the cat stands in a slippers prop's trigger; the pee animation
/// plays and, when it ends, the slippers bound at the start of the use are told.
/// </summary>
public class CatPissAbility : AbstractAbility
{
    public const string PissSound = "2cat_piss_loop";

    public SlippersController? slippersController;
    public AnimationController? animation_Script;

    private static readonly Action Nothing = static () => { };

    protected override void OnCreate()
    {
        base.OnCreate();
        animation_Script = GetComponent<AnimationController>();
    }

    protected override InputAction Action(GameplayControls controls) => controls.PlayerAbility.Piss;

    /// <summary>A <see cref="SlippersController"/> makes the ability available with it as the target; anything else forgets it.</summary>
    public override void SetCanAbilityUse<T>(T context)
    {
        slippersController = context as SlippersController;
        SetAvailable(HearthObject.Exists(slippersController));
    }

    public override void UseAbility()
    {
        // The driver is asked first: in the air or during another animation nothing is spent or played.
        if (!IsCharged || animation_Script is null || !animation_Script.CanPlayAbility) return;
        Spend();
        SoundPlayer.Instance?.Play(PissSound, 1f);
        // The target is bound now: the frozen cat's collider leaving the trigger must not lose it.
        var target = slippersController;
        animation_Script.Ssat(HearthObject.Exists(target) ? target!.PissedInSlippers : Nothing);
    }

    public override void Subscribe() => SubscribeInput();

    public override void UnSubscribe() => UnSubscribeInput();
}
