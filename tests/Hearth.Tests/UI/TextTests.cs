/*
 * Checks text from the font's metrics up to the drawn glyphs, then the layout groups that size and
 * place children. Tests of pure layout call Lay, which needs no canvas, and compare glyph
 * positions with sums of Font.Advance, so expected numbers come from the shipped font and not from
 * constants. The later tests put UiText or panels on a canvas, call Step and read rectangles,
 * cursors or draw commands. Layout positions count y downwards from the top of the box, ScreenRect
 * counts y upwards.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class TextTests : UiTest
{
    private Font Font => Ui.DefaultFont;

    /// <summary>
    /// Lays text out in a new TextLayout, so no state carries over between calls. The default box
    /// of 1000 by 1000 is large enough that short strings neither wrap nor get cut off, and a test
    /// narrows only the side it is about.
    /// </summary>
    private TextLayout Lay(string text, float width = 1000, float height = 1000, BoxAlignment align = BoxAlignment.UpperLeft, TextWrap wrap = TextWrap.Wrap,
        TextVerticalOverflow overflow = TextVerticalOverflow.Truncate, bool bestFit = false, int min = 10, int max = 40, float size = 20)
    {
        var l = new TextLayout();
        l.Run(new TextStyle(Font, size, Color.White, align, wrap, overflow, true, false, bestFit, min, max), text, width, height);
        return l;
    }

    [Fact]
    public void Shipped_font_maps_latin_cyrillic_and_the_rouble_sign()
    {
        var face = Font.Regular;
        foreach (int c in "AaЖж₽?".Select(ch => (int)ch)) Assert.True(face.HasGlyph(c), $"no glyph for U+{c:X4}");
        // U+E000 begins the private use area, and the font has no glyph for it. This shows that
        // HasGlyph can also answer no.
        Assert.False(face.HasGlyph(0xE000));
        Assert.True(Font.Advance('M', 20, false) > Font.Advance('i', 20, false));
        Assert.True(Font.Advance('M', 20, true) > Font.Advance('M', 20, false));
        // Advances grow in proportion to the size, with no rounding to whole pixels. The sums in
        // the other tests rely on that.
        Near(Font.Advance('A', 20, false) * 2, Font.Advance('A', 40, false), 0.0001f);
        Assert.Equal(2048, face.UnitsPerEm);
    }

    [Fact]
    public void Glyphs_advance_by_the_fonts_widths_and_wrap_at_spaces()
    {
        var l = Lay("Hi cat", width: 10000);
        // The space is a glyph too, so "Hi cat" has six and 'c' has index 3.
        Assert.Equal(6, l.GlyphCount);
        Assert.Equal(1, l.LineCount);
        float x = 0;
        for (int i = 0; i < 6; i++)
        {
            Near(x, l.Glyph(i).X, 0.001f);
            x += Font.Advance("Hi cat"[i], 20, false);
        }
        float hiWidth = Font.Advance('H', 20, false) + Font.Advance('i', 20, false);
        float catWidth = Font.Advance('c', 20, false) + Font.Advance('a', 20, false) + Font.Advance('t', 20, false);
        // Wide enough for "Hi " or for "cat", whichever is wider, plus one pixel, but too narrow
        // for both together. The only break is therefore at the space.
        var wrapped = Lay("Hi cat", width: Math.Max(hiWidth + Font.Advance(' ', 20, false), catWidth) + 1);
        Assert.Equal(2, wrapped.LineCount);
        Assert.Equal(0f, wrapped.Glyph(3).X);
        Near(Font.LineHeight(20), wrapped.Glyph(3).Y - wrapped.Glyph(0).Y, 0.001f);
        // The space at the break keeps its glyph index but does not count towards the line's
        // width, which matters for centred and right-aligned text.
        Near(hiWidth, wrapped.Lines[0].Width, 0.001f);
    }

    [Fact]
    public void Italic_tags_and_the_italic_style_lay_out_in_the_slanted_faces()
    {
        Assert.Contains("Oblique", Font.Face(bold: false, italic: true).FilePath);
        Assert.Contains("BoldOblique", Font.Face(FontStyle.BoldItalic).FilePath);
        var tagged = Lay("a<i>b<b>c</b></i>d");
        // Tags take no glyph index, so 0 to 3 are a, b, c and d. The bold tag inside the italic
        // one adds to it, which makes 'c' both, and each closing tag ends only its own style.
        Assert.Equal([false, true, true, false], Enumerable.Range(0, 4).Select(i => tagged.Glyph(i).Italic));
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(i => tagged.Glyph(i).Bold));
        Near(Font.Advance('b', 20, false, italic: true), tagged.Glyph(2).X - tagged.Glyph(1).X, 0.001f);

        // Reaches the slanted face through the style, without any tag in the text.
        var styled = new TextLayout();
        styled.Run(new TextStyle(Font, 20, Color.White, Italic: true), "x", 1000, 1000);
        Assert.True(styled.Glyph(0).Italic);
    }

    /// <summary>
    /// With only two faces given, Face drops the slant and keeps the weight: italic gives the
    /// regular face and bold italic the bold one. The same instances come back, not copies.
    /// </summary>
    [Fact]
    public void A_font_without_slanted_faces_draws_italic_upright_and_bold_italic_bold()
    {
        var plain = new Font("plain", Font.Regular, Font.Bold);
        Assert.Same(Font.Regular, plain.Face(FontStyle.Italic));
        Assert.Same(Font.Bold, plain.Face(FontStyle.BoldItalic));
    }

    [Theory]
    [InlineData("5\u03360\u0336", "50")]
    [InlineData("old 9\u03369\u0336 new", "old 99 new")]
    public void Combining_marks_sit_over_the_character_before_them_and_take_no_room(string marked, string plain)
    {
        marked = System.Text.RegularExpressions.Regex.Unescape(marked);
        var withMarks = Lay(marked);
        var without = Lay(plain);
        Near(without.Lines[0].Width, withMarks.Lines[0].Width, 0.001f);
        // Walks both layouts together, moving p on only for real characters. In the first case the
        // marked text has four glyphs and the plain one two: glyphs 0 and 2 are compared with
        // plain glyphs 0 and 1, while 1 and 3 are marks.
        for (int i = 0, p = 0; i < withMarks.GlyphCount; i++)
        {
            ref readonly var g = ref withMarks.Glyph(i);
            if (g.Codepoint != 0x0336) { Near(without.Glyph(p++).X, g.X, 0.001f); continue; }
            // Drawn left of its origin, the stroke starts where the struck character ends.
            ref readonly var before = ref withMarks.Glyph(i - 1);
            Assert.Equal(0f, g.Advance);
            Near(before.X + before.Advance, g.X, 0.001f);
        }
    }

    [Fact]
    public void A_struck_word_carried_to_the_next_line_keeps_its_marks_on_it()
    {
        string word = "1\u03362\u03363\u0336";
        word = System.Text.RegularExpressions.Regex.Unescape(word);
        // Four letters 'A' wide: "AAA " and the three digits do not fit on one line, but the
        // digits alone do. The word moves down whole.
        float width = Font.Advance('A', 20, false) * 4;
        var l = Lay("AAA " + word, width: width);
        Assert.Equal(2, l.LineCount);
        // "AAA " takes indexes 0 to 3, so glyph 4 is the digit 1 and glyph 5 its mark. The mark
        // must go along to line index 1 and stand at the digit's end, not stay behind on the first
        // line.
        Assert.Equal(0f, l.Glyph(4).X);
        Near(l.Glyph(4).Advance, l.Glyph(5).X, 0.001f);
        Assert.Equal(1, l.Glyph(5).Line);
    }

    [Fact]
    public void Long_word_without_spaces_breaks_between_characters()
    {
        // Room for three letters and half a pixel to spare against rounding. Eight letters then
        // make lines of 3, 3 and 2.
        var l = Lay("WWWWWWWW", width: Font.Advance('W', 20, false) * 3 + 0.5f);
        Assert.Equal(3, l.LineCount);
        Assert.Equal(3, l.Lines[0].GlyphCount);
    }

    [Fact]
    public void Rich_text_tags_colour_and_embolden_without_taking_characters()
    {
        var l = Lay("a<color=#FF0000>b<b>c</b></color>d");
        Assert.Equal(4, l.GlyphCount);
        Assert.False(l.Glyph(0).ColorTagged);
        Assert.Equal(new Color(1, 0, 0), l.Glyph(1).Color);
        Assert.True(l.Glyph(2).Bold);
        Assert.True(l.Glyph(2).ColorTagged);
        Assert.False(l.Glyph(3).Bold);
        Assert.False(l.Glyph(3).ColorTagged);
        // A tag that is not known stays in the text as it was typed: six characters of "<wave>"
        // and the x make seven glyphs.
        var unknown = Lay("<wave>x");
        Assert.Equal(7, unknown.GlyphCount);
    }

    /// <summary>
    /// The factors fx and fy say how much of the free space lies before the text. For the centred
    /// case half of 300 - w is on the left and half of 100 - h above.
    /// </summary>
    [Theory]
    [InlineData(BoxAlignment.UpperLeft, 0f, 0f)]
    [InlineData(BoxAlignment.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(BoxAlignment.LowerRight, 1f, 1f)]
    public void Alignment_places_the_block_in_the_box(BoxAlignment align, float fx, float fy)
    {
        var l = Lay("cat", 300, 100, align);
        float w = l.Lines[0].Width, h = l.Lines[0].Height;
        Near((300 - w) * fx, l.Glyph(0).X, 0.01f);
        Near((100 - h) * fy, l.Lines[0].Top, 0.01f);
    }

    [Fact]
    public void Truncation_hides_lines_below_the_box_and_overflow_keeps_them()
    {
        float lh = Font.LineHeight(20);
        // Two lines fit with one pixel to spare. The third is still laid out and counted in
        // LineCount, but its glyphs are marked invisible, so drawing code has to look at Visible.
        var truncated = Lay("one\ntwo\nthree", height: lh * 2 + 1);
        Assert.Equal(3, truncated.LineCount);
        Assert.Equal(2, truncated.VisibleLineCount);
        Assert.False(truncated.Glyph(truncated.GlyphCount - 1).Visible);
        var overflow = Lay("one\ntwo\nthree", height: lh * 2 + 1, overflow: TextVerticalOverflow.Overflow);
        Assert.Equal(3, overflow.VisibleLineCount);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        var l = Lay("Whiskers", width: 200, height: 200, bestFit: true, min: 8, max: 100);
        float width = l.ContentWidth;
        Assert.True(width <= 200.01f);
        // Lays the same word out one size larger, unwrapped and in a huge box. If that size also
        // stayed within 200 by 200, best fit would have stopped too early.
        var bigger = Lay("Whiskers", width: 10000, height: 10000, wrap: TextWrap.Overflow, size: l.UsedSize + 1);
        Assert.True(bigger.ContentWidth > 200 || bigger.ContentHeight > 200);
        // Lay passes 20 as the normal size. A larger result shows that best fit may grow the text
        // beyond it, up to max.
        Assert.True(l.UsedSize > 20);
    }

    [Fact]
    public void Character_cursors_give_underline_and_strike_through_places_in_pixels()
    {
        var canvas = MakeCanvas(1280, 720);
        var text = Add<UiText>(canvas, "Price", new Vector2(400, 100));
        text.Text = "Sale 99";
        text.FontSize = 30;
        Step();
        float s = canvas.ScaleFactor;
        // Cursor i stands before character i, so 5 is just before the first 9 and 7 is behind the
        // last one. Seven characters therefore have eight cursors.
        var a = text.CharacterCursorPixels(5);
        var b = text.CharacterCursorPixels(7);
        float x = 0;
        for (int i = 0; i < 5; i++) x += Font.Advance("Sale 99"[i], 30, false);
        // Cursors are measured from the centre of the 400 by 100 element with y up: its left edge
        // is -200 and its top 50. The scale factor turns canvas units into pixels.
        Near((-200 + x) * s, a.X, 0.01f);
        Near(50 * s, a.Y, 0.01f);
        Assert.Equal(8, text.CursorCount);
        Near(Font.LineHeight(30) * s, text.FirstLineHeightPixels, 0.01f);
        Assert.True(b.X > a.X);
    }

    [Fact]
    public void Text_is_laid_out_again_only_when_it_changes()
    {
        var canvas = MakeCanvas(1280, 720);
        var text = Add<UiText>(canvas, "Label", new Vector2(400, 100));
        text.Text = "Mouse race";
        // Lets the first layouts finish before the count is taken, so only later runs can change
        // it.
        Step(3);
        int runs = text.LayoutRuns;
        Step(5);
        Assert.Equal(runs, text.LayoutRuns);
        // Assigning an equal string must not cause a new layout. A different one causes exactly
        // one.
        text.Text = "Mouse race";
        Step();
        Assert.Equal(runs, text.LayoutRuns);
        text.Text = "Cat fight";
        Step();
        Assert.Equal(runs + 1, text.LayoutRuns);
    }

    [Fact]
    public void Drawn_glyphs_sit_where_the_layout_put_them()
    {
        var canvas = MakeCanvas(1920, 1080);
        var text = Add<UiText>(canvas, "T", new Vector2(400, 100));
        text.Text = "<color=#00FF00>ok</color>";
        text.Color = new Color(1, 1, 1, 0.5f);
        Step();
        var glyphs = Ui.DrawList.Commands.ToArray().Where(c => c.Kind == UiDrawKind.Glyph).ToArray();
        Assert.Equal(2, glyphs.Length);
        var r = text.Rect.ScreenRect;
        Near(r.X, glyphs[0].X, 0.01f);
        Near(1080 - r.YMax, glyphs[0].Y, 0.01f);
        // 24 is the size used when FontSize is left alone.
        Near(r.X + Font.Advance('o', 24, false), glyphs[1].X, 0.01f);
        // The tag replaces the colour but not the opacity: green comes from the tag and 0.5 from
        // the text's own Color, so fading a text also fades its tagged parts.
        Assert.Equal(new Color(0, 1, 0, 0.5f), glyphs[0].Color);
        Assert.Equal(Font.Regular.FilePath, glyphs[0].Face!.FilePath);
    }

    [Fact]
    public void Content_size_fitter_and_vertical_group_stack_texts_to_their_height()
    {
        var canvas = MakeCanvas(1920, 1080);
        var column = Add<VerticalLayoutGroup>(canvas, "Column", new Vector2(300, 10));
        column.Rect.Place(new Vector2(0, 1), new Vector2(300, 10), Vector2.Zero, new Vector2(0, 1));
        column.Spacing = 10;
        column.Padding = UiPadding.All(5);
        column.ControlChildHeight = true;
        column.ControlChildWidth = true;
        column.ForceExpandWidth = true;
        // The group sizes its children and the fitter then takes the column's height from them,
        // replacing the starting height of 10. One Step has to settle both.
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var one = Add<UiText>(column, "One", new Vector2(10, 10));
        one.Text = "first";
        var two = Add<UiText>(column, "Two", new Vector2(10, 10));
        two.Text = "second\nline";
        Step();
        float lh = Font.LineHeight(24);
        Near(lh, one.Rect.Height, 0.01f);
        Near(2 * lh, two.Rect.Height, 0.01f);
        // The column is 300 wide with padding of 5 on either side, which leaves 290.
        Near(290, one.Rect.Width, 0.01f);
        // From top to bottom: padding 5, one line, spacing 10, two lines, padding 5.
        Near(5 + lh + 10 + 2 * lh + 5, column.Rect.Height, 0.01f);
        // With y up, the second text's top edge lies 10 below the first one's bottom edge.
        Near(one.Rect.ScreenRect.Y - 10, two.Rect.ScreenRect.YMax, 0.01f);
    }

    [Fact]
    public void Grid_places_cells_row_by_row()
    {
        var canvas = MakeCanvas(1920, 1080);
        // Three cells need 3 * 100 + 2 * 10 = 320 and fit in 330, a fourth would need 430. Cell 3
        // therefore starts the second row, 50 + 5 = 55 below the top. The cell size replaces the
        // panels' own 1 by 1.
        var grid = Add<GridLayoutGroup>(canvas, "Grid", new Vector2(330, 400));
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        var cells = Enumerable.Range(0, 5).Select(i => Panel(grid, "C" + i, new Vector2(1, 1))).ToArray();
        Step();
        var origin = grid.Rect.ScreenRect;
        Near(origin.X + 220, cells[2].Rect.ScreenRect.X, 0.01f);
        Near(origin.YMax - 55, cells[3].Rect.ScreenRect.YMax, 0.01f);
        Near(origin.X, cells[3].Rect.ScreenRect.X, 0.01f);
        Near(100, cells[4].Rect.Width, 0.01f);
    }

    [Fact]
    public void Horizontal_group_centres_children_as_aligned()
    {
        var canvas = MakeCanvas(1920, 1080);
        var row = Add<HorizontalLayoutGroup>(canvas, "Row", new Vector2(500, 100));
        row.Spacing = 20;
        row.ChildAlignment = BoxAlignment.MiddleCenter;
        var a = Panel(row, "A", new Vector2(100, 40));
        var b = Panel(row, "B", new Vector2(100, 60));
        Step();
        var r = row.Rect.ScreenRect;
        // The children take 100 + 20 + 100 = 220 of 500, which leaves 140 on each side. B follows
        // after A's width and the spacing, at 140 + 120 = 260.
        Near(r.X + 140, a.Rect.ScreenRect.X, 0.01f);
        Near(r.X + 260, b.Rect.ScreenRect.X, 0.01f);
        Near(r.Center.Y, a.Rect.ScreenRect.Center.Y, 0.01f);
    }
}
