/*
 * Translates the engine's key, mouse button and gamepad button values into the codes raylib's
 * polling calls expect, through three stateless switch overloads picked by argument type.
 * RaylibInput walks all values of each engine enum: it translates the keys once in its constructor
 * and keeps the codes in an array, but translates mouse and gamepad buttons anew each frame while
 * polling. Keys without a counterpart become KeyboardKey.Null, whereas the two button overloads
 * have no such marker and end in a real button.
 */
using Hearth.Input;
using Raylib_cs;

namespace Hearth.Raylib;

/// <summary>Hearth's keys and buttons as raylib's codes.</summary>
internal static class RaylibKeyMap
{
    /// <summary>
    /// The four range arms add the key's offset within its block to raylib's first code of that
    /// block, so Key.C, two after Key.A, gives KeyboardKey.A + 2, which is KeyboardKey.C. This
    /// holds while both enums keep letters, digits, function keys and numpad digits consecutive and
    /// in the same order; a member inserted inside a block would shift the keys after it. A key
    /// with no arm yields Null, which FeedKeyboard skips, so it is never reported as pressed from
    /// the window.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        >= Key.Numpad0 and <= Key.Numpad9 => KeyboardKey.Kp0 + (key - Key.Numpad0),
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Delete => KeyboardKey.Delete,
        Key.Insert => KeyboardKey.Insert,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.UpArrow => KeyboardKey.Up,
        Key.DownArrow => KeyboardKey.Down,
        Key.LeftArrow => KeyboardKey.Left,
        Key.RightArrow => KeyboardKey.Right,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftCtrl => KeyboardKey.LeftControl,
        Key.RightCtrl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.LeftMeta => KeyboardKey.LeftSuper,
        Key.RightMeta => KeyboardKey.RightSuper,
        Key.CapsLock => KeyboardKey.CapsLock,
        Key.Minus => KeyboardKey.Minus,
        Key.Equals => KeyboardKey.Equal,
        Key.LeftBracket => KeyboardKey.LeftBracket,
        Key.RightBracket => KeyboardKey.RightBracket,
        Key.Backslash => KeyboardKey.Backslash,
        Key.Semicolon => KeyboardKey.Semicolon,
        Key.Quote => KeyboardKey.Apostrophe,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        Key.Slash => KeyboardKey.Slash,
        Key.Backquote => KeyboardKey.Grave,
        Key.NumpadEnter => KeyboardKey.KpEnter,
        Key.NumpadPlus => KeyboardKey.KpAdd,
        Key.NumpadMinus => KeyboardKey.KpSubtract,
        Key.NumpadMultiply => KeyboardKey.KpMultiply,
        Key.NumpadDivide => KeyboardKey.KpDivide,
        Key.NumpadPeriod => KeyboardKey.KpDecimal,
        Key.PrintScreen => KeyboardKey.PrintScreen,
        Key.Pause => KeyboardKey.Pause,
        _ => KeyboardKey.Null,
    };

    /// <summary>
    /// The last arm takes every remaining value, so a member added to the engine's enum without its
    /// own arm would be polled as the Back button.
    /// </summary>
    public static Raylib_cs.MouseButton ToRaylib(Hearth.Input.MouseButton button) => button switch
    {
        Hearth.Input.MouseButton.Left => Raylib_cs.MouseButton.Left,
        Hearth.Input.MouseButton.Right => Raylib_cs.MouseButton.Right,
        Hearth.Input.MouseButton.Middle => Raylib_cs.MouseButton.Middle,
        Hearth.Input.MouseButton.Forward => Raylib_cs.MouseButton.Forward,
        _ => Raylib_cs.MouseButton.Back,
    };

    /// <summary>
    /// Face buttons are matched by position, not by printed letter: raylib's RightFace names are
    /// the right-hand cluster, so South is RightFaceDown, and its LeftFace names are the d-pad.
    /// LeftTrigger1 and RightTrigger1 are the shoulder buttons; the analog triggers are read as
    /// axes in FeedGamepad. Any value without an arm is polled as d-pad right.
    /// </summary>
    public static Raylib_cs.GamepadButton ToRaylib(Hearth.Input.GamepadButton button) => button switch
    {
        Hearth.Input.GamepadButton.South => Raylib_cs.GamepadButton.RightFaceDown,
        Hearth.Input.GamepadButton.East => Raylib_cs.GamepadButton.RightFaceRight,
        Hearth.Input.GamepadButton.West => Raylib_cs.GamepadButton.RightFaceLeft,
        Hearth.Input.GamepadButton.North => Raylib_cs.GamepadButton.RightFaceUp,
        Hearth.Input.GamepadButton.LeftShoulder => Raylib_cs.GamepadButton.LeftTrigger1,
        Hearth.Input.GamepadButton.RightShoulder => Raylib_cs.GamepadButton.RightTrigger1,
        Hearth.Input.GamepadButton.Start => Raylib_cs.GamepadButton.MiddleRight,
        Hearth.Input.GamepadButton.Select => Raylib_cs.GamepadButton.MiddleLeft,
        Hearth.Input.GamepadButton.LeftStickPress => Raylib_cs.GamepadButton.LeftThumb,
        Hearth.Input.GamepadButton.RightStickPress => Raylib_cs.GamepadButton.RightThumb,
        Hearth.Input.GamepadButton.DpadUp => Raylib_cs.GamepadButton.LeftFaceUp,
        Hearth.Input.GamepadButton.DpadDown => Raylib_cs.GamepadButton.LeftFaceDown,
        Hearth.Input.GamepadButton.DpadLeft => Raylib_cs.GamepadButton.LeftFaceLeft,
        _ => Raylib_cs.GamepadButton.LeftFaceRight,
    };
}
