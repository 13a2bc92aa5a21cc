using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.BridgeStore;
using RoroZiz.Store;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// The store's objects of a scene: the manager with its catalogue, the back-end check listing the purchase
/// plugin's back end first (or a test store when one was chosen), the duplicate-key checker, the retry, the two
/// overlays and the fake-store controller. The first scene that builds them keeps them for the run.
/// </summary>
public static class StoreObjects
{
    /// <summary>A test store put first in the back-end list (developer option).</summary>
    public static TestStoreChoice TestStore { get; set; } = TestStoreChoice.None;

    public const int OverlaySortOrder = 28000;

    // Tuning of the store objects.
    private const int RetryAttempts = 3;
    private const float RetrySeconds = 3f;
    private const float AlertSeconds = 2f;
    private const float LoadOverlaySeconds = 5f;

    /// <summary>Builds the objects; returns this scene's manager (which removes itself when one is already running).</summary>
    public static StoreManager Build()
    {
        var android = DataAsset.Create<WrapperStore_Android>("WrapperStore_Android", s => s.isGooglePlay = true);
        var stores = new List<BaseStore?> { android };
        BaseStore? test = TestStore switch
        {
            TestStoreChoice.Fake => DataAsset.Create<StoreFake>("StoreFake"),
            TestStoreChoice.Wsa => DataAsset.Create<StoreWSA>("StoreWSA"),
            TestStoreChoice.Apg => DataAsset.Create<ApGStore>("ApGStore"),
            _ => null,
        };
        if (test != null) stores.Insert(0, test);

        var manager = new SceneObject("StoreManager");
        var change = manager.AddComponent<ChangeStore_Zorv>(c => c.storesList = stores);
        var store = manager.AddComponent<StoreManager>(m =>
        {
            m.beforeInitChecks = new List<AbstractCheckable?> { change };
            m.consumables = StoreCatalogue.Consumables();
            m.nonconsumables = StoreCatalogue.Nonconsumables();
            m.subscriptions = StoreCatalogue.Subscriptions();
        });
        manager.AddComponent<StoreCheckerEditor>();
        manager.AddComponent<StoreIntervalInit>(r =>
        {
            r.countTryInit = RetryAttempts;
            r.secondsInterval = RetrySeconds;
        });

        new SceneObject("FakeStoreController").AddComponent<FakeStoreController>();
        BuildAlert();
        BuildLoadOverlay();
        InAppObjects.Build(StoreManager.Instance ?? store);
        return store;
    }

    private static void BuildAlert()
    {
        var canvas = UiBuild.Canvas("AlertView", OverlaySortOrder);
        var window = UiBuild.Panel(canvas, "WindowNoConnection", new Vector2(0.5f, 0.5f), new Vector2(1000, 220), Vector2.Zero,
            new Color(0.2f, 0.16f, 0.24f, 0.94f), SpriteShapes.RoundedPanel(24));
        UiBuild.Text(window, "Text", new Vector2(0.5f, 0.5f), new Vector2(920, 180), Vector2.Zero,
            Localizator.GetString("store_no_connection"), 36, new Color(1f, 0.95f, 0.9f)).Wrap = TextWrap.Wrap;
        window.SceneObject.SetActive(false);
        canvas.SceneObject.AddComponent<AlertView>(a =>
        {
            a.timeClose = AlertSeconds;
            a.WindowNoConnection = window.SceneObject;
        });
    }

    private static void BuildLoadOverlay()
    {
        var canvas = UiBuild.Canvas("LoadBuyView", OverlaySortOrder);
        var shade = UiBuild.FullScreen(canvas, "LoadView", new Color(0.05f, 0.04f, 0.08f, 0.55f));
        UiBuild.Panel(shade, "Spinner", new Vector2(0.5f, 0.5f), new Vector2(120, 120), new Vector2(0, 60),
            new Color(1f, 0.72f, 0.3f), SpriteShapes.Ring);
        UiBuild.Text(shade, "Text", new Vector2(0.5f, 0.5f), new Vector2(900, 70), new Vector2(0, -60),
            Localizator.GetString("store_purchase_in_progress"), 40, new Color(1f, 0.95f, 0.9f));
        shade.SceneObject.SetActive(false);
        canvas.SceneObject.AddComponent<LoadBuyView>(l =>
        {
            l.timeClose = LoadOverlaySeconds;
            l.loadView = shade.SceneObject;
        });
    }
}
