using Hearth;
using Hearth.Input;

/// <summary>
/// Whistling at the dog: available while the dog chases the cat; it needs no charge and keeps it full, so it can be
/// used any number of times in a row.
/// </summary>
public class WhistleAbility : AbstractAbility
{
    /// <summary>Kept from the cat's template; the scene's whistle controllers show the effect.</summary>
    public ObjectTemplate? effect;

    protected override InputAction Action(GameplayControls controls) => controls.PlayerAbility.Wistle;

    /// <summary>A flag: true makes it available; none or false does not.</summary>
    public override void SetCanAbilityUse<T>(T context) => SetAvailable(IsTrue(context));

    public override void UseAbility() => WhistleController.UseAbility();

    /// <summary>The whistle has no charge to refill.</summary>
    public override void UpdateColdDown() { }

    public override void Subscribe() => SubscribeInput();

    public override void UnSubscribe() => UnSubscribeInput();
}
