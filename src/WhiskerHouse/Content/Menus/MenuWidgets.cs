/*
 * Builds the controls that the menus share, so they keep one palette and one shape. Button,
 * Toggle, Slider and Dropdown each make a background through UiBuild, put the control's component
 * on that same object, hang the parts under it and return the component for the caller to wire up.
 * Labels and icons are taken out of raycasts so that the pointer reaches the control behind them.
 * Card and Title make the surface on which a panel places these controls.
 */
using System.Numerics;
using Hearth;
using Hearth.Input;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>The menus' buttons, toggles, sliders and dropdowns: warm paper cards with brown ink, keys shown in a chip.</summary>
internal static class MenuWidgets
{
    public static readonly Color Dim = new(0.05f, 0.04f, 0.08f, 0.5f);
    public static readonly Color Paper = new(1f, 0.96f, 0.87f);
    public static readonly Color Ink = new(0.27f, 0.17f, 0.1f);
    public static readonly Color ButtonBrown = new(0.55f, 0.34f, 0.2f);
    public static readonly Color ButtonGreen = new(0.25f, 0.62f, 0.3f);
    public static readonly Color ButtonRed = new(0.8f, 0.33f, 0.28f);
    public static readonly Color ButtonGold = new(0.9f, 0.62f, 0.15f);
    public static readonly Color KeyChip = new(1f, 1f, 1f, 0.25f);
    public static readonly Color Track = new(0.8f, 0.74f, 0.64f);

    /// <summary>A rounded button with a localized caption ("[key]") and, when given, its keyboard key in a chip at the right that clicks it.</summary>
    public static Button Button(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color color, string caption,
        Key? key = null, string? keyText = null, Window? window = null, float fontSize = 40, bool clickOnKey = true)
    {
        var image = UiBuild.Panel(parent, name, anchor, size, position, color, SpriteShapes.RoundedPanel(22));
        var button = image.SceneObject.AddComponent<Button>();
        // A key reserves 110 units at the right. On a button 460 wide the label is then 330 wide
        // and centred 55 to the left, so it ends 14 units before the chip; without a key it is 440
        // wide and centred.
        float chip = key is null ? 0 : 110;
        var label = UiBuild.Text(image, "Label", new Vector2(0.5f, 0.5f), new Vector2(size.X - chip - 20, size.Y), new Vector2(-chip / 2, 0), caption, fontSize, Color.White, bold: true);
        label.RaycastTarget = false;
        // The opening bracket alone decides: "[menu_back]" is treated as a text key, while "X"
        // stays as written in every language.
        if (caption.StartsWith('[')) label.SceneObject.AddComponent<LocalizeUIText>();
        if (key is { } k)
        {
            var chipImage = UiBuild.Panel(image, "Key", new Vector2(1f, 0.5f), new Vector2(chip - 16, size.Y - 26), new Vector2(-chip / 2 - 4, 0), KeyChip, SpriteShapes.RoundedPanel(12));
            chipImage.RaycastTarget = false;
            // Without keyText the chip shows the enum value's name, which does for M but is long
            // for Escape, hence texts such as "Esc".
            UiBuild.Text(chipImage, "KeyText", new Vector2(0.5f, 0.5f), new Vector2(chip - 16, size.Y - 26), Vector2.Zero, keyText ?? k.ToString(), 28, Color.White, bold: true).RaycastTarget = false;
            // A window that reads the key through its own input map shows the chip only.
            if (clickOnKey) image.SceneObject.AddComponent<KeyClick>(c => { c.key = k; c.window = window; });
        }
        return button;
    }

    /// <summary>
    /// The returned toggle sits on the 56-unit box, and only the box takes the click. The label
    /// hangs outside it, from 20 to 440 units past its right edge, so the caller has to keep that
    /// room free.
    /// </summary>
    public static Toggle Toggle(Component parent, string name, Vector2 position, string caption)
    {
        var box = UiBuild.Panel(parent, name, new Vector2(0.5f, 0.5f), new Vector2(56, 56), position, Ink, SpriteShapes.RoundedFrame(10, 4));
        var toggle = box.SceneObject.AddComponent<Toggle>();
        var check = UiBuild.Add<Image>(box, "Check", new Vector2(0.5f, 0.5f), new Vector2(40, 40), Vector2.Zero);
        check.Sprite = SpriteShapes.Check;
        check.Color = ButtonGreen;
        check.RaycastTarget = false;
        toggle.Checkmark = check;
        var label = UiBuild.Text(box, "Label", new Vector2(1f, 0.5f), new Vector2(420, 56), new Vector2(230, 0), caption, 34, Ink, bold: true);
        label.Alignment = BoxAlignment.MiddleLeft;
        label.RaycastTarget = false;
        if (caption.StartsWith('[')) label.SceneObject.AddComponent<LocalizeUIText>();
        return toggle;
    }

    /// <summary>
    /// Fill and handle lie in one area stretched over the track, and the slider is told of both
    /// through FillRect and HandleRect. Range, value and listeners are left to the caller.
    /// </summary>
    public static Slider Slider(Component parent, string name, Vector2 position, Vector2 size)
    {
        var track = UiBuild.Panel(parent, name, new Vector2(0.5f, 0.5f), size, position, Track, SpriteShapes.RoundedPanel(12));
        var slider = track.SceneObject.AddComponent<Slider>();
        var area = SceneObject.Create("Fill Area", track.Transform).AddComponent<UiRect>();
        area.Stretch();
        var fill = UiBuild.Panel(area, "Fill", new Vector2(0.5f, 0.5f), size, Vector2.Zero, ButtonGreen, SpriteShapes.RoundedPanel(12));
        fill.Rect.Stretch();
        fill.RaycastTarget = false;
        var handle = UiBuild.Add<Image>(area, "Handle", new Vector2(0.5f, 0.5f), new Vector2(52, 52), Vector2.Zero);
        handle.Sprite = SpriteShapes.Circle;
        handle.Color = Color.White;
        handle.Rect.SizeDelta = new Vector2(52, 16);
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        return slider;
    }

    public static Dropdown Dropdown(Component parent, string name, Vector2 position, Vector2 size)
    {
        var back = UiBuild.Panel(parent, name, new Vector2(0.5f, 0.5f), size, position, Color.White, SpriteShapes.RoundedPanel(14));
        var dropdown = back.SceneObject.AddComponent<Dropdown>();
        // Anchored at the left edge, the caption runs from 24 to size.X - 66, and the arrow starts
        // at size.X - 58. With a width of 400 that is 24 to 334 for the text and 342 to 378 for
        // the arrow.
        var caption = UiBuild.Text(back, "Caption", new Vector2(0f, 0.5f), new Vector2(size.X - 90, size.Y), new Vector2((size.X - 90) / 2 + 24, 0), "", 34, Ink, bold: true);
        caption.Alignment = BoxAlignment.MiddleLeft;
        caption.RaycastTarget = false;
        dropdown.CaptionText = caption;
        var arrow = UiBuild.Add<Image>(back, "Arrow", new Vector2(1f, 0.5f), new Vector2(36, 36), new Vector2(-40, 0));
        arrow.Sprite = SpriteShapes.ArrowDown;
        arrow.Color = Ink;
        arrow.RaycastTarget = false;
        dropdown.ItemHeight = 60;
        dropdown.ItemFontSize = 32;
        dropdown.ItemTextColor = Ink;
        dropdown.ListSprite = SpriteShapes.RoundedPanel(14);
        return dropdown;
    }

    /// <summary>A dimmed full-screen root with a centred card, for the windows and panels of the menus.</summary>
    public static Image Card(SceneObject root, Vector2 size)
    {
        // The dim goes on the root itself, so hiding the root hides the dim and the card together.
        // What is returned is the card, since that is where callers add their content.
        var dim = root.AddComponent<Image>(i => i.Color = Dim);
        dim.Rect.Stretch();
        return UiBuild.Panel(dim, "Card", new Vector2(0.5f, 0.5f), size, Vector2.Zero, Paper, SpriteShapes.RoundedPanel(28));
    }

    /// <summary>
    /// Unlike Button and Toggle, this localizes without looking for a bracket, so the caption
    /// should be a text key. The position counts from the card's top edge, so y is negative: -70
    /// puts the title's centre 70 units below it.
    /// </summary>
    public static UiText Title(Component card, string caption, float y)
    {
        var title = UiBuild.Text(card, "Title", new Vector2(0.5f, 1f), new Vector2(700, 80), new Vector2(0, y), caption, 56, Ink, bold: true);
        title.SceneObject.AddComponent<LocalizeUIText>();
        return title;
    }
}
