using System.Globalization;

namespace WhiskerHouse.Texts;

/// <summary>The case rules of localized labels, in the device's culture.</summary>
internal static class TextCase
{
    /// <summary>All upper case, then (when asked) lower case with the first character upper-cased.</summary>
    public static string Apply(string text, bool upperText, bool firstToUpper)
    {
        var culture = CultureInfo.CurrentCulture;
        if (upperText) text = text.ToUpper(culture);
        if (firstToUpper && text.Length > 0)
        {
            var lower = text.ToLower(culture);
            text = char.ToUpper(lower[0], culture) + lower[1..];
        }
        return text;
    }
}
