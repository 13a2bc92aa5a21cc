/*
 * Checks that TextModifier finds a part of a text and keeps a line image placed under or through
 * it. Tests build a label with OfferText, add marks by name, part and type, then call Step, since
 * the lines are placed during a frame. Expected positions come from the label's own layout, so the
 * checks hold for whatever font is in use. The last test runs the whole chain, from a localized
 * format with inputs to the marks on the composed text.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse.Tests.Foundation.Texts;

/// <summary>
/// Lines under and through parts of a text, checked against the glyph positions of the laid-out text. The
/// text's rectangle has its pivot at its top-left corner, so its own coordinates start at the first line's top.
/// </summary>
public sealed class TextModifierTests : LocalizedUiTest
{
    /// <summary>
    /// "99 ₽" takes characters 5 to 9 and "49 ₽" 10 to 14, with the end exclusive. The expected
    /// ranges below depend on these positions.
    /// </summary>
    private const string Offer = "Sale 99 ₽ 49 ₽";

    private (UiText text, TextModifier modifier) OfferText(string text = Offer, int screenWidth = 1920, int screenHeight = 1080)
    {
        var canvas = MakeCanvas(screenWidth, screenHeight);
        var t = Add<UiText>(canvas, "Offer", new Vector2(600, 80), new Vector2(-200, 100));
        t.Rect.Pivot = new Vector2(0, 1);
        t.Text = text;
        t.FontSize = 40;
        t.Color = new Color(0.8f, 0.1f, 0.1f);
        return (t, t.SceneObject.AddComponent<TextModifier>());
    }

    /// <summary>
    /// A mark's Name is the given name, "with" and the type, such as "oldwithUnderline". Single
    /// fails the test if the mark is missing or doubled.
    /// </summary>
    private UiRect Line(TextModifier m, string name) => m.modifies.Single(i => i.Name == name).lineRectTransform;

    /// <summary>
    /// The depth is a share of the first line's height, measured downwards from its top. For a
    /// height of 40 the strikethrough is centred 15 below the top and the underline 40 below it,
    /// each 2 thick.
    /// </summary>
    [Theory]
    [InlineData(TextModifyType.Strikethrough, 0.375f)]
    [InlineData(TextModifyType.Underline, 1f)]
    public void The_line_spans_its_characters_at_its_depth_below_the_top_of_the_line(TextModifyType type, float depth)
    {
        var (text, modifier) = OfferText();
        modifier.AddSubstringAsModified("price", "99 ₽", type);
        Step();

        var info = modifier.modifies.Single();
        Assert.Equal("pricewith" + type, info.Name);
        Assert.Equal((5, 9), (info.startIndex, info.endIndex));
        var layout = text.Layout;
        // The end index is exclusive, so the line ends at the left edge of glyph 9, the space
        // after the price, and includes the last character's full advance.
        float start = layout.Glyph(5).X, end = layout.Glyph(9).X, height = layout.Lines[0].Height;
        var line = info.lineRectTransform;
        // Both anchors sit at the text's pivot, so AnchoredPosition is measured from the text's
        // top-left corner and Y is negative below it.
        Assert.Equal(text.Rect.Pivot, line.AnchorMin);
        Assert.Equal(text.Rect.Pivot, line.AnchorMax);
        // AnchoredPosition holds the line's centre, hence the mean of both edges; its width is in
        // SizeDelta.
        Near(0.5f * (start + end), line.AnchoredPosition.X);
        Near(-depth * height, line.AnchoredPosition.Y);
        Near(end - start, line.SizeDelta.X);
        Near(0.05f * height, line.SizeDelta.Y);
        Assert.Equal(text.Color, line.SceneObject.GetComponent<Image>()!.Color);

        // On the screen the line runs from the first character's left edge to the next character's.
        var screen = line.ScreenRect;
        var textRect = text.Rect.ScreenRect;
        Near(textRect.X + start, screen.X, 0.05f);
        Near(textRect.X + end, screen.X + screen.Width, 0.05f);
        Near(textRect.YMax - depth * height, screen.Center.Y, 0.05f);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    public void The_line_scales_with_the_canvas_as_the_text_does(int width, int height)
    {
        var (text, modifier) = OfferText(screenWidth: width, screenHeight: height);
        modifier.AddSubstringAsModified("old", "99 ₽", TextModifyType.Underline);
        Step();
        var line = Line(modifier, "oldwithUnderline").ScreenRect;
        float lineHeightPixels = text.FirstLineHeightPixels;
        // The layout is in canvas units, with 1920 wide as the reference. On a 3840 screen the
        // scale is 2, so the line must come out twice as wide and thick in pixels.
        float scale = width / 1920f;
        Near(text.Layout.Lines[0].Height * scale, lineHeightPixels, 0.05f);
        Near(0.05f * lineHeightPixels, line.Height, 0.02f);
        Near((text.Layout.Glyph(9).X - text.Layout.Glyph(5).X) * scale, line.Width, 0.05f);
    }

    [Fact]
    public void A_name_and_type_marks_once_and_equal_parts_take_successive_occurrences()
    {
        // "ab" occurs at 1, 4 and 7. The repeated "first" strikethrough is dropped without using
        // up an occurrence, "second" gets 4 to 6, and "first" as an underline counts as a new mark
        // and gets 7 to 9.
        var (_, modifier) = OfferText("aab ab ab");
        modifier.AddSubstringAsModified("first", "ab", TextModifyType.Strikethrough);
        modifier.AddSubstringAsModified("first", "ab", TextModifyType.Strikethrough);
        modifier.AddSubstringAsModified("second", "ab", TextModifyType.Strikethrough);
        modifier.AddSubstringAsModified("first", "ab", TextModifyType.Underline);
        // The type None adds neither an entry nor a line object, which the child count of 3
        // confirms.
        modifier.AddSubstringAsModified("none", "ab", TextModifyType.None);

        Assert.Equal(
            new[] { ("firstwithStrikethrough", 1, 3), ("secondwithStrikethrough", 4, 6), ("firstwithUnderline", 7, 9) },
            modifier.modifies.Select(m => (m.Name, m.startIndex, m.endIndex)));
        Assert.Equal(3, modifier.Transform.ChildCount);
    }

    [Fact]
    public void A_part_that_is_not_in_the_text_gets_a_line_that_stays_empty()
    {
        var (_, modifier) = OfferText();
        modifier.AddSubstringAsModified("gone", "100 ₽", TextModifyType.Underline);
        Step(2);
        var info = modifier.modifies.Single();
        // A missing part still gets an entry and a line object, so it can be looked up by name,
        // but its range is empty and its size stays zero.
        Assert.Equal((0, 0), (info.startIndex, info.endIndex));
        Assert.Equal(Vector2.Zero, info.lineRectTransform.SizeDelta);
    }

    [Fact]
    public void Parts_are_found_in_the_shown_text_when_colour_tags_surround_them()
    {
        // Indices count shown characters only: without the tags the text is "Sale 99 ₽", so the
        // price is again at 5 to 9.
        var (text, modifier) = OfferText("<color=#FF0000>Sale</color> 99 ₽");
        modifier.AddSubstringAsModified("old", "99 ₽", TextModifyType.Strikethrough);
        Step();
        var info = modifier.modifies.Single();
        Assert.Equal((5, 9), (info.startIndex, info.endIndex));
        // The part ends the text: its line runs to the cursor after the last character.
        var layout = text.Layout;
        Assert.Equal(9, layout.GlyphCount);
        // The range ends at 9 but the last glyph is 8, so there is no next glyph whose left edge
        // could be used; the end is the last glyph's X plus its advance.
        ref readonly var last = ref layout.Glyph(8);
        Near(0.5f * (layout.Glyph(5).X + last.X + last.Advance), info.lineRectTransform.AnchoredPosition.X);
    }

    [Fact]
    public void A_part_at_the_end_of_the_text_is_placed_up_to_the_cursor_after_the_last_character()
    {
        var (text, modifier) = OfferText();
        modifier.AddSubstringAsModified("new", "49 ₽", TextModifyType.Underline);
        Step();
        var info = modifier.modifies.Single();
        // For a part at the end of the text, the exclusive end index equals the text length, 14
        // here, one past the last glyph.
        Assert.Equal(text.Text.Length, info.endIndex);
        ref readonly var last = ref text.Layout.Glyph(text.Layout.GlyphCount - 1);
        Near(last.X + last.Advance - text.Layout.Glyph(10).X, info.lineRectTransform.SizeDelta.X);
    }

    [Fact]
    public void Lines_follow_the_text_and_are_left_in_place_when_their_range_no_longer_fits()
    {
        var (text, modifier) = OfferText();
        modifier.AddSubstringAsModified("old", "99 ₽", TextModifyType.Strikethrough);
        Step();
        var line = Line(modifier, "oldwithStrikethrough");
        float before = line.AnchoredPosition.X;

        text.FontSize = 60;
        Step();
        float bigger = line.AnchoredPosition.X;
        // The size grows from 40 to 60, a factor of 1.5, and the centre is measured from the left
        // edge, so it moves by about that much. The limit of 1.3 leaves room for rounding in the
        // font.
        Assert.True(bigger > before * 1.3f, $"{before} -> {bigger}");

        // Only four characters remain, so the range 5 to 9 no longer exists. The line must keep
        // its last position, and the frame must not fail.
        text.Text = "Sale";
        Step();
        Assert.Equal(bigger, line.AnchoredPosition.X);
    }

    [Fact]
    public void Removing_a_mark_destroys_its_line_and_an_unknown_one_is_ignored()
    {
        var (_, modifier) = OfferText();
        modifier.AddSubstringAsModified("old", "99 ₽", TextModifyType.Strikethrough);
        modifier.AddSubstringAsModified("new", "49 ₽", TextModifyType.Underline);
        var line = Line(modifier, "oldwithStrikethrough");

        // Name and type have to match together: "old" exists only as a strikethrough, so asking
        // for its underline removes nothing.
        modifier.RemoveSubstringAsModified("old", TextModifyType.Underline);
        modifier.RemoveSubstringAsModified("missing", TextModifyType.Strikethrough);
        Assert.Equal(2, modifier.modifies.Count);

        modifier.RemoveSubstringAsModified("old", TextModifyType.Strikethrough);
        // Runs a frame so that the destruction of the line's object has taken effect before it is
        // checked.
        Step();
        Assert.Equal("newwithUnderline", modifier.modifies.Single().Name);
        Assert.True(line.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// The old price starts at 23 in both cases, because upper-casing this text does not change its
    /// length, and the mark is searched for in the final text.
    /// </summary>
    [Theory]
    [InlineData(false, "Price: 49 ₽ instead of 99 ₽", 23)]
    [InlineData(true, "PRICE: 49 ₽ INSTEAD OF 99 ₽", 23)]
    public void The_formatted_key_composes_its_text_marks_its_inputs_and_reports_the_end(bool upper, string expected, int oldPriceStart)
    {
        var (text, modifier) = OfferText("");
        var obj = text.SceneObject;
        var format = obj.AddComponent<IngoingLocalize>(s => s.text = "[price_label]");
        var now = obj.AddComponent<IngoingText>(s => { s.text = "49 ₽"; s.ingoingTextName = "new"; });
        var old = obj.AddComponent<IngoingText>(s => { s.text = "99 ₽"; s.ingoingTextName = "old"; s.modifyType = TextModifyType.Strikethrough; });
        int ended = 0;
        // The order of formatInputs decides the placeholders: now fills {0} and old fills {1}.
        // Only old sets a modify type, so just one mark is expected.
        var key = obj.AddComponent<FormatedLocalizeKey>(k => { k.formatText = format; k.formatInputs = [now, old]; k.textModifier = modifier; k.isUpper = upper; });
        key.onEndInit.AddListener(() => ended++);
        // Nothing is composed when the component is added; the text, the mark and the end event
        // all come with the first frame.
        Assert.Equal("", text.Text);

        Step();
        Assert.Equal(expected, text.Text);
        Assert.Same(text, key.txtLocalize);
        Assert.Equal(1, ended);
        var mark = modifier.modifies.Single();
        Assert.Equal(("oldwithStrikethrough", oldPriceStart, oldPriceStart + 4), (mark.Name, mark.startIndex, mark.endIndex));
    }

    private static void Near(float expected, float actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
