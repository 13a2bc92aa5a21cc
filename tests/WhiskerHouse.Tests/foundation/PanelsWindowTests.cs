/*
 * Checks that windows listing the same panel template share one panel, which moves to the window
 * that has the focus. WindowSceneFixture opens and closes the windows, PanelsWindow on them asks
 * for the panel, and PanelsAgregator has to exist for that to work. The static window state is
 * reset around the tests.
 */
using Hearth;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;

namespace WhiskerHouse.Tests.Foundation;

public sealed class PanelsWindowTests : EngineTest
{
    public PanelsWindowTests() => WindowAgregator.ResetForTests();

    public override void Dispose()
    {
        WindowAgregator.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// One template instance serves all the windows. The button inside lets a test check that
    /// ButtonActions follows the panel to its new window.
    /// </summary>
    private static readonly ObjectTemplate CurrencyBar = new("Currency bar", () =>
    {
        var bar = new SceneObject("Currency bar");
        var button = SceneObject.Create("Shop button", bar.Transform);
        button.AddComponent<Button>();
        button.AddComponent<ButtonActions>();
        return bar;
    });

    [Fact]
    public void One_shared_panel_follows_the_window_that_last_reported_its_focus()
    {
        new SceneObject("Panels").AddComponent<PanelsAgregator>();
        var scene = new WindowSceneFixture(decorate: o => o.AddComponent<PanelsWindow>(p => p.panels.Add(CurrencyBar)));
        Step();
        var s = scene.Get("S");
        var bar = SceneObject.Find("Currency bar")!;
        Assert.Same(s.Transform, bar.Transform.Parent);

        scene.Run("S>A");
        Step();
        var a = scene.Get("A");
        Assert.Same(a.Transform, bar.Transform.Parent);
        Assert.Same(a, bar.GetComponentInChildren<ButtonActions>()!.CurrentWindow);

        // Closing A has to hand the panel back within the call, as no Step follows.
        scene.Run("x A");
        Assert.Same(s.Transform, bar.Transform.Parent);
        Assert.Same(s, bar.GetComponentInChildren<ButtonActions>()!.CurrentWindow);
        // Inactive objects are counted too, so a hidden second copy of the panel would be noticed.
        Assert.Single(SceneObject.FindAll<ButtonActions>(includeInactive: true));
    }

    [Fact]
    public void Without_a_panel_aggregator_it_logs_and_removes_itself()
    {
        var scene = new WindowSceneFixture(decorate: o => o.AddComponent<PanelsWindow>(p => p.panels.Add(CurrencyBar)));
        var panels = scene.Get("S").GetComponent<PanelsWindow>()!;

        Step(2);

        Assert.True(panels.IsDestroyed);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error);
        Assert.Null(SceneObject.Find("Currency bar"));
    }
}
