/*
 * Checks which windows the aggregator pools, shows, focuses and keeps in its history after opens
 * and closes. Most cases are move strings that WindowSceneFixture.Run plays against a fresh scene,
 * whose state is then read back as space-separated ids. The remaining tests cover parenting and
 * sibling order, focus reports, missing assets or loaders, resource loading and close listeners.
 * Requests go through static members of WindowAgregator, so its state is reset before and after
 * each test, and a test with two aggregators disables the one that must not answer.
 */
using Hearth;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse.Tests.Foundation;

public sealed class WindowHistoryTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test and each data row, so every row starts from reset
    /// static state.
    /// </summary>
    public WindowHistoryTests() => WindowAgregator.ResetForTests();

    public override void Dispose()
    {
        WindowAgregator.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// The pool keeps one window per id, closed ones included, while the history may repeat an id.
    /// For "S&gt;A, A&gt;B, B&gt;A, x A" the history grows to S A B A and loses its last A, leaving
    /// S A B. The single A window is then hidden in spite of its remaining entry, so only S and B
    /// are active and B has the focus.
    /// </summary>
    [Theory]
    // moves; history; pool; active windows; windows with the focus
    [InlineData("", "S", "S", "S", "S")]
    [InlineData("S>A", "S A", "S A", "S A", "A")]
    [InlineData("S>>A", "S A", "S A", "A", "A")]
    [InlineData("S>A, x A", "S", "S A", "S", "S")]
    [InlineData("S>>A, x A", "S", "S A", "S", "S")]
    [InlineData("S>A, A>B, x B, x A", "S", "S A B", "S", "S")]
    [InlineData("S>A, x A, S>A, x A", "S", "S A", "S", "S")]
    [InlineData("open A, open A", "S A", "S A", "S A", "S A")]
    [InlineData("S>A, A>>B, x B", "S A", "S A B", "S A", "A")]
    [InlineData("S>A, x S", "S A", "S A", "S A", "A")]
    // Buttons of a window without the focus do nothing.
    [InlineData("S>A, S>B", "S A", "S A", "S A", "A")]
    // Hiding the window below keeps its history entry; closing the top shows it again.
    [InlineData("hide-open A", "S A", "S A", "A", "S A")]
    [InlineData("hide-open A, x A", "S", "S A", "S", "S")]
    [InlineData("S>A, A>B, hide-below", "S A B", "S A B", "B", "B")]
    [InlineData("S>A, A>B, hide-below, x B", "S A", "S A B", "A", "A")]
    [InlineData("S>A, A>B, hide-below, x B, x A", "S", "S A B", "S", "S")]
    // Closing a window below the top drops its own entry; the top keeps the focus.
    [InlineData("S>A, A>B, close A", "S B", "S A B", "S B", "B")]
    // An id several times in the history: the highest entry goes.
    [InlineData("S>A, A>B, B>A", "S A B A", "S A B", "S A B", "A")]
    [InlineData("S>A, A>B, B>A, x A", "S A B", "S A B", "S B", "B")]
    [InlineData("S>A, A>B, B>A, x A, x B", "S A", "S A B", "S A", "A")]
    // The last window of the history cannot close: it stays with the focus, so it can act again.
    [InlineData("x S", "S", "S", "S", "S")]
    [InlineData("S>A, x A, x S", "S", "S A", "S", "S")]
    // Closing the start window while another is on top removes the start window's own entry.
    [InlineData("S>A, close S", "A", "S A", "A", "A")]
    [InlineData("S>A, close S, x A", "A", "S A", "A", "A")]
    // A window still visible under the top takes the focus when it is opened again.
    [InlineData("S>A, A>S", "S A S", "S A", "S A", "S")]
    [InlineData("S>A, A>S, x S", "S A", "S A", "A", "A")]
    // A window shown by code is not in the history: closing it only hides it (a close by code keeps its focus flag).
    [InlineData("S>A, x A, show A", "S", "S A", "S A", "S A")]
    [InlineData("S>A, x A, show A, close A", "S", "S A", "S", "S A")]
    public void Sequences_of_moves_leave_pool_history_and_focus(string moves, string history, string pool, string active, string focused)
    {
        var scene = new WindowSceneFixture();

        scene.Run(moves);

        Assert.Equal(history, scene.History);
        Assert.Equal(pool, scene.Pool);
        Assert.Equal(active, scene.Active);
        Assert.Equal(focused, scene.Focused);
    }

    [Fact]
    public void Windows_are_named_by_id_and_made_once()
    {
        var scene = new WindowSceneFixture();

        // Opens A three times with closes between; the closed window is hidden and used again
        // rather than built anew.
        scene.Run("S>A, x A, S>A, x A, S>A");

        var a = scene.Get("A");
        Assert.Equal("A", a.IdWindow);
        Assert.Equal("A", a.SceneObject.Name);
        // Inactive windows are searched too, so a hidden duplicate would be found.
        Assert.Single(SceneObject.FindAll<Window>(includeInactive: true), w => w.IdWindow == "A");
        Assert.Same(scene.Agregator.Transform, a.Transform.Parent);
    }

    [Fact]
    public void A_window_opened_again_from_underneath_comes_to_the_front()
    {
        var scene = new WindowSceneFixture();
        scene.Run("S>A");
        var s = scene.Get("S");
        // S was made first, so it lies at the back of its siblings until it is opened again.
        Assert.Equal(0, s.Transform.SiblingIndex);

        scene.Run("A>S");

        // The last sibling is the front one. The index is taken from the parent's child count, so
        // the check doesn't depend on how many windows exist.
        Assert.Equal(s.Transform.Parent!.ChildCount - 1, s.Transform.SiblingIndex);
    }

    [Fact]
    public void In_canvas_rectangle_mode_windows_live_under_the_canvas_instance()
    {
        var scene = new WindowSceneFixture(WindowAgregator.TypeWindow.RectTransform);
        scene.Run("S>A");

        // The hierarchy here has one more level than in Canvas mode: aggregator, canvas instance,
        // windows.
        var canvas = scene.Agregator.CanvasInstance!;
        Assert.Same(scene.Agregator.Transform, canvas.Transform.Parent);
        Assert.Same(canvas.Transform, scene.Get("S").Transform.Parent);
        Assert.Same(canvas.Transform, scene.Get("A").Transform.Parent);
    }

    [Fact]
    public void Setting_the_focus_always_reports_it()
    {
        var scene = new WindowSceneFixture();
        var reports = new List<bool>();
        var s = scene.Get("S");
        // Subscribed after the start window has opened, so the focus it got then is not among the
        // reports.
        s.ChangeFocusHandler += reports.Add;

        s.Focus = true;
        s.Focus = true;
        s.Focus = false;

        // The second true shows that the setter raises the event even when the value doesn't
        // change.
        Assert.Equal(new[] { true, true, false }, reports);
    }

    [Fact]
    public void Closing_gives_the_focus_to_the_window_below_once_or_twice()
    {
        var scene = new WindowSceneFixture();
        // Leaves S visible without the focus, A hidden and B on top, so the two closes below meet
        // both a hidden and a visible window underneath.
        scene.Run("S>A, A>>B");
        var reportsA = new List<bool>();
        var reportsS = new List<bool>();
        scene.Get("A").ChangeFocusHandler += reportsA.Add;
        scene.Get("S").ChangeFocusHandler += reportsS.Add;

        scene.Run("x B");
        // Adds the final false to A's reports, because the close button clears the focus of A
        // before closing it.
        scene.Run("x A");

        // A was hidden: it opens again (true) and is given the focus (true); S stayed visible: once.
        Assert.Equal(new[] { true, true, false }, reportsA);
        Assert.Equal(new[] { true }, reportsS);
    }

    [Fact]
    public void An_unknown_id_is_logged_and_nothing_opens()
    {
        var scene = new WindowSceneFixture();
        var unknown = DataAsset.Create<WindowAsset>("unknown", a => a.id = "Nope");

        WindowAgregator.SetWindow(unknown);

        // The text is compared whole, including the two spaces before "id", so a change of spacing
        // in the log message breaks this test.
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message == "Не найден ассет окна с  id = Nope");
        Assert.Equal("S", scene.History);
    }

    [Fact]
    public void Without_a_start_window_two_errors_are_logged_and_the_history_starts_empty()
    {
        var root = new SceneObject("Windows");
        root.AddComponent<LoadWindowInspector>();
        // No frame is stepped before the checks, so the aggregator has to finish its start-up
        // inside AddComponent. The callback sets its fields before that start-up reads them.
        var agregator = root.AddComponent<WindowAgregator>(a => a.StateWindow = WindowAgregator.TypeWindow.Canvas);

        var errors = LogSink.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // Both errors are counted, but only the text of the first is pinned.
        Assert.Equal(2, errors.Count);
        Assert.Equal("Not found start asset window.", errors[0]);
        Assert.Empty(agregator.idWindowsInHistory);
        Assert.Empty(agregator.windowsPool);
    }

    [Fact]
    public void Inspector_mode_without_its_list_logs_and_opens_nothing_new()
    {
        var asset = DataAsset.Create<WindowAsset>("A", a =>
        {
            a.id = "A";
            a.mobileWindow = new ObjectTemplate("A", () => { var o = new SceneObject("A"); o.AddComponent<Window>(); return o; });
        });
        // There is no LoadWindowInspector on this object. The start window still opens, since it
        // comes from StartWindow and not from the loader's list.
        var agregator = new SceneObject("Windows").AddComponent<WindowAgregator>(a =>
        {
            a.StateWindow = WindowAgregator.TypeWindow.Canvas;
            a.StartWindow = asset;
        });

        // B is in no list, so the lookup fails with an error and the history keeps only A.
        WindowAgregator.SetWindow(DataAsset.Create<WindowAsset>("B", a => a.id = "B"));

        Assert.Contains(LogSink.Entries, e => e.Message == "Add component LoadWindowInspector or sets your assets windows for this scene!");
        Assert.Contains(LogSink.Entries, e => e.Message == "Не найден ассет окна с  id = B");
        Assert.Equal(new[] { "A" }, agregator.idWindowsInHistory);
    }

    [Fact]
    public void Resource_mode_loads_window_assets_by_name()
    {
        var scene = new WindowSceneFixture();
        var asset = scene.Assets["C"];
        // The key ends in "C", which is both the name and the id of the asset.
        Resources.Register("WindowAssets/C", asset);
        var other = new SceneObject("Other windows").AddComponent<WindowAgregator>(a =>
        {
            a.StateLoad = WindowAgregator.TypeLoad.ResourceLoad;
            a.StateWindow = WindowAgregator.TypeWindow.Canvas;
            a.StartWindow = scene.Assets["S"];
        });
        // Both aggregators hear the static SetWindow call. With the fixture's one disabled, only
        // the new aggregator opens C.
        scene.Agregator.Enabled = false;

        WindowAgregator.SetWindow(asset);

        // The test never adds this loader; the aggregator adds it itself in ResourceLoad mode.
        Assert.NotNull(other.GetComponent<LoadWindowResource>());
        Assert.Equal(new[] { "S", "C" }, other.idWindowsInHistory);
    }

    [Fact]
    public void A_disabled_aggregator_hears_nothing()
    {
        var scene = new WindowSceneFixture();
        scene.Agregator.Enabled = false;

        WindowAgregator.SetWindow(scene.Assets["A"]);

        Assert.Equal("S", scene.History);
        scene.Agregator.Enabled = true;
        WindowAgregator.SetWindow(scene.Assets["A"]);
        // A appears once: the request made while the aggregator was disabled was dropped, not
        // queued.
        Assert.Equal("S A", scene.History);
    }

    [Fact]
    public void Other_close_listeners_run_after_the_aggregator_in_order()
    {
        var scene = new WindowSceneFixture();
        var heard = new List<string>();
        // Records the history at the moment of the call. "first A S" therefore proves that the
        // aggregator had already removed A when this listener ran.
        Action<Window> first = w => heard.Add("first " + w.IdWindow + " " + scene.History);
        Action<Window> second = w => heard.Add("second " + w.IdWindow);
        WindowAgregator.onRemoveWindowHandler += first;
        WindowAgregator.onRemoveWindowHandler += second;
        scene.Run("S>A, x A");

        Assert.Equal(new[] { "first A S", "second A" }, heard);
    }

    [Fact]
    public void Without_a_start_window_open_with_hide_opens_and_the_only_window_stays()
    {
        var scene = new WindowSceneFixture();
        // The fixture only supplies the asset here; the aggregator under test has a loader that
        // knows A but no start window.
        var root = new SceneObject("Other windows");
        root.AddComponent<LoadWindowInspector>(l => l.WindowsForScene.Add(scene.Assets["A"]));
        var agregator = root.AddComponent<WindowAgregator>(a => a.StateWindow = WindowAgregator.TypeWindow.Canvas);
        scene.Agregator.Enabled = false;

        // The true asks for the windows below to be hidden. The history is empty, so there are
        // none, and A must still open.
        WindowAgregator.SetWindowWithParam(scene.Assets["A"], true);
        var a = agregator.FindInPool("A")!;
        a.Focus = false;
        a.OnClose();

        Assert.Equal(new[] { "A" }, agregator.idWindowsInHistory);
        Assert.True(a.SceneObject.ActiveSelf);
        // A is the only history entry, so the close is refused and the focus cleared above is
        // given back.
        Assert.True(a.Focus);
    }
}
