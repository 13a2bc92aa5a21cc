/// <summary>The button of the cat's <see cref="SpawnCheeseAbility"/>.</summary>
public class SpawnCheeseButton : AbstractAbilityButton
{
    public override void GetAbility() => ability = catSpawner.GetAbility<SpawnCheeseAbility>();

    protected override string AbilityTypeName => nameof(SpawnCheeseAbility);
}
