/*
 * Builds the menu in one pass: camera, sun and yard props first, then audio and analytics, then
 * one canvas that carries the title, the news line, the version label and the daily bonus panel.
 * The store is built just when no store manager exists, while the service builder makes that check
 * itself. BuildConfiguredParts reads no setting values: it hands configuration assets to view
 * components. BuildYard's house and tree positions are repeated in MenuYardDecorations, so the two
 * must change together.
 */
using System.Numerics;
using Hearth;
using VantorDev.ConfigsAdapter;
using VantorDev.ConfigsAdapter.Views;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>"Menu": the house in its yard in the season the configuration picks, the game's title and the persistent audio.</summary>
internal sealed class MenuScene : SceneRecipe
{
    /// <summary>
    /// Also the screen name given to the analytics in Build, so renaming it changes what is
    /// reported.
    /// </summary>
    public const string SceneName = "Menu";
    public const string Alias = "menu";

    public override string Name => SceneName;

    private static readonly Color Sky = new(0.55f, 0.78f, 0.95f);
    private static readonly Color Grass = new(0.42f, 0.72f, 0.36f);
    private static readonly Color Walls = new(0.96f, 0.88f, 0.74f);
    private static readonly Color Roof = new(0.78f, 0.3f, 0.25f);
    private static readonly Color Wood = new(0.55f, 0.36f, 0.22f);
    private static readonly Color Leaves = new(0.3f, 0.6f, 0.3f);
    private static readonly Color Window = new(0.6f, 0.82f, 0.95f);
    private static readonly Color Title = new(1f, 0.97f, 0.9f);
    private static readonly Color NewsPanel = new(0.2f, 0.14f, 0.1f, 0.55f);
    private static readonly Color VersionInk = new(1f, 1f, 1f, 0.8f);

    public override void Build(Scene scene)
    {
        // The camera stands on the +z side, so the faces of the house towards +z are the ones
        // seen. It drops 1 unit over 13, a downward tilt of about 4 degrees.
        SceneLook.Camera(new Vector3(0, 3.2f, 13), new Vector3(0, 2.2f, 0), Sky);
        SceneLook.Sun(new Vector3(-45, 35, 0));
        BuildYard();
        AudioObjects.AddTo(scene);
        ScreenAnalytics.AddShowScreen(SceneName);
        ScreenAnalytics.AddMenuOpen();

        var canvas = UiBuild.Canvas("MenuCanvas");
        MenuLooks.AddTo(canvas, Localizator.GetString("game_title"));
        // Six taps on the title ask for the log console.
        LogConsoleButton.AddTo(canvas, new Vector2(0.5f, 1f), new Vector2(1400, 160), new Vector2(0, -130));
        BuildConfiguredParts(canvas);
        // Started on its own (a developer start), the menu brings the run's store and services that "Loading" builds.
        if (RoroZiz.Store.StoreManager.Instance == null) StoreObjects.Build();
        // Needs no guard here: the builder tests each of its two singletons, so entering the menu
        // again adds no second clock or bonus container.
        ServiceObjects.Build();
        MenuScreen.Build(canvas.SceneObject);
        new SceneObject("ReviewsManager").AddComponent<ReviewsManager.RateUs>();
        // Anchored to the middle of the right edge: the panel is 560 wide with its centre 320 in,
        // which leaves a 40 unit margin.
        DailyBonusPanel.Build(canvas, new Vector2(1f, 0.5f), new Vector2(-320, -60));
    }

    /// <summary>The news line over the lawn and the applied configuration's version in the bottom-right corner.</summary>
    private static void BuildConfiguredParts(Hearth.UI.Canvas canvas)
    {
        var panel = UiBuild.Panel(canvas, "News", new Vector2(0.5f, 0f), new Vector2(1200, 70), new Vector2(0, 100), NewsPanel, Hearth.UI.SpriteShapes.RoundedPanel(18));
        // Starts empty, as the wording comes through the ConfigLocalizeView below; 1160 against
        // the panel's 1200 leaves 20 units at each end.
        var news = UiBuild.Text(panel, "News Line", new Vector2(0.5f, 0.5f), new Vector2(1160, 60), Vector2.Zero, "", 36, Title);
        panel.SceneObject.AddComponent<ConfigColorView>(v => v.config = ConfigContent.Load<AdapterConfigString>(ConfigContent.SettingsFolder, ConfigContent.NewsColor));
        news.SceneObject.AddComponent<ConfigLocalizeView>(v => v.config = ConfigContent.Load<AdapterConfigLocalize>(ConfigContent.RegionalFolder, ConfigContent.NewsLine));
        // Centred 320 units in and 600 wide, the box ends 20 units from the screen edge. Right
        // alignment keeps the text at that margin whatever its length.
        var version = UiBuild.Text(canvas, "Config Version", new Vector2(1f, 0f), new Vector2(600, 40), new Vector2(-320, 30), "", 24, VersionInk);
        version.Alignment = Hearth.UI.BoxAlignment.MiddleRight;
        MenuLooks.FollowTheme(version);
        version.SceneObject.AddComponent<ConfigGroupVersion>(v => v.providerType = ProviderType.TibWork);
        // The view sits on the canvas rather than on the panel because it switches the panel's
        // object, and must not be switched off along with it.
        canvas.SceneObject.AddComponent<ConfigBoolView>(v =>
        {
            v.config = ConfigContent.Load<AdapterConfigBool>(ConfigContent.SettingsFolder, ConfigContent.ShowNews);
            // The panel alone is enough: the news text is its child and goes with it.
            v.objOnTrue.Add(panel.SceneObject);
        });
        canvas.SceneObject.AddComponent<ConfigBoolView>(v =>
        {
            v.config = ConfigContent.Load<AdapterConfigBool>(ConfigContent.SettingsFolder, ConfigContent.ShowConfigVersion);
            v.objOnTrue.Add(version.SceneObject);
        });
    }

    private static void BuildYard()
    {
        SceneLook.Shape("Lawn", PrimitiveShape.Plane, Vector3.Zero, new Vector3(60, 1, 60), Grass);
        var house = new SceneObject("House");
        // The pivot is at ground level, and the parts below are placed relative to it: the front
        // wall at local z 2.25 stands at world z 0.25.
        house.Transform.Position = new Vector3(0, 0, -2);
        SceneLook.Shape("Walls", PrimitiveShape.Box, new Vector3(0, 1.6f, 0), new Vector3(6, 3.2f, 4.5f), Walls, house.Transform);
        // The cone is 2.4 high around y 4.4, so its base lies at 3.2, exactly on top of the walls.
        SceneLook.Shape("Roof", PrimitiveShape.Cone, new Vector3(0, 4.4f, 0), new Vector3(8, 2.4f, 6.5f), Roof, house.Transform);
        // The walls' front face is at z 2.25. Centring the door at 2.26 makes it stand out
        // slightly instead of sharing that plane; the windows do the same.
        SceneLook.Shape("Door", PrimitiveShape.Box, new Vector3(0, 0.9f, 2.26f), new Vector3(1.1f, 1.8f, 0.05f), Wood, house.Transform);
        SceneLook.Shape("WindowLeft", PrimitiveShape.Box, new Vector3(-1.9f, 1.9f, 2.26f), new Vector3(1f, 0.9f, 0.05f), Window, house.Transform);
        SceneLook.Shape("WindowRight", PrimitiveShape.Box, new Vector3(1.9f, 1.9f, 2.26f), new Vector3(1f, 0.9f, 0.05f), Window, house.Transform);
        // Its foot at y 3.8 is buried in the roof, whose surface is near 4.4 at this spot, so no
        // gap shows under it.
        SceneLook.Shape("Chimney", PrimitiveShape.Box, new Vector3(1.8f, 4.6f, -0.8f), new Vector3(0.6f, 1.6f, 0.6f), Wood, house.Transform);
        for (int i = 0; i < 2; i++)
        {
            // The trees have no parent, so these are world positions; MenuYardDecorations.TreeX
            // holds the same two values.
            float x = i == 0 ? -6.5f : 6.8f;
            SceneLook.Shape("Trunk" + i, PrimitiveShape.Cylinder, new Vector3(x, 1f, -1f), new Vector3(0.45f, 2f, 0.45f), Wood);
            SceneLook.Shape("Crown" + i, PrimitiveShape.Sphere, new Vector3(x, 2.9f, -1f), new Vector3(2.6f), Leaves);
        }
        // A ball of yarn on the lawn for the cat to come.
        SceneLook.Shape("Yarn", PrimitiveShape.Sphere, new Vector3(2.2f, 0.3f, 3.5f), new Vector3(0.6f), new Color(0.9f, 0.35f, 0.45f));
    }
}
