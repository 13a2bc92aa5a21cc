using Hearth;
using Hearth.Input;

/// <summary>
/// Tearing the sofa: available while the cat is in a sofa's zone; the tear animation plays and, when it ends, the
/// sofa bound at the start of the use is torn.
/// </summary>
public class TearAbility : AbstractAbility
{
    public AnimationController? animation_Script;
    public SofaController? sofaController;

    private static readonly Action Nothing = static () => { };

    protected override void OnCreate()
    {
        base.OnCreate();
        animation_Script = GetComponent<AnimationController>();
    }

    protected override InputAction Action(GameplayControls controls) => controls.PlayerAbility.Tear;

    /// <summary>A <see cref="SofaController"/> makes the ability available with it as the target; anything else forgets it.</summary>
    public override void SetCanAbilityUse<T>(T context)
    {
        sofaController = context as SofaController;
        SetAvailable(HearthObject.Exists(sofaController));
    }

    public override void UseAbility()
    {
        if (!IsCharged || animation_Script is null || !animation_Script.CanPlayAbility) return;
        Spend();
        var target = sofaController;
        animation_Script.DratMebel(HearthObject.Exists(target) ? target!.StartTearSofa : Nothing);
    }

    public override void Subscribe() => SubscribeInput();

    public override void UnSubscribe() => UnSubscribeInput();
}
