/*
 * Loads the abilities sample scene on the headless engine and checks which of the cat's abilities
 * are available, then plays a right click and checks its effect. The input system is installed
 * before the scene loads, and frames are stepped after the load and after the click, because the
 * objects checked change only as the game runs.
 */
using Hearth;
using Hearth.Input;
using WhiskerHouse.Samples;

namespace WhiskerHouse.Tests.Content;

/// <summary>The developer scene with the cheese and the whistle on: their buttons show and the whistle plays its rings.</summary>
public sealed class AbilitiesSampleSceneTests : EngineTest
{
    /// <summary>
    /// Uses the real assets beside the test binaries in place of the empty folder EngineTest would
    /// otherwise name.
    /// </summary>
    public AbilitiesSampleSceneTests() : base(Path.Combine(AppContext.BaseDirectory, "assets")) { }

    [Fact]
    public void The_cheese_and_the_whistle_are_on_and_the_right_button_whistles()
    {
        var input = InputSystem.Install(Engine);
        Engine.Scenes.Register(new AbilitiesSampleScene());
        Engine.Scenes.LoadNow(AbilitiesSampleScene.SceneName);
        Step(3);
        var cat = catSpawner.PlayerTransform!.SceneObject;
        Assert.True(cat.GetComponent<SpawnCheeseAbility>()!.AvailableAbility);
        Assert.True(cat.GetComponent<WhistleAbility>()!.AvailableAbility);
        Assert.False(cat.GetComponent<CatPissAbility>()!.AvailableAbility);

        input.Play(InputScript.Parse("""[ {"tap": "<Mouse>/rightButton", "frames": 2} ]""", input));
        // Three frames cover the two-frame tap and its release.
        Step(3);
        Assert.Single(cat.GetComponentsInChildren<WhistleRings>());
        // A button held for two frames still counts as one whistle.
        Assert.Equal(1, SceneObject.FindFirst<WhistleController>()!.useWistle);
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Error);
    }
}
