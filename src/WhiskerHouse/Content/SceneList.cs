using Hearth;

namespace WhiskerHouse;

/// <summary>The build list: every scene of the game, in build order (the first one starts the game).</summary>
internal static class SceneList
{
    public static IEnumerable<SceneRecipe> All()
    {
        yield return new LoadingScene();
        yield return new MenuScene();
        yield return new HouseLevel();
        yield return new SwitchLocationScene();
        yield return new OutsideLevel();
        yield return new House2Level();
        yield return new TutorialScene();
        yield return new SwitchCatScene();
    }
}
