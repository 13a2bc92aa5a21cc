using Hearth;

namespace WhiskerHouse.Samples;

/// <summary>
/// A developer scene: the first house with the cheese and the whistle switched on as a mission with mice and the
/// dog's chase would, so every button, the alternating bubbles and the whistle's rings can be tried before those exist.
/// </summary>
public sealed class AbilitiesSampleScene : SceneRecipe
{
    public const string SceneName = "abilities-sample";

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        new HouseLevel().Build(scene);
        new SceneObject("AbilitiesSample").AddComponent<AbilitiesSampleSwitch>();
    }
}
