/*
 * Plays scripted mouse and gamepad input into the scene of CatTest and measures how far the rig
 * turns. The constructor puts the rig on a root object and gives it a child pivot and the base
 * class's camera. Each test calls SpawnCat first, which also switches the player's input on, then
 * compares the pivot's yaw and the rig's pitch before and after the input.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Gameplay.Player;

/// <summary>The player's camera: mouse and stick turning through the rig, the joystick orbit and the slow rotator.</summary>
public sealed class CameraInputTests : CatTest
{
    private readonly ThirdPersonCameraRig rig;
    private readonly Transform pivot;

    public CameraInputTests()
    {
        var root = new SceneObject("CameraRig");
        pivot = SceneObject.Create("CameraPivot", root.Transform).Transform;
        rig = root.AddComponent<ThirdPersonCameraRig>(r => { r.Pivot = pivot; r.CameraTransform = CameraObject.Transform; });
    }

    /// <summary>
    /// Facing -Z is 0 and a turn to the right is negative: a forward of +X gives Atan2(-1, 0),
    /// which is -90.
    /// </summary>
    private static float Yaw(Transform t) => MathF.Atan2(-t.Forward.X, -t.Forward.Z) * MathUtil.Rad2Deg;

    [Fact]
    public void The_cat_becomes_the_rigs_target_and_the_view_starts_tilted_down()
    {
        var cat = SpawnCat();
        Assert.Same(cat.Transform, rig.Target);
        Assert.Equal(14f, rig.Pitch, 3);
    }

    [Fact]
    public void Mouse_motion_turns_the_camera_by_a_fifth_of_a_degree_per_pixel()
    {
        SpawnCat();
        // The edge case of the controls: a value of (0.5, -0.25) turns by (10, -5) turn units.
        Play("""{"set": "<Mouse>/delta", "value": [0.5, -0.25]}""");
        Assert.Equal(-0.1f, Yaw(pivot), 3);
        Assert.Equal(14f - 0.05f, rig.Pitch, 3);
        Play("""{"set": "<Mouse>/delta", "value": [100, 0]}""");
        Assert.Equal(-20.1f, Yaw(pivot), 2);
    }

    [Fact]
    public void An_even_mouse_motion_turns_the_camera_by_the_rate_times_the_pixels()
    {
        SpawnCat();
        float before = Yaw(pivot);
        // Sets the motion anew before each one-frame wait, so every one of the 60 frames carries
        // its own 8 pixels.
        var frames = string.Join(", ", Enumerable.Repeat("""{"set": "<Mouse>/delta", "value": [8, 0]}, {"wait": 1}""", 60));
        Play(frames, 61);
        // 60 frames of 8 pixels at a fifth of a degree per pixel.
        Near(96f, before - Yaw(pivot), 96f * 0.02f, "yaw");
    }

    [Fact]
    public void A_held_stick_turns_the_camera_about120_degrees_a_second()
    {
        SpawnCat();
        Play("""{"set": "<Gamepad>/rightStick", "value": [1, 0]}""");
        // Read after the frame that Play itself runs, so just the 25 steps of 0.02 s below count
        // towards the 60 degrees.
        float before = Yaw(pivot);
        Step(25);
        // Half a second of frames at full tilt: 60 degrees.
        Assert.Equal(60f, before - Yaw(pivot), 2);
        Play("""{"set": "<Gamepad>/rightStick", "value": [0, 0]}""");
        float after = Yaw(pivot);
        Step(5);
        Assert.Equal(after, Yaw(pivot), 3);
    }

    [Fact]
    public void Turning_stops_while_the_rig_is_disabled_or_the_players_camera_map_is_off()
    {
        SpawnCat();
        rig.Enabled = false;
        Play("""{"set": "<Mouse>/delta", "value": [50, 0]}""");
        Assert.Equal(0f, Yaw(pivot), 3);
        // The rig is back on before the input goes off, so the second half tests the input switch
        // alone.
        rig.Enabled = true;
        Inputs.EnablePlayerInput(false);
        Play("""{"set": "<Mouse>/delta", "value": [50, 0]}""");
        Assert.Equal(0f, Yaw(pivot), 3);
    }
}
