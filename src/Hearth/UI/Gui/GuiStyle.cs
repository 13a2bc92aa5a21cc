/*
 * Describes the look of one immediate-mode control as plain mutable settings, whose defaults give
 * light text with clear backgrounds and border.
 */
namespace Hearth.UI;

/// <summary>How an immediate-mode control looks: text size, colours per state, padding and alignment.</summary>
public sealed class GuiStyle
{
    public float FontSize { get; set; } = 16f;
    public Color TextColor { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Color Background { get; set; } = Color.Clear;
    public Color HoverBackground { get; set; } = Color.Clear;
    public Color ActiveBackground { get; set; } = Color.Clear;
    public Color Border { get; set; } = Color.Clear;
    public BoxAlignment Alignment { get; set; } = BoxAlignment.UpperLeft;
    public TextWrap Wrap { get; set; } = TextWrap.Overflow;
    public bool RichText { get; set; } = true;
    public bool Bold { get; set; }
    public float Padding { get; set; } = 4f;

    /// <summary>
    /// Setting a property on the copy leaves this style as it was, which allows a one-off variation
    /// of a style held by a GuiSkin.
    /// </summary>
    public GuiStyle Copy() => (GuiStyle)MemberwiseClone();
}
