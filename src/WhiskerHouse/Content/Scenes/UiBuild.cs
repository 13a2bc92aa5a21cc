/*
 * Builds screen-space UI from code. Canvas makes the scaled root, Add creates a child and places
 * its rectangle, and the other builders go through Add and then set their own properties. Each
 * returns the component it made, so callers can adjust it or attach views to its object.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse;

/// <summary>Small builders the scene recipes share for their screen-space UI.</summary>
internal static class UiBuild
{
    /// <summary>
    /// Sizes and positions passed to these builders are in units of this resolution, not in screen
    /// pixels.
    /// </summary>
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);

    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        obj.AddComponent<CanvasScaler>(s =>
        {
            s.ReferenceResolution = ReferenceResolution;
            // Halfway between matching width and matching height, so both count equally on screens
            // of another shape.
            s.MatchWidthOrHeight = 0.5f;
        });
        return canvas;
    }

    public static T Add<T>(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position) where T : UiBehaviour, new()
    {
        var obj = SceneObject.Create(name, parent.Transform);
        var c = obj.AddComponent<T>();
        // The centre is the pivot, so position runs from the anchor to the element's centre: 600
        // wide at x -320 from the right edge ends 20 units inside it.
        c.Rect.Place(anchor, size, position, new Vector2(0.5f, 0.5f));
        return c;
    }

    public static Image Panel(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color color, UiSprite? sprite = null)
    {
        var image = Add<Image>(parent, name, anchor, size, position);
        image.Color = color;
        image.Sprite = sprite;
        // Slicing keeps the sprite's corners unstretched at any panel size; without a sprite there
        // is nothing to slice.
        if (sprite is not null) image.Type = ImageType.Sliced;
        return image;
    }

    public static Image FullScreen(Component parent, string name, Color color)
    {
        // The zero size is a placeholder that Stretch replaces on the next line.
        var image = Add<Image>(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        image.Rect.Stretch();
        image.Color = color;
        return image;
    }

    public static UiText Text(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string text, float fontSize, Color color, bool bold = false)
    {
        var label = Add<UiText>(parent, name, anchor, size, position);
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        // Callers that need another alignment set it on the returned text.
        label.Alignment = BoxAlignment.MiddleCenter;
        return label;
    }

    /// <summary>A rounded button with a bold white label; a label in brackets is a localization key.</summary>
    public static Button LabelButton(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color color, string label, float fontSize)
    {
        var image = Panel(parent, name, anchor, size, position, color, SpriteShapes.RoundedPanel(22));
        var button = image.SceneObject.AddComponent<Button>();
        var text = Text(image, "Label", new Vector2(0.5f, 0.5f), size, Vector2.Zero, label, fontSize, Color.White, bold: true);
        // The label covers the whole button, so it must let the pointer through to the image
        // below.
        text.RaycastTarget = false;
        // Just the first character is tested: "[play]" gets the translating component, while
        // "Play" or an empty label stays as written.
        if (label.StartsWith('[')) text.SceneObject.AddComponent<VantorDev.Localizator.LocalizeUIText>();
        return button;
    }

    /// <summary>A bold centred text of localization keys in brackets, translated and kept up to date.</summary>
    public static UiText LocalizedText(Component parent, string name, Vector2 position, Vector2 size, string keys, float fontSize, Color color)
    {
        var text = Text(parent, name, new Vector2(0.5f, 0.5f), size, position, keys, fontSize, color, bold: true);
        text.RaycastTarget = false;
        text.SceneObject.AddComponent<VantorDev.Localizator.LocalizeUIText>();
        return text;
    }
}
