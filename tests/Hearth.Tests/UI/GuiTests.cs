/*
 * Drives immediate-mode GUI calls through whole frames and checks what they return and draw. A
 * callback handed to MakeDrawer runs inside OnGui of a Drawer component, and it writes the control
 * results into locals captured by the test, so an assert sees the values of the latest frame.
 * Pointer and key helpers feed input, and Step or the pointer helper then runs the callback again.
 * Rectangles count y downwards from the window top, so points pass through Up before they reach
 * the helpers.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class GuiTests : UiTest
{
    /// <summary>Runs a drawing callback as a GUI behaviour would.</summary>
    private sealed class Drawer : GuiBehaviour
    {
        public Action<Gui>? Draw;
        protected override void OnGui(Gui gui) => Draw?.Invoke(gui);
    }

    private Drawer MakeDrawer(Action<Gui> draw)
    {
        var d = new SceneObject("Gui").AddComponent<Drawer>();
        d.Draw = draw;
        return d;
    }

    /// <summary>GUI points are window pixels (y down); the pointer helpers take y-up points.</summary>
    private Vector2 Up(float x, float y) => new(x, Ui.ScreenHeight - y);

    /// <summary>
    /// The GUI button covers x 10 to 110 and y 10 to 50, with the much larger canvas button beneath
    /// it. A press at (50, 30) released at (500, 300) must count for neither button, which is why
    /// the last click brings retainedClicks to exactly 1.
    /// </summary>
    [Fact]
    public void Button_clicks_on_release_over_itself_and_draws_on_top_of_canvases()
    {
        var canvas = MakeCanvas(1280, 720);
        int retainedClicks = 0;
        var under = Add<Button>(canvas, "Under", new Vector2(2000, 2000));
        under.SceneObject.AddComponent<Image>();
        under.OnClick.AddListener(() => retainedClicks++);
        int clicks = 0;
        string tip = "";
        MakeDrawer(g => { if (g.Button(new GuiRect(10, 10, 100, 40), "Clear", tooltip: "Clear the contents of the console.")) clicks++; tip = g.Tooltip; });
        Step();
        Assert.Equal("", tip);
        MoveTo(Up(50, 30));
        Assert.Equal("Clear the contents of the console.", tip);
        Assert.True(Ui.DrawList.Commands[^1].Kind == UiDrawKind.Glyph, "GUI text comes last");

        Click(Up(50, 30));
        Assert.Equal(1, clicks);
        Assert.Equal(0, retainedClicks);
        Press(Up(50, 30));
        Release(Up(500, 300));
        Assert.Equal(1, clicks);
        Click(Up(500, 300));
        Assert.Equal(1, retainedClicks);
    }

    [Fact]
    public void Toggle_flips_and_text_field_edits_while_focused()
    {
        bool on = false;
        string code = "";
        MakeDrawer(g =>
        {
            on = g.Toggle(new GuiRect(10, 10, 200, 30), on, " Collapse");
            code = g.TextField(new GuiRect(10, 60, 200, 30), code, 5, '*');
        });
        Ui.SetScreenSize(1280, 720);
        Step();
        Click(Up(20, 25));
        Assert.True(on);
        // Typed before the field has focus, so these letters must be dropped and not turn up later
        // in front of "lante".
        Pointer.Type("abc");
        Step();
        Assert.Equal("", code);
        Click(Up(50, 75));
        Assert.True(Ui.KeyboardCaptured);
        Pointer.Type("lantern5");
        Step();
        Assert.Equal("lante", code);
        Pointer.PressKey(UiKey.Backspace);
        Step();
        Assert.Equal("lant", code);
        // Only 'n' and 't' are looked for, because " Collapse" draws its own 'l' and 'a'. Either
        // letter could come from nothing but an unmasked field.
        Assert.DoesNotContain(Ui.DrawList.Commands.ToArray(), c => c.Kind == UiDrawKind.Glyph && (c.Codepoint == 'n' || c.Codepoint == 't'));
        Click(Up(900, 600));
        Assert.False(Ui.KeyboardCaptured);
    }

    [Fact]
    public void Window_moves_when_dragged_by_its_title_bar()
    {
        var rect = new GuiRect(20, 20, 400, 300);
        int contentClicks = 0;
        MakeDrawer(g => rect = g.Window(123456, rect, id =>
        {
            if (g.Button(new GuiRect(10, 50, 80, 30), "Close")) contentClicks++;
            g.DragWindow(new GuiRect(0, 0, 10000, 30));
        }, "TibLoggerConsole"));
        Ui.SetScreenSize(1280, 720);
        Step();
        Press(Up(100, 30));
        MoveTo(Up(150, 80));
        Release(Up(150, 80));
        Assert.Equal(new GuiRect(70, 70, 400, 300), rect);
        // Content rectangles count from the window corner: with the window now at (70, 70), the
        // local point (20, 60) falls in the button at (10, 50, 80, 30).
        Click(Up(70 + 20, 70 + 60));
        Assert.Equal(1, contentClicks);
    }

    [Fact]
    public void Scroll_view_clips_its_rows_and_scrolls_with_the_wheel()
    {
        var scroll = Vector2.Zero;
        MakeDrawer(g =>
        {
            scroll = g.BeginScrollView(new GuiRect(0, 0, 300, 100), scroll, new GuiRect(0, 0, 280, 1000));
            for (int i = 0; i < 40; i++) g.Label(new GuiRect(0, i * 25, 280, 25), "row");
            g.EndScrollView();
        });
        Ui.SetScreenSize(1280, 720);
        Step();
        Assert.All(Ui.DrawList.Commands.ToArray().Where(c => c.Kind == UiDrawKind.Glyph), c => Assert.True(c.Clipped));
        MoveTo(Up(50, 50));
        Pointer.ScrollDelta = -2;
        Step();
        Step();
        Assert.True(scroll.Y > 0);
        Pointer.ScrollDelta = -1000;
        Step();
        Step();
        // The offset stops at content height minus view height, 1000 - 100 = 900, however far the
        // wheel turns.
        Assert.Equal(900, scroll.Y);
    }
}
