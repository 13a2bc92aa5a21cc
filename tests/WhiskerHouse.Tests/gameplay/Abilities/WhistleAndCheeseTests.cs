/*
 * Exercises the whistle and the cheese on a spawned cat, by playing key and mouse taps or calling
 * the ability directly, and checks the events, sounds, counters and charges that follow. The
 * constructor spawns the cat, and each test adds the controller or handler it needs before
 * stepping a frame. The cheese tests share CheeseForMissions, which wires a mission source to the
 * handler through a registry and returns the source, so that a test can start and end missions
 * itself.
 */
using Hearth;
using WhiskerHouse.Tests.Progression;

namespace WhiskerHouse.Tests.Gameplay.Abilities;

/// <summary>The whistle (any number in a row while the dog chases) and the cheese (only in missions with mice).</summary>
public sealed class WhistleAndCheeseTests : AbilityTest
{
    private readonly SceneObject cat;

    public WhistleAndCheeseTests() => cat = SpawnPlayer();

    [Fact]
    public void Three_whistles_make_three_effects_sounds_and_events_and_none_is_left_after_a_second()
    {
        var controller = new SceneObject("WhistleController").AddComponent<WhistleController>(w => w.wistleEffect = WhistleRings.Template);
        int heard = 0;
        controller.OnWistle += () => heard++;
        var whistle = cat.GetComponent<WhistleAbility>()!;
        // Does here what a chase does in the game; without this call the taps below would go
        // unanswered, as the next test shows.
        whistle.SetCanAbilityUse(true);
        Step();
        for (int i = 0; i < 3; i++) Play("""{"tap": "<Mouse>/rightButton", "frames": 2}""", 3);

        var cocoon = cat.Transform.GetChild(0);
        Assert.Equal(3, cocoon.GetComponentsInChildren<WhistleRings>().Length);
        Assert.Equal(3, SoundCount(WhistleController.WhistleSound));
        Assert.Equal(3, heard);
        Assert.Equal(3, controller.useWistle);
        // The charge is still full after three uses, which is what lets whistles follow each other
        // without a wait; the cheese drops to 0 after one.
        Assert.Equal(1f, whistle.coldDownValue);
        Host.RunFor(WhistleRings.Lifetime + 0.1f);
        Assert.Empty(cocoon.GetComponentsInChildren<WhistleRings>());
    }

    [Fact]
    public void Without_the_chase_the_whistle_key_does_nothing()
    {
        var controller = new SceneObject("WhistleController").AddComponent<WhistleController>(w => w.wistleEffect = WhistleRings.Template);
        Step();
        Play("""{"tap": "<Mouse>/rightButton", "frames": 2}""", 3);
        Assert.Equal(0, controller.useWistle);
        Assert.Equal(0, SoundCount(WhistleController.WhistleSound));
    }

    [Fact]
    public void The_whistle_effect_holds_while_the_pause_lasts()
    {
        new SceneObject("WhistleController").AddComponent<WhistleController>(w => w.wistleEffect = WhistleRings.Template);
        Step();
        WhistleController.UseAbility();
        Step();
        Time.TimeScale = 0f;
        Host.RunFor(3f);
        // Three seconds pass at time scale 0 and the rings must not age. One frame ran before the
        // pause, so a single Lifetime afterwards, with no margin, is enough to end them.
        Assert.Single(cat.Transform.GetChild(0).GetComponentsInChildren<WhistleRings>());
        Time.TimeScale = 1f;
        Host.RunFor(WhistleRings.Lifetime);
        Assert.Empty(cat.Transform.GetChild(0).GetComponentsInChildren<WhistleRings>());
    }

    private (MissionEventSource Missions, SpawnCheeseAbility Cheese) CheeseForMissions()
    {
        // Whatever the cat had before, the handler takes the cheese away once the cat is there.
        cat.GetComponent<SpawnCheeseAbility>()!.SetCanAbilityUse(true);
        var registry = new SceneObject("EventPlaceContainer").AddComponent<EventPlaceContainer>();
        var missions = new SceneObject("MissionManager").AddComponent<MissionEventSource>();
        // The handler reaches the mission source through this registry, so the source is listed
        // before the handler is created and stepped.
        registry.sceneObjects.Add(missions.SceneObject);
        new SceneObject("AbilityForMissionHandler").AddComponent<AbilityForMissionHandler>(h => h.eventConteiner = registry);
        Step();
        return (missions, cat.GetComponent<SpawnCheeseAbility>()!);
    }

    private static MissionsInLevels Mission(int mouses) => new() { Name = "Mice", Mouses = mouses };

    [Fact]
    public void Cheese_is_available_in_a_mission_with_mice_only_and_not_after_its_end()
    {
        var (missions, cheese) = CheeseForMissions();
        Assert.False(cheese.AvailableAbility);

        missions.Start(Mission(3));
        Assert.True(cheese.AvailableAbility);
        missions.End();
        Assert.False(cheese.AvailableAbility);
        // Starts from the state End left, with the cheese taken away, so this shows that a mission
        // with 0 mice does not grant it.
        missions.Start(Mission(0));
        Assert.False(cheese.AvailableAbility);
    }

    [Fact]
    public void A_cheese_use_asks_the_spawners_once_and_spends_the_charge()
    {
        var (missions, cheese) = CheeseForMissions();
        int requests = 0;
        // The event belongs to the type, so requests can be counted with no spawner in the scene.
        CheeseSpawner.OnSpawnCheese += () => requests++;
        missions.Start(Mission(3));
        Play("""{"tap": "<Keyboard>/q"}""", 1);
        Assert.Equal(1, requests);
        // Compared at two decimals: 0.004 would pass as spent, 0.01 would not.
        Assert.Equal(0f, cheese.coldDownValue, 2);
        Play("""{"tap": "<Keyboard>/q"}""", 1);
        Assert.Equal(1, requests);
    }
}
