using System.Globalization;
using System.Text;
using Hearth;

namespace RoroZiz.Store;

/// <summary>
/// Reads the number of a store's price text, whatever its locale: the last "." or "," that is followed by one
/// or two final digits is the decimal point; every other "." or "," and blanks (space, no-break space, narrow
/// no-break space, thin space) only group digits. "4,99 €" is 4.99, "1 299,00 ₽" 1299, "US$ 1,234.56" 1234.56 and "1.234" 1234.
/// A text without a number reads as 0 with a warning.
/// </summary>
public static class PriceReader
{
    public static decimal Read(string? priceText)
    {
        string digits = Normalise(priceText);
        if (digits.Length > 0 && decimal.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out decimal value))
            return value;
        Log.Warning($"[STORE]: price '{priceText}' holds no number; its value is 0");
        return 0m;
    }

    /// <summary>
    /// Where the number of a price text is: its first and last ASCII digit and its decimal point (-1 when it has
    /// none). False when the text holds no ASCII digit.
    /// </summary>
    public static bool TryLocate(string? text, out int first, out int point, out int end)
    {
        first = point = end = -1;
        if (string.IsNullOrEmpty(text)) return false;
        int last = -1;
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsAsciiDigit(text[i])) continue;
            if (first < 0) first = i;
            last = i;
        }
        if (first < 0) return false;

        // The number runs from its first digit over digits, separators and blanks; it ends before anything else.
        end = first;
        for (int i = first; i <= last; i++)
        {
            char c = text[i];
            if (char.IsAsciiDigit(c)) end = i;
            else if (!IsSeparator(c) && !IsBlank(c)) break;
        }

        for (int i = end; i > first; i--)
        {
            char c = text[i];
            if (char.IsAsciiDigit(c)) continue;
            if (c is '.' or ',' && end - i is 1 or 2) point = i;
            break;
        }
        return true;
    }

    // The digits of the text with one "." where its decimal point is; separators and blanks between digits dropped.
    private static string Normalise(string? text)
    {
        if (!TryLocate(text, out int first, out int point, out int end)) return "";
        var sb = new StringBuilder(end - first + 1);
        for (int i = first; i <= end; i++)
        {
            char c = text![i];
            if (char.IsAsciiDigit(c)) sb.Append(c);
            else if (i == point) sb.Append('.');
        }
        return sb.ToString();
    }

    private static bool IsSeparator(char c) => c is '.' or ',';

    /// <summary>Blanks that group digits: space, no-break space, narrow no-break space and thin space.</summary>
    public static bool IsBlank(char c) => c is ' ' or '\u00A0' or '\u202F' or '\u2009';
}
