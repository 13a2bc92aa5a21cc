/*
 * Drives a virtual joystick with a simulated pointer and checks its direction, held state and
 * handle. MakeStick builds a 200 by 200 stick, so offsets from its centre are divided by a reach
 * of 100, with up as positive. The handle's place is read after a further Step, which lays it out
 * again.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class VirtualJoystickTests : UiTest
{
    private (VirtualJoystick Stick, UiRect Handle) MakeStick()
    {
        var canvas = MakeCanvas(1920, 1080);
        var stick = Add<VirtualJoystick>(canvas, "Joystick", new Vector2(200, 200), new Vector2(-600, -300));
        stick.SceneObject.AddComponent<Image>();
        var handle = Panel(stick, "Handle", new Vector2(80, 80));
        stick.Handle = handle.Rect;
        Step();
        return (stick, handle.Rect);
    }

    [Fact]
    public void Dragging_pushes_the_stick_towards_the_pointer_up_to_its_edge()
    {
        var (stick, handle) = MakeStick();
        var c = Center(stick);
        Press(c + new Vector2(50, 0));
        Near(0.5f, stick.Horizontal);
        Near(0f, stick.Vertical);
        MoveTo(c + new Vector2(0, 100));
        Near(0f, stick.Horizontal);
        Near(1f, stick.Vertical);
        // 400 is far beyond the reach of 100, so the direction is held to length 1 and the handle
        // stops 100 left of the centre.
        MoveTo(c + new Vector2(-400, 0));
        Near(-1f, stick.Horizontal);
        Assert.Equal(1f, stick.Direction.Length(), 3);
        Step();
        Near(c.X - 100, handle.ScreenRect.Center.X, 0.5f);
    }

    [Fact]
    public void Releasing_or_disabling_springs_back_to_the_centre()
    {
        var (stick, handle) = MakeStick();
        var c = Center(stick);
        Press(c + new Vector2(60, 60));
        Assert.True(stick.IsHeld);
        Release(c + new Vector2(60, 60));
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Step();
        Near(c.X, handle.ScreenRect.Center.X, 0.5f);

        Press(c + new Vector2(0, -80));
        Near(-0.8f, stick.Vertical);
        // Disabled while still pressed: the direction must drop to zero without a release.
        stick.Enabled = false;
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void Small_pushes_inside_the_dead_zone_read_zero_and_presses_outside_do_nothing()
    {
        var (stick, _) = MakeStick();
        var c = Center(stick);
        // A push of (5, 5) is about 0.07 of the reach, inside the dead zone.
        Press(c + new Vector2(5, 5));
        Assert.Equal(Vector2.Zero, stick.Direction);
        // Ends the first press, so that IsHeld below speaks only for the press outside.
        Release(c);
        Press(c + new Vector2(500, 0));
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}
