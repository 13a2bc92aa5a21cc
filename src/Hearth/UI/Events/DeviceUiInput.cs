using System.Numerics;
using Hearth.Input;

namespace Hearth.UI;

/// <summary>
/// The UI's input read from the engine's input devices: the mouse's position, left button and wheel, the
/// keyboard's editing keys, and the characters a backend feeds with <see cref="AddTypedText"/> each frame.
/// </summary>
public sealed class DeviceUiInput : IUiInputSource
{
    private readonly InputSystem input;
    private char[] typed = new char[32];
    private int typedCount;

    public DeviceUiInput(InputSystem input) => this.input = input;

    public bool HasPointer => true;
    public Vector2 PointerPosition => input.Mouse.Position;
    public float ScrollDelta => input.Mouse.Scroll.Y;
    public ReadOnlySpan<char> TypedText => typed.AsSpan(0, typedCount);

    public bool IsButtonDown(int button) => button switch
    {
        0 => input.Mouse.IsDown(MouseButton.Left),
        1 => input.Mouse.IsDown(MouseButton.Right),
        2 => input.Mouse.IsDown(MouseButton.Middle),
        _ => false,
    };

    public bool WasKeyPressed(UiKey key)
    {
        var k = input.Keyboard;
        return key switch
        {
            UiKey.Backspace => k.WasPressedThisFrame(Key.Backspace),
            UiKey.Delete => k.WasPressedThisFrame(Key.Delete),
            UiKey.Enter => k.WasPressedThisFrame(Key.Enter) || k.WasPressedThisFrame(Key.NumpadEnter),
            UiKey.Escape => k.WasPressedThisFrame(Key.Escape),
            UiKey.Left => k.WasPressedThisFrame(Key.LeftArrow),
            UiKey.Right => k.WasPressedThisFrame(Key.RightArrow),
            UiKey.Home => k.WasPressedThisFrame(Key.Home),
            UiKey.End => k.WasPressedThisFrame(Key.End),
            _ => false,
        };
    }

    /// <summary>Characters typed since the last frame; the previous frame's are dropped first.</summary>
    public void SetTypedText(ReadOnlySpan<char> text)
    {
        typedCount = 0;
        AddTypedText(text);
    }

    public void AddTypedText(ReadOnlySpan<char> text)
    {
        if (typed.Length < typedCount + text.Length) Array.Resize(ref typed, typedCount + text.Length);
        text.CopyTo(typed.AsSpan(typedCount));
        typedCount += text.Length;
    }

    /// <summary>Installs this source as the engine's UI input (keeping one already set).</summary>
    public static DeviceUiInput Install(Engine engine)
    {
        var ui = UiSystem.Of(engine);
        if (ui.Input is DeviceUiInput existing) return existing;
        var input = InputSystem.Install(engine);
        var source = new DeviceUiInput(input);
        ui.Input = source;
        input.PointerOverUi = ui.IsOverUi;
        return source;
    }
}
