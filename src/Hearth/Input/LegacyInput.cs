using System.Numerics;

namespace Hearth.Input;

/// <summary>
/// Direct polling of keys and the pointer, beside the input actions. "Down" and "Up" mean the key went down
/// or up in this frame, "Held" that it is down now. On the desktop the left mouse button stands in for the
/// one finger of a touch screen. With no input system running everything reads as released.
/// </summary>
public static class LegacyInput
{
    private static InputSystem? System => InputSystem.Current;

    /// <summary>A named axis with key smoothing ("Horizontal", "Vertical", "Mouse X", "Mouse Y").</summary>
    public static float GetAxis(string name) => System?.Axes.Get(name) ?? 0f;

    /// <summary>A named axis as it stands this frame, keys giving -1, 0 or 1.</summary>
    public static float GetAxisRaw(string name) => System?.Axes.GetRaw(name) ?? 0f;

    public static bool KeyHeld(Key key) => System?.Keyboard.IsDown(key) ?? false;
    public static bool KeyDown(Key key) => System?.Keyboard.WasPressedThisFrame(key) ?? false;
    public static bool KeyUp(Key key) => System?.Keyboard.WasReleasedThisFrame(key) ?? false;

    /// <summary>Whether any key or mouse button is held.</summary>
    public static bool AnyKeyHeld
    {
        get
        {
            var s = System;
            if (s is null) return false;
            if (s.Keyboard.AnyKeyDown) return true;
            foreach (var button in MouseButtons)
                if (s.Mouse.IsDown(button)) return true;
            return false;
        }
    }

    /// <summary>Whether any key or mouse button went down in this frame.</summary>
    public static bool AnyKeyDown
    {
        get
        {
            var s = System;
            if (s is null) return false;
            if (s.Keyboard.AnyKeyPressedThisFrame) return true;
            foreach (var button in MouseButtons)
                if (s.Mouse.WasPressedThisFrame(button)) return true;
            return false;
        }
    }

    /// <summary>The cursor in window pixels, top-left origin.</summary>
    public static Vector2 PointerPosition => System?.Mouse.Position ?? Vector2.Zero;

    public static bool PointerHeld(MouseButton button) => System?.Mouse.IsDown(button) ?? false;
    public static bool PointerDown(MouseButton button) => System?.Mouse.WasPressedThisFrame(button) ?? false;
    public static bool PointerUp(MouseButton button) => System?.Mouse.WasReleasedThisFrame(button) ?? false;

    public static Vector2 ScrollDelta => System?.Mouse.Scroll ?? Vector2.Zero;

    /// <summary>1 while the left button is held and in the frame it is let go, else 0.</summary>
    public static int TouchCount
    {
        get
        {
            var button = System?.Mouse[MouseButton.Left];
            return button is not null && (button.IsPressed || button.WasReleasedThisFrame) ? 1 : 0;
        }
    }

    /// <summary>The touch at an index below <see cref="TouchCount"/>.</summary>
    public static Touch GetTouch(int index)
    {
        if (index < 0 || index >= TouchCount) throw new ArgumentOutOfRangeException(nameof(index), "No touch at this index.");
        var mouse = System!.Mouse;
        var button = mouse[MouseButton.Left];
        // The touch delta follows the window's y-down axis, like the position.
        var delta = new Vector2(mouse.Delta.X, -mouse.Delta.Y);
        TouchPhase phase = button.WasPressedThisFrame ? TouchPhase.Began
            : button.WasReleasedThisFrame ? TouchPhase.Ended
            : delta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, mouse.Position, delta, phase);
    }

    private static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();
}
