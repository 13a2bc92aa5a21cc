/*
 * Turns a string and a TextStyle into positioned glyphs and lines. Run picks the font size, by
 * trial layouts under best fit, and Arrange does one whole layout: Parse strips tags into
 * per-character arrays, a pass places glyphs and breaks lines through EndLine, and a last pass
 * aligns them in the box. The results stay in the instance's buffers until the next Run overwrites
 * them, so read Glyphs and Lines before laying out again, and don't share an instance between
 * simultaneous layouts.
 */
using System.Globalization;

namespace Hearth.UI;

/// <summary>
/// Lays text out in a box: rich-text colour, bold, italic and size tags, word wrapping, vertical truncation,
/// alignment and best fit. Combining marks (a struck-through price's U+0336) take no room of their own. Buffers grow and are reused, so laying out again allocates nothing
/// once they are large enough. Every character of the shown text (tags removed) gets a placement,
/// spaces and line feeds included, so character indices match the plain text.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// These arrays run in parallel, one entry per shown character. Parse fills them and Arrange
    /// copies them into the glyphs; entries past the current count are left over from earlier
    /// texts.
    /// </summary>
    private int[] codes = new int[32];
    private Color[] colors = new Color[32];
    private bool[] bolds = new bool[32];
    private bool[] italics = new bool[32];
    private bool[] tagged = new bool[32];
    private float[] sizes = new float[32];
    private GlyphPlacement[] glyphs = new GlyphPlacement[32];
    private TextLine[] lines = new TextLine[4];
    /// <summary>
    /// Each stack holds the values to return to when a tag closes. The depth of the colour stack
    /// also tells whether a character is inside a colour tag.
    /// </summary>
    private readonly Stack<Color> colorStack = new();
    private readonly Stack<float> sizeStack = new();

    public int GlyphCount { get; private set; }
    public int LineCount { get; private set; }
    /// <summary>Lines that fit the box (all of them without vertical truncation).</summary>
    public int VisibleLineCount { get; private set; }
    public ReadOnlySpan<GlyphPlacement> Glyphs => glyphs.AsSpan(0, GlyphCount);
    public ReadOnlySpan<TextLine> Lines => lines.AsSpan(0, LineCount);
    /// <summary>Width of the widest line and height of all lines, at the size used.</summary>
    public float ContentWidth { get; private set; }
    public float ContentHeight { get; private set; }
    /// <summary>The font size the text was laid out at (best fit may shrink or grow it).</summary>
    public float UsedSize { get; private set; }

    /// <summary>
    /// The index is not compared with GlyphCount, so one past the count can reach a leftover entry
    /// of an earlier layout.
    /// </summary>
    public ref readonly GlyphPlacement Glyph(int index) => ref glyphs[index];

    public void Run(in TextStyle style, string text, float boxWidth, float boxHeight)
    {
        float size = style.Size;
        if (style.BestFit && style.BestFitMax >= style.BestFitMin)
        {
            // Binary search for the largest whole size that fits, which relies on larger sizes
            // needing more room. From 10 to 40 it tries 25, then 33 if that fits or 17 if not.
            // When nothing fits, best remains the minimum.
            int lo = Math.Max(1, style.BestFitMin), hi = Math.Max(lo, style.BestFitMax), best = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) >> 1;
                Arrange(style, text, mid, boxWidth, boxHeight, truncate: false);
                // A wrapped text is judged by height alone, since wrapping already handles its
                // width.
                bool fits = ContentHeight <= boxHeight + 0.01f && (style.Wrap == TextWrap.Wrap || ContentWidth <= boxWidth + 0.01f);
                if (fits) { best = mid; lo = mid + 1; } else hi = mid - 1;
            }
            size = best;
        }
        // The last size tried need not be the best one, so the chosen size is laid out once more.
        Arrange(style, text, size, boxWidth, boxHeight, style.VerticalOverflow == TextVerticalOverflow.Truncate);
    }

    private void Arrange(in TextStyle style, string text, float size, float boxWidth, float boxHeight, bool truncate)
    {
        UsedSize = size;
        int n = Parse(style, text, size);
        Ensure(ref glyphs, n);
        var font = style.Font;
        bool wrap = style.Wrap == TextWrap.Wrap;
        LineCount = 0;

        int lineStart = 0;
        float x = 0;
        int lastSpace = -1;
        for (int i = 0; i < n; i++)
        {
            int c = codes[i];
            float adv = c == '\n' ? 0 : font.Advance(c, sizes[i], bolds[i], italics[i]);
            ref var g = ref glyphs[i];
            g.Codepoint = c; g.Advance = adv; g.Size = sizes[i]; g.Color = colors[i]; g.Bold = bolds[i]; g.Italic = italics[i]; g.ColorTagged = tagged[i];
            // A mark continues before the wrap test and leaves x alone, so it can't cause a line
            // break. At the start of a line there is nothing to sit on, and it is placed like an
            // ordinary character.
            if (IsCombiningMark(c) && i > lineStart && codes[i - 1] != '\n')
            {
                // Over the character before it: a mark drawn left of its origin starts at that character's end, one
                // with an advance of its own is centred on it. Either way the line does not grow.
                ref readonly var before = ref glyphs[i - 1];
                g.X = adv == 0 ? before.X + before.Advance : before.X + (before.Advance - adv) * 0.5f;
                g.Advance = 0;
                continue;
            }
            if (c == '\n')
            {
                g.X = x;
                // The line feed belongs to the line it ends, which keeps every glyph in exactly
                // one line.
                EndLine(lineStart, i + 1, font, size, style.LineSpacing);
                lineStart = i + 1; x = 0; lastSpace = -1;
                continue;
            }
            // A space never starts a new line but hangs over the edge. Requiring i > lineStart
            // leaves at least one character on each line, even in a box narrower than that
            // character.
            if (wrap && c != ' ' && x + adv > boxWidth + 0.01f && i > lineStart)
            {
                // Breaks after the last space, or inside the word when the line has none. With
                // advances of 10 and a box of 45, "ab cd" overflows at d (x = 40): the break falls
                // before c, whose X of 30 is the shift, so c moves to 0 and d lands at 10.
                int breakAt = lastSpace >= lineStart ? lastSpace + 1 : i;
                EndLine(lineStart, breakAt, font, size, style.LineSpacing);
                // The carried word moves to the line's start as a whole, its marks with it.
                float shift = breakAt < i ? glyphs[breakAt].X : x;
                for (int k = breakAt; k < i; k++) glyphs[k].X -= shift;
                x -= shift;
                lineStart = breakAt; lastSpace = -1;
            }
            if (c == ' ') lastSpace = i;
            g.X = x;
            x += adv;
        }
        // Besides the remaining characters, this gives empty text its single line and a final line
        // feed an empty line after it. LineCount is tested before codes[n - 1], which would be out
        // of range for n = 0.
        if (n > lineStart || LineCount == 0 || codes[n - 1] == '\n') EndLine(lineStart, n, font, size, style.LineSpacing);
        GlyphCount = n;

        float total = 0, widest = 0;
        VisibleLineCount = 0;
        for (int l = 0; l < LineCount; l++)
        {
            ref var line = ref lines[l];
            line.Top = total;
            total += line.Height;
            if (line.Width > widest) widest = line.Width;
            // Under truncation a line shows only if its bottom edge is inside the box, so a very
            // low box shows none.
            if (!truncate || total <= boxHeight + 0.01f) VisibleLineCount = l + 1;
        }
        ContentWidth = widest;
        ContentHeight = total;

        // Vertical alignment counts only the visible lines; hidden ones don't push the shown text
        // off its place.
        float shown = VisibleLineCount > 0 ? lines[VisibleLineCount - 1].Top + lines[VisibleLineCount - 1].Height : 0;
        // The alignment value is read as a 3 by 3 grid, row by row. Value 5 gives column 2 and row
        // 1: all the spare width goes to the left and half the spare height above.
        int col = (int)style.Alignment % 3, row = (int)style.Alignment / 3;
        float dy = (boxHeight - shown) * row * 0.5f;
        for (int l = 0; l < LineCount; l++)
        {
            ref var line = ref lines[l];
            line.Top += dy;
            float dx = (boxWidth - line.Width) * col * 0.5f;
            float lineAscent = 0;
            for (int k = line.FirstGlyph; k < line.FirstGlyph + line.GlyphCount; k++)
                lineAscent = Math.Max(lineAscent, font.Ascent(glyphs[k].Size));
            for (int k = line.FirstGlyph; k < line.FirstGlyph + line.GlyphCount; k++)
            {
                ref var g = ref glyphs[k];
                g.X += dx;
                // Glyphs of different sizes share a baseline: with ascents of 20 and 10 in a line,
                // the smaller glyph starts 10 lower.
                g.Y = line.Top + lineAscent - font.Ascent(g.Size);
                g.Line = l;
                g.Visible = l < VisibleLineCount;
            }
        }
    }

    /// <summary>
    /// The comparison spares most Latin text the category lookup, as no non-spacing mark lies below
    /// U+0300.
    /// </summary>
    private static bool IsCombiningMark(int codepoint) =>
        codepoint >= 0x0300 && CharUnicodeInfo.GetUnicodeCategory(codepoint) == UnicodeCategory.NonSpacingMark;

    /// <summary>
    /// Closes the line over glyphs start to end - 1, whose X, Advance and Size must already be set.
    /// Trailing spaces don't count towards the width, so they don't disturb alignment; a line
    /// without glyphs takes its height from the base size.
    /// </summary>
    private void EndLine(int start, int end, Font font, float baseSize, float spacing)
    {
        Ensure(ref lines, LineCount + 1);
        float height = 0, width = 0;
        for (int k = start; k < end; k++)
        {
            height = Math.Max(height, font.LineHeight(glyphs[k].Size));
            if (glyphs[k].Codepoint != ' ' && glyphs[k].Codepoint != '\n') width = glyphs[k].X + glyphs[k].Advance;
        }
        if (height == 0) height = font.LineHeight(baseSize);
        lines[LineCount++] = new TextLine { FirstGlyph = start, GlyphCount = end - start, Height = height * spacing, Width = width };
    }

    /// <summary>Reads the text into per-character code, colour, weight and size; tags are removed when rich text is on.</summary>
    private int Parse(in TextStyle style, string text, float size)
    {
        int n = 0;
        colorStack.Clear();
        sizeStack.Clear();
        Color color = style.Color;
        float currentSize = size;
        // Depths rather than flags let tags nest. A bold style starts at 1, so a lone </b> turns
        // it off.
        int boldDepth = style.Bold ? 1 : 0, italicDepth = style.Italic ? 1 : 0;
        // Each UTF-16 unit yields at most one entry, so the text's length is always enough.
        Ensure(ref codes, text.Length + 1);
        Ensure(ref colors, text.Length + 1);
        Ensure(ref bolds, text.Length + 1);
        Ensure(ref italics, text.Length + 1);
        Ensure(ref tagged, text.Length + 1);
        Ensure(ref sizes, text.Length + 1);
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            // A tag that TryTag refuses changes no state, and its '<' is then shown as an ordinary
            // character.
            if (style.RichText && ch == '<' && TryTag(text, i, ref color, ref currentSize, ref boldDepth, ref italicDepth, size, out int end))
            {
                i = end;
                continue;
            }
            int cp = ch;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { cp = char.ConvertToUtf32(ch, text[i + 1]); i++; }
            // Dropping the carriage return makes a CR LF pair a single line break.
            if (cp == '\r') continue;
            if (cp == '\t') cp = ' ';
            codes[n] = cp; colors[n] = color; bolds[n] = boldDepth > 0; italics[n] = italicDepth > 0; tagged[n] = colorStack.Count > 0; sizes[n] = currentSize;
            n++;
        }
        return n;
    }

    /// <summary>
    /// Applies the tag starting at start and sets end to its '&gt;'. A stray &lt;/color&gt; is
    /// swallowed without effect, while a stray &lt;/size&gt; returns to the base size.
    /// </summary>
    private bool TryTag(string text, int start, ref Color color, ref float size, ref int boldDepth, ref int italicDepth, float baseSize, out int end)
    {
        end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        var inner = text.AsSpan(start + 1, end - start - 1);
        bool closing = inner.Length > 0 && inner[0] == '/';
        if (closing) inner = inner[1..];
        int eq = inner.IndexOf('=');
        var name = eq >= 0 ? inner[..eq] : inner;
        var value = eq >= 0 ? inner[(eq + 1)..].Trim('"') : ReadOnlySpan<char>.Empty;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && eq < 0)
        {
            boldDepth = closing ? Math.Max(0, boldDepth - 1) : boldDepth + 1;
            return true;
        }
        if (name.Equals("i", StringComparison.OrdinalIgnoreCase) && eq < 0)
        {
            italicDepth = closing ? Math.Max(0, italicDepth - 1) : italicDepth + 1;
            return true;
        }
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (closing) { color = colorStack.Count > 0 ? colorStack.Pop() : color; return true; }
            if (!RichTextColor.TryParse(value, out var parsed)) return false;
            colorStack.Push(color);
            color = parsed;
            return true;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (closing) { size = sizeStack.Count > 0 ? sizeStack.Pop() : baseSize; return true; }
            // Tag sizes are absolute, so best fit doesn't scale them: <size=30> stays 30 at every
            // size tried.
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || s <= 0) return false;
            sizeStack.Push(size);
            size = s;
            return true;
        }
        return false;
    }

    private static void Ensure<T>(ref T[] array, int count)
    {
        // Growing at least doubles the array and keeps its contents, which the lines need as they
        // are added one by one.
        if (array.Length < count) Array.Resize(ref array, Math.Max(count, array.Length * 2));
    }
}
