/// <summary>The button of the cat's <see cref="WhistleAbility"/>.</summary>
public class WhistleAbilityButton : AbstractAbilityButton
{
    public override void GetAbility() => ability = catSpawner.GetAbility<WhistleAbility>();

    protected override string AbilityTypeName => nameof(WhistleAbility);
}
