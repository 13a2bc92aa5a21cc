using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class UiAllocationTests : UiTest
{
    /// <summary>A console-like GUI: a window with a scroll view of rich-text rows and a button.</summary>
    private sealed class ConsoleWithRows : GuiBehaviour
    {
        private readonly string[] rows = ["[12:00:01] loaded", "<color=red>error</color> line", "<b>bold</b> row"];
        private Vector2 scroll;
        private Gui? gui;
        private Action<int>? content;

        protected override void OnGui(Gui g)
        {
            gui = g;
            content ??= Content;
            g.Window(123456, new GuiRect(20, 20, 500, 300), content, "TibLoggerConsole");
        }

        private void Content(int id)
        {
            scroll = gui!.BeginScrollView(new GuiRect(0, 30, 480, 200), scroll, new GuiRect(0, 0, 460, 600));
            for (int i = 0; i < rows.Length; i++) gui.Label(new GuiRect(0, i * 30, 460, 30), rows[i]);
            gui.EndScrollView();
            gui.Button(new GuiRect(10, 250, 80, 30), "Clear");
        }
    }

    [Fact]
    public void Steady_frames_of_a_sample_canvas_allocate_nothing()
    {
        var canvas = MakeCanvas(1280, 720);
        var column = Add<VerticalLayoutGroup>(canvas, "Column", new Vector2(400, 600));
        column.ControlChildHeight = true;
        column.ControlChildWidth = true;
        for (int i = 0; i < 5; i++)
        {
            var b = Add<Button>(column, "Button" + i, new Vector2(10, 10));
            b.SceneObject.AddComponent<Image>().Sprite = SpriteShapes.RoundedPanel();
            b.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 60;
            var t = Add<UiText>(b, "Label", new Vector2(300, 50));
            t.Text = "<b>Play</b> <color=#FFCC00>now</color>";
        }
        var slider = Add<Slider>(canvas, "Slider", new Vector2(300, 30), new Vector2(0, -300));
        slider.SceneObject.AddComponent<Image>();
        var timer = Panel(canvas, "Timer", new Vector2(100, 100), new Vector2(400, 0));
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillAmount = 0.4f;
        var scroll = Add<ScrollView>(canvas, "Scroll", new Vector2(300, 200), new Vector2(-400, 0));
        scroll.SceneObject.AddComponent<Image>();
        scroll.SceneObject.AddComponent<Mask>();
        var content = Panel(scroll, "Content", new Vector2(300, 800));
        scroll.Content = content.Rect;
        new SceneObject("Console").AddComponent<ConsoleWithRows>();

        // The frames measured move the pointer over the slider, refill the timer and nudge the slider. The warm-up
        // runs the same frames first: the slider's centre is only known after the first layout, so the first
        // hover (and the handlers' one-time delegates) happens here and not inside the measurement.
        void Frame(int i)
        {
            Pointer.MoveToScreenPoint(Center(slider) + new Vector2(i % 2, 0), Ui.ScreenHeight);
            timer.FillAmount = 0.3f + (i % 10) * 0.05f;
            slider.Rect.AnchoredPosition = new Vector2(i % 3, -300);
            Step();
        }

        long allocated = AllocationProbe.Measure(Frame, warmup: 120, repeats: 200);
        Assert.True(allocated == 0, $"200 frames allocated {allocated} bytes");
        Assert.True(Ui.LayoutPasses > 100);
    }
}
