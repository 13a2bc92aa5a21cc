/*
 * Feeds raw state to the keyboard, mouse and gamepad, advances frames with Step and checks what
 * can then be read, through the devices, their controls and LegacyInput. Setters only queue state;
 * a Step makes it visible and works out what was pressed, released or moved since the frame
 * before. Each assertion therefore belongs to the frame of the last Step, and adding or removing
 * one changes its meaning. The last tests look up controls by path, which needs no frame.
 */
using System.Numerics;
using Hearth.Input;

namespace Hearth.Tests.Input;

public sealed class InputDeviceTests : EngineTest
{
    private readonly InputSystem input;

    public InputDeviceTests() => input = InputSystem.Install(Engine);

    /// <summary>
    /// Down and up are each true for a single frame, while held lasts from the press frame until
    /// the frame before the release is seen. In the release frame KeyUp is true and KeyHeld already
    /// false.
    /// </summary>
    [Fact]
    public void Key_is_pressed_released_and_held_frame_by_frame()
    {
        input.Keyboard.SetKey(Key.Space, true);
        Step();
        Assert.True(LegacyInput.KeyDown(Key.Space));
        Assert.True(LegacyInput.KeyHeld(Key.Space));
        Step();
        Assert.False(LegacyInput.KeyDown(Key.Space));
        Assert.True(LegacyInput.KeyHeld(Key.Space));
        input.Keyboard.SetKey(Key.Space, false);
        Step();
        Assert.True(LegacyInput.KeyUp(Key.Space));
        Assert.False(LegacyInput.KeyHeld(Key.Space));
        Step();
        Assert.False(LegacyInput.KeyUp(Key.Space));
    }

    /// <summary>
    /// Both changes arrive before one Step, yet the release is put off to the following frame.
    /// Reading just the final state would lose the tap altogether.
    /// </summary>
    [Fact]
    public void Press_and_release_between_two_frames_is_seen_for_one_frame()
    {
        input.Keyboard.SetKey(Key.E, true);
        input.Keyboard.SetKey(Key.E, false);
        Step();
        Assert.True(LegacyInput.KeyDown(Key.E));
        Step();
        Assert.True(LegacyInput.KeyUp(Key.E));
        Assert.False(LegacyInput.KeyHeld(Key.E));
    }

    [Fact]
    public void Fed_state_is_invisible_until_the_next_frame()
    {
        Step();
        input.Keyboard.SetKey(Key.W, true);
        Assert.False(input.Keyboard.IsDown(Key.W));
        Step();
        Assert.True(input.Keyboard.IsDown(Key.W));
    }

    /// <summary>
    /// No release is fed here: losing focus alone must clear the state. The key and the mouse
    /// button still report an ordinary release, so code waiting for one is not left hanging.
    /// </summary>
    [Fact]
    public void Focus_loss_releases_everything()
    {
        input.Gamepad.Connected = true;
        input.Keyboard.SetKey(Key.W, true);
        input.Mouse.SetButton(MouseButton.Left, true);
        input.Gamepad.SetLeftStick(new Vector2(0, 1));
        input.Gamepad.SetButton(GamepadButton.South, true);
        Step();
        Engine.Application.SetFocus(false);
        Step();
        Assert.True(input.Keyboard.WasReleasedThisFrame(Key.W));
        Assert.True(input.Mouse.WasReleasedThisFrame(MouseButton.Left));
        Assert.False(input.Gamepad.IsDown(GamepadButton.South));
        Assert.Equal(Vector2.Zero, input.Gamepad.LeftStick.ReadVector2());
    }

    [Fact]
    public void Mouse_motion_accumulates_within_a_frame_and_resets_after_it()
    {
        input.Mouse.MoveTo(new Vector2(100, 100));
        // This frame sets the starting position, so the delta below is measured from (100, 100): X
        // is 115 - 100 = 15 and Y is 100 - 80 = 20.
        Step();
        input.Mouse.MoveTo(new Vector2(110, 90));
        input.Mouse.MoveTo(new Vector2(115, 80));
        input.Mouse.AddScroll(new Vector2(0, 1));
        Step();
        Assert.Equal(new Vector2(115, 80), LegacyInput.PointerPosition);
        // Delta has y up: moving up the window (y decreasing) is positive.
        Assert.Equal(new Vector2(15, 20), input.Mouse.Delta);
        Assert.Equal(new Vector2(0, 1), LegacyInput.ScrollDelta);
        // A frame without input clears motion and scroll, but the position stays.
        Step();
        Assert.Equal(Vector2.Zero, input.Mouse.Delta);
        Assert.Equal(Vector2.Zero, input.Mouse.Scroll);
        Assert.Equal(new Vector2(115, 80), input.Mouse.Position);
    }

    /// <summary>
    /// A push of 0.1 still reads as zero. Beyond that the value passes unchanged, 0.11 as 0.11,
    /// instead of being rescaled to start from zero. Anything longer than 1 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.11f, 0.11f)]
    [InlineData(0.2f, 0.2f)]
    [InlineData(0.55f, 0.55f)]
    [InlineData(1f, 1f)]
    [InlineData(1.2f, 1f)]
    public void Stick_has_a_radial_dead_zone_and_reads_as_pushed_past_it(float pushed, float expected)
    {
        input.Gamepad.Connected = true;
        input.Gamepad.SetLeftStick(new Vector2(0, pushed));
        Step();
        Assert.Equal(expected, input.Gamepad.LeftStick.ReadVector2().Y, 3);
        Assert.Equal(0f, input.Gamepad.LeftStick.ReadVector2().X, 3);
    }

    /// <summary>
    /// A direction control reads how far the stick is pushed its way, as a positive number, and
    /// zero for the opposite way; only the x axis carries the sign.
    /// </summary>
    [Fact]
    public void Stick_directions_read_only_their_half()
    {
        input.Gamepad.Connected = true;
        input.Gamepad.SetRightStick(new Vector2(-1, 0));
        Step();
        var pad = input.Gamepad;
        Assert.Equal(1f, pad.FindControl("rightStick/left")!.ReadFloat());
        Assert.Equal(0f, pad.FindControl("rightStick/right")!.ReadFloat());
        Assert.Equal(-1f, pad.FindControl("rightStick/x")!.ReadFloat());
    }

    /// <summary>
    /// State fed while disconnected is kept though hidden. The button is not set again after
    /// reconnecting, yet it reads as down.
    /// </summary>
    [Fact]
    public void Disconnected_gamepad_reads_as_released()
    {
        input.Gamepad.Connected = false;
        input.Gamepad.SetButton(GamepadButton.South, true);
        Step();
        Assert.False(input.Gamepad.IsDown(GamepadButton.South));
        input.Gamepad.Connected = true;
        Step();
        Assert.True(input.Gamepad.IsDown(GamepadButton.South));
    }

    /// <summary>
    /// The touch outlives the button by one frame: on release it can still be fetched with phase
    /// Ended, and the count falls to 0 in the frame after.
    /// </summary>
    [Fact]
    public void Left_button_stands_in_for_one_touch()
    {
        input.Mouse.MoveTo(new Vector2(10, 10));
        input.Mouse.SetButton(MouseButton.Left, true);
        Step();
        Assert.Equal(1, LegacyInput.TouchCount);
        Assert.Equal(TouchPhase.Began, LegacyInput.GetTouch(0).Phase);
        input.Mouse.MoveTo(new Vector2(30, 10));
        Step();
        Assert.Equal(TouchPhase.Moved, LegacyInput.GetTouch(0).Phase);
        Assert.Equal(new Vector2(20, 0), LegacyInput.GetTouch(0).DeltaPosition);
        input.Mouse.SetButton(MouseButton.Left, false);
        Step();
        Assert.Equal(TouchPhase.Ended, LegacyInput.GetTouch(0).Phase);
        Step();
        Assert.Equal(0, LegacyInput.TouchCount);
    }

    [Fact]
    public void Any_key_counts_mouse_buttons()
    {
        input.Mouse.SetButton(MouseButton.Right, true);
        Step();
        Assert.True(LegacyInput.AnyKeyDown);
        Assert.True(LegacyInput.AnyKeyHeld);
        Step();
        Assert.False(LegacyInput.AnyKeyDown);
        Assert.True(LegacyInput.AnyKeyHeld);
    }

    /// <summary>
    /// Device and control names match in any case, and the control found reports its path in its
    /// own spelling. The form #(D) finds a key by its character, again in either case.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/space", "<Keyboard>/space")]
    [InlineData("<Keyboard>/#(a)", "<Keyboard>/a")]
    [InlineData("<Keyboard>/#(D)", "<Keyboard>/d")]
    [InlineData("<Keyboard>/upArrow", "<Keyboard>/upArrow")]
    [InlineData("<Keyboard>/1", "<Keyboard>/1")]
    [InlineData("<Gamepad>/leftStick/x", "<Gamepad>/leftStick/x")]
    [InlineData("<Gamepad>/buttonSouth", "<Gamepad>/buttonSouth")]
    [InlineData("<Mouse>/delta/x", "<Mouse>/delta/x")]
    [InlineData("<Joystick>/stick/up", "<Joystick>/stick/up")]
    [InlineData("<keyboard>/SPACE", "<Keyboard>/space")]
    public void Paths_resolve_to_controls(string path, string resolved)
    {
        Assert.Equal(resolved, InputControlPath.Resolve(path, input.Devices).Path);
    }

    /// <summary>
    /// A name in braces is matched by usage on each device, so one path can yield several controls.
    /// Their order is part of the check: keyboard first, then gamepad.
    /// </summary>
    [Fact]
    public void Usage_path_names_every_devices_cancel_control()
    {
        var found = new List<InputControl>();
        Assert.True(InputControlPath.TryResolve("*/{Cancel}", input.Devices, found, out _));
        Assert.Equal(["<Keyboard>/escape", "<Gamepad>/buttonEast"], found.Select(c => c.Path));
    }

    /// <summary>
    /// Failure is reported by the return value and an error text, with the result list left empty.
    /// A usage that no control has counts as a failure too, not as a success with nothing found.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/spacebar", "unknown control path '<Keyboard>/spacebar'")]
    [InlineData("<Wheel>/x", "unknown device 'Wheel'")]
    [InlineData("Keyboard/space", "no device in angle brackets")]
    [InlineData("space", "is not a control path")]
    [InlineData("", "empty")]
    [InlineData("*/{Nothing}", "unknown control path")]
    public void Bad_paths_say_what_is_wrong(string path, string expected)
    {
        var found = new List<InputControl>();
        Assert.False(InputControlPath.TryResolve(path, input.Devices, found, out var error));
        Assert.Contains(expected, error);
        Assert.Empty(found);
    }
}
