using System.Numerics;
using Hearth;
using Hearth.UI;

namespace NativePlugins;

/// <summary>
/// The look the stand-ins' dialogs share: a canvas above the game, a shade over it that takes every click, a
/// rounded panel in the middle, and centred texts and rounded buttons on it.
/// </summary>
public static class StandInDialogLook
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Color Ink = new(0.13f, 0.12f, 0.16f);

    /// <summary>Makes the dialog's canvas, shade and panel on its root object; returns the panel.</summary>
    public static Image Shell(SceneObject root, int sortOrder, Vector2 panelSize, Color shade, Color panelColor)
    {
        root.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        root.AddComponent<CanvasScaler>(s =>
        {
            s.ReferenceResolution = new Vector2(1920, 1080);
            s.MatchWidthOrHeight = 0.5f;
        });

        var cover = Child<Image>(root, "Shade");
        cover.Rect.Stretch();
        cover.Color = shade;

        var panel = Child<Image>(cover.SceneObject, "Panel");
        panel.Rect.Place(Middle, panelSize, Vector2.Zero, Middle);
        panel.Sprite = SpriteShapes.RoundedPanel(24);
        panel.Type = ImageType.Sliced;
        panel.Color = panelColor;
        return panel;
    }

    public static UiText Text(SceneObject parent, string name, string text, float size, Vector2 position, Vector2 box, Color color)
    {
        var label = Child<UiText>(parent, name);
        label.Rect.Place(Middle, box, position, Middle);
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Wrap = TextWrap.Wrap;
        label.Alignment = BoxAlignment.MiddleCenter;
        return label;
    }

    /// <summary>A rounded button with a centred label.</summary>
    public static Button Button(SceneObject parent, string name, string label, Vector2 position, Vector2 size, float fontSize, Color face, Color labelColor)
    {
        var button = Child<Button>(parent, name);
        button.Rect.Place(Middle, size, position, Middle);
        var image = button.SceneObject.AddComponent<Image>();
        image.Sprite = SpriteShapes.RoundedPanel(16);
        image.Type = ImageType.Sliced;
        image.Color = face;
        button.TargetGraphic = image;
        var text = Text(button.SceneObject, "Label", label, fontSize, Vector2.Zero, size, labelColor);
        text.Rect.Stretch();
        return button;
    }

    private static T Child<T>(SceneObject parent, string name) where T : UiBehaviour, new() =>
        SceneObject.Create(name, parent.Transform).AddComponent<T>();
}
