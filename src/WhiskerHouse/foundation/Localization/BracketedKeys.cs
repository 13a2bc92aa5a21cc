using System.Globalization;
using System.Text;

namespace VantorDev.Localizator;

/// <summary>
/// Finds "[key]" stretches whose key holds only letters, digits, underscores and white space, and
/// replaces each (brackets included) with a looked-up text. One pass, linear in the text's length.
/// </summary>
internal static class BracketedKeys
{
    public static string Replace(string text, Func<string, string> lookup)
    {
        if (string.IsNullOrEmpty(text) || text.IndexOf('[') < 0) return text ?? "";
        var sb = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] != '[') { sb.Append(text[i]); i++; continue; }
            int j = i + 1;
            while (j < text.Length && IsKeyChar(text[j])) j++;
            if (j < text.Length && text[j] == ']')
            {
                sb.Append(lookup(text.Substring(i + 1, j - i - 1)));
                i = j + 1;
            }
            else
            {
                // No key closes here; nothing between can open one either (a '[' is not a key char).
                sb.Append(text, i, j - i);
                i = j;
            }
        }
        return sb.ToString();
    }

    private static bool IsKeyChar(char c)
    {
        if (c == '_' || char.IsLetterOrDigit(c) || char.IsWhiteSpace(c)) return true;
        var cat = CharUnicodeInfo.GetUnicodeCategory(c);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.ConnectorPunctuation;
    }
}
