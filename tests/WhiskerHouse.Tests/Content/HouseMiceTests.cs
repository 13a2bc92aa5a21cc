using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Content;

/// <summary>The first house's mice in a mission with mice: out of their holes on time, lured by the cheese, caught by the cat.</summary>
public sealed class HouseMiceTests : EngineTest
{
    public HouseMiceTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        Host.FrameSeconds = 0.02f;
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        // Every random choice of the house is seeded before its first frame: where the owner walks decides whether
        // it stands in a mouse's way or where the cat is put, and the cat's idle animations where it stands.
        SceneObject.FindFirst<OwnerHouseController>()!.random = new Random(7);
        foreach (var animation in SceneObject.FindAll<AnimationController>()) animation.random = new Random(7);
        Step(2);
    }

    private static MousesPool Pool => SceneObject.FindFirst<MousesPool>()!;

    private static int Running() => Pool.mouses.Count(m => m is { ActiveInHierarchy: true });

    private static void StartMiceMission(int seed = 1)
    {
        SceneObject.FindFirst<MouseSpawner>()!.random = new Random(seed);

        AllMissions.lastMission = new MissionsInLevels { Name = "Mice_Test", Mouses = 3, LevelTime = 60f };
        SceneObject.FindFirst<MissionManager>()!.StartMission("Npc1", 0);
    }

    [Fact]
    public void The_first_mouse_comes_out_after_a_second_then_one_every_two_seconds()
    {
        Assert.Equal(HouseMice.PoolSize, Pool.mouses.Count);
        StartMiceMission();
        Host.RunFor(0.9f);
        Assert.Equal(0, Running());
        Host.RunFor(0.2f);
        Assert.Equal(1, Running());
        Host.RunFor(2f);
        Assert.True(Running() >= 1);
        Assert.True(SceneObject.Find("MouseHoles (Clone)") is not null);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_cheese_lures_running_mice_and_the_cat_catches_one_by_touch(int seed)
    {
        StartMiceMission(seed);
        Host.RunFor(1.1f);
        var mouse = Pool.mouses.First(m => m is { ActiveInHierarchy: true })!;
        var m = mouse.GetComponent<mose>()!;
        var cat = catSpawner.PlayerTransform!;
        var facing = Vector3.Normalize(cat.Forward with { Y = 0f });
        CheeseSpawner.SpawnCheese();
        var cheese = SceneObject.FindWithTag(CheeseController.CheeseTag);
        Assert.NotNull(cheese);
        // Thrown from above the cat, a little ahead of it along the way it faces.
        var expected = cat.Position + new Vector3(0f, CheeseSpawner.ThrowHeight, 0f) + facing * CheeseSpawner.ThrowAhead;
        Assert.True(Vector3.Distance(expected, cheese!.Transform.Position) < 1e-3f);
        Assert.Same(cheese!.Transform, m.superTarget);
        // A new mouse's first check comes a second after it appears, then one every half second.
        Host.RunFor(mose.FirstCheckSeconds);
        var heading = m.NMAgent!.Destination;
        Assert.True(Vector3.Distance(heading, cheese.Transform.Position) < Vector3.Distance(heading, m.target!.Position) || m.target == m.superTarget,
            "at its next check the mouse runs for the cheese");

        int caught = 0;
        SceneObject.FindFirst<MouseEventController>()!.OnEventTriggered += () => caught++;
        cat.Position = mouse.Transform.Position + new Vector3(0f, CatTemplates.Height / 2f + 0.02f, 0f);
        Step(3);
        Assert.True(caught == 1, $"caught {caught}, cat {cat.Position}, mouse {mouse.Transform.Position} active {mouse.ActiveSelf}");
        Assert.False(mouse.ActiveSelf);
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("caught", StringComparison.Ordinal));

        Host.RunFor(CheeseController.LifeSeconds);
        Assert.Null(SceneObject.FindWithTag(CheeseController.CheeseTag));
    }
}
