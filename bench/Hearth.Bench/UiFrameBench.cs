using System.Numerics;
using Hearth.UI;

namespace Hearth.Bench;

/// <summary>
/// A menu-sized canvas (60 buttons with rich-text captions in a vertical group inside a masked scroll view,
/// a radial timer, a slider) and a console-like immediate-mode window, with the pointer moving, the list
/// scrolling (a full layout every frame) and the timer filling, on the headless host.
/// </summary>
internal static class UiFrameBench
{
    private sealed class Console : GuiBehaviour
    {
        private readonly string[] rows = Enumerable.Range(0, 40).Select(i => $"[12:00:{i:00}] <color=yellow>line</color> {i}").ToArray();
        private Vector2 scroll;
        private Gui gui = null!;
        private Action<int>? content;

        protected override void OnGui(Gui g)
        {
            gui = g;
            content ??= Content;
            g.Window(1, new GuiRect(700, 20, 560, 600), content, "Console");
        }

        private void Content(int id)
        {
            scroll = gui.BeginScrollView(new GuiRect(10, 30, 540, 500), scroll, new GuiRect(0, 0, 520, rows.Length * 26));
            for (int i = 0; i < rows.Length; i++) gui.Label(new GuiRect(0, i * 26, 520, 26), rows[i]);
            gui.EndScrollView();
            gui.Button(new GuiRect(10, 540, 100, 40), "Clear");
        }
    }

    public static void Run()
    {
        var host = new HeadlessHost(new EngineOptions { PersistPreferences = false });
        var ui = UiSystem.Of(host.Engine);
        var pointer = new ManualUiInput();
        ui.Input = pointer;
        var root = new SceneObject("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1280, 720);
        var scroll = Child<ScrollView>(root, new Vector2(20, -20), new Vector2(400, 680));
        scroll.SceneObject.AddComponent<Image>();
        scroll.SceneObject.AddComponent<Mask>();
        var content = Child<VerticalLayoutGroup>(scroll.SceneObject, Vector2.Zero, new Vector2(400, 10));
        content.ControlChildWidth = true;
        content.Spacing = 4;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content.Rect;
        for (int i = 0; i < 60; i++)
        {
            var b = Child<Button>(content.SceneObject, Vector2.Zero, new Vector2(380, 50));
            var img = b.SceneObject.AddComponent<Image>();
            img.Sprite = SpriteShapes.RoundedPanel();
            img.Type = ImageType.Sliced;
            var t = Child<UiText>(b.SceneObject, Vector2.Zero, new Vector2(360, 50));
            t.Text = $"<b>Mission {i}</b> <color=#FFCC00>{i * 10} fish</color>";
        }
        var timer = Child<Image>(root, new Vector2(500, -100), new Vector2(120, 120));
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        Child<Slider>(root, new Vector2(500, -300), new Vector2(200, 30)).SceneObject.AddComponent<Image>();
        new SceneObject("Console").AddComponent<Console>();

        int frame = 0;
        FrameMeter.Measure("UI: 60 buttons in a scrolling group, radial fill, slider, a GUI console window", () =>
        {
            frame++;
            pointer.PointerPosition = new Vector2(200 + frame % 50, 300);
            timer.FillAmount = frame % 100 / 100f;
            content.Rect.AnchoredPosition = new Vector2(0, frame % 200);
            host.Step();
        });
    }

    private static T Child<T>(SceneObject parent, Vector2 topLeft, Vector2 size) where T : UiBehaviour, new()
    {
        var c = SceneObject.Create(typeof(T).Name, parent.Transform).AddComponent<T>();
        c.Rect.Place(new Vector2(0, 1), size, topLeft, new Vector2(0, 1));
        return c;
    }
}
