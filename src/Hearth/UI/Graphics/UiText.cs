using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// Text in the rectangle: font, style, size, colour, alignment, wrapping, vertical overflow, best fit and the
/// rich-text tags &lt;color&gt;, &lt;b&gt;, &lt;i&gt; and &lt;size&gt;. The layout is redone only when the text,
/// a setting or the rectangle's size changed; character positions come from it.
/// </summary>
public sealed class UiText : Graphic
{
    private string text = "";
    private Font? font;
    private float fontSize = 24f;
    private BoxAlignment alignment = BoxAlignment.UpperLeft;
    private TextWrap wrap = TextWrap.Wrap;
    private TextVerticalOverflow verticalOverflow = TextVerticalOverflow.Truncate;
    private bool richText = true, bold, italic, bestFit;
    private int bestFitMin = 10, bestFitMax = 40;
    private float lineSpacing = 1f;
    private readonly TextLayout layout = new();
    private TextLayout? measure;
    private bool dirty = true, measureDirty = true;
    private Vector2 laidOutSize;

    public UiText() => RaycastTarget = false;

    public string Text { get => text; set => Change(ref text, value ?? ""); }
    /// <summary>The font; the UI's default font when not set.</summary>
    public Font? Font { get => font; set { if (!ReferenceEquals(font, value)) { font = value; Touch(); } } }
    public float FontSize { get => fontSize; set => Change(ref fontSize, value); }
    public BoxAlignment Alignment { get => alignment; set => Change(ref alignment, value); }
    public TextWrap Wrap { get => wrap; set => Change(ref wrap, value); }
    public TextVerticalOverflow VerticalOverflow { get => verticalOverflow; set => Change(ref verticalOverflow, value); }
    public bool RichText { get => richText; set => Change(ref richText, value); }
    public bool Bold { get => bold; set => Change(ref bold, value); }
    public bool Italic { get => italic; set => Change(ref italic, value); }

    /// <summary>Bold and italic together.</summary>
    public FontStyle FontStyle
    {
        get => (bold ? FontStyle.Bold : FontStyle.Normal) | (italic ? FontStyle.Italic : FontStyle.Normal);
        set
        {
            Bold = (value & FontStyle.Bold) != 0;
            Italic = (value & FontStyle.Italic) != 0;
        }
    }
    public bool BestFit { get => bestFit; set => Change(ref bestFit, value); }
    public int BestFitMin { get => bestFitMin; set => Change(ref bestFitMin, value); }
    public int BestFitMax { get => bestFitMax; set => Change(ref bestFitMax, value); }
    public float LineSpacing { get => lineSpacing; set => Change(ref lineSpacing, value); }

    public Font ResolvedFont => font ?? Ui.DefaultFont;

    private bool HasFont => font is not null || Ui.TryGetDefaultFont(out _);

    /// <summary>Uses the typeface of a font asset (such as the "Fonts/font" resource).</summary>
    public void SetFont(FontAsset asset) => Font = Ui.FontFor(asset);

    /// <summary>The layout at the rectangle's current size (laid out again if anything changed).</summary>
    public TextLayout Layout
    {
        get
        {
            var size = Rect.Size;
            if (!HasFont) return layout;
            if (dirty || size != laidOutSize)
            {
                layout.Run(Style(), text, size.X, size.Y);
                laidOutSize = size;
                dirty = false;
                LayoutRuns++;
            }
            return layout;
        }
    }

    /// <summary>How many times the text was laid out (tests use it to see that nothing is redone needlessly).</summary>
    public int LayoutRuns { get; private set; }

    /// <summary>Width and height of the text on one line per paragraph, at the set size (for layout groups and fitters).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            measure ??= new TextLayout();
            if (!HasFont) return Vector2.Zero;
            if (measureDirty)
            {
                measure.Run(Style() with { Wrap = TextWrap.Overflow, VerticalOverflow = TextVerticalOverflow.Overflow, BestFit = false }, text, float.MaxValue / 4, float.MaxValue / 4);
                measureDirty = false;
            }
            return new Vector2(measure.ContentWidth, measure.ContentHeight);
        }
    }

    /// <summary>The height the text takes when wrapped at a width.</summary>
    public float PreferredHeightAt(float width)
    {
        measure ??= new TextLayout();
        if (!HasFont) return 0;
        measure.Run(Style() with { VerticalOverflow = TextVerticalOverflow.Overflow, BestFit = false }, text, width, float.MaxValue / 4);
        measureDirty = true;
        return measure.ContentHeight;
    }

    /// <summary>
    /// Cursor position of a character (the top-left corner of its cell) in screen pixels relative to the
    /// rectangle's pivot, y up. Index <see cref="TextLayout.GlyphCount"/> is the position after the last character.
    /// </summary>
    public Vector2 CharacterCursorPixels(int index)
    {
        var l = Layout;
        var local = LocalCursor(l, index);
        return local * Rect.ScreenScale;
    }

    /// <summary>Number of cursor positions: one per shown character and one after the last.</summary>
    public int CursorCount => Layout.GlyphCount + 1;

    /// <summary>Height of the first laid-out line, in screen pixels.</summary>
    public float FirstLineHeightPixels => Layout.LineCount == 0 ? 0 : Layout.Lines[0].Height * Rect.ScreenScale.Y;

    /// <summary>Cursor position of a character in the rectangle's own units, relative to the pivot, y up.</summary>
    public Vector2 LocalCursor(TextLayout l, int index)
    {
        var lr = Rect.LocalRect;
        float x, y;
        if (l.GlyphCount == 0) { x = 0; y = 0; }
        else if (index < l.GlyphCount) { ref readonly var g = ref l.Glyph(index); x = g.X; y = l.Lines[g.Line].Top; }
        else { ref readonly var g = ref l.Glyph(l.GlyphCount - 1); x = g.X + g.Advance; y = l.Lines[g.Line].Top; }
        return new Vector2(lr.X + x, lr.YMax - y);
    }

    private TextStyle Style() => new(ResolvedFont, fontSize, Color.White, alignment, wrap, verticalOverflow, richText, bold, bestFit, bestFitMin, bestFitMax, lineSpacing, italic);

    protected internal override void Draw(UiDrawList list, float groupAlpha)
    {
        var baseColor = DrawColor(groupAlpha);
        if (baseColor.A <= 0 || !HasFont) return;
        var l = Layout;
        var r = Rect.ScreenRect;
        // Glyphs cannot be drawn mirrored: a text on a turned-over rectangle stays readable in its place.
        var scale = Vector2.Abs(Rect.ScreenScale);
        var f = ResolvedFont;
        float top = list.ScreenHeight - r.YMax;
        foreach (ref readonly var g in l.Glyphs)
        {
            if (!g.Visible) continue;
            list.AddGlyph(f.Face(g.Bold, g.Italic), g.Codepoint, r.X + g.X * scale.X, top + g.Y * scale.Y, g.Size * scale.Y, g.ColorTagged ? g.Color.WithAlpha(g.Color.A * baseColor.A) : baseColor);
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Touch();
    }

    private void Touch()
    {
        dirty = true;
        measureDirty = true;
        if (SceneObject.ActiveInHierarchy) MarkLayoutDirty();
    }
}
