/*
 * Registers four window assets that can then be loaded by path and id. Asset wraps the look the
 * windows share in a template factory, which builds the panel, title bar and window components and
 * then calls a content callback for the window's own buttons. Opening buttons hold the target
 * asset itself, so Register creates the assets from the innermost outwards: info, then settings,
 * shop and finally main. Register itself only prepares these recipes.
 */
using System.Numerics;
using Brindlewood.PauseController;
using Hearth;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;
using RoroZiz.UserInterfaceManager.Extenstions.Animations;

namespace WhiskerHouse.Samples;

/// <summary>
/// The sample windows, as window assets registered under "WindowAssets/" + id: a main window that opens a
/// settings window (which pauses the game) or a shop (hiding the main window), and an info window over the
/// settings. Positions are in the 1280x720 reference canvas, from its centre, y up.
/// </summary>
public static class SampleWindows
{
    public const string Main = "SampleMain";
    public const string Settings = "SampleSettings";
    public const string Info = "SampleInfo";
    public const string Shop = "SampleShop";

    public const float FadeSeconds = 0.25f;
    /// <summary>
    /// 340 leaves 30 on each side in the narrowest panel, the info window's 400.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(340, 64);
    private const float TitleHeight = 56f;

    public static void Register(ResourceStore resources)
    {
        var info = Asset(Info, new Vector2(400, 260), new Vector2(360, -120), new Color(0.80f, 0.95f, 0.80f), "Info / Сведения",
            (_, panel) => CloseButton(panel, new Vector2(0, -50)));
        var settings = Asset(Settings, new Vector2(480, 360), new Vector2(60, -20), new Color(0.78f, 0.88f, 0.98f), "Settings / Настройки",
            (root, panel) =>
            {
                // Sits on the window's root, so the pause belongs to the settings window and comes
                // with each copy of it.
                root.AddComponent<WindowPause>();
                // With needClose false the settings window stays open under the info window.
                OpenButton(panel, "Open info", new Vector2(0, 20), info, needClose: false);
                CloseButton(panel, new Vector2(0, -80));
            });
        var shop = Asset(Shop, new Vector2(520, 420), new Vector2(0, 0), new Color(0.98f, 0.80f, 0.88f), "Shop / Магазин",
            (_, panel) => CloseButton(panel, new Vector2(0, -120)));
        var main = Asset(Main, new Vector2(520, 420), new Vector2(-300, 40), new Color(0.98f, 0.94f, 0.84f), "Main window / Главное окно",
            (_, panel) =>
            {
                OpenButton(panel, "Open settings", new Vector2(0, 40), settings, needClose: false);
                // The one button with needClose true: the main window gives way to the shop.
                OpenButton(panel, "Shop, hide this", new Vector2(0, -50), shop, needClose: true);
            });
        // The key is built from the asset's own id, so two windows with one id would claim the
        // same path.
        foreach (var asset in new[] { main, settings, info, shop })
            resources.Register(LoadWindowResource.PATH + asset.Id, asset);
    }

    private static WindowAsset Asset(string id, Vector2 size, Vector2 position, Color colour, string title,
        Action<SceneObject, Component> content) =>
        DataAsset.Create<WindowAsset>(id, a =>
        {
            a.id = id;
            // The factory captures id, size, position, colour, title and content, and makes a new
            // object tree at each run.
            a.mobileWindow = new ObjectTemplate(id, () =>
            {
                var root = new SceneObject(id);
                var panel = root.AddComponent<Image>(i =>
                {
                    i.Sprite = SpriteShapes.RoundedPanel(18);
                    // Sliced drawing keeps the rounded corners in shape while one sprite serves
                    // panels of different sizes.
                    i.Type = ImageType.Sliced;
                    i.Color = colour;
                });
                panel.Rect.Place(new Vector2(0.5f, 0.5f), size, position, new Vector2(0.5f, 0.5f));
                root.AddComponent<UiGroup>();
                // Anchor and pivot are both the top edge's middle, so -8 leaves a gap of 8 above
                // the bar, and the width less 16 leaves 8 on each side: 384 in a 400 panel.
                var titleBar = Child<Image>(panel, "Title bar", new Vector2(0.5f, 1f), new Vector2(size.X - 16, TitleHeight), new Vector2(0, -8), new Vector2(0.5f, 1f));
                titleBar.Sprite = SpriteShapes.RoundedPanel(12);
                titleBar.Type = ImageType.Sliced;
                // Starts in the focus mark's unfocused colour; the mark is handed this bar below.
                titleBar.Color = WindowFocusMark.Unfocused;
                var text = Child<UiText>(titleBar, "Title", new Vector2(0.5f, 0.5f), new Vector2(size.X - 40, TitleHeight), Vector2.Zero);
                text.Text = title;
                text.FontSize = 28;
                text.Bold = true;
                text.Color = new Color(0.12f, 0.12f, 0.16f);
                text.Alignment = BoxAlignment.MiddleCenter;
                root.AddComponent<Window>();
                root.AddComponent<AnimationTransition>(t => t.timeAnimation = FadeSeconds);
                root.AddComponent<WindowFocusMark>(m => m.titleBar = titleBar);
                // Called last, so the callback finds the root with its window components in place
                // and draws its buttons over the panel.
                content(root, panel);
                return root;
            });
        });

    /// <summary>
    /// Adds the opening behaviour to the object that already carries the Button component.
    /// </summary>
    private static void OpenButton(Component panel, string label, Vector2 position, WindowAsset target, bool needClose) =>
        Button(panel, label, position).SceneObject.AddComponent<ButtonOpen>(b =>
        {
            b.targetWindow = target;
            b.needClose = needClose;
        });

    private static void CloseButton(Component panel, Vector2 position) =>
        Button(panel, "Close / Закрыть", position).SceneObject.AddComponent<ButtonClose>();

    /// <summary>
    /// The label serves as both the object's name and the visible text.
    /// </summary>
    private static Button Button(Component panel, string label, Vector2 position)
    {
        var image = Child<Image>(panel, label, new Vector2(0.5f, 0.5f), ButtonSize, position);
        image.Sprite = SpriteShapes.RoundedPanel(14);
        image.Type = ImageType.Sliced;
        image.Color = new Color(0.25f, 0.42f, 0.72f);
        // As a type argument, Button means the UI component; a call by that name in this class
        // means this method.
        var button = image.SceneObject.AddComponent<Button>();
        var text = Child<UiText>(image, "Label", new Vector2(0.5f, 0.5f), ButtonSize, Vector2.Zero);
        text.Text = label;
        text.FontSize = 24;
        text.Color = Color.White;
        text.Alignment = BoxAlignment.MiddleCenter;
        return button;
    }

    /// <summary>
    /// The component is added before placing because the rectangle is reached through it. Without a
    /// pivot the child is placed by its centre; the title bar passes its own.
    /// </summary>
    private static T Child<T>(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
        where T : UiBehaviour, new()
    {
        var obj = SceneObject.Create(name, parent.Transform);
        var c = obj.AddComponent<T>();
        c.Rect.Place(anchor, size, position, pivot ?? new Vector2(0.5f, 0.5f));
        return c;
    }
}
