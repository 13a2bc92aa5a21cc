using System.Numerics;
using Hearth;
using Hearth.Input;

namespace WhiskerHouse.Tests.Content;

/// <summary>
/// The camera in the first house, headless: whatever the cat and the player do, the camera's near plane stays clear
/// of every wall, piece of furniture and prop, and the cat stays in frame with nothing solid in between.
/// </summary>
public sealed class HouseCameraTests : EngineTest
{
    private readonly InputSystem input;
    private readonly ThirdPersonCameraRig rig;
    private readonly CameraWallGuard guard;
    private readonly Camera camera;

    public HouseCameraTests()
    {
        input = InputSystem.Install(Engine);
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Step(2);
        rig = SceneObject.FindFirst<ThirdPersonCameraRig>()!;
        guard = SceneObject.FindFirst<CameraWallGuard>()!;
        camera = Camera.Main!;
    }

    private Transform Cat => catSpawner.PlayerTransform!;

    private void Place(float x, float z, float yaw)
    {
        Cat.Position = new Vector3(x, HouseLevel.SpawnPoint.Y, z);
        Cat.Rotation = MathUtil.YawRotation(yaw);
        rig.Pivot!.Rotation = MathUtil.YawRotation(yaw);
        Step(5);
        rig.Initialize();
    }

    /// <summary>Why the view is wrong on this frame, or null when the camera is clear and the cat is in sight.</summary>
    private string? Fault()
    {
        var physics = PhysicsSystem.For(Engine);
        var eye = camera.Transform.Position;
        float nearRadius = guard.Clearance(camera) - guard.Margin;
        if (physics.CheckSphere(eye, nearRadius, guard.LayerMask))
            return $"the near plane touches geometry at {eye}";
        var cat = Cat.DrawnPosition;
        var onScreen = camera.WorldToViewportPoint(cat);
        if (onScreen.Z <= camera.NearClip || onScreen.X is < 0f or > 1f || onScreen.Y is < 0f or > 1f)
            return $"the cat at {cat} is out of frame ({onScreen}) from {eye}";
        var toCat = cat - eye;
        float distance = toCat.Length() - CatTemplates.Radius;
        if (distance > 0f && physics.RayCast(eye, toCat, out var hit, distance, guard.LayerMask))
            return $"{hit.Collider.SceneObject.Name} hides the cat at {cat} from {eye}";
        return null;
    }

    private void AssertClearFor(int frames, string what, Action? eachFrame = null)
    {
        var faults = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            eachFrame?.Invoke();
            Step();
            if (Fault() is { } fault) faults.Add($"frame {i}: {fault}");
        }
        Assert.True(faults.Count == 0, $"{what}: {faults.Count} of {frames} frames wrong; first: {faults.FirstOrDefault()}");
    }

    [Theory]
    [InlineData(-1.5f, 6.2f, 180f, "south wall")]
    [InlineData(-1.5f, 1.8f, 0f, "north wall")]
    [InlineData(-2.2f, 6.8f, -90f, "west wall")]
    [InlineData(2.2f, 6.8f, 90f, "east wall")]
    public void Backing_into_each_wall_of_the_hall_keeps_the_camera_out_of_it_with_the_cat_in_view(float x, float z, float yaw, string wall)
    {
        // The cat faces away from the wall with the camera behind it, then walks backwards into the wall.
        Place(x, z, yaw);
        Assert.Null(Fault());
        input.Play(InputScript.Parse("""[{"press": "<Keyboard>/s"}]""", input));
        AssertClearFor(150, wall);
    }

    [Theory]
    [InlineData(3.65f, 7.65f, 14f, "the corner by the dining-room door")]
    [InlineData(3.65f, 7.65f, -10f, "the corner, looking up")]
    [InlineData(3.65f, 7.65f, 60f, "the corner, looking down")]
    [InlineData(1.8f, 7.05f, 14f, "beside the umbrella stand")]
    [InlineData(2.05f, 2.5f, 14f, "beside the cat tree")]
    [InlineData(-3.35f, 2f, 14f, "under the hall table")]
    public void A_full_orbit_keeps_the_camera_clear_with_the_cat_in_view(float x, float z, float pitch, string where)
    {
        // The joystick orbit eases the heading back behind the cat; the orbit here is the player's own turn.
        SceneObject.FindFirst<CameraFollowExample>()!.Enabled = false;
        Place(x, z, 0f);
        rig.Turn(0f, pitch - rig.Pitch);
        AssertClearFor(180, where, () => rig.Turn(2f, 0f));
    }

    [Fact]
    public void An_even_mouse_motion_turns_the_view_by_the_rate_times_the_pixels()
    {
        Step(30);
        static float Yaw(Transform t) => MathF.Atan2(-t.Forward.X, -t.Forward.Z) * MathUtil.Rad2Deg;
        float before = Yaw(camera.Transform);
        var frames = string.Join(", ", Enumerable.Repeat("""{"set": "<Mouse>/delta", "value": [8, 0]}, {"wait": 1}""", 60));
        input.Play(InputScript.Parse("[" + frames + "]", input));
        Step(61);
        // 60 frames of 8 pixels at a fifth of a degree per pixel, turning right.
        float turned = before - Yaw(camera.Transform);
        Assert.True(MathF.Abs(turned - 96f) <= 96f * 0.02f, $"turned {turned} degrees");
    }

    [Fact]
    public void In_the_open_the_camera_keeps_its_full_distance_and_looks_at_the_pivot()
    {
        Place(0f, 12f, 0f);
        Step();
        Assert.Equal(rig.Distance, rig.CurrentDistance, 3);
        var lookedAt = camera.Transform.Position + camera.Transform.Forward * rig.Distance;
        Assert.True(Vector3.Distance(rig.PivotPoint, lookedAt) < 1e-3f, $"looks at {lookedAt}, the pivot is at {rig.PivotPoint}");
    }
}
