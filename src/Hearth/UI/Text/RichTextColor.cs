/*
 * Turns a colour written as text into a Color. TryParse drops surrounding whitespace and one
 * leading '#', looks the rest up in the name table only when there was no '#', then reads three or
 * four digits itself and leaves six or eight to TryParseHex. Both public methods return false with
 * white in the out value when the text can't be read.
 */
using System.Globalization;

namespace Hearth.UI;

/// <summary>Reads an HTML colour text: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour name in any case.</summary>
public static class RichTextColor
{
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = Color.White;
        text = text.Trim();
        // A '#' rules out names, while hex digits are accepted without one: "FF0000" fails the
        // name lookup and goes on to be read as hex.
        if (text.Length > 0 && text[0] == '#') text = text[1..];
        else if (TryNamed(text, out color)) return true;
        if (text.Length is 3 or 4)
        {
            if (!TryHex(text[0], out int r) || !TryHex(text[1], out int g) || !TryHex(text[2], out int b)) return false;
            // Three digits carry no alpha, so it stays at 15, fully opaque.
            int a = 15;
            if (text.Length == 4 && !TryHex(text[3], out a)) return false;
            // Multiplying by 17 repeats the digit, as the short form requires: A is 10, and 10 *
            // 17 = 170 = 0xAA.
            color = new Color(r * 17 / 255f, g * 17 / 255f, b * 17 / 255f, a * 17 / 255f);
            return true;
        }
        return TryParseHex(text, out color);
    }

    /// <summary>Reads six or eight hex digits (RRGGBB, RRGGBBAA) without the '#'.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> digits, out Color color)
    {
        color = Color.White;
        if (digits.Length != 6 && digits.Length != 8) return false;
        // Eight hex digits fill a uint exactly, so the length check above rules out overflow; this
        // style also refuses signs, spaces and a "0x" prefix.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        // Both lengths end up as RRGGBBAA: FF8000 becomes FF8000FF, opaque.
        if (digits.Length == 6) v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    private static bool TryHex(char c, out int v)
    {
        // The -1 marks a character that is no hex digit and makes the method return false.
        v = c is >= '0' and <= '9' ? c - '0' : c is >= 'a' and <= 'f' ? c - 'a' + 10 : c is >= 'A' and <= 'F' ? c - 'A' + 10 : -1;
        return v >= 0;
    }

    // The HTML names a designer reaches for, by their CSS values ("grey" and "gray" both).
    private static readonly (string name, Color color)[] Names =
    [
        ("white", Color.White), ("black", Color.Black), ("red", Color.Red), ("green", new Color(0f, 0.5f, 0f)),
        ("lime", Color.Green), ("blue", Color.Blue), ("yellow", new Color(1f, 1f, 0f)), ("teal", new Color(0f, 0.5f, 0.5f)),
        ("cyan", new Color(0f, 1f, 1f)), ("aqua", new Color(0f, 1f, 1f)), ("orange", new Color(1f, 0.647f, 0f)), ("grey", Color.Gray), ("gray", Color.Gray),
        ("magenta", new Color(1f, 0f, 1f)), ("fuchsia", new Color(1f, 0f, 1f)), ("purple", new Color(0.5f, 0f, 0.5f)), ("silver", Rgb(0xC0C0C0)),
        ("maroon", Rgb(0x800000)), ("olive", Rgb(0x808000)), ("navy", Rgb(0x000080)), ("brown", Rgb(0xA52A2A)),
        ("pink", Rgb(0xFFC0CB)), ("gold", Rgb(0xFFD700)), ("beige", Rgb(0xF5F5DC)), ("ivory", Rgb(0xFFFFF0)),
        ("snow", Rgb(0xFFFAFA)), ("khaki", Rgb(0xF0E68C)), ("coral", Rgb(0xFF7F50)), ("salmon", Rgb(0xFA8072)),
        ("tomato", Rgb(0xFF6347)), ("crimson", Rgb(0xDC143C)), ("chocolate", Rgb(0xD2691E)), ("tan", Rgb(0xD2B48C)),
        ("sienna", Rgb(0xA0522D)), ("violet", Rgb(0xEE82EE)), ("indigo", Rgb(0x4B0082)), ("lavender", Rgb(0xE6E6FA)),
        ("skyblue", Rgb(0x87CEEB)), ("lightblue", Rgb(0xADD8E6)), ("darkblue", Rgb(0x00008B)), ("steelblue", Rgb(0x4682B4)),
        ("royalblue", Rgb(0x4169E1)), ("turquoise", Rgb(0x40E0D0)), ("darkgreen", Rgb(0x006400)), ("forestgreen", Rgb(0x228B22)),
        ("lightgreen", Rgb(0x90EE90)), ("darkred", Rgb(0x8B0000)), ("darkorange", Rgb(0xFF8C00)), ("orangered", Rgb(0xFF4500)),
        ("lightgray", Rgb(0xD3D3D3)), ("lightgrey", Rgb(0xD3D3D3)), ("darkgray", Rgb(0xA9A9A9)), ("darkgrey", Rgb(0xA9A9A9)),
        ("clear", new Color(0f, 0f, 0f, 0f)),
    ];

    /// <summary>
    /// Takes 0xRRGGBB; bits above the low 24 are cut off by the byte casts.
    /// </summary>
    private static Color Rgb(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    private static bool TryNamed(ReadOnlySpan<char> name, out Color color)
    {
        // Compares spans, so no lower-case copy of the name is allocated.
        foreach (var (n, c) in Names)
            if (name.Equals(n, StringComparison.OrdinalIgnoreCase)) { color = c; return true; }
        color = Color.White;
        return false;
    }
}
