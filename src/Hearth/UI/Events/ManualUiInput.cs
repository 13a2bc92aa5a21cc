using System.Numerics;

namespace Hearth.UI;

/// <summary>An input source driven by code: tests and scripted runs move the pointer, press buttons and type.</summary>
public sealed class ManualUiInput : IUiInputSource
{
    private readonly bool[] buttons = new bool[3];
    private readonly bool[] keys = new bool[8];
    private char[] typed = new char[16];
    private int typedCount;

    public bool HasPointer { get; set; } = true;
    public Vector2 PointerPosition { get; set; }
    public float ScrollDelta { get; set; }
    public ReadOnlySpan<char> TypedText => typed.AsSpan(0, typedCount);

    public bool IsButtonDown(int button) => (uint)button < buttons.Length && buttons[button];
    public bool WasKeyPressed(UiKey key) => keys[(int)key];

    public void SetButton(int button, bool down) => buttons[button] = down;

    /// <summary>Moves the pointer to a point given in y-up screen pixels of a screen of the given height.</summary>
    public void MoveToScreenPoint(Vector2 yUpPoint, float screenHeight) => PointerPosition = new Vector2(yUpPoint.X, screenHeight - yUpPoint.Y);

    public void Type(string text)
    {
        if (typed.Length < typedCount + text.Length) Array.Resize(ref typed, typedCount + text.Length);
        text.CopyTo(0, typed, typedCount, text.Length);
        typedCount += text.Length;
    }

    public void PressKey(UiKey key) => keys[(int)key] = true;

    /// <summary>Forgets this frame's typing, key presses and wheel; call after each frame.</summary>
    public void EndFrame()
    {
        typedCount = 0;
        ScrollDelta = 0;
        Array.Clear(keys);
    }
}
