/*
 * Places a third-person camera rig behind a target and checks where the camera ends up and which
 * way it looks. The hierarchy is rig, pivot, camera; Initialize puts the camera in place at once,
 * and later changes show after a Step. Tests with walls add a CameraWallGuard, which shortens the
 * camera's distance when something stands in the way. The guard's pivot height is static, so it is
 * reset before and after a test.
 */
using System.Numerics;
using Hearth.Tests.Physics;

namespace Hearth.Tests.Cameras;

public class ThirdPersonCameraRigTests : PhysicsTest
{
    private readonly SceneObject target;
    private readonly ThirdPersonCameraRig rig;
    private readonly Transform pivot;
    private readonly Transform cam;

    public ThirdPersonCameraRigTests()
    {
        // PivotHeight outlives a test instance, so a value left by another test would move the
        // expected positions.
        CameraWallGuard.ResetForTests();
        target = new SceneObject("Cat");
        var root = new SceneObject("CameraRig");
        pivot = SceneObject.Create("Pivot", root.Transform).Transform;
        cam = SceneObject.Create("Camera", pivot).Transform;
        rig = root.AddComponent<ThirdPersonCameraRig>(r =>
        {
            r.Target = target.Transform;
            r.Pivot = pivot;
            r.CameraTransform = cam;
            r.Distance = 3f;
            // Without smoothing the rig reaches the target in one frame, which lets the tests
            // compare exact positions.
            r.FollowSharpness = 0f;
        });
    }

    public override void Dispose()
    {
        CameraWallGuard.ResetForTests();
        base.Dispose();
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Sits_behind_and_above_the_target_looking_at_the_pivot_point()
    {
        target.Transform.Position = new Vector3(2, 0, 5);
        rig.Initialize();
        // The camera sits 3 behind the target on +Z (5 + 3 = 8), at the default pivot height of
        // 0.65, and looks along -Z.
        Near(new Vector3(2, 0.65f, 8), cam.Position);
        Near(-Vector3.UnitZ, cam.Forward);

        rig.Turn(0f, 30f);
        Step();
        // At 30 degrees the arm of 3 splits into 1.5 up and about 2.6 back, so the camera's
        // forward Y is -0.5.
        var expected = new Vector3(2, 0.65f, 5) + new Vector3(0, MathF.Sin(30 * MathUtil.Deg2Rad), MathF.Cos(30 * MathUtil.Deg2Rad)) * 3f;
        Near(expected, cam.Position);
        Assert.True(cam.Forward.Y < -0.49f, "looks down at the target");
    }

    [Fact]
    public void Turning_right_swings_the_view_to_the_right_and_pitch_is_clamped()
    {
        rig.Initialize();
        rig.Turn(90f, 0f);
        Step();
        Near(Vector3.UnitX, cam.Forward);
        // Looking along +X puts the camera 3 to the other side, at X -3.
        Near(new Vector3(-3, 0.65f, 0), cam.Position);
        rig.Turn(0f, 500f);
        // Pitch is clamped inside Turn, so it can be read without a frame.
        Assert.Equal(rig.MaxPitch, rig.Pitch);
        rig.Turn(0f, -1000f);
        Assert.Equal(rig.MinPitch, rig.Pitch);
    }

    [Fact]
    public void Follows_the_target_smoothly_when_sharpness_is_set()
    {
        rig.FollowSharpness = 10f;
        // Comes before the target moves: Initialize would otherwise put the rig at the new place
        // and leave nothing to follow.
        rig.Initialize();
        target.Transform.Position = new Vector3(0, 0, -4);
        Step();
        float z = rig.Transform.Position.Z;
        // One frame must cover part of the way, neither none nor all of it.
        Assert.InRange(z, -3.99f, -0.01f);
        Step(200);
        Near(new Vector3(0, 0, -4), rig.Transform.Position, 1e-3f);
    }

    [Fact]
    public void A_wall_between_camera_and_target_pulls_the_camera_in_and_the_shared_pivot_height_moves_the_pivot()
    {
        var guard = rig.SceneObject.AddComponent<CameraWallGuard>();
        rig.WallGuard = guard;
        Box("Wall", new Vector3(0, 1, 2f), new Vector3(10, 4, 0.2f));
        rig.Initialize();
        Step();
        // The wall's near face is at z = 1.9: the camera stops in front of it, less the sphere and margin.
        Assert.InRange(cam.Position.Z, 1.5f, 1.9f);
        Assert.True(rig.CurrentDistance < 3f);

        // Static, so setting it reaches the rig without touching the guard instance.
        CameraWallGuard.PivotHeight = 0.25f;
        Step();
        Assert.Equal(0.25f, rig.PivotPoint.Y, 3);

        // Removed immediately, so the next frame already finds the way clear and the full distance
        // returns.
        HearthObject.DestroyImmediate(SceneObject.Find("Wall"));
        Step();
        Assert.Equal(3f, rig.CurrentDistance, 3);
    }

    [Fact]
    public void With_no_room_behind_the_target_the_camera_ends_over_it_looking_down_at_it()
    {
        var guard = rig.SceneObject.AddComponent<CameraWallGuard>();
        rig.WallGuard = guard;
        // The wall's near face is 0.25 behind the target: less than the camera's clearance from the pivot line.
        Box("Wall", new Vector3(0, 1, 0.35f), new Vector3(10, 4, 0.2f));
        rig.Initialize();
        Step();
        Assert.True(rig.CurrentDistance < 0.2f, $"kept {rig.CurrentDistance}");
        // The radius leaves out the margin, so the check asks whether the camera's own sphere is
        // free of the wall.
        Assert.False(World.CheckSphere(cam.Position, guard.Clearance(null) - guard.Margin), $"the camera at {cam.Position} touches the wall");
        var toTarget = Vector3.Normalize(target.Transform.Position - cam.Position);
        // 0.99 allows about 8 degrees. The direction goes to the target's own position, not to the
        // pivot point above it.
        Assert.True(Vector3.Dot(cam.Forward, toTarget) > 0.99f, $"looks along {cam.Forward}, the target lies along {toTarget}");
    }

    [Fact]
    public void Triggers_and_layers_left_out_of_the_mask_do_not_pull_the_camera_in()
    {
        // The mask has every bit set but bit 8, the layer given to PlayerPart below.
        var guard = rig.SceneObject.AddComponent<CameraWallGuard>(g => g.LayerMask = ~(1 << 8));
        rig.WallGuard = guard;
        Box("Zone", new Vector3(0, 1, 2f), new Vector3(10, 4, 0.2f), trigger: true);
        var player = Box("PlayerPart", new Vector3(0, 1, 1f), new Vector3(10, 4, 0.2f));
        player.Layer = 8;
        rig.Initialize();
        Step();
        // Both boxes lie across the camera's line, at Z 2 and Z 1, so either one would shorten the
        // distance if it were counted.
        Assert.Equal(3f, rig.CurrentDistance, 3);
    }
}
