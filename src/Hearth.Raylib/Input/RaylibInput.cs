using System.Numerics;
using Hearth.Input;
using RL = Raylib_cs.Raylib;

namespace Hearth.Raylib;

/// <summary>
/// Feeds the window's keyboard, mouse and first gamepad into Hearth's input devices before they latch,
/// and applies the cursor visibility and lock the game asks for. Only changes are fed, so a scripted
/// timeline driving the same devices is not overwritten by an idle keyboard. Losing the focus forgets
/// what was fed (the input system releases everything), so keys still held count again on return.
/// </summary>
public sealed class RaylibInput : EngineSystem
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly Hearth.Input.MouseButton[] MouseButtons = Enum.GetValues<Hearth.Input.MouseButton>();
    private static readonly Hearth.Input.GamepadButton[] PadButtons = Enum.GetValues<Hearth.Input.GamepadButton>();

    private readonly Raylib_cs.KeyboardKey[] keyCodes = new Raylib_cs.KeyboardKey[Keys.Length];
    private readonly bool[] keysFed = new bool[Keys.Length];
    private readonly bool[] mouseFed = new bool[MouseButtons.Length];
    private readonly bool[] padFed = new bool[PadButtons.Length];
    private Vector2 lastMouse = new(float.NaN);
    private Vector2 leftStickFed, rightStickFed;
    private float leftTriggerFed, rightTriggerFed;
    private bool cursorHidden, cursorLocked;
    private bool? padAvailable;

    public RaylibInput()
    {
        for (int i = 0; i < Keys.Length; i++) keyCodes[i] = RaylibKeyMap.ToRaylib(Keys[i]);
    }

    /// <summary>Before the input system latches its devices.</summary>
    public override int Order => InputSystem.SystemOrder - 100;

    public override void BeforeFrame()
    {
        var input = InputSystem.Install(Engine);
        ApplyCursor(input.Mouse);
        FeedKeyboard(input.Keyboard);
        FeedMouse(input.Mouse);
        FeedGamepad(input.Gamepad);
    }

    public override void FocusChanged(bool hasFocus)
    {
        if (hasFocus) return;
        Array.Clear(keysFed);
        Array.Clear(mouseFed);
        Array.Clear(padFed);
        leftStickFed = rightStickFed = Vector2.Zero;
        leftTriggerFed = rightTriggerFed = 0f;
    }

    private void FeedKeyboard(Keyboard keyboard)
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            if (keyCodes[i] == Raylib_cs.KeyboardKey.Null) continue;
            bool down = RL.IsKeyDown(keyCodes[i]);
            if (down == keysFed[i]) continue;
            keysFed[i] = down;
            keyboard.SetKey(Keys[i], down);
        }
    }

    private void FeedMouse(Mouse mouse)
    {
        if (cursorLocked)
        {
            var d = RL.GetMouseDelta();
            if (d != Vector2.Zero) mouse.AddMotion(d);
        }
        else
        {
            var p = RL.GetMousePosition();
            if (p != lastMouse)
            {
                lastMouse = p;
                mouse.MoveTo(p);
            }
        }
        var wheel = RL.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) mouse.AddScroll(wheel);
        for (int i = 0; i < MouseButtons.Length; i++)
        {
            bool down = RL.IsMouseButtonDown(RaylibKeyMap.ToRaylib(MouseButtons[i]));
            if (down == mouseFed[i]) continue;
            mouseFed[i] = down;
            mouse.SetButton(MouseButtons[i], down);
        }
    }

    private void FeedGamepad(Gamepad pad)
    {
        const int id = 0;
        bool available = RL.IsGamepadAvailable(id);
        // Only changes are passed on: a scripted timeline may drive the pad while none is plugged in.
        if (available != padAvailable)
        {
            padAvailable = available;
            pad.Connected = available;
        }
        for (int i = 0; i < PadButtons.Length; i++)
        {
            bool down = available && RL.IsGamepadButtonDown(id, RaylibKeyMap.ToRaylib(PadButtons[i]));
            if (down == padFed[i]) continue;
            padFed[i] = down;
            pad.SetButton(PadButtons[i], down);
        }
        // raylib's sticks point y down and its triggers rest at -1.
        var left = available ? new Vector2(RL.GetGamepadAxisMovement(id, Raylib_cs.GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(id, Raylib_cs.GamepadAxis.LeftY)) : Vector2.Zero;
        var right = available ? new Vector2(RL.GetGamepadAxisMovement(id, Raylib_cs.GamepadAxis.RightX), -RL.GetGamepadAxisMovement(id, Raylib_cs.GamepadAxis.RightY)) : Vector2.Zero;
        float lt = available ? (RL.GetGamepadAxisMovement(id, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) * 0.5f : 0f;
        float rt = available ? (RL.GetGamepadAxisMovement(id, Raylib_cs.GamepadAxis.RightTrigger) + 1f) * 0.5f : 0f;
        if (left != leftStickFed) { leftStickFed = left; pad.SetLeftStick(left); }
        if (right != rightStickFed) { rightStickFed = right; pad.SetRightStick(right); }
        if (lt != leftTriggerFed) { leftTriggerFed = lt; pad.SetLeftTrigger(lt); }
        if (rt != rightTriggerFed) { rightTriggerFed = rt; pad.SetRightTrigger(rt); }
    }

    // The game asks through the mouse device or the screen state; either one hiding or locking the cursor counts.
    private void ApplyCursor(Mouse mouse)
    {
        var screen = Engine.Screen;
        bool locked = mouse.CursorLock == CursorLock.Locked || screen.CursorLocked;
        bool hidden = !mouse.CursorVisible || !screen.CursorVisible;
        if (locked != cursorLocked)
        {
            cursorLocked = locked;
            if (locked) RL.DisableCursor();
            else
            {
                RL.EnableCursor();
                cursorHidden = false;
                lastMouse = new Vector2(float.NaN);
            }
        }
        if (!locked && hidden != cursorHidden)
        {
            if (hidden) RL.HideCursor();
            else RL.ShowCursor();
            cursorHidden = hidden;
        }
    }
}
