/*
 * Tests how the owner reacts to mischief, missions, missing spots and unreachable ones. Load
 * builds the level, subscribes to the owner's shouts and runs two frames; tests then raise events
 * on the fake sources and read the collected lines, the cry count and the chase flags. One
 * scripted random source serves every roll, so draws must be queued in the order the owner takes
 * them, and any left over go to the next roll. The chase flag Krick is static and carries over
 * between owners, which one test relies on.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Gameplay.Owner;

/// <summary>
/// The owner on its own: three spots far from where it stands (so it only walks), the mischief and mission sources in
/// the registry, the owner under its home object, and every draw scripted.
/// </summary>
public sealed class OwnerHouseControllerTests : EngineTest
{
    private readonly ScriptedRandom random = new();
    private FakeSlippers slippers = null!;
    private FakeSofa sofa = null!;
    private FakeVase vase = null!;
    private FakeMissionStarts missions = null!;
    private OwnerHouseController owner = null!;
    /// <summary>
    /// Filled by the handlers that Load attaches, so tests can compare both the lines and the
    /// number of cries.
    /// </summary>
    private readonly List<string> said = new();
    private int cries;

    public OwnerHouseControllerTests()
    {
        Host.FrameSeconds = 0.02f;
    }

    /// <summary>
    /// The extra action runs last inside the recipe, so a test can add geometry to the same scene.
    /// The level name matters because the owner's rules differ in the yard.
    /// </summary>
    private void Load(string level = "OwnerLevel", Action? extra = null)
    {
        Engine.Scenes.Register(new DelegateSceneRecipe(level, _ =>
        {
            var registry = new SceneObject("Registry").AddComponent<EventPlaceContainer>();
            slippers = new SceneObject("Slippers").AddComponent<FakeSlippers>();
            sofa = new SceneObject("Sofa").AddComponent<FakeSofa>();
            vase = new SceneObject("Vase").AddComponent<FakeVase>();
            missions = new SceneObject("Missions").AddComponent<FakeMissionStarts>();
            registry.sceneObjects.AddRange([slippers.SceneObject, sofa.SceneObject, vase.SceneObject, missions.SceneObject]);
            var spots = new SceneObject("Spots");
            for (int i = 0; i < 3; i++) SceneObject.Create("Spot" + i, spots.Transform).Transform.Position = new Vector3(20f + i * 5f, 0f, 0f);
            var home = new SceneObject("OwnerHome");
            var o = SceneObject.Create("Owner", home.Transform);
            // The uneven offset lets the ground check test show that only the height is corrected.
            SceneObject.Create("Model", o.Transform).Transform.LocalPosition = new Vector3(0.3f, 0.7f, 0.1f);
            o.AddComponent<NavAgent>();
            owner = o.AddComponent<OwnerHouseController>(c => { c.rootSpots = spots.Transform; c.random = random; c.localPositionHeight = 0.05f; });
            // The presence component sits on the parent and not on the owner, so it stays active
            // and can bring the owner back after switching it off.
            home.AddComponent<OwnerPresence>(p => p.owner = o);
            extra?.Invoke();
        }));
        // The first frame draws the first spot (the first one) and the greeting roll (none).
        random.Add(0, 0);
        Engine.Scenes.LoadNow(level);
        // Loading has already run the recipe, so the owner exists here, while its first frame is
        // still to come. Anything said in that frame would be recorded too.
        owner.OnWarCry += () => cries++;
        owner.OnSpoke += said.Add;
        Step(2);
    }

    /// <summary>
    /// A sofa takes one roll and only 1 shouts. A vase shouts on a first roll of 1 and then takes a
    /// second to pick the line, where 2 gives one and 4 the other; it starts a chase whatever the
    /// rolls are. Slippers take no roll.
    /// </summary>
    public static TheoryData<string, int[], string?, bool> Reactions => new()
    {
        // Mischief, the draws it takes, the line said (and so the war cry), whether a chase starts.
        { "slippers", [], "2myslippers", false },
        { "sofa", [1], "5mylittle", false },
        { "sofa", [0], null, false },
        { "sofa", [2], null, false },
        { "vase", [1, 2], "3ohmy", true },
        { "vase", [1, 4], "5mylittle", true },
        { "vase", [0], null, true },
        { "vase", [2], null, true },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void Each_mischief_shouts_by_its_roll_and_only_a_vase_sets_off_a_chase(string mischief, int[] draws, string? line, bool chase)
    {
        Load();
        // Queued only after Load, whose own frames use up the two draws it adds.
        random.Add(draws);
        switch (mischief)
        {
            case "slippers": slippers.Raise(); break;
            case "sofa": sofa.Raise(); break;
            default: vase.Raise(); break;
        }
        Assert.Equal(line is null ? [] : [line], said);
        Assert.Equal(line is null ? 0 : 1, cries);
        Assert.Equal(chase, owner.breakVazaTrigger);
    }

    [Fact]
    public void Every_peed_slipper_shouts_again()
    {
        Load();
        for (int i = 0; i < 3; i++) slippers.Raise();
        Assert.Equal(3, cries);
        Assert.All(said, s => Assert.Equal("2myslippers", s));
    }

    [Fact]
    public void A_chase_lasts_five_seconds_and_a_vase_during_it_neither_shouts_nor_lengthens_it()
    {
        Load();
        // A first roll of 0 keeps this vase silent, so the list of lines stays empty for the check
        // during the chase.
        random.Add(0);
        vase.Raise();
        Step();
        Assert.True(OwnerHouseController.Krick);
        Host.RunFor(2f);
        // Rolls that would shout: while chasing the owner does not even take them.
        random.Add(1, 2);
        vase.Raise();
        Assert.Empty(said);
        // The chase is now about 4.9 s old, and after the next wait 5.1 s. Had the second vase
        // restarted the five seconds, it would still be running at about 7 s.
        Host.RunFor(2.9f);
        Assert.True(OwnerHouseController.Krick, "still chasing just before five seconds");
        Host.RunFor(0.2f);
        Assert.False(OwnerHouseController.Krick);
        Assert.False(owner.breakVazaTrigger);

        // After the chase a vase may shout again (with the rolls left untaken).
        vase.Raise();
        Assert.Equal(["3ohmy"], said);
    }

    [Fact]
    public void A_mission_without_the_owner_sends_it_away_and_one_with_the_owner_brings_it_back()
    {
        Load();
        missions.Start(new MissionsInLevels { Name = "Away", HasHosyain = false });
        Assert.False(owner.SceneObject.ActiveSelf);
        slippers.Raise();
        Assert.Equal(0, cries);

        missions.Start(new MissionsInLevels { Name = "Home", HasHosyain = true });
        Assert.True(owner.SceneObject.ActiveSelf);
        // Exactly one cry after the return also shows that coming back does not subscribe the
        // owner twice.
        slippers.Raise();
        Assert.Equal(1, cries);
    }

    [Fact]
    public void In_the_yard_level_the_owner_is_never_sent_away()
    {
        // The mission is the same one that sends the owner away elsewhere; only the level name
        // differs.
        Load(MissionManager.OutsideScene);
        missions.Start(new MissionsInLevels { Name = "Away", HasHosyain = false });
        Assert.True(owner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_new_owner_clears_a_chase_left_from_before_and_without_spots_it_stands_with_one_error()
    {
        // Set before any owner exists, and checked right after the load without a frame, so the
        // flag must be cleared while the owner is being set up.
        OwnerHouseController.Krick = true;
        Engine.Scenes.Register(new DelegateSceneRecipe("Bare", _ =>
        {
            var o = new SceneObject("Owner");
            o.AddComponent<NavAgent>();
            o.AddComponent<OwnerHouseController>(c => c.rootSpots = new SceneObject("NoSpots").Transform);
        }));
        Engine.Scenes.LoadNow("Bare");
        Assert.False(OwnerHouseController.Krick);
        // Several frames run so that an error repeated on each frame would fail the single-entry
        // check.
        Step(5);
        Assert.Single(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no spots", StringComparison.Ordinal));
        Assert.Null(SceneObject.FindFirst<OwnerHouseController>()!.curSpot);
    }

    [Fact]
    public void The_ground_check_keeps_the_model_upright_at_its_height()
    {
        Load();
        var model = owner.Transform.GetChild(0);
        model.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
        // Just over ten seconds pass, so the test holds only while the ground check comes round
        // within that time. Height goes from 0.7 to 0.05, while the sideways offsets stay.
        Host.RunFor(10.1f);
        Assert.Equal(new Vector3(0.3f, 0.05f, 0.1f), model.LocalPosition);
        Assert.Equal(Quaternion.Identity, model.LocalRotation);
    }

    [Fact]
    public void A_spot_behind_a_closed_door_is_drawn_again()
    {
        // Two rooms on one floor, the wall between them closed: the owner stands in the west room.
        Load(extra: () =>
        {
            // The floor spans x from -1 to 11 with its top at 0. The wall at x = 5 covers its full
            // depth, so no path leads around it.
            var floor = new SceneObject("Floor");
            floor.Transform.Position = new Vector3(5f, -0.1f, 0f);
            floor.Transform.LocalScale = new Vector3(12f, 0.2f, 6f);
            floor.AddComponent<BoxCollider>();
            var wall = new SceneObject("ClosedDoorWall");
            wall.Transform.Position = new Vector3(5f, 1.5f, 0f);
            wall.Transform.LocalScale = new Vector3(0.2f, 3f, 6f);
            wall.AddComponent<BoxCollider>();
        });
        var spots = owner.rootSpots!;
        spots.GetChild(0).Position = new Vector3(8f, 0f, 0f);  // east, behind the wall
        spots.GetChild(1).Position = new Vector3(2f, 0f, 1.5f); // west, with the owner
        owner.Transform.Position = new Vector3(0f, 0f, -2f);
        // Baked only once the wall and floor exist, with bounds that match the floor, so the grid
        // ends up as two areas with no link.
        NavigationSystem.For(Engine).Bake(new NavGridSettings
        {
            Bounds = new Aabb(new Vector3(-1f, -0.5f, -3f), new Vector3(11f, 3f, 3f)),
            CellSize = 0.25f,
            AgentRadius = 0.45f,
            AgentHeight = 2.1f,
        });
        owner.curSpot = spots.GetChild(0);
        // One draw is queued and it names the west spot. A second redraw would get the lowest of
        // its range instead, so the owner must accept this spot at once.
        random.Add(1);
        Step(4);
        Assert.Same(spots.GetChild(1), owner.curSpot);
    }
}
