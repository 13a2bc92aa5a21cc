/*
 * Snapshots window input into fields, so UI queries made between two polls see the same values.
 * Poll overwrites the whole snapshot, and the properties and query methods only read it. Until the
 * first Poll, they report no pointer, text or presses.
 */
using System.Numerics;
using Hearth.UI;
using Raylib_cs;

namespace Hearth.Raylib.UI;

/// <summary>
/// Reads the UI's pointer, wheel and typing straight from the window. Call <see cref="Poll"/> once per frame
/// before the engine's frame (it drains the window's queue of typed characters).
/// </summary>
public sealed class RaylibUiInput : IUiInputSource
{
    private readonly char[] typed = new char[64];
    private int typedCount;
    /// <summary>
    /// Indexed by the numeric UiKey value, so the values Poll stores must lie in 0 to 7.
    /// </summary>
    private readonly bool[] keys = new bool[8];
    private readonly bool[] buttons = new bool[3];

    public bool HasPointer { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    public float ScrollDelta { get; private set; }
    /// <summary>
    /// A view of the reused buffer: the next Poll overwrites it, so copy text that must last
    /// longer.
    /// </summary>
    public ReadOnlySpan<char> TypedText => typed.AsSpan(0, typedCount);

    /// <summary>
    /// The cast turns -1 into 4294967295, so one comparison rejects negative and too large indexes.
    /// </summary>
    public bool IsButtonDown(int button) => (uint)button < buttons.Length && buttons[button];
    public bool WasKeyPressed(UiKey key) => keys[(int)key];

    public void Poll()
    {
        HasPointer = Raylib_cs.Raylib.IsWindowFocused() || Raylib_cs.Raylib.IsCursorOnScreen();
        PointerPosition = Raylib_cs.Raylib.GetMousePosition();
        ScrollDelta = Raylib_cs.Raylib.GetMouseWheelMove();
        buttons[0] = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        buttons[1] = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Right);
        buttons[2] = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Middle);
        typedCount = 0;
        // Zero means the queue is empty. Reading goes on after 64 characters so the excess is
        // dropped, not left for the next poll; code points above 0xFFFF, such as 0x1F600, don't
        // fit one char and are skipped.
        for (int c = Raylib_cs.Raylib.GetCharPressed(); c != 0; c = Raylib_cs.Raylib.GetCharPressed())
            if (typedCount < typed.Length && c <= 0xFFFF) typed[typedCount++] = (char)c;
        keys[(int)UiKey.Backspace] = Pressed(KeyboardKey.Backspace);
        keys[(int)UiKey.Delete] = Pressed(KeyboardKey.Delete);
        keys[(int)UiKey.Enter] = Pressed(KeyboardKey.Enter) || Pressed(KeyboardKey.KpEnter);
        keys[(int)UiKey.Escape] = Pressed(KeyboardKey.Escape);
        keys[(int)UiKey.Left] = Pressed(KeyboardKey.Left);
        keys[(int)UiKey.Right] = Pressed(KeyboardKey.Right);
        keys[(int)UiKey.Home] = Pressed(KeyboardKey.Home);
        keys[(int)UiKey.End] = Pressed(KeyboardKey.End);
    }

    private static bool Pressed(KeyboardKey k) => Raylib_cs.Raylib.IsKeyPressed(k) || Raylib_cs.Raylib.IsKeyPressedRepeat(k);
}
