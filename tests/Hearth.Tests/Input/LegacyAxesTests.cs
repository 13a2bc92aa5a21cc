/*
 * Feeds raw keyboard, gamepad and mouse state into the installed InputSystem, steps a frame and
 * reads the result through the static LegacyInput by axis name. A value set before Step is what
 * the axes report after it, so each test sets, steps and then reads. The frame length is fixed at
 * 0.05 s, which makes a smoothed axis move 3 * 0.05 = 0.15 a frame.
 */
using System.Numerics;
using Hearth.Input;

namespace Hearth.Tests.Input;

/// <summary>The classic named axes: keys smoothed and raw, the stick as it stands, the mouse's motion.</summary>
public sealed class LegacyAxesTests : EngineTest
{
    private readonly InputSystem input;

    public LegacyAxesTests()
    {
        input = InputSystem.Install(Engine);
        Host.FrameSeconds = 0.05;
    }

    [Fact]
    public void Held_keys_rise_at_three_a_second_and_the_raw_axis_jumps()
    {
        input.Keyboard.SetKey(Key.D, true);
        Step();
        Assert.Equal(1f, LegacyInput.GetAxisRaw("Horizontal"));
        Assert.Equal(0.15f, LegacyInput.GetAxis("Horizontal"), 4);
        // Ten more frames would add 1.5, so the value must stop at 1.
        Step(10);
        Assert.Equal(1f, LegacyInput.GetAxis("Horizontal"));

        // Reversing snaps through zero and rises the other way.
        input.Keyboard.SetKey(Key.D, false);
        input.Keyboard.SetKey(Key.LeftArrow, true);
        Step();
        Assert.Equal(-0.15f, LegacyInput.GetAxis("Horizontal"), 4);
        input.Keyboard.SetKey(Key.LeftArrow, false);
        Step();
        // One frame's change of 0.15 is enough to bring -0.15 back to rest, and it must stop at
        // zero without overshooting.
        Assert.Equal(0f, LegacyInput.GetAxis("Horizontal"));
        Assert.Equal(0f, LegacyInput.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void The_stick_is_read_as_it_stands_and_the_stronger_of_keys_and_stick_wins()
    {
        input.Gamepad.SetLeftStick(new Vector2(0.4f, -0.6f));
        input.Keyboard.SetKey(Key.W, true);
        Step();
        Assert.Equal(0.4f, LegacyInput.GetAxis("Horizontal"), 4);
        // After one frame the smoothed key stands at only 0.15, less than the stick's 0.6, so the
        // stick wins. The raw key is 1 at once and wins the raw axis with the opposite sign.
        Assert.Equal(-0.6f, LegacyInput.GetAxis("Vertical"), 4);
        Assert.Equal(1f, LegacyInput.GetAxisRaw("Vertical"));
        Assert.Equal(0.4f, LegacyInput.GetAxisRaw("Horizontal"), 4);
    }

    [Fact]
    public void The_mouse_axes_are_a_tenth_of_this_frames_motion_with_y_up()
    {
        // The motion's y grows downwards, so 10 down reads as -1 on the axis. Motion lasts for one
        // frame and the next one reads 0.
        input.Mouse.AddMotion(new Vector2(20f, 10f));
        Step();
        Assert.Equal(2f, LegacyInput.GetAxis("Mouse X"), 4);
        Assert.Equal(-1f, LegacyInput.GetAxis("Mouse Y"), 4);
        Step();
        Assert.Equal(0f, LegacyInput.GetAxis("Mouse X"));
        // An unknown axis name reads as zero and does not throw.
        Assert.Equal(0f, LegacyInput.GetAxis("Nonsense"));
    }

    [Fact]
    public void Losing_the_focus_lets_the_smoothed_axes_go()
    {
        input.Keyboard.SetKey(Key.S, true);
        Step(10);
        Assert.Equal(-1f, LegacyInput.GetAxis("Vertical"));
        // S is never released here. Smoothing back would leave -0.85 after one frame, so a reading
        // of 0 shows that the value is dropped at once.
        input.FocusChanged(false);
        Step();
        Assert.Equal(0f, LegacyInput.GetAxis("Vertical"));
    }
}
