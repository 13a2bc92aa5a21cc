using System.Numerics;
using Hearth;
using Hearth.UI;

namespace NativePlugins;

/// <summary>
/// Builds the consent dialog's look with the UI toolkit: a shade over the whole game that takes every
/// click, a panel with the title and the policy text, the accept button and two links.
/// </summary>
public static class ConsentDialogView
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortOrder = 30000;

    public const string AcceptButtonName = "Accept";
    public const string PolicyButtonName = "PrivacyPolicy";
    public const string TermsButtonName = "TermsOfUse";

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Ink = new(0.13f, 0.12f, 0.16f);
    private static readonly Color Link = new(0.16f, 0.38f, 0.78f);

    public static void Build(ConsentDialog dialog)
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
        shade.Color = new Color(0.05f, 0.04f, 0.08f, 0.72f);

        var panel = Child<Image>(shade.SceneObject, "Panel");
        panel.Rect.Place(Middle, new Vector2(1040, 540), Vector2.Zero, Middle);
        panel.Sprite = SpriteShapes.RoundedPanel(24);
        panel.Type = ImageType.Sliced;
        panel.Color = new Color(0.99f, 0.97f, 0.93f);

        var title = Text(panel.SceneObject, "Title", dialog.Title, 52, new Vector2(0, 195), new Vector2(940, 80));
        title.Bold = true;
        Text(panel.SceneObject, "Body", dialog.Text, 32, new Vector2(0, 40), new Vector2(940, 200)).Alignment = BoxAlignment.UpperLeft;

        var accept = Button(panel.SceneObject, AcceptButtonName, dialog.AcceptLabel, new Vector2(0, -120), new Vector2(420, 96), 38);
        accept.TargetGraphic!.Color = new Color(0.30f, 0.66f, 0.36f);
        accept.SceneObject.GetComponentInChildren<UiText>()!.Color = Color.White;
        accept.OnClick.AddListener(dialog.Accept);

        var policy = Button(panel.SceneObject, PolicyButtonName, dialog.PolicyLabel, new Vector2(-250, -220), new Vector2(360, 56), 28);
        policy.OnClick.AddListener(() => dialog.OpenPrivacyPolicy());
        var terms = Button(panel.SceneObject, TermsButtonName, dialog.TermsLabel, new Vector2(250, -220), new Vector2(360, 56), 28);
        terms.OnClick.AddListener(() => dialog.OpenTerms());
    }

    private static T Child<T>(SceneObject parent, string name) where T : UiBehaviour, new() =>
        SceneObject.Create(name, parent.Transform).AddComponent<T>();

    private static UiText Text(SceneObject parent, string name, string text, float size, Vector2 position, Vector2 box)
    {
        var label = Child<UiText>(parent, name);
        label.Rect.Place(Middle, box, position, Middle);
        label.Text = text;
        label.FontSize = size;
        label.Color = Ink;
        label.Wrap = TextWrap.Wrap;
        label.Alignment = BoxAlignment.MiddleCenter;
        return label;
    }

    private static Button Button(SceneObject parent, string name, string label, Vector2 position, Vector2 size, float fontSize)
    {
        var button = Child<Button>(parent, name);
        button.Rect.Place(Middle, size, position, Middle);
        var face = button.SceneObject.AddComponent<Image>();
        face.Sprite = SpriteShapes.RoundedPanel(16);
        face.Type = ImageType.Sliced;
        face.Color = new Color(1f, 1f, 1f, 0f);
        button.TargetGraphic = face;
        var text = Text(button.SceneObject, "Label", label, fontSize, Vector2.Zero, size);
        text.Rect.Stretch();
        text.Color = Link;
        return button;
    }
}
