/*
 * Tests how a joystick turns a camera pivot and how the pivot swings back once the stick is let
 * go. The constructor builds a 1280 by 720 UI with two sticks, a cocoon at 90 degrees of yaw and a
 * pivot whose child carries the tested component. Each test then moves the scripted pointer, steps
 * the engine and reads the pivot's rotation.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse.Tests.Gameplay.Player;

public sealed class CameraFollowExampleTests : EngineTest
{
    private readonly Transform pivot;
    private readonly Transform cocoon;
    private readonly VirtualJoystick stick;
    private readonly ManualUiInput pointer = new();

    public CameraFollowExampleTests()
    {
        var ui = UiSystem.Of(Engine);
        ui.Input = pointer;
        ui.SetScreenSize(1280, 720);
        var sticks = new SceneObject(CameraFollowExample.JoystickObjectName);
        sticks.AddComponent<Canvas>();
        SceneObject.Create("MoveStick", sticks.Transform).AddComponent<VirtualJoystick>();
        var cameraStickObject = SceneObject.Create("CameraStick", sticks.Transform);
        stick = cameraStickObject.AddComponent<VirtualJoystick>();
        cameraStickObject.AddComponent<Image>();
        // The stick is centred and 200 wide, so a pointer 100 pixels from the screen centre gives
        // full tilt.
        stick.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 200), Vector2.Zero, new Vector2(0.5f, 0.5f));

        cocoon = new SceneObject(PlayerCatMovement.CocoonName).Transform;
        cocoon.Rotation = MathUtil.YawRotation(90f);
        pivot = new SceneObject("CameraPivot").Transform;
        SceneObject.Create("WallClipGuard", pivot).AddComponent<CameraFollowExample>(f => f.RotationSpeed = 120f);
        Step();
    }

    private void Hold(Vector2 offset)
    {
        pointer.MoveToScreenPoint(new Vector2(640, 360) + offset, 720);
        pointer.SetButton(0, true);
    }

    [Fact]
    public void The_camera_stick_turns_the_pivot_and_released_it_eases_back_behind_the_cat()
    {
        Hold(new Vector2(100, 0));
        Step(30);
        Assert.Equal(1f, stick.Horizontal, 3);
        float yaw = MathUtil.ToEulerDegrees(pivot.Rotation).Y;
        // Right turns the view right: a clockwise yaw, by about 120 degrees a second.
        Assert.InRange(360f - yaw, 50f, 62f);

        pointer.SetButton(0, false);
        // Lets the release take effect first, so the next step is purely one ease of 5 percent.
        Step();
        var before = pivot.Rotation;
        Step();
        var expected = Quaternion.Normalize(Quaternion.Lerp(before, cocoon.Rotation, 0.05f));
        Assert.True(MathF.Abs(Quaternion.Dot(expected, pivot.Rotation)) > 0.99999f);
        // Each frame leaves about 95 percent of the gap, so after 300 frames practically nothing
        // remains.
        Step(300);
        Assert.True(MathF.Abs(Quaternion.Dot(cocoon.Rotation, pivot.Rotation)) > 0.9999f);
    }

    [Fact]
    public void Nothing_turns_while_the_game_is_paused()
    {
        Engine.Time.TimeScale = 0f;
        pivot.Rotation = cocoon.Rotation;
        Hold(new Vector2(0, 100));
        Step(30);
        // The stick still reads full tilt at time scale 0, so the pivot stays put because of the
        // pause and not for lack of input.
        Assert.Equal(1f, stick.Vertical, 3);
        Assert.True(MathF.Abs(Quaternion.Dot(cocoon.Rotation, pivot.Rotation)) > 0.99999f);
    }
}
