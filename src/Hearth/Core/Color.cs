/*
 * Holds a colour as four floats and converts it to and from bytes, hexadecimal text and names.
 * Nothing limits the channels on construction or multiplication, so values above 1 survive until
 * ToByte clamps them. TryParse tries TryNamed first when there is no '#', then reads the text as
 * hexadecimal digits.
 */
using System.Globalization;
using System.Numerics;

namespace Hearth;

/// <summary>A colour with red, green, blue and alpha channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>From 0–255 channel values.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>
    /// Clamps t, so the result never goes past either end; alpha is blended like the other
    /// channels.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>
    /// Rounds before clamping: 0.5 gives 127.5 and so 128, while 2 gives 510 and so 255.
    /// </summary>
    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>Six upper-case hexadecimal digits RRGGBB (alpha left out).</summary>
    public string ToHexRgb() => string.Create(CultureInfo.InvariantCulture, $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}");

    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA" (the '#' optional) or a few colour names.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = White;
        text = text.Trim();
        // A leading '#' rules out names, so "#red" fails as hexadecimal. On failure the colour is
        // White after a '#', but Clear without one, because TryNamed overwrites it.
        if (text.Length > 0 && text[0] == '#') text = text[1..];
        else if (TryNamed(text, out color)) return true;
        if (text.Length == 3)
        {
            if (!TryHex(text[0], out int r) || !TryHex(text[1], out int g) || !TryHex(text[2], out int b)) return false;
            // Multiplying by 17 repeats the digit: 8 becomes 136, which is 0x88, and F becomes
            // 255.
            color = new(r * 17 / 255f, g * 17 / 255f, b * 17 / 255f);
            return true;
        }
        if (text.Length != 6 && text.Length != 8) return false;
        if (!uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        // Moves RRGGBB up to make room for an opaque alpha, so both lengths unpack alike: FF8000
        // becomes FF8000FF.
        if (text.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    private static bool TryHex(char c, out int v)
    {
        v = c is >= '0' and <= '9' ? c - '0' : c is >= 'a' and <= 'f' ? c - 'a' + 10 : c is >= 'A' and <= 'F' ? c - 'A' + 10 : -1;
        return v >= 0;
    }

    /// <summary>
    /// Ignores case. Clear doubles as the no-match result, so a name that maps to it would be
    /// reported as unknown. Names need not equal the properties: "green" is half green, and "lime"
    /// gives Green.
    /// </summary>
    private static bool TryNamed(ReadOnlySpan<char> name, out Color color)
    {
        color = name.ToString().ToLowerInvariant() switch
        {
            "white" => White,
            "black" => Black,
            "red" => Red,
            "green" => new(0f, 0.5f, 0f),
            "lime" => Green,
            "blue" => Blue,
            "yellow" => new(1f, 1f, 0f),
            "teal" => new(0f, 0.5f, 0.5f),
            "cyan" => new(0f, 1f, 1f),
            "orange" => new(1f, 0.647f, 0f),
            "grey" or "gray" => Gray,
            "magenta" => new(1f, 0f, 1f),
            "purple" => new(0.5f, 0f, 0.5f),
            _ => Clear,
        };
        return color != Clear;
    }
}
