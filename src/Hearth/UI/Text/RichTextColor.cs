using System.Globalization;

namespace Hearth.UI;

/// <summary>Reads an HTML colour text: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour name in any case.</summary>
internal static class RichTextColor
{
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = Color.White;
        text = text.Trim();
        if (text.Length > 0 && text[0] == '#') text = text[1..];
        else if (TryNamed(text, out color)) return true;
        if (text.Length is 3 or 4)
        {
            if (!TryHex(text[0], out int r) || !TryHex(text[1], out int g) || !TryHex(text[2], out int b)) return false;
            int a = 15;
            if (text.Length == 4 && !TryHex(text[3], out a)) return false;
            color = new Color(r * 17 / 255f, g * 17 / 255f, b * 17 / 255f, a * 17 / 255f);
            return true;
        }
        if (text.Length != 6 && text.Length != 8) return false;
        if (!uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        if (text.Length == 6) v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    private static bool TryHex(char c, out int v)
    {
        v = c is >= '0' and <= '9' ? c - '0' : c is >= 'a' and <= 'f' ? c - 'a' + 10 : c is >= 'A' and <= 'F' ? c - 'A' + 10 : -1;
        return v >= 0;
    }

    private static readonly (string name, Color color)[] Names =
    [
        ("white", Color.White), ("black", Color.Black), ("red", Color.Red), ("green", new Color(0f, 0.5f, 0f)),
        ("lime", Color.Green), ("blue", Color.Blue), ("yellow", new Color(1f, 1f, 0f)), ("teal", new Color(0f, 0.5f, 0.5f)),
        ("cyan", new Color(0f, 1f, 1f)), ("orange", new Color(1f, 0.647f, 0f)), ("grey", Color.Gray), ("gray", Color.Gray),
        ("magenta", new Color(1f, 0f, 1f)), ("purple", new Color(0.5f, 0f, 0.5f)),
    ];

    private static bool TryNamed(ReadOnlySpan<char> name, out Color color)
    {
        foreach (var (n, c) in Names)
            if (name.Equals(n, StringComparison.OrdinalIgnoreCase)) { color = c; return true; }
        color = Color.White;
        return false;
    }
}
