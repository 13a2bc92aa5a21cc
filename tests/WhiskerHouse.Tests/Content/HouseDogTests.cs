/*
 * Runs the loaded house level frame by frame and checks the dog through the type name of its
 * current state, its senses and its own walking grid. xUnit builds a new instance per case, so the
 * constructor loads the level afresh each time. The tests that wake the dog first let two seconds
 * pass so that it is asleep, then move the cat or call the owner directly and read the new state.
 */
using System.Numerics;
using Hearth;
using Hearth.Input;

namespace WhiskerHouse.Tests.Content;

/// <summary>The first house's dog: asleep on its porch bed when the level begins, woken by the cat or the owner's shout.</summary>
public sealed class HouseDogTests : EngineTest
{
    private readonly InputSystem input;

    public HouseDogTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        Host.FrameSeconds = 0.02f;
        input = InputSystem.Install(Engine);
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Step(2);
    }

    private static DogController Dog => SceneObject.FindFirst<DogController>()!;

    /// <summary>
    /// Gives "none" while no state is set, so a failed comparison names what was found instead of
    /// throwing.
    /// </summary>
    private static string Current => Dog.currentState?.GetType().Name ?? "none";

    [Fact]
    public void The_level_begins_with_the_dog_asleep_on_its_bed()
    {
        Host.RunFor(1f);
        Assert.Equal(nameof(SleepDogState), Current);
        Assert.True(Vector3.Distance(Dog.Transform.Position, HouseDog.BedPoint) <= 0.6f);
        Assert.True(Dog.Transform.Find("Zzz")!.SceneObject.ActiveSelf);
        // The logged change shows that the dog came to sleep by way of its ReturnToSleep state,
        // which the current state alone can't tell.
        Assert.Contains(LogSink.Entries, e => e.Message == "Dog: ReturnToSleep -> Sleep");
    }

    [Fact]
    public void The_bed_the_waypoints_and_the_fear_point_are_reachable_from_each_other_on_the_dogs_grid()
    {
        var grid = NavigationSystem.For(Engine).GetGrid(HouseDog.GridName)!;
        var corners = new List<Vector3>();
        var places = HouseDog.Waypoints.Append(HouseDog.BedPoint).Append(HouseDog.FearPoint).ToArray();
        // Pairs are tried in both directions, and each place with itself; one corner list serves
        // every search.
        foreach (var from in places)
            foreach (var to in places)
                Assert.True(grid.FindPath(from, to, corners) == NavPathStatus.Complete, $"{from} to {to}");
    }

    [Theory]
    [InlineData(3.15f, 1.2f, 0.5f, false)]
    [InlineData(-3.35f, 1.3f, 2.7f, false)]
    [InlineData(1.5f, 0f, 2.0f, true)]
    public void Up_on_the_cat_trees_shelf_or_the_hall_table_the_cat_is_out_of_the_dogs_reach(float x, float floor, float z, bool reachable)
    {
        var senses = SceneObject.FindFirst<DogPerciptionDistance>()!;
        // The cat's position is its body's middle: half its height above the floor, plus 0.02 of
        // clearance. No frame runs before the query, so the senses must work from the position
        // just set.
        catSpawner.PlayerTransform!.Position = new Vector3(x, floor + CatTemplates.Height / 2f + 0.02f, z);
        Assert.Equal(reachable, senses.IsCatOnNavMesh(out _));
    }

    [Fact]
    public void The_cat_on_the_porch_wakes_the_dog_which_chases_it_and_the_hint_shows()
    {
        Host.RunFor(2f);
        var cat = catSpawner.PlayerTransform!;
        cat.Position = HouseDog.BedPoint + new Vector3(-2.5f, CatTemplates.Height / 2f + 0.02f, 0f);
        Step(3);
        Assert.Equal(nameof(ChaseDogState), Current);
        Assert.True(SceneObject.Find(DogHud.CanvasName)!.Transform.Find("DogChaseHint")!.SceneObject.ActiveSelf);
        // Checked before the key is tapped, so that a whistle that isn't ready fails here and not
        // as a dog that didn't flee.
        Assert.True(cat.SceneObject.GetComponent<WhistleAbility>()!.AvailableAbility);
        // The whistle, by its key: the dog runs off.
        input.Play(InputScript.Parse("""[{"tap": "<Mouse>/rightButton"}]""", input));
        Step(2);
        Assert.Equal(nameof(FearDogState), Current);
    }

    [Fact]
    public void The_owners_shout_at_the_peed_slippers_wakes_the_dog()
    {
        Host.RunFor(2f);
        SceneObject.FindFirst<OwnerHouseController>()!.PissInSlippers();
        // No frame runs between the call and this check: the shout must change the dog's state
        // within the call itself.
        Assert.Equal(nameof(ChaseDogState), Current);
    }
}
