using System.Numerics;
using Hearth;
using Hearth.UI;

namespace NativePlugins;

/// <summary>Builds the test store's dialog: a shade over the game that takes every click, the panel, its texts and buttons.</summary>
public static class PurchaseDialogView
{
    /// <summary>Above the game's canvases, below the consent dialog.</summary>
    public const int SortOrder = 29500;

    public const string BuyButtonName = "Buy";
    public const string CancelButtonName = "Cancel";
    public const string FailButtonName = "Fail";
    public const string FailCodeButtonName = "FailCode";
    public const string LaterButtonName = "Later";

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Ink = new(0.13f, 0.12f, 0.16f);

    /// <summary>Returns the Fail button's label, which follows the chosen code.</summary>
    public static UiText Build(PurchaseDialog dialog)
    {
        var root = dialog.SceneObject;
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        root.AddComponent<CanvasScaler>(s =>
        {
            s.ReferenceResolution = new Vector2(1920, 1080);
            s.MatchWidthOrHeight = 0.5f;
        });

        var shade = Child<Image>(root, "Shade");
        shade.Rect.Stretch();
        shade.Color = new Color(0.05f, 0.04f, 0.08f, 0.66f);

        var panel = Child<Image>(shade.SceneObject, "Panel");
        panel.Rect.Place(Middle, new Vector2(1000, 560), Vector2.Zero, Middle);
        panel.Sprite = SpriteShapes.RoundedPanel(24);
        panel.Type = ImageType.Sliced;
        panel.Color = new Color(0.97f, 0.98f, 1f);

        Text(panel.SceneObject, "Title", "Test store", 50, new Vector2(0, 210), new Vector2(900, 70), Ink).Bold = true;
        Text(panel.SceneObject, "NoPayment", "Test purchase: no payment is taken.", 30, new Vector2(0, 150), new Vector2(900, 50), new Color(0.75f, 0.28f, 0.25f));
        Text(panel.SceneObject, "Product", dialog.ProductTitle, 40, new Vector2(0, 70), new Vector2(900, 60), Ink).Bold = true;
        Text(panel.SceneObject, "Price", dialog.Price, 44, new Vector2(0, 5), new Vector2(900, 60), new Color(0.2f, 0.45f, 0.25f));

        Button(panel.SceneObject, BuyButtonName, "Buy", new Vector2(-240, -110), new Vector2(420, 90), new Color(0.30f, 0.66f, 0.36f)).OnClick.AddListener(dialog.Buy);
        Button(panel.SceneObject, CancelButtonName, "Cancel", new Vector2(240, -110), new Vector2(420, 90), new Color(0.52f, 0.53f, 0.60f)).OnClick.AddListener(dialog.Cancel);
        var fail = Button(panel.SceneObject, FailButtonName, dialog.FailText, new Vector2(-325, -215), new Vector2(250, 70), new Color(0.78f, 0.32f, 0.30f));
        fail.OnClick.AddListener(dialog.Fail);
        Button(panel.SceneObject, FailCodeButtonName, "Next code", new Vector2(-125, -215), new Vector2(130, 70), new Color(0.62f, 0.36f, 0.34f)).OnClick.AddListener(dialog.NextFailCode);
        Button(panel.SceneObject, LaterButtonName, "Later", new Vector2(245, -215), new Vector2(410, 70), new Color(0.36f, 0.48f, 0.72f)).OnClick.AddListener(dialog.Later);
        return fail.SceneObject.GetComponentInChildren<UiText>()!;
    }

    private static T Child<T>(SceneObject parent, string name) where T : UiBehaviour, new() =>
        SceneObject.Create(name, parent.Transform).AddComponent<T>();

    private static UiText Text(SceneObject parent, string name, string text, float size, Vector2 position, Vector2 box, Color color)
    {
        var label = Child<UiText>(parent, name);
        label.Rect.Place(Middle, box, position, Middle);
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = BoxAlignment.MiddleCenter;
        return label;
    }

    private static Button Button(SceneObject parent, string name, string label, Vector2 position, Vector2 size, Color face)
    {
        var button = Child<Button>(parent, name);
        button.Rect.Place(Middle, size, position, Middle);
        var image = button.SceneObject.AddComponent<Image>();
        image.Sprite = SpriteShapes.RoundedPanel(16);
        image.Type = ImageType.Sliced;
        image.Color = face;
        button.TargetGraphic = image;
        var text = Text(button.SceneObject, "Label", label, 30, Vector2.Zero, size, Color.White);
        text.Rect.Stretch();
        text.Bold = true;
        return button;
    }
}
