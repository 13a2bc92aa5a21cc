using Hearth.Input;

/// <summary>Dropping a cheese lure for the mice: available in missions with mice; a use asks the cheese spawners for one.</summary>
public class SpawnCheeseAbility : AbstractAbility
{
    protected override InputAction Action(GameplayControls controls) => controls.PlayerAbility.Cheese;

    /// <summary>A flag: true makes it available; none or false does not.</summary>
    public override void SetCanAbilityUse<T>(T context) => SetAvailable(IsTrue(context));

    public override void UseAbility()
    {
        if (!IsCharged) return;
        Spend();
        CheeseSpawner.SpawnCheese();
    }

    public override void Subscribe() => SubscribeInput();

    public override void UnSubscribe() => UnSubscribeInput();
}
