/*
 * Strips tags in one pass: Strip copies characters, and at each '<' TryTag decides whether a known
 * tag starts there and where it ends.
 */
using System.Text;

namespace Hearth;

/// <summary>Helpers for the rich-text tags used in log lines and UI texts (&lt;color=...&gt;, &lt;b&gt;).</summary>
public static class RichText
{
    private static readonly string[] Tags = ["color", "b", "i", "size"];

    /// <summary>Removes the known tags, keeping their content.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            // Only the '<' of an unknown tag is copied here, so the scan resumes just after it and
            // can still find a known tag further on.
            if (text[i] == '<' && TryTag(text, i, out int end)) { i = end + 1; continue; }
            sb.Append(text[i]);
            i++;
        }
        return sb.ToString();
    }

    private static bool TryTag(string text, int start, out int end)
    {
        end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        var inner = text.AsSpan(start + 1, end - start - 1);
        if (inner.Length > 0 && inner[0] == '/') inner = inner[1..];
        // The name ends at '=', and a leading '/' is already gone, so "color=red" and "/color"
        // both match "color".
        int eq = inner.IndexOf('=');
        var name = eq >= 0 ? inner[..eq] : inner;
        foreach (var t in Tags)
            if (name.Equals(t, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
