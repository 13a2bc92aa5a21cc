/// <summary>The button of the cat's <see cref="CatPissAbility"/>.</summary>
public class PissAbilityButton : AbstractAbilityButton
{
    public override void GetAbility() => ability = catSpawner.GetAbility<CatPissAbility>();

    protected override string AbilityTypeName => nameof(CatPissAbility);
}
