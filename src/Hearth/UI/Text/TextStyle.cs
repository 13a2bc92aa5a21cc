namespace Hearth.UI;

/// <summary>Everything that decides how a text is laid out, besides the text and its box.</summary>
public readonly record struct TextStyle(
    Font Font,
    float Size,
    Color Color,
    BoxAlignment Alignment = BoxAlignment.UpperLeft,
    TextWrap Wrap = TextWrap.Wrap,
    TextVerticalOverflow VerticalOverflow = TextVerticalOverflow.Truncate,
    bool RichText = true,
    bool Bold = false,
    bool BestFit = false,
    int BestFitMin = 10,
    int BestFitMax = 40,
    float LineSpacing = 1f,
    bool Italic = false);
