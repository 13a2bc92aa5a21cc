/*
 * Builds the shared pieces of the store's screens in code, on top of UiBuild. Dialog turns an
 * empty scene object into a scaled canvas with a shade and returns the panel, to which a caller
 * can then attach buttons made by Button. The colours and the centre anchor are shared so that the
 * screens match.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using WhiskerHouse;

namespace RoroZiz.Store;

/// <summary>Builders of the store's screens: panels, labels and buttons on a scaled canvas.</summary>
internal static class StoreUi
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Color Ink = new(0.13f, 0.12f, 0.16f);
    public static readonly Color Paper = new(0.99f, 0.97f, 0.93f);
    public static readonly Color Go = new(0.30f, 0.66f, 0.36f);
    public static readonly Color Stop = new(0.78f, 0.32f, 0.30f);
    public static readonly Color Neutral = new(0.55f, 0.55f, 0.62f);

    public static Button Button(Component parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 position, Color face, float fontSize = 32)
    {
        var button = UiBuild.Add<Button>(parent, name, anchor, size, position);
        // The face image sits on the button's own object and becomes its target graphic, so the
        // button's visual states act on it.
        var image = button.SceneObject.AddComponent<Image>();
        image.Sprite = SpriteShapes.RoundedPanel(16);
        // Slicing keeps the rounded corners undistorted when the button is larger than the sprite.
        image.Type = ImageType.Sliced;
        image.Color = face;
        button.TargetGraphic = image;
        var text = UiBuild.Text(button, "Label", Middle, size, Vector2.Zero, label, fontSize, Color.White, bold: true);
        // The label follows the button's rectangle from here on, replacing the fixed size given
        // above.
        text.Rect.Stretch();
        return button;
    }

    /// <summary>A dialog: a shade that takes every click over a rounded panel; returns the panel.</summary>
    public static Image Dialog(SceneObject root, int sortOrder, Vector2 size)
    {
        root.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        root.AddComponent<CanvasScaler>(s =>
        {
            s.ReferenceResolution = UiBuild.ReferenceResolution;
            // Halfway between matching the width and matching the height, so neither alone sets
            // the scale.
            s.MatchWidthOrHeight = 0.5f;
        });
        var canvas = root.GetComponent<Canvas>()!;
        // The panel is a child of the shade, so hiding or destroying the shade takes the panel
        // with it.
        var shade = UiBuild.FullScreen(canvas, "Shade", new Color(0.05f, 0.04f, 0.08f, 0.6f));
        return UiBuild.Panel(shade, "Panel", Middle, size, Vector2.Zero, Paper, SpriteShapes.RoundedPanel(24));
    }
}
