/*
 * Runs the mouse pool, the spawner and the catch relay together in a small level built in code.
 * Load registers and loads that level, bakes the navigation grid and runs two frames, and it must
 * come first because it fills the fields the tests use. Missions are then started and ended
 * through a fake source found by way of the registry, and the spawner's choices come from scripted
 * draws. Results are read from the pool's list, the relay's event and the log. Timed checks
 * advance the host by fixed frames, so they do not depend on real time.
 */
using System.Numerics;
using Hearth;
using WhiskerHouse.Tests.Gameplay.Owner;

namespace WhiskerHouse.Tests.Gameplay.Mice;

/// <summary>
/// The mice on a plain floor: a pool of three with its spawner and catch relay, a container of points, a mission
/// source, and a camera looking at the floor's west end (points there are on screen, points east are not).
/// </summary>
public sealed class MiceTests : EngineTest
{
    /// <summary>
    /// The camera aims exactly at the first point with a 40 degree view; the second lies nine units
    /// further east.
    /// </summary>
    private static readonly Vector3 OnScreen = new(-3f, 0f, 0f);
    private static readonly Vector3 OffScreen = new(6f, 0f, 0f);

    /// <summary>
    /// Assigned inside the scene recipe, so these stay null until Load has run.
    /// </summary>
    private FakeMissionStarts missions = null!;
    private MousesPool pool = null!;
    private MouseSpawner spawner = null!;
    private MouseEventController relay = null!;

    public MiceTests()
    {
        // Frames of 0.02 s make the 0.1 s margins in the timing tests five frames wide.
        Host.FrameSeconds = 0.02f;
    }

    /// <summary>
    /// The template builds a new root on each use, with children in argument order, so a drawn
    /// index matches the position of its argument. Without arguments the root has no children.
    /// </summary>
    private static ObjectTemplate Points(params Vector3[] at) => new("Points", () =>
    {
        var root = new SceneObject("Points");
        for (int i = 0; i < at.Length; i++) SceneObject.Create("P" + i, root.Transform).Transform.LocalPosition = at[i];
        return root;
    });

    private static readonly ObjectTemplate Mouse = new("Mouse", () =>
    {
        var root = new SceneObject("Mouse");
        var body = SceneObject.Create("Body", root.Transform);
        body.Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.2f);
        body.AddComponent<ShapeRenderer>();
        // The sphere is a trigger on a kinematic body, so a touch is reported without physics
        // pushing the mouse off its path.
        root.AddComponent<SphereCollider>(c => { c.Radius = 0.13f; c.IsTrigger = true; });
        root.AddComponent<Body>(b => { b.IsKinematic = true; b.UseGravity = false; });
        root.AddComponent<NavAgent>(a => a.Speed = 2.2f);
        root.AddComponent<niamNiam>();
        root.AddComponent<mose>();
        return root;
    });

    private void Load(ObjectTemplate? points = null, int poolSize = 3, bool relayFirst = false)
    {
        Engine.Scenes.Register(new DelegateSceneRecipe("MiceLevel", _ =>
        {
            var floor = new SceneObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.1f, 0f);
            floor.Transform.LocalScale = new Vector3(20f, 0.2f, 6f);
            floor.AddComponent<BoxCollider>();
            var cam = new SceneObject("Camera");
            cam.Transform.Position = new Vector3(-3f, 2f, 4f);
            cam.Transform.LookAt(new Vector3(-3f, 0f, 0f));
            cam.AddComponent<Camera>(c => c.FieldOfView = 40f);
            var registry = new SceneObject("Registry").AddComponent<EventPlaceContainer>();
            missions = new SceneObject("Missions").AddComponent<FakeMissionStarts>();
            var mice = new SceneObject("Mice");
            registry.sceneObjects.AddRange([missions.SceneObject, mice]);
            // The relay is added either before or after the spawner and pool on the same object,
            // which reverses the order in which they start.
            if (relayFirst) relay = mice.AddComponent<MouseEventController>();
            spawner = mice.AddComponent<MouseSpawner>(s =>
            {
                s.moseTemplate = Mouse;
                s.spawnPointsContaineer1 = points ?? Points(OnScreen, OffScreen);
                // The source begins empty and hands out the lowest value of each range until
                // Script queues draws.
                s.random = new ScriptedRandom();
            });
            pool = mice.AddComponent<MousesPool>(p => p.poolSize = poolSize);
            if (!relayFirst) relay = mice.AddComponent<MouseEventController>();
        }));
        Engine.Scenes.LoadNow("MiceLevel");
        // The bake reads the floor's collider, so it has to follow the load, and it comes before
        // the first frames so that agents start with a grid to walk on.
        NavigationSystem.For(Engine).Bake(new NavGridSettings { Bounds = new Aabb(new Vector3(-10f, -0.5f, -3f), new Vector3(10f, 2f, 3f)), CellSize = 0.25f });
        Step(2);
    }

    /// <summary>
    /// The cast holds because Load gave the spawner a ScriptedRandom; call this only after Load.
    /// </summary>
    private void Script(params int[] draws) => ((ScriptedRandom)spawner.random).Add(draws);

    /// <summary>
    /// The pattern skips null slots as well as mice that are switched off.
    /// </summary>
    private int Running() => pool.mouses.Count(m => m is { ActiveInHierarchy: true });

    [Fact]
    public void With_every_mouse_of_a_pool_of_three_out_the_next_request_adds_three_more_named_again_from_zero()
    {
        Load();
        Assert.Equal(["Mouse 0", "Mouse 1", "Mouse 2"], pool.mouses.Select(m => m!.Name));
        for (int i = 0; i < 3; i++) Assert.Same(pool.mouses[i], pool.GetMouse());
        // The pool grows by its full size, not by one, and hands out the first of the new batch at
        // index 3. Names repeat after that, so mice must be told apart by reference.
        var fourth = pool.GetMouse();
        Assert.Equal(["Mouse 0", "Mouse 1", "Mouse 2", "Mouse 0", "Mouse 1", "Mouse 2"], pool.mouses.Select(m => m!.Name));
        Assert.Same(pool.mouses[3], fourth);
        Assert.True(fourth!.ActiveSelf);

        // Mice 4 and 5 are idle too, so getting index 1 back shows that the search takes the first
        // idle mouse in list order.
        pool.SetMouse(pool.mouses[1]!);
        Assert.Same(pool.mouses[1], pool.GetMouse());
    }

    [Fact]
    public void A_pool_size_below_one_is_reported_and_fills_one_at_a_time()
    {
        Load(poolSize: 0);
        Assert.Single(pool.mouses);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("poolSize 0", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_container_is_reported_and_sends_no_mice()
    {
        Load(Points());
        missions.Start(new MissionsInLevels { Mouses = 2 });
        // Four seconds would cover the releases due at 1 s and 3 s, so the zero is not just a
        // matter of waiting too briefly.
        Host.RunFor(4f);
        Assert.Equal(0, Running());
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("holds no points", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_touch_by_the_cat_is_one_caught_mouse_whichever_of_pool_and_relay_starts_first(bool relayFirst)
    {
        Load(relayFirst: relayFirst);
        int caught = 0;
        relay.OnEventTriggered += () => caught++;
        var mouse = pool.GetMouse()!;
        mouse.Transform.Position = new Vector3(-6f, 0f, 0f);
        var cat = new SceneObject("Cat") { Tag = "Player" };
        // The centres are 0.1 apart and the radii add up to 0.33, so the two overlap from the
        // first frame. The count must still be one after three frames of contact.
        cat.Transform.Position = new Vector3(-6f, 0.1f, 0f);
        cat.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
        cat.AddComponent<Body>(b => { b.IsKinematic = true; b.UseGravity = false; });
        Step(3);
        Assert.Equal(1, caught);
        Assert.False(mouse.ActiveSelf);
    }

    [Fact]
    public void The_first_mouse_comes_out_a_second_after_the_start_then_one_every_two_seconds_and_each_start_brings_a_fresh_container()
    {
        Load();
        // The draws alternate between 0 and 1, the only indices a container of two points has.
        Script(0, 1, 0, 1, 0, 1);
        missions.Start(new MissionsInLevels { Mouses = 3 });
        var first = spawner.points;
        // Checks fall at 0.9, 1.1, 2.9 and 3.1 s, on either side of the releases at 1 s and 3 s.
        // The points are nine units apart, over four seconds at 2.2 units per second, so a mouse
        // crossing between them is still out at the last check.
        Host.RunFor(0.9f);
        Assert.Equal(0, Running());
        Host.RunFor(0.2f);
        Assert.Equal(1, Running());
        Host.RunFor(1.8f);
        Assert.Equal(1, Running());
        Host.RunFor(0.2f);
        Assert.Equal(2, Running());

        missions.Start(new MissionsInLevels { Mouses = 3 });
        Step();
        Assert.False(HearthObject.Exists(first));
        Assert.NotSame(first, spawner.points);
        Assert.Contains(LogSink.Entries, e => e.Message == "STOP MOUSEING!");
    }

    [Fact]
    public void At_the_mission_end_mice_on_screen_run_on_and_the_others_vanish()
    {
        // Both points are in view and three units apart, about 1.4 s of running. A mouse released
        // at 1 s is therefore still on its way when the mission is ended at about 1.5 s.
        Load(Points(new Vector3(-4.5f, 0f, 0f), new Vector3(-1.5f, 0f, 0f)));
        Script(0, 1);
        missions.Start(new MissionsInLevels { Mouses = 2 });
        Host.RunFor(1.5f);
        var seen = pool.mouses[0]!;
        var unseen = pool.GetMouse()!;
        unseen.Transform.Position = OffScreen;
        // Visibility is refreshed by frames, so the moved mouse needs some before its flag can be
        // read.
        Step(2);
        Assert.True(seen.GetComponent<mose>()!.isVisibleNow);
        Assert.False(unseen.GetComponent<mose>()!.isVisibleNow);

        // The mission asked for two mice and the second was due at 3 s. The three-second wait
        // below runs past that, so a release that was not cancelled would show.
        missions.End();
        Assert.True(seen.ActiveSelf);
        Assert.False(unseen.ActiveSelf);
        // The mouse on screen ends its run at its point, and no new one comes.
        Host.RunFor(3f);
        Assert.Equal(0, Running());
    }

    [Fact]
    public void Mice_and_spawners_of_an_unloaded_level_no_longer_hear_thrown_cheese()
    {
        Load();
        Script(0, 1, 1, 0, 0, 0);
        missions.Start(new MissionsInLevels { Mouses = 3 });
        // Releases fall at 1, 3 and 5 s, so six seconds bring out all the mice the mission asked
        // for.
        Host.RunFor(6f);
        Assert.True(CheeseSpawner.SpawnedCheeseListeners >= 2);

        Engine.Scenes.Register(new DelegateSceneRecipe("Empty", _ => new SceneObject("Nothing")));
        Engine.Scenes.LoadNow("Empty");
        Step(2);
        // The listener count is static and outlives the level, so it only returns to zero if the
        // destroyed objects have unsubscribed.
        Assert.Equal(0, CheeseSpawner.SpawnedCheeseListeners);
    }

    [Fact]
    public void Without_a_cat_a_throw_is_reported_and_skipped()
    {
        Load();
        var thrower = new SceneObject("CheeseSpawner").AddComponent<CheeseSpawner>(c => c.cheeseTemplate = new ObjectTemplate("Cheese", () => new SceneObject("Cheese") { Tag = CheeseController.CheeseTag }));
        // The throw is requested through the static call, and without a cat it must neither raise
        // the use count nor leave a cheese in the scene.
        CheeseSpawner.SpawnCheese();
        Step();
        Assert.Equal(0, thrower.useCheese);
        Assert.Null(SceneObject.FindWithTag(CheeseController.CheeseTag));
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no cat", StringComparison.Ordinal));
    }
}
