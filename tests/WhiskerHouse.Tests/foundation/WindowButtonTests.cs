/*
 * Checks the buttons that open, close, hide or act on windows, using a ready-made window scene and
 * real button presses. Each test fetches a window from the fixture, hangs a button under it, steps
 * once so the button can find its window, clicks, then compares the window history and the active
 * windows as strings of ids. Most of the buttons obey the focus of the window they sit in, so
 * tests switch that focus by hand. The aggregator keeps static state, which is reset before and
 * after each test.
 */
using Hearth;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse.Tests.Foundation;

public sealed class WindowButtonTests : EngineTest
{
    private readonly WindowSceneFixture scene;

    public WindowButtonTests()
    {
        // The reset comes before the fixture is built, so the new scene does not start from static
        // state left by another test.
        WindowAgregator.ResetForTests();
        scene = new WindowSceneFixture();
    }

    public override void Dispose()
    {
        WindowAgregator.ResetForTests();
        base.Dispose();
    }

    private static T AddButton<T>(Component window, Action<T>? configure = null) where T : ButtonBaseBehaviour, new()
    {
        var obj = SceneObject.Create(typeof(T).Name, window.Transform);
        // The Button goes on first and on the same object, where Click later looks it up.
        obj.AddComponent<Button>();
        return obj.AddComponent(configure);
    }

    private static void Click(ButtonBaseBehaviour button) => button.GetComponent<Button>()!.Press();

    [Theory]
    [InlineData(false, "S A")]
    [InlineData(true, "A")]
    public void The_open_button_acts_only_with_the_focus_and_hides_its_window_when_asked(bool needClose, string active)
    {
        var s = scene.Get("S");
        var open = AddButton<ButtonOpen>(s, b =>
        {
            b.targetWindow = scene.Assets["A"];
            b.needClose = needClose;
        });
        Step();

        Click(open);
        Assert.Equal("S A", scene.History);
        Assert.Equal(active, scene.Active);
        Assert.False(s.Focus);

        // Showing S again does not give it the focus back, so the second click must leave the
        // history at "S A".
        s.SceneObject.SetActive(true);
        Click(open);
        Assert.Equal("S A", scene.History);
    }

    [Fact]
    public void The_open_button_without_a_target_logs_on_every_click()
    {
        var s = scene.Get("S");
        var open = AddButton<ButtonOpen>(s);
        Step();
        // The missing target is reported even without the focus, so that check cannot depend on
        // it.
        s.Focus = false;

        Click(open);
        Click(open);

        Assert.Equal(2, LogSink.Entries.Count(e => e.Level == LogLevel.Error && e.Message == "Не определен объект окна которое нужно вызывать."));
    }

    [Fact]
    public void The_close_button_clears_the_focus_and_closes_only_with_the_focus()
    {
        scene.Run("S>A");
        var a = scene.Get("A");
        var close = AddButton<ButtonClose>(a);
        var reports = new List<bool>();
        a.ChangeFocusHandler += reports.Add;
        Step();

        a.Focus = false;
        Click(close);
        Assert.Equal("S A", scene.History);

        a.Focus = true;
        Click(close);
        Assert.Equal("S", scene.History);
        // The first two reports come from the assignments above; the last false comes from the
        // closing click itself. The click made without the focus adds no report.
        Assert.Equal(new[] { false, true, false }, reports);
    }

    [Fact]
    public void The_action_button_runs_its_calls_only_with_the_focus()
    {
        var s = scene.Get("S");
        int runs = 0;
        var action = AddButton<ButtonActions>(s, b => b.Events = () => runs++);
        Step();

        Click(action);
        s.Focus = false;
        Click(action);

        Assert.Equal(1, runs);
    }

    [Fact]
    public void The_hide_below_button_acts_without_the_focus()
    {
        // Opening B from A leaves A below the top window, which is where this button has to work.
        scene.Run("S>A, A>B");
        var hide = AddButton<DisableAllPrevWindowsBtn>(scene.Get("A"));
        Step();

        Click(hide);

        Assert.Equal("B", scene.Active);
    }

    [Fact]
    public void A_button_outside_any_window_logs_in_its_first_frame_and_does_nothing()
    {
        var obj = new SceneObject("stray");
        obj.AddComponent<Button>();
        var close = obj.AddComponent<ButtonClose>();
        Step();

        Click(close);

        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message == "Не найден экземпляр окна данной кнопки.");
        // With no window among its parents, the button keeps a null CurrentWindow, and the click
        // must cope with that.
        Assert.Null(close.CurrentWindow);
        Assert.Equal("S", scene.History);
    }
}
