using System.Globalization;

namespace Hearth.Input;

/// <summary>
/// Reads the lists that name processors, interactions and composite settings in an action asset:
/// "scale(factor=2),invert", "Hold(duration=0.6)", "2DVector(mode=2)". Numbers use the invariant culture;
/// "true" and "false" read as 1 and 0.
/// </summary>
internal static class InputModifierText
{
    /// <summary>The entries of a list, each a name with its parameters; false with a reason when the text is malformed.</summary>
    public static bool TryParse(string text, List<(string Name, Dictionary<string, float> Parameters)> into, out string error)
    {
        error = "";
        int i = 0;
        while (i < text.Length)
        {
            int open = text.IndexOf('(', i), comma = text.IndexOf(',', i);
            if (comma < 0) comma = text.Length;
            var parameters = new Dictionary<string, float>(StringComparer.OrdinalIgnoreCase);
            string name;
            if (open >= 0 && open < comma)
            {
                int close = text.IndexOf(')', open);
                if (close < 0) { error = $"'{text}' has an unclosed parenthesis"; return false; }
                name = text[i..open].Trim();
                foreach (var pair in text[(open + 1)..close].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                {
                    int eq = pair.IndexOf('=');
                    if (eq <= 0 || !TryNumber(pair[(eq + 1)..].Trim(), out float value)) { error = $"'{pair}' is not a parameter (name=number)"; return false; }
                    parameters[pair[..eq].Trim()] = value;
                }
                i = close + 1;
                while (i < text.Length && text[i] is ' ' or ',') i++;
            }
            else
            {
                name = text[i..comma].Trim();
                i = comma + 1;
            }
            if (name.Length > 0) into.Add((name, parameters));
        }
        return true;
    }

    /// <summary>A name without its parameters: "2DVector" for "2DVector(mode=2)".</summary>
    public static string NameOf(string text)
    {
        int open = text.IndexOf('(');
        return (open < 0 ? text : text[..open]).Trim();
    }

    public static float Get(Dictionary<string, float> parameters, string name, float fallback) =>
        parameters.TryGetValue(name, out float v) ? v : fallback;

    private static bool TryNumber(string text, out float value)
    {
        if (string.Equals(text, "true", StringComparison.OrdinalIgnoreCase)) { value = 1f; return true; }
        if (string.Equals(text, "false", StringComparison.OrdinalIgnoreCase)) { value = 0f; return true; }
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
    }
}
