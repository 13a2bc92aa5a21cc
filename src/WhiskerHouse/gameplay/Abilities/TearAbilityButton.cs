/// <summary>The button of the cat's <see cref="TearAbility"/>.</summary>
public class TearAbilityButton : AbstractAbilityButton
{
    public override void GetAbility() => ability = catSpawner.GetAbility<TearAbility>();

    protected override string AbilityTypeName => nameof(TearAbility);
}
