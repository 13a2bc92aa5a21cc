/*
 * Tests FishSpawner in a full mission scene by counting and locating the fish it places under its
 * container objects. Load adds a spawner with two containers, a default one and one for a
 * quest-giver's final mission, and lists it in the registry before the scene starts. A test then
 * hands out a mission, and FishIn collects the fish that are still alive under a container. The
 * fish are laid during the give itself, so most checks need no step in between.
 */
using System.Numerics;
using Hearth;
using WhiskerHouse.Tests.Progression;

namespace WhiskerHouse.Tests.Progression.Props;

/// <summary>The fish rows: where they are laid, for which missions, and that they are gone at the end.</summary>
public sealed class FishSpawnerTests : EngineTest
{
    /// <summary>
    /// A stand-alone fish carrying only FishCollectItem, which is the component the tests call to
    /// grab it.
    /// </summary>
    private static readonly ObjectTemplate Fish = new("Fish", () =>
    {
        var fish = new SceneObject("Fish");
        fish.AddComponent<FishCollectItem>();
        return fish;
    });

    private FishSpawner spawner = null!;

    /// <summary>
    /// The defaults give two points with ten fish each, so 20 fish in the default container. The
    /// final-mission container has a single point, 20 units away on x, so the two cannot be mixed
    /// up.
    /// </summary>
    private MissionTestScene Load(string scene = "House", int defaultPoints = 2, int count = 10)
    {
        var s = MissionTestScene.Load(Engine, scene, m =>
        {
            var registry = SceneObject.FindFirst<EventPlaceContainer>()!;
            var obj = new SceneObject("FishSpawner");
            spawner = obj.AddComponent<FishSpawner>(f =>
            {
                f.count = count;
                f.dist = 0.5f;
                f.FishTemplate = Fish;
                f.defaultFishContainter = Container("Default", defaultPoints, new Vector3(0, 0.3f, 0));
                f.finalMissionNpc2Container = Container("Npc2Final", 1, new Vector3(20, 0.3f, 0));
            });
            registry.sceneObjects.Add(obj);
        });
        Step();
        return s;
    }

    /// <summary>
    /// Makes a parent whose children are the row points, 3 units apart on z. Three points starting
    /// at z 0 would stand at 0, 3 and 6.
    /// </summary>
    private static SceneObject Container(string name, int points, Vector3 first)
    {
        var c = new SceneObject(name);
        for (int i = 0; i < points; i++)
        {
            var p = SceneObject.Create(name + i, c.Transform);
            p.Transform.Position = first + new Vector3(0, 0, 3f * i);
            // Facing +x: each row runs along x.
            p.Transform.Rotation = MathUtil.YawRotation(-90f);
        }
        return c;
    }

    /// <summary>
    /// Looks exactly two levels down, container to point to fish, and keeps the row order, which
    /// lets callers split the result by point. Destroyed fish are skipped, since they may still
    /// hang under their point when the list is read.
    /// </summary>
    private static List<SceneObject> FishIn(SceneObject? container)
    {
        var found = new List<SceneObject>();
        var points = container!.Transform;
        for (int p = 0; p < points.ChildCount; p++)
            for (int i = 0; i < points.GetChild(p).ChildCount; i++)
            {
                var fish = points.GetChild(p).GetChild(i).SceneObject;
                if (!fish.IsDestroyed && fish.CompareTag("FishCoin")) found.Add(fish);
            }
        return found;
    }

    [Fact]
    public void Two_points_of_ten_lay_twenty_fish_along_each_points_forward_from_half_a_row_back()
    {
        var s = Load();
        s.Quest.Give(MissionTestScene.Mission(fishes: 5));

        var fish = FishIn(spawner.defaultFishContainter);
        Assert.Equal(20, fish.Count);
        var firstRow = fish.Take(10).Select(f => f.Transform.Position.X).ToArray();
        // Half of ten fish at 0.5 spacing is 2.5, so the first row runs from -2.5 to 2.0 and not
        // symmetrically about its point.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => -2.5f + 0.5f * i), firstRow, new FloatEq());
        Assert.All(fish.Skip(10), f => Assert.Equal(3f, f.Transform.Position.Z, 3));
    }

    [Fact]
    public void Any_five_of_the_twenty_complete_the_fish_counter()
    {
        var s = Load();
        s.Quest.Give(MissionTestScene.Mission(fishes: 5));
        var fish = FishIn(spawner.defaultFishContainter);
        // Takes the fish at 1, 5, 9, 13 and 17: three from the first row and two from the second,
        // so neither the order nor the row matters to the counter.
        foreach (var f in fish.Where((_, i) => i % 4 == 1).Take(5)) f.GetComponent<FishCollectItem>()!.ItemGrab();
        Assert.False(AllMissions.isMissionActiveNow);
        Assert.Contains("done Test", s.Events);
    }

    /// <summary>
    /// The index counts from zero, so 4 is the fifth mission. The other two rows change one
    /// condition each, the scene or the index, and both fall back to the default container.
    /// </summary>
    [Theory]
    [InlineData("House", 4, "Npc2Final")]
    [InlineData("outside", 4, "Default")]
    [InlineData("House", 3, "Default")]
    public void A_quest_givers_fifth_mission_in_a_house_uses_its_own_container(string scene, int index, string expected)
    {
        var s = Load(scene);
        var npc = new SceneObject("Npc2").AddComponent<Npc>();
        Step();
        npc.currentMission = index;
        // Must be set before the give, because the container is chosen while the mission starts.
        AllMissions.currentNpcOfMission = npc;
        s.Quest.Give(MissionTestScene.Mission(fishes: 1));

        // Single throws unless exactly one container holds fish, so laying rows in both or in
        // neither fails here too.
        var used = new[] { spawner.defaultFishContainter!, spawner.finalMissionNpc2Container! }.Single(c => FishIn(c).Count > 0);
        Assert.Equal(expected, used.Name);
    }

    [Fact]
    public void A_destroyed_quest_giver_counts_as_none()
    {
        var s = Load();
        var npc = new SceneObject("Npc2").AddComponent<Npc>();
        Step();
        // With a living quest-giver, index 4 in House would choose the final-mission container.
        // The reference stays set after the destroy, so the 20 fish in the default one show that a
        // destroyed object is treated like null.
        npc.currentMission = 4;
        AllMissions.currentNpcOfMission = npc;
        HearthObject.Destroy(npc.SceneObject);
        Step();
        s.Quest.Give(MissionTestScene.Mission(fishes: 1));
        Assert.Equal(20, FishIn(spawner.defaultFishContainter).Count);
    }

    [Fact]
    public void A_mission_without_fish_lays_none_and_the_last_missions_fish_left_at_its_end()
    {
        var s = Load();
        s.Quest.Give(MissionTestScene.Mission(fishes: 5, levelTime: 1f));
        Assert.Equal(20, FishIn(spawner.defaultFishContainter).Count);
        // The level lasts 1 second, so 1.5 seconds lets the timer run out with no fish taken.
        Host.RunFor(1.5f);
        Assert.Contains("ended", s.Events);
        Step();
        Assert.Empty(FishIn(spawner.defaultFishContainter));

        // A broken vase gives this mission a goal, so it is a real mission that simply asks for no
        // fish.
        s.Quest.Give(MissionTestScene.Mission(fishes: 0, brokeVasa: 1));
        Step();
        Assert.Empty(FishIn(spawner.defaultFishContainter));
    }

    [Fact]
    public void A_fish_taken_twice_in_one_step_counts_once()
    {
        var s = Load(count: 1, defaultPoints: 1);
        // The goal is two, so a second count of the same fish would finish the mission; the
        // counter must stay at 1.
        s.Quest.Give(MissionTestScene.Mission(fishes: 2));
        var fish = FishIn(spawner.defaultFishContainter).Single().GetComponent<FishCollectItem>()!;
        fish.ItemGrab();
        fish.ItemGrab();
        Assert.Equal(1, s.Progress.MissionProgresses[s.Progress.FishId].currentCount);
    }

    /// <summary>
    /// Compares floats within 0.0001. The hash is constant because two values that count as equal
    /// must not hash differently.
    /// </summary>
    private sealed class FloatEq : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        public int GetHashCode(float f) => 0;
    }
}
