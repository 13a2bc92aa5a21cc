using System.Numerics;

namespace Hearth.Input;

/// <summary>
/// One processor of a binding or action, applied to its value in order: "invert", "scale(factor)",
/// "normalize(min, max, zero)" (a vector: to unit length), "clamp(min, max)", "stickDeadzone(min, max)",
/// "axisDeadzone(min, max)", "scaleVector2(x, y)". Dead zones default to 0.125 and 0.925.
/// </summary>
internal sealed class InputProcessor
{
    private const float DefaultDeadZoneMin = 0.125f, DefaultDeadZoneMax = 0.925f;

    private enum Kind { Invert, Scale, Normalize, Clamp, StickDeadZone, AxisDeadZone, ScaleVector2 }

    private readonly Kind kind;
    private readonly float a, b, c;

    private InputProcessor(Kind kind, float a = 0f, float b = 0f, float c = 0f)
    {
        this.kind = kind;
        this.a = a;
        this.b = b;
        this.c = c;
    }

    /// <summary>The processor an entry names, or null when this input system has no such processor.</summary>
    public static InputProcessor? Create(string name, Dictionary<string, float> p)
    {
        float Get(string key, float fallback) => InputModifierText.Get(p, key, fallback);
        float Zone(string key, float fallback) => Get(key, 0f) is > 0f and var v ? v : fallback;
        return name.ToLowerInvariant() switch
        {
            "invert" => new(Kind.Invert),
            "scale" => new(Kind.Scale, Get("factor", 1f)),
            "normalize" => new(Kind.Normalize, Get("min", 0f), Get("max", 1f), Get("zero", 0f)),
            "clamp" => new(Kind.Clamp, Get("min", 0f), Get("max", 0f)),
            "stickdeadzone" => new(Kind.StickDeadZone, Zone("min", DefaultDeadZoneMin), Zone("max", DefaultDeadZoneMax)),
            "axisdeadzone" => new(Kind.AxisDeadZone, Zone("min", DefaultDeadZoneMin), Zone("max", DefaultDeadZoneMax)),
            "scalevector2" => new(Kind.ScaleVector2, Get("x", 1f), Get("y", 1f)),
            _ => null,
        };
    }

    /// <summary>The value after this processor; <paramref name="vector"/> says whether it is a two-axis value.</summary>
    public Vector2 Apply(Vector2 v, bool vector) => kind switch
    {
        Kind.Invert => vector ? -v : new Vector2(-v.X, v.Y),
        Kind.Scale => v * a,
        Kind.Normalize => vector ? (v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : Vector2.Zero) : new Vector2(Normalize(v.X), v.Y),
        Kind.Clamp => new Vector2(Math.Clamp(v.X, a, MathF.Max(a, b)), vector ? Math.Clamp(v.Y, a, MathF.Max(a, b)) : v.Y),
        Kind.StickDeadZone => StickDeadZone(v),
        Kind.AxisDeadZone => new Vector2(AxisDeadZone(v.X), vector ? AxisDeadZone(v.Y) : v.Y),
        _ => new Vector2(v.X * a, v.Y * b),
    };

    // From min..max to 0..1, or to -1..1 around zero when zero lies above min.
    private float Normalize(float x)
    {
        float min = a, max = b, zero = MathF.Max(c, a);
        if (zero > min && x < zero) return zero - min <= 0f ? 0f : -(zero - x) / (zero - min);
        float from = zero > min ? zero : min;
        return max - from <= 0f ? 0f : (x - from) / (max - from);
    }

    private Vector2 StickDeadZone(Vector2 v)
    {
        float length = v.Length();
        if (length < a) return Vector2.Zero;
        return v / length * MathF.Min(1f, (length - a) / MathF.Max(1e-6f, b - a));
    }

    private float AxisDeadZone(float x)
    {
        float m = MathF.Abs(x);
        if (m < a) return 0f;
        return MathF.Sign(x) * MathF.Min(1f, (m - a) / MathF.Max(1e-6f, b - a));
    }
}
