using System.Numerics;
using Hearth;
using Hearth.Input;

namespace WhiskerHouse.Tests.Content;

/// <summary>The first house level, headless: the cat spawns in the hall, walks, climbs the cat tree and comes out of the pool.</summary>
public sealed class HouseLevelTests : EngineTest
{
    private readonly InputSystem input;

    // The game's own assets: the screen's texts are looked up in its string tables.
    public HouseLevelTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        input = InputSystem.Install(Engine);
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Step(2);
    }

    private Transform Cat => catSpawner.PlayerTransform!;

    private void Play(string steps, int frames)
    {
        input.Play(InputScript.Parse("[" + steps + "]", input));
        Step(frames);
    }

    [Fact]
    public void The_selected_cat_stands_in_the_hall_with_the_players_input_on_and_a_walkable_grid()
    {
        Assert.NotNull(catSpawner.PlayerTransform);
        var at = Cat.Position;
        Assert.Equal((HouseLevel.SpawnPoint.X, HouseLevel.SpawnPoint.Z), (at.X, at.Z));
        var controls = InputManager.Instance.GetInput<GameplayControls>();
        Assert.True(controls.PlayerMove.enabled && controls.PlayerAbility.enabled && controls.PlayerCamera.enabled);
        var grid = NavigationSystem.For(Engine).GetGrid();
        Assert.NotNull(grid);
        Assert.True(grid!.TryFindNearestPoint(new Vector3(0, 0, 5), 0.5f, out _), "the hall floor is walkable");
        Assert.True(grid.TryFindNearestPoint(new Vector3(-8, 0, -2), 0.5f, out _), "the bedroom floor is walkable");
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void The_cat_walks_to_the_cat_tree_and_jumps_onto_its_first_step()
    {
        Step(30);
        float floor = Cat.Position.Y;
        Play("""{"press": "<Keyboard>/w"}, {"wait": 8}, {"tap": "<Keyboard>/space"}, {"wait": 30}, {"release": "<Keyboard>/w"}""", 120);
        var at = Cat.Position;
        Assert.True(at.Z is > 3f and < 4f, $"on the step, at {at}");
        Assert.Equal(floor + HouseLevel.StepHeights[0], at.Y, 1);
        // The camera stays inside the hall behind the cat, in front of the south wall.
        var camera = Camera.Main!.Transform.Position;
        Assert.True(camera.Z > at.Z && camera.Z < 7.9f, $"camera at {camera}");
    }

    [Fact]
    public void The_walking_cat_is_drawn_advancing_evenly_on_every_frame_and_the_camera_follows_the_drawing()
    {
        Step(30);
        var cat = Cat.GetComponent<PlayerCatMovement>()!;
        var rig = SceneObject.FindFirst<ThirdPersonCameraRig>()!;
        Play("""{"press": "<Keyboard>/a"}""", 10);
        var drawn = Cat.DrawnPosition;
        float perFrame = cat.movementSpeed / 60f;
        for (int i = 0; i < 30; i++)
        {
            Step();
            var now = Cat.DrawnPosition;
            float advance = new Vector2(now.X - drawn.X, now.Z - drawn.Z).Length();
            Assert.True(MathF.Abs(advance - perFrame) <= perFrame * 0.1f, $"frame {i}: drawn {advance}, expected {perFrame} ± 10 %");
            drawn = now;
        }
        // The rig chases the drawn cat, not the stepped one: it trails it by the same distance on every frame.
        float trail = Vector3.Distance(rig.Transform.Position, Cat.DrawnPosition);
        Step();
        Assert.Equal(trail, Vector3.Distance(rig.Transform.Position, Cat.DrawnPosition), 2);
        Play("""{"release": "<Keyboard>/a"}""", 1);
    }

    [Fact]
    public void The_lawn_is_fenced_where_it_ends_beside_the_house()
    {
        // On the lawn east of the house, walking north (away from the camera) towards where the lawn ends.
        Cat.Position = new Vector3(15f, 0.3f, 10f);
        Step(5);
        Play("""{"press": "<Keyboard>/w"}""", 120);
        var at = Cat.Position;
        Assert.True(at.Z > 8f && at.Y > 0.1f, $"still on the lawn, at {at}");
    }

    [Fact]
    public void A_cat_off_the_level_falls_and_comes_back_at_the_porch()
    {
        Cat.Position = new Vector3(15f, 0.3f, 5f);
        Step(30);
        Assert.True(Cat.Position.Y < 0f, "nothing under the cat beside the house");
        Step(240);
        var at = Cat.Position;
        Assert.True(Vector3.Distance(HouseLevel.RespawnAfterWater, at) < 0.5f, $"back at the porch, at {at}");
        Assert.Contains(LogSink.Entries, e => e.Message.Contains("fell below -5"));
    }

    [Fact]
    public void Walking_into_the_pool_brings_the_cat_back_to_the_porch()
    {
        Cat.Position = HouseLevel.PoolCentre + new Vector3(0, 0.3f, -3.5f);
        Step(3);
        Play("""{"press": "<Keyboard>/w"}""", 1);
        // Walking away from the camera: turn the cat towards the pool, which lies south (+Z).
        var rig = SceneObject.FindFirst<ThirdPersonCameraRig>()!;
        rig.Turn(180f, 0f);
        Step(60);
        Play("""{"release": "<Keyboard>/w"}""", 2);
        var at = Cat.Position;
        Assert.True(Vector3.Distance(new Vector3(HouseLevel.RespawnAfterWater.X, 0, HouseLevel.RespawnAfterWater.Z), new Vector3(at.X, 0, at.Z)) < 2.5f,
            $"back at the porch, at {at}");
    }

    [Fact]
    public void Falling_into_the_pool_nods_the_camera_which_ends_level()
    {
        var nod = Camera.Main!.GetComponent<CameraRotator>()!;
        Assert.False(nod.enable);
        Cat.Position = HouseLevel.PoolCentre + new Vector3(0, 0.3f, 0);
        Step(3);
        Assert.True(nod.enable);
        Assert.True(nod.Rolled < 0f, "rolling to one side first");
        Step(60);
        Assert.False(nod.enable);
        Assert.Equal(0f, nod.Rolled, 3);
        // The rig keeps placing the mount; the camera inside it is level again.
        Assert.True(Quaternion.Dot(Quaternion.Identity, Camera.Main.Transform.LocalRotation) > 0.99999f);
    }
}
