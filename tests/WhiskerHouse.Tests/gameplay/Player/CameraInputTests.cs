using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.gameplay.Player;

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

    private static float Yaw(Transform t) => MathF.Atan2(-t.Forward.X, -t.Forward.Z) * MathUtil.Rad2Deg;

    [Fact]
    public void TheCatBecomesTheRigsTargetAndTheViewStartsTiltedDown()
    {
        var cat = SpawnCat();
        Assert.Same(cat.Transform, rig.Target);
        Assert.Equal(14f, rig.Pitch, 3);
    }

    [Fact]
    public void MouseMotionTurnsTheCameraByAFifthOfADegreePerPixel()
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
    public void AnEvenMouseMotionTurnsTheCameraByTheRateTimesThePixels()
    {
        SpawnCat();
        float before = Yaw(pivot);
        var frames = string.Join(", ", Enumerable.Repeat("""{"set": "<Mouse>/delta", "value": [8, 0]}, {"wait": 1}""", 60));
        Play(frames, 61);
        // 60 frames of 8 pixels at a fifth of a degree per pixel.
        Near(96f, before - Yaw(pivot), 96f * 0.02f, "yaw");
    }

    [Fact]
    public void AHeldStickTurnsTheCameraAbout120DegreesASecond()
    {
        SpawnCat();
        Play("""{"set": "<Gamepad>/rightStick", "value": [1, 0]}""");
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
    public void TurningStopsWhileTheRigIsDisabledOrThePlayersCameraMapIsOff()
    {
        SpawnCat();
        rig.Enabled = false;
        Play("""{"set": "<Mouse>/delta", "value": [50, 0]}""");
        Assert.Equal(0f, Yaw(pivot), 3);
        rig.Enabled = true;
        Inputs.EnablePlayerInput(false);
        Play("""{"set": "<Mouse>/delta", "value": [50, 0]}""");
        Assert.Equal(0f, Yaw(pivot), 3);
    }
}
