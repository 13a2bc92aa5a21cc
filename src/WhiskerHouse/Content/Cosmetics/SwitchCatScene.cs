/*
 * Builds the cat-select scene in two halves, the 3D stage with its row of cats and the windows
 * drawn over it. Build lays the stage and the scene's helper objects, then creates one menu state
 * each for cats, hats and collars. Each state instance is handed both to the controller that
 * changes its items and to the tab and SwitchManager in the main window, so the halves meet only
 * if they hold the same object. BuildRow has to run before the hat and collar menus, because they
 * work on the holders it returns. The windows come last, described as assets whose templates build
 * the main and quit windows.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using RoroZiz.UserInterfaceManager;
using VantorDev.LoadSceneManager;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// "SwitchCat", the cat-select screen: the cats on a lit stage, one at a time, sliding in as the player browses;
/// tabs for the cat, the hat and the collar (Q, W, E); arrows (A/D, ←/→, the stick); the buy panel with the price
/// in fish; the fish balance; Play (Space, Enter) while everything shown is owned; Escape asks whether to leave.
/// </summary>
internal sealed class SwitchCatScene : SceneRecipe
{
    public const string SceneName = "SwitchCat";
    public const string MainWindowId = "MainWindow";
    public const string CatSelectOfferPlace = "cat_select_offer";
    public const string QuitWindowId = "QuitWindow";
    public const int WindowSortOrder = 10;

    /// <summary>Cats stand this far apart in the row; the row slides to bring the chosen one onto the stage.</summary>
    public const float Spacing = 1.6f;
    public static readonly Vector3 CameraAt = new(0f, 0.55f, 1.45f);
    public static readonly Vector3 LookAt = new(0f, 0.24f, 0f);
    // The slide in stage units: quick over a long way, gentle as the cat arrives.
    public const float SlideMinSpeed = 0.6f;
    public const float SlideMaxSpeed = 14f;
    public const float SlideAccel = 5f;

    private static readonly Color Backdrop = new(0.42f, 0.12f, 0.16f);
    private static readonly Color Floor = new(0.3f, 0.2f, 0.14f);
    private static readonly Color Stage = new(0.85f, 0.72f, 0.5f);
    private static readonly Color Glow = new(1f, 0.9f, 0.6f);
    private static readonly Color Silhouette = new(0.45f, 0.45f, 0.48f);
    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay below
    /// Silhouette; above it, the look would be built from a default colour. The same grey in each
    /// colour slot keeps any markings from showing.
    /// </summary>
    private static readonly CatLook BlankLook = new("Soon", Silhouette, Silhouette, CatPattern.Plain, Silhouette, Silhouette);

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        // The camera stands about 1.48 units from the point it looks at. Even if the 42 degrees
        // measure the picture's height, a 16:9 view reaches only about 1 unit to either side
        // there, so a neighbour 1.6 away stays out of the picture. Check Spacing when widening the
        // field of view or moving the camera back.
        SceneLook.Camera(CameraAt, LookAt, new Color(0.12f, 0.08f, 0.1f), fov: 42f);
        SceneLook.Sun(new Vector3(-35, 20, 0), 0.75f);
        BuildStage();
        AudioObjects.AddTo(scene);
        FocusPause.AddTo(scene);
        NoBanner.AddTo();
        ScreenAnalytics.AddShowScreen(SceneName);
        AccessoryScreenUi.ItemBoughtAnalytics();

        // The storage keys are the ones the rest of the game uses: the dress room opens its hat
        // and collar menus on the same Appearance keys, so a choice made here is the one found
        // there. Only the cat menu starts active, which makes it the first to be browsed.
        var cats = AccessoryScreenUi.MenuState("CatsMenu", catSpawner.SelectedKey, active: true);
        var hats = AccessoryScreenUi.MenuState("HatsMenu", Appearance.HatKey, active: false);
        var collars = AccessoryScreenUi.MenuState("CollarsMenu", Appearance.CloakKey, active: false);
        var (hatHolders, collarHolders) = BuildRow(cats);
        Menu("HatMenu", hats, hatHolders, GameAccessories.Hats);
        Menu("CollarMenu", collars, collarHolders, GameAccessories.Collars);
        // The order cat, hat, collar is a contract: BuildMainWindow picks the states for its tabs
        // by position.
        BuildWindows([cats, hats, collars]);
    }

    private static void BuildStage()
    {
        SceneLook.Shape("Floor", PrimitiveShape.Plane, Vector3.Zero, new Vector3(30, 1, 30), Floor);
        SceneLook.Shape("Backdrop", PrimitiveShape.Box, new Vector3(0, 2f, -2.6f), new Vector3(30, 4, 0.1f), Backdrop);
        // Thirteen curtain folds, 0.7 apart, run from x = -4.2 to 4.2. They are centred 0.1 in
        // front of the backdrop so that they stand out from it.
        for (int i = -6; i <= 6; i++)
            SceneLook.Shape("Fold" + i, PrimitiveShape.Cylinder, new Vector3(i * 0.7f, 2f, -2.5f), new Vector3(0.3f, 4f, 0.12f), Backdrop * 0.8f);
        var stage = SceneLook.Shape("Stage", PrimitiveShape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(1.3f, 0.06f, 1.3f), Stage);
        stage.GetComponent<ShapeRenderer>()!.Material.Emission = Stage * 0.25f;
        // The stage is 0.06 high about 0.03, so its top is at 0.06; the glow, 0.01 high about
        // 0.065, lies from 0.06 to 0.07. Set lower, it would sink into the stage and vanish.
        var glow = SceneLook.Shape("StageGlow", PrimitiveShape.Cylinder, new Vector3(0, 0.065f, 0), new Vector3(0.9f, 0.01f, 0.9f), Glow);
        glow.GetComponent<ShapeRenderer>()!.Material.Emission = Glow * 0.45f;
    }

    /// <summary>The row of cats, the last a grey "coming soon" silhouette; returns every cat's hat and collar holders.</summary>
    private static (List<AccessoriesHolder?> Hats, List<AccessoriesHolder?> Collars) BuildRow(AccessoryMenuState state)
    {
        var row = new SceneObject("CatRow");
        var container = row.AddComponent<CatContainer>();
        var hats = new List<AccessoriesHolder?>();
        var collars = new List<AccessoriesHolder?>();
        // The loop follows the catalogue, not the templates, so the placeholder gets a place too.
        // Row position, catalogue index and stored index are one number; adding or moving a cat
        // has to keep them equal.
        for (int i = 0; i < GameAccessories.CatList.Length; i++)
        {
            // An index past the templates gets the grey look, while the "?" below goes by
            // BlankCat. The two meet on the same cat, index 4, as long as there are exactly four
            // templates.
            var look = i < CatTemplates.Looks.Length ? CatTemplates.Looks[i] : BlankLook;
            var cat = SceneObject.Create("Display_" + look.Name, row.Transform);
            // Cat 3 stands at x = 4.8, so the row has to slide to x = -4.8 to bring it to the
            // stage at zero.
            cat.Transform.LocalPosition = new Vector3(i * Spacing, 0f, 0f);
            // Turned to the camera, a little to the side, so the face and the hat both read.
            cat.Transform.LocalRotation = MathUtil.YawRotation(155f);
            CatTemplates.BuildBody(cat.Transform, look);
            cat.AddComponent<Animator>(a => a.Controller = CatStateMachine.Shared);
            cat.AddComponent<CatPose>();
            var (hat, collar) = CatWardrobe.AddHolders(cat.Transform);
            // Entry i belongs to cat i, the placeholder included, so both lists end up as long as
            // the row.
            hats.Add(hat);
            collars.Add(collar);
            container.cats.Add(cat);
            if (i == GameAccessories.BlankCat) SoonMark(cat.Transform);
        }
        row.AddComponent<CatChangeController>(c =>
        {
            // For this menu the whole row is a single holder and its cats are the items; the hat
            // and collar menus instead get one holder per cat.
            c.accessoriesHolder = [container];
            c.accessoryList = GameAccessories.Cats.Cast<ItemAccessory?>().ToList();
            c.thisMenu = state;
            c.currencyData = GameCurrencies.Fishes;
            // The target starts where the row already is, so there is no distance to slide until
            // another one is set.
            c.target = row.Transform.Position;
            c.minSpeed = SlideMinSpeed;
            c.maxSpeed = SlideMaxSpeed;
            c.coefAccel = SlideAccel;
        });
        return (hats, collars);
    }

    // A floating "?" over the placeholder.
    private static void SoonMark(Transform cat)
    {
        var mark = SceneObject.Create("SoonMark", cat);
        mark.Transform.LocalPosition = new Vector3(0f, 0.62f, 0f);
        mark.AddComponent<Billboard>(b =>
        {
            b.Size = new Vector2(0.22f, 0.22f);
            b.Text = "?";
            b.TextColor = new Color(0.95f, 0.95f, 0.95f);
        });
    }

    /// <summary>
    /// The items must be in the order in which CatWardrobe fills each holder, since an index stands
    /// for both the item sold and the object shown: hat 1 is "hat_party" in the catalogue and
    /// PartyHat on the head.
    /// </summary>
    private static void Menu(string name, AccessoryMenuState state, List<AccessoriesHolder?> holders, IEnumerable<ItemAccessory> items) =>
        new SceneObject(name).AddComponent<AccessoriesChangeController>(c =>
        {
            c.accessoriesHolder = holders;
            c.accessoryList = items.Cast<ItemAccessory?>().ToList();
            c.thisMenu = state;
            c.currencyData = GameCurrencies.Fishes;
        });

    private static void BuildWindows(List<AccessoryMenuState?> states)
    {
        // The quit window's asset is made first because the main window's builder captures it and
        // hands it on to MainWindow.
        var quit = DataAsset.Create<WindowAsset>(QuitWindowId, a =>
        {
            a.id = QuitWindowId;
            a.mobileWindow = new ObjectTemplate(QuitWindowId, BuildQuitWindow);
        });
        var main = DataAsset.Create<WindowAsset>(MainWindowId, a =>
        {
            a.id = MainWindowId;
            // The template takes a builder without arguments, so the lambda carries the states and
            // the quit asset into it.
            a.mobileWindow = new ObjectTemplate(MainWindowId, () => BuildMainWindow(states, quit));
        });
        var windows = new SceneObject("Windows");
        // A new window for this scene needs its asset in this list too; StartWindow only names
        // which one comes first.
        windows.AddComponent<LoadWindowInspector>(l => l.WindowsForScene = [main, quit]);
        windows.AddComponent<WindowAgregator>(a =>
        {
            a.StateLoad = WindowAgregator.TypeLoad.InspectorLoad;
            a.StateWindow = WindowAgregator.TypeWindow.RectTransform;
            a.Canvas = new ObjectTemplate("WindowCanvas", () => UiBuild.Canvas("WindowCanvas", WindowSortOrder).SceneObject);
            a.StartWindow = main;
        });
    }

    private static SceneObject BuildMainWindow(List<AccessoryMenuState?> states, WindowAsset quit)
    {
        var root = new SceneObject(MainWindowId);
        var rect = root.AddComponent<UiRect>();
        rect.Stretch();
        var ink = AccessoryScreenUi.Ink;

        // The cat's name on its plate over the stage.
        var plate = UiBuild.Panel(rect, "NamePlate", new Vector2(0.5f, 1f), new Vector2(560, 110), new Vector2(0, -90), AccessoryScreenUi.Back, SpriteShapes.RoundedPanel(30));
        // The text starts empty and is shared by the two name components below, which must both be
        // given this same object.
        var name = UiBuild.Text(plate, "CatName", new Vector2(0.5f, 0.5f), new Vector2(520, 100), Vector2.Zero, "", 64, ink, bold: true);
        root.AddComponent<CatNameHandler>(h => h.name = name);
        root.AddComponent<CatNameChangerView>(v => { v.catNameImage = plate.SceneObject; v.catNameText = name; });

        var title = UiBuild.Text(rect, "Title", new Vector2(0f, 1f), new Vector2(420, 60), new Vector2(230, -60), "[switch_cat_title]", 40, ink, bold: true);
        title.SceneObject.AddComponent<LocalizeUIText>();
        AccessoryScreenUi.Tab<CatMenuButton>(rect, "CatTab", new Vector2(0f, 1f), new Vector2(180, -150), "accessory_tab_cat", states[0]!);
        AccessoryScreenUi.Tab<HatMenuButton>(rect, "HatTab", new Vector2(0f, 1f), new Vector2(180, -250), "accessory_tab_hat", states[1]!);
        AccessoryScreenUi.Tab<CollarMenuButton>(rect, "CollarTab", new Vector2(0f, 1f), new Vector2(180, -350), "accessory_tab_collar", states[2]!);
        AccessoryScreenUi.FishBalance(rect, new Vector2(1f, 1f), new Vector2(-170, -90));

        var left = AccessoryScreenUi.Arrow(rect, "LeftArrow", left: true, new Vector2(0.5f, 0.5f), new Vector2(-420, 40), "A / ←", ink);
        var right = AccessoryScreenUi.Arrow(rect, "RightArrow", left: false, new Vector2(0.5f, 0.5f), new Vector2(420, 40), "D / →", ink);
        var panel = AccessoryScreenUi.BuyPanel(rect, new Vector2(0.5f, 0f), new Vector2(0, 160));
        panel.SceneObject.AddComponent<CurrentItemNameResizer>();
        var play = UiBuild.LabelButton(rect, "PlayButton", new Vector2(1f, 0f), new Vector2(360, 110), new Vector2(-230, 110), AccessoryScreenUi.PlayOrange, "[switch_cat_play]", 44);
        var offer = UiBuild.LabelButton(rect, "OfferButton", new Vector2(1f, 0f), new Vector2(300, 90), new Vector2(-230, 260), AccessoryScreenUi.BuyGreen, "[cat_select_offer]", 36);
        // The offer placed on the cat select (the start offer unless the configuration names another), shown while it can open.
        var place = offer.SceneObject.AddComponent<RoroZiz.InterstitialManager.InterstitialPlaceButton>(p =>
        {
            p.interstitialPlaceId = CatSelectOfferPlace;
            p.interstitialWindow = OffersObject.Window(OfferCatalogue.StartOffer);
        });
        // The button starts hidden. Its shower therefore sits on the window's root, where it does
        // not depend on the button being active.
        offer.SceneObject.SetActive(false);
        root.AddComponent<OfferButtonShower>(s =>
        {
            s.button = offer.SceneObject;
            s.place = place;
        });

        root.AddComponent<MainWindow>(w =>
        {
            // The id is the same constant the window's asset carries; change both together.
            w.IdWindow = MainWindowId;
            w.quitWindow = quit;
            w.offerButton = offer;
        });
        root.AddComponent<SwitchManager>(m =>
        {
            m.btnPlay = play;
            m.btnLeft = left;
            m.btnRight = right;
            m.menuStates = states;
        });
        // This check gets the same plate as CatNameChangerView, so two components refer to one
        // object's visibility or content; look at both before changing the plate.
        root.AddComponent<CatBannerCheck>(b => b.baner = plate.SceneObject);
        return root;
    }

    private static SceneObject BuildQuitWindow()
    {
        var root = new SceneObject(QuitWindowId);
        var rect = root.AddComponent<UiRect>();
        rect.Stretch();
        UiBuild.FullScreen(rect, "Dim", new Color(0f, 0f, 0f, 0.55f));
        var card = UiBuild.Panel(rect, "Card", new Vector2(0.5f, 0.5f), new Vector2(760, 460), Vector2.Zero, new Color(0.98f, 0.95f, 0.88f, 0.97f), SpriteShapes.RoundedPanel(30));
        var question = UiBuild.Text(card, "Question", new Vector2(0.5f, 1f), new Vector2(700, 90), new Vector2(0, -70), "[quit_title]", 46, new Color(0.27f, 0.17f, 0.1f), bold: true);
        question.SceneObject.AddComponent<LocalizeUIText>();
        // The three buttons are 80 high and their positions 95 apart (40, -55, -150), which leaves
        // gaps of 15. A fourth at the same step would need a taller card.
        var menu = UiBuild.LabelButton(card, "MenuButton", new Vector2(0.5f, 0.5f), new Vector2(520, 80), new Vector2(0, 40), AccessoryScreenUi.TabBrown, "[quit_menu]", 38);
        menu.OnClick.AddListener(() => LoadSceneController.LoadLevel(MenuScene.SceneName));
        var leave = UiBuild.LabelButton(card, "QuitButton", new Vector2(0.5f, 0.5f), new Vector2(520, 80), new Vector2(0, -55), new Color(0.75f, 0.25f, 0.2f), "[quit_quit]", 38);
        leave.OnClick.AddListener(() => Application.Quit());
        var cancel = UiBuild.LabelButton(card, "CancelButton", new Vector2(0.5f, 0.5f), new Vector2(520, 80), new Vector2(0, -150), AccessoryScreenUi.BuyGreen, "[quit_cancel]", 38);
        // Cancel needs no listener of its own: ButtonClose does the closing, as on the dress
        // room's Done button, and the scene stays loaded.
        cancel.SceneObject.AddComponent<ButtonClose>();
        root.AddComponent<Window>(w => w.IdWindow = QuitWindowId);
        // Browsing and the tabs rest while the question is up.
        root.AddComponent<DisableSwitchMenu>();
        return root;
    }
}
