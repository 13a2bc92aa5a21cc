/*
 * Builds a retained-mode canvas beside an immediate-mode window and passes a per-frame action to
 * the frame meter. Build returns a closure that moves the pointer, the timer fill and the list;
 * callers run it before stepping the host, so the changes belong to the frame being measured. The
 * windowed run keeps two canvases in one engine, sharing one pointer and one console window.
 * Before a round, Show activates one canvas and the captured frame variable is switched to its
 * closure, so both must change together.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Bench;

/// <summary>
/// A menu-sized canvas (buttons with rich-text captions in a vertical group inside a masked scroll view, a radial
/// timer, a slider) and a console-like immediate-mode window, with the pointer moving, the list scrolling (a full
/// layout every frame) and the timer filling. "ui" runs 60 buttons headless (layout and draw list only);
/// "ui-window" draws 60 and 240 buttons in alternating rounds in the 1280 x 720 window, frame rate uncapped, and prints
/// the long list's cost relative to the short one.
/// </summary>
internal static class UiFrameBench
{
    private sealed class Console : GuiBehaviour
    {
        /// <summary>
        /// Formatted once, so drawing builds no strings that would count as frame allocation; index
        /// 7 gives "[12:00:07] &lt;color=yellow&gt;line&lt;/color&gt; 7".
        /// </summary>
        private readonly string[] rows = Enumerable.Range(0, 40).Select(i => $"[12:00:{i:00}] <color=yellow>line</color> {i}").ToArray();
        private Vector2 scroll;
        /// <summary>
        /// The window callback receives just an id, so OnGui leaves the current Gui here for
        /// Content to use.
        /// </summary>
        private Gui gui = null!;
        private Action<int>? content;

        protected override void OnGui(Gui g)
        {
            gui = g;
            // Kept after the first call, because converting an instance method to a delegate
            // allocates a new one at every conversion.
            content ??= Content;
            g.Window(1, new GuiRect(700, 20, 560, 600), content, "Console");
        }

        private void Content(int id)
        {
            // 40 rows of 26 make the content 1040 high in a 500-high view. The returned position
            // is stored and passed back in on the next call.
            scroll = gui.BeginScrollView(new GuiRect(10, 30, 540, 500), scroll, new GuiRect(0, 0, 520, rows.Length * 26));
            for (int i = 0; i < rows.Length; i++) gui.Label(new GuiRect(0, i * 26, 520, 26), rows[i]);
            gui.EndScrollView();
            gui.Button(new GuiRect(10, 540, 100, 40), "Clear");
        }
    }

    public static void Run()
    {
        var host = new HeadlessHost(new EngineOptions { PersistPreferences = false });
        var pointer = new ManualUiInput();
        var frame = Build(host.Engine, 60, pointer, out _);
        FrameMeter.Measure("UI, headless: 60 buttons in a scrolling group, radial fill, slider, a GUI console window", () =>
        {
            frame();
            host.Step();
        });
        // Qualified because the nested Console class hides the system one here.
        System.Console.WriteLine($"  {Census(host.Engine, 60)}");
    }

    public static void RunWindowed()
    {
        using var host = BenchWindow.Open("UI in the window");
        if (host is null) return;
        var pointer = new ManualUiInput();
        var shortFrame = Build(host.Engine, 60, pointer, out var shortList);
        var longFrame = Build(host.Engine, 240, pointer, out var longList);
        var frame = shortFrame;
        string shortCensus = "", longCensus = "";
        // The set-up order matters: the canvas is switched and a frame run before the census,
        // which reads the draw list that frame left. Later rounds overwrite the census strings, so
        // the last round's values are printed.
        FrameMeter.Compare(
            "UI, 1280x720: 60 buttons in a scrolling group, radial fill, slider, a GUI console window",
            () => { Show(shortList, longList); frame = shortFrame; host.RunFrame(); shortCensus = Census(host.Engine, 60); },
            "UI, 1280x720: 240 buttons in a scrolling group, radial fill, slider, a GUI console window",
            () => { Show(longList, shortList); frame = longFrame; host.RunFrame(); longCensus = Census(host.Engine, 240); },
            () => { frame(); host.RunFrame(); }, "240 buttons against 60");
        System.Console.WriteLine($"  {shortCensus}; {longCensus}");
    }

    private static void Show(SceneObject shown, SceneObject hidden)
    {
        // Hiding comes first so that the two canvases are not active together during the switch.
        hidden.SetActive(false);
        shown.SetActive(true);
    }

    private static string Census(Engine engine, int buttons) =>
        $"{buttons} buttons, {UiSystem.Of(engine).DrawList.Count} draw commands in the last frame";

    /// <summary>Builds the canvas and returns what changes before each frame: the pointer, the fill and the list's scroll.</summary>
    private static Action Build(Engine engine, int buttons, ManualUiInput pointer, out SceneObject canvas)
    {
        UiSystem.Of(engine).Input = pointer;
        // Locals filled inside the batch, since a lambda cannot capture the out parameter; canvas
        // is assigned from root afterwards.
        SceneObject root = null!;
        VerticalLayoutGroup content = null!;
        Image timer = null!;
        engine.Batch(() =>
        {
            root = new SceneObject("Canvas");
            root.AddComponent<Canvas>();
            root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1280, 720);
            var scroll = Child<ScrollView>(root, new Vector2(20, -20), new Vector2(400, 680));
            scroll.SceneObject.AddComponent<Image>();
            scroll.SceneObject.AddComponent<Mask>();
            content = Child<VerticalLayoutGroup>(scroll.SceneObject, Vector2.Zero, new Vector2(400, 10));
            content.ControlChildWidth = true;
            content.Spacing = 4;
            // Replaces the placeholder height of 10 with the list's preferred one: 60 buttons of
            // 50 with gaps of 4 need 3236.
            content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            scroll.Content = content.Rect;
            for (int i = 0; i < buttons; i++)
            {
                var b = Child<Button>(content.SceneObject, Vector2.Zero, new Vector2(380, 50));
                var img = b.SceneObject.AddComponent<Image>();
                img.Sprite = SpriteShapes.RoundedPanel();
                img.Type = ImageType.Sliced;
                var t = Child<UiText>(b.SceneObject, Vector2.Zero, new Vector2(360, 50));
                t.Text = $"<b>Mission {i}</b> <color=#FFCC00>{i * 10} fish</color>";
            }
            timer = Child<Image>(root, new Vector2(500, -100), new Vector2(120, 120));
            timer.Type = ImageType.Filled;
            timer.FillMethod = FillMethod.Radial360;
            Child<Slider>(root, new Vector2(500, -300), new Vector2(200, 30)).SceneObject.AddComponent<Image>();
            // A second Build reuses the existing console. It sits outside the canvas, so Show
            // leaves it active and both lists are measured with it.
            if (SceneObject.FindFirst<Console>() is null) new SceneObject("Console").AddComponent<Console>();
        });
        canvas = root;
        int frame = 0;
        return () =>
        {
            // The counter belongs to this closure, so each canvas continues its own sequence. At
            // frame 250 the pointer is at x 200, the fill is 0.5 and the list offset is 50.
            frame++;
            pointer.PointerPosition = new Vector2(200 + frame % 50, 300);
            timer.FillAmount = frame % 100 / 100f;
            content.Rect.AnchoredPosition = new Vector2(0, frame % 200);
        };
    }

    private static T Child<T>(SceneObject parent, Vector2 topLeft, Vector2 size) where T : UiBehaviour, new()
    {
        var c = SceneObject.Create(typeof(T).Name, parent.Transform).AddComponent<T>();
        // Positions run from the parent's top-left corner with y pointing up, so (500, -100) lies
        // 500 right and 100 down.
        c.Rect.Place(new Vector2(0, 1), size, topLeft, new Vector2(0, 1));
        return c;
    }
}
