/*
 * Gathers one mutable GuiStyle for each kind of immediate-mode control, coloured from a small
 * palette of constants. Each skin builds its own style objects, so editing a property of one
 * changes whatever is drawn with that skin and leaves other skins alone. Any property an
 * initialiser omits keeps the default from GuiStyle.
 */
namespace Hearth.UI;

/// <summary>The default looks of the immediate-mode controls: light text on dark, translucent boxes.</summary>
public sealed class GuiSkin
{
    private static readonly Color Panel = new(0.16f, 0.17f, 0.2f, 0.94f);
    private static readonly Color Control = new(0.3f, 0.32f, 0.37f, 1f);
    private static readonly Color ControlHover = new(0.38f, 0.4f, 0.46f, 1f);
    private static readonly Color ControlActive = new(0.22f, 0.45f, 0.75f, 1f);
    private static readonly Color Edge = new(0.55f, 0.57f, 0.62f, 1f);

    /// <summary>
    /// Labels wrap, unlike the other styles here, which keep the Overflow default, and use half the
    /// default padding.
    /// </summary>
    public GuiStyle Label { get; set; } = new() { Wrap = TextWrap.Wrap, Padding = 2f };
    public GuiStyle Button { get; set; } = new() { Background = Control, HoverBackground = ControlHover, ActiveBackground = ControlActive, Border = Edge, Alignment = BoxAlignment.MiddleCenter };
    public GuiStyle Toggle { get; set; } = new() { Alignment = BoxAlignment.MiddleLeft, Background = Control, HoverBackground = ControlHover, ActiveBackground = ControlActive, Border = Edge };
    public GuiStyle Box { get; set; } = new() { Background = new Color(0.1f, 0.1f, 0.12f, 0.85f), Border = Edge, Alignment = BoxAlignment.MiddleCenter };
    /// <summary>
    /// Rich text is off only here, and the hover background stays Color.Clear.
    /// </summary>
    public GuiStyle TextField { get; set; } = new() { Background = new Color(0.08f, 0.08f, 0.1f, 1f), Border = Edge, ActiveBackground = new Color(0.05f, 0.05f, 0.07f, 1f), Alignment = BoxAlignment.MiddleLeft, RichText = false };
    public GuiStyle Window { get; set; } = new() { Background = Panel, Border = Edge, Alignment = BoxAlignment.UpperCenter, Bold = true };
    public GuiStyle ScrollThumb { get; set; } = new() { Background = new Color(0.5f, 0.52f, 0.58f, 0.9f), HoverBackground = new Color(0.62f, 0.64f, 0.7f, 1f) };
    /// <summary>
    /// Only the background is set: border, hover and active colours stay Color.Clear.
    /// </summary>
    public GuiStyle ScrollTrack { get; set; } = new() { Background = new Color(0.1f, 0.1f, 0.12f, 0.6f) };
}
