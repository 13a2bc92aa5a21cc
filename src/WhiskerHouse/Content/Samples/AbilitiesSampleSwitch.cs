using Hearth;

namespace WhiskerHouse.Samples;

/// <summary>Makes the spawned cat's cheese and whistle available for good (after the level's own switches ran).</summary>
public sealed class AbilitiesSampleSwitch : Behaviour
{
    protected override void OnStart() => catSpawner.OnInitHandler(() =>
    {
        var cat = catSpawner.PlayerTransform?.SceneObject;
        cat?.GetComponent<SpawnCheeseAbility>()?.SetCanAbilityUse(true);
        cat?.GetComponent<WhistleAbility>()?.SetCanAbilityUse(true);
        Log.Info("Abilities sample: the cheese and the whistle are on.");
    });
}
