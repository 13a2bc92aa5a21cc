using System.Numerics;

namespace Hearth.Input;

/// <summary>
/// The classic named axes, read by name beside the input actions: "Horizontal" (a and d or the left and right
/// arrows, and the left stick's x), "Vertical" (w and s or the up and down arrows, and the stick's y), "Mouse X"
/// and "Mouse Y" (this frame's mouse motion, a tenth of its pixels, y up). The smoothed key axes move towards the
/// keys' value at <see cref="KeySensitivity"/> units a second, fall back at <see cref="KeyGravity"/> and jump to 0
/// when the direction reverses; a stick is read as it stands, and the stronger of keys and stick wins.
/// </summary>
public sealed class LegacyAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    public const float KeySensitivity = 3f;
    public const float KeyGravity = 3f;
    public const float MouseScale = 0.1f;

    private readonly InputSystem input;
    private float smoothHorizontal;
    private float smoothVertical;

    internal LegacyAxes(InputSystem input) => this.input = input;

    /// <summary>An axis with key smoothing; 0 for a name that is not an axis.</summary>
    public float Get(string name) => name switch
    {
        Horizontal => Stronger(smoothHorizontal, Stick.X),
        Vertical => Stronger(smoothVertical, Stick.Y),
        MouseX => input.Mouse.Delta.X * MouseScale,
        MouseY => input.Mouse.Delta.Y * MouseScale,
        _ => 0f,
    };

    /// <summary>An axis as the keys and stick stand now, keys giving -1, 0 or 1.</summary>
    public float GetRaw(string name) => name switch
    {
        Horizontal => Stronger(Keys(Key.D, Key.RightArrow, Key.A, Key.LeftArrow), Stick.X),
        Vertical => Stronger(Keys(Key.W, Key.UpArrow, Key.S, Key.DownArrow), Stick.Y),
        MouseX => input.Mouse.Delta.X * MouseScale,
        MouseY => input.Mouse.Delta.Y * MouseScale,
        _ => 0f,
    };

    /// <summary>Moves the smoothed key axes on by one frame of real time.</summary>
    internal void Update(float unscaledDelta)
    {
        smoothHorizontal = Smooth(smoothHorizontal, Keys(Key.D, Key.RightArrow, Key.A, Key.LeftArrow), unscaledDelta);
        smoothVertical = Smooth(smoothVertical, Keys(Key.W, Key.UpArrow, Key.S, Key.DownArrow), unscaledDelta);
    }

    internal void Reset()
    {
        smoothHorizontal = 0f;
        smoothVertical = 0f;
    }

    private Vector2 Stick => input.Gamepad.LeftStick.ReadVector2();

    private float Keys(Key positive, Key positiveAlt, Key negative, Key negativeAlt)
    {
        var k = input.Keyboard;
        float v = 0f;
        if (k.IsDown(positive) || k.IsDown(positiveAlt)) v += 1f;
        if (k.IsDown(negative) || k.IsDown(negativeAlt)) v -= 1f;
        return v;
    }

    internal static float Smooth(float current, float target, float dt)
    {
        if (!(dt > 0f)) return current;
        // Reversing snaps through zero, as players expect of the keys.
        if (target != 0f && current != 0f && MathF.Sign(target) != MathF.Sign(current)) current = 0f;
        float rate = target == 0f ? KeyGravity : KeySensitivity;
        float step = rate * dt;
        return MathF.Abs(target - current) <= step ? target : current + MathF.Sign(target - current) * step;
    }

    private static float Stronger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
