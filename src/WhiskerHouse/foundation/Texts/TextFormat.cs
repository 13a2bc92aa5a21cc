using System.Globalization;
using System.Text;
using Hearth;

namespace WhiskerHouse.Texts;

/// <summary>
/// Composite formatting of texts that come from outside the code (translations, authored assets): the
/// placeholders {0}, {1}, … with an optional alignment ({0,8}, {0,-8}) and format suffix ({0:N2}, ignored, as
/// it is for text arguments) take the arguments in order; {{ and }} stand for braces. Unlike string.Format it
/// never throws on a text it did not write: a placeholder it cannot fill (a missing argument, a stray brace)
/// stays as written and is reported once per call.
/// </summary>
internal static class TextFormat
{
    private const int MaxAlignment = 1000;

    public static string Compose(string format, IReadOnlyList<string> args)
    {
        if (format.IndexOf('{') < 0 && format.IndexOf('}') < 0) return format;
        var sb = new StringBuilder(format.Length + 16);
        bool faulty = false;
        int i = 0;
        while (i < format.Length)
        {
            char c = format[i];
            if (c == '{' && i + 1 < format.Length && format[i + 1] == '{') { sb.Append('{'); i += 2; continue; }
            if (c == '}' && i + 1 < format.Length && format[i + 1] == '}') { sb.Append('}'); i += 2; continue; }
            if (c == '{' && TryPlaceholder(format, i, args, sb, out int next)) { i = next; continue; }
            if (c is '{' or '}') faulty = true;
            sb.Append(c);
            i++;
        }
        if (faulty) Log.Error($"Text format \"{format}\" has a placeholder with no argument ({args.Count} given) or a stray brace; it is kept as written.");
        return sb.ToString();
    }

    /// <summary>Reads "{index[,alignment][:format]}" at <paramref name="open"/> and appends its argument.</summary>
    private static bool TryPlaceholder(string format, int open, IReadOnlyList<string> args, StringBuilder sb, out int next)
    {
        next = open;
        int close = format.IndexOf('}', open + 1);
        if (close < 0) return false;
        var inner = format.AsSpan(open + 1, close - open - 1);
        int colon = inner.IndexOf(':');
        var head = colon >= 0 ? inner[..colon] : inner;
        int comma = head.IndexOf(',');
        var indexText = (comma >= 0 ? head[..comma] : head).Trim();
        int alignment = 0;
        if (!int.TryParse(indexText, NumberStyles.None, CultureInfo.InvariantCulture, out int index) || index >= args.Count) return false;
        if (comma >= 0 && (!int.TryParse(head[(comma + 1)..].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out alignment)
                           || Math.Abs(alignment) > MaxAlignment))
            return false;
        string value = args[index] ?? "";
        int pad = Math.Abs(alignment) - value.Length;
        if (alignment > 0 && pad > 0) sb.Append(' ', pad);
        sb.Append(value);
        if (alignment < 0 && pad > 0) sb.Append(' ', pad);
        next = close + 1;
        return true;
    }
}
