/*
 * Checks the game's additions to the window aggregator: a start window and window list taken from
 * shared assets, and an initializer that publishes a created window through a holder asset. The
 * tests build window assets in memory, put a loader and an aggregator on one root object, and step
 * a frame to let the start-up work run. The loader is added before the aggregator. Static
 * aggregator state is reset around each test.
 */
using Hearth;
using Mossgrove.WindowAgregatorExtension;
using RoroZiz.UserInterfaceManager;
using Holder = Mossgrove.Containers.WindowContainer;
using Initializer = Mossgrove.Containers.WindowComponentInitializer;

namespace WhiskerHouse.Tests.Foundation;

public sealed class WindowExtensionTests : EngineTest
{
    public WindowExtensionTests() => WindowAgregator.ResetForTests();

    public override void Dispose()
    {
        WindowAgregator.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Builds an asset whose template makes a fresh object with a Window on each call; decorate
    /// runs last, so components it adds can already find that Window.
    /// </summary>
    private static WindowAsset Asset(string id, Action<SceneObject>? decorate = null) => DataAsset.Create<WindowAsset>(id, a =>
    {
        a.id = id;
        a.mobileWindow = new ObjectTemplate(id, () =>
        {
            var obj = new SceneObject(id);
            obj.AddComponent<Window>();
            decorate?.Invoke(obj);
            return obj;
        });
    });

    [Fact]
    public void The_game_aggregator_opens_its_first_window_in_its_first_frame_from_the_shared_list()
    {
        var menu = Asset("Menu");
        var list = DataAsset.Create<WindowContainer>("list", c => c.windows.AddRange(new[] { menu, Asset("Shop") }));
        var root = new SceneObject("Windows");
        var loader = root.AddComponent<ExtensionLoadWindowInspector>(l => l.windowContainerMobile = list);
        var agregator = root.AddComponent<ExtensionWindowAgregator>(a =>
        {
            a.StateWindow = WindowAgregator.TypeWindow.Canvas;
            a.StartWindow = Asset("Ignored");
            a.windowMobile = menu;
        });
        Assert.Same(list.Windows, loader.WindowsForScene);
        // The aggregator complains while being added, and its history stays empty until the first
        // frame opens the menu.
        Assert.Contains(LogSink.Entries, e => e.Message == "Not found start asset window.");
        Assert.Empty(agregator.idWindowsInHistory);

        Step();
        WindowAgregator.SetWindow(list.Windows[1]!);

        Assert.Equal(new[] { "Menu", "Shop" }, agregator.idWindowsInHistory);
        // The "Ignored" asset set above has been replaced by windowMobile.
        Assert.Same(menu, agregator.StartWindow);
    }

    [Theory]
    [InlineData("Briefing", true)]
    [InlineData("Other", false)]
    public void The_initializer_fills_the_holder_only_for_the_window_its_asset_names(string holderId, bool filled)
    {
        // The holder names its window through a separate asset that shares only the id with the
        // one opened below, so the match has to be made by id and not by reference.
        var holder = DataAsset.Create<Holder>("holder", h => h.windowAsset = DataAsset.Create<WindowAsset>("a", a => a.id = holderId));
        var briefing = Asset("Briefing", o => o.AddComponent<Initializer>(i => i.windowContainer = holder));
        var root = new SceneObject("Windows");
        root.AddComponent<LoadWindowInspector>(l => l.WindowsForScene.Add(briefing));
        var agregator = root.AddComponent<WindowAgregator>(a =>
        {
            a.StateWindow = WindowAgregator.TypeWindow.Canvas;
            a.StartWindow = Asset("Hud");
        });

        WindowAgregator.SetWindow(briefing);
        Step();

        Assert.Equal(filled, holder.Component is not null);
        // The holder must point at the pooled instance, not at another copy made from the
        // template.
        if (filled) Assert.Same(agregator.FindInPool("Briefing"), holder.Component);
    }
}
