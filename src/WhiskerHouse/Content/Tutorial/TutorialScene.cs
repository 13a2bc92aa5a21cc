using System.Numerics;
using Hearth;
using RoroZiz.UserInterfaceManager;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// "Tutorial": a garden path at the cat's scale between low hedges. Halfway a trigger shows the finish ring and the
/// jump button; a low fence crosses the path; in the ring stands a vase the cat must push out before the finish
/// shows; the finish opens the end panel, and a cat-flap in the far fence leads back to the menu. On the first run
/// the game stands still until a key; the slides explain moving, jumping and pushing.
/// </summary>
internal sealed class TutorialScene : SceneRecipe
{
    public const string SceneName = "Tutorial";
    public static readonly Vector3 SpawnPoint = new(0f, 0.3f, 0f);
    public static readonly Vector3 RingCentre = new(0f, 0f, 14f);
    public const float RingRadius = 1.6f;
    public const float HalfwayZ = 6f;
    public const float FenceZ = 9f;
    public const float FenceHeight = 0.3f;

    private static readonly Color Grass = new(0.42f, 0.7f, 0.34f);
    private static readonly Color Path = new(0.82f, 0.74f, 0.6f);
    private static readonly Color Hedge = new(0.22f, 0.5f, 0.25f);
    private static readonly Color Wood = new(0.66f, 0.46f, 0.28f);
    private static readonly Color Ring = new(1f, 0.8f, 0.25f);
    private static readonly Color VaseBlue = new(0.35f, 0.55f, 0.9f);
    private static readonly Color FinishGlow = new(0.35f, 0.95f, 0.45f);

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        CameraWallGuard.PivotHeight = CameraWallGuard.DefaultPivotHeight;
        var garden = Group("Garden").Transform;
        // The layout below runs along +z; turned about, the path lies ahead of the cat, which starts facing -z.
        garden.Rotation = MathUtil.YawRotation(180f);
        Block(garden, "Lawn", new(-8, -0.2f, -4), new(8, 0, 22), Grass);
        Block(garden, "Path", new(-1.2f, 0, -2), new(1.2f, 0.01f, 18), Path, solid: false);
        Block(garden, "HedgeWest", new(-3.2f, 0, -4), new(-2.6f, 0.8f, 22), Hedge);
        Block(garden, "HedgeEast", new(2.6f, 0, -4), new(3.2f, 0.8f, 22), Hedge);
        Block(garden, "HedgeSouth", new(-3.2f, 0, -4.6f), new(3.2f, 0.8f, -4), Hedge);
        // The far fence with the cat-flap in its middle.
        Block(garden, "FarFenceWest", new(-3.2f, 0, 19.6f), new(-0.5f, 1.2f, 20), Wood);
        Block(garden, "FarFenceEast", new(0.5f, 0, 19.6f), new(3.2f, 1.2f, 20), Wood);
        Block(garden, "FlapFrame", new(-0.5f, 0.6f, 19.6f), new(0.5f, 1.2f, 20), Wood);
        // The low fence to jump over.
        Block(garden, "LowFence", new(-2.6f, 0, FenceZ - 0.1f), new(2.6f, FenceHeight, FenceZ + 0.1f), Wood);
        HouseLevel.BuildLight();
        HouseLevel.BuildCameraRig(SpawnPoint);

        var settings = SettingsScreen.Asset();
        var pause = PauseScreen.Asset(settings);
        var hud = TutorialScreens.Hud(pause);
        var end = TutorialScreens.EndPanel();
        BuildWindows([hud, pause, settings, end]);
        var (finish, vase) = BuildFinish(garden, end);
        BuildCatFlap(garden);
        BuildPlayer();

        var canvas = UiBuild.Canvas("TutorialCanvas", 4);
        var (stick, jump) = TutorialScreens.Hints(canvas);
        var part = Trigger(garden, "TutorPart", SceneObject.Untagged, new(-2.6f, 0, HalfwayZ - 0.3f), new(2.6f, 1.5f, HalfwayZ + 0.3f));
        part.AddComponent<tutor_part>(p => { p.finish = finish; p.jump_button = jump; });
        new SceneObject("TutorialController").AddComponent<TutorialController>(c =>
        {
            c.joystick = stick;
            c.jump_button = jump;
            c.vasa = vase;
            c.finish = finish;
        });
        TutorialScreens.Slides(canvas);
        TutorialScreens.Freeze(canvas);
        var overlay = TutorialScreens.Overlay();
        new SceneObject("TutorialStart").AddComponent<TutorialMissionStart>(s => s.overlay = overlay);
        AudioObjects.AddTo(scene);
        ScreenAnalytics.AddShowScreen(SceneName);
        FocusPause.AddTo(scene);
    }

    /// <summary>The ring with the vase in it and, hidden until the vase is out, the glowing finish that opens the end panel.</summary>
    private static (SceneObject Finish, SceneObject Vase) BuildFinish(Transform garden, WindowAsset end)
    {
        Shape(garden, "Ring", PrimitiveShape.Cylinder, RingCentre + new Vector3(0, 0.012f, 0), new Vector3(RingRadius * 2, 0.02f, RingRadius * 2), Ring, solid: false);
        var ring = Trigger(garden, "FinishRing", SceneObject.Untagged, RingCentre + new Vector3(-RingRadius, 0, -RingRadius), RingCentre + new Vector3(RingRadius, 1f, RingRadius));
        var finish = Shape(garden, "Finish", PrimitiveShape.Cylinder, RingCentre + new Vector3(0, 0.03f, 0), new Vector3(1.2f, 0.04f, 1.2f), FinishGlow,
            solid: false, emission: new Color(0.2f, 0.6f, 0.25f));
        finish.AddComponent<SphereCollider>(c => { c.Radius = 0.5f; c.IsTrigger = true; });
        finish.AddComponent<TutorialFinish>(f => f.endPanel = end);
        ring.AddComponent<tutor_part2>(p => p.finish = finish);
        var vase = Loose(garden, "Vase", PrimitiveShape.Cylinder, RingCentre + new Vector3(0f, 0.25f, -0.9f), new Vector3(0.3f, 0.5f, 0.3f), VaseBlue, mass: 0.4f);
        vase.Tag = tutor_part2.TUTOR_TAG;
        return (finish, vase);
    }

    private static void BuildCatFlap(Transform garden)
    {
        Block(garden, "CatFlap", new(-0.5f, 0, 19.7f), new(0.5f, 0.6f, 19.9f), new Color(0.45f, 0.3f, 0.18f), solid: false);
        var way = Trigger(garden, "CatFlapWay", SceneObject.Untagged, new(-0.5f, 0, 19.2f), new(0.5f, 0.6f, 19.7f));
        way.AddComponent<Final>();
    }

    private static void BuildPlayer()
    {
        new SceneObject("Timer").AddComponent<Timer>();
        new SceneObject("PlayerInputManager").AddComponent<PlayerInputManager>();
        var spawner = new SceneObject("CatSpawner");
        spawner.Transform.Position = SpawnPoint;
        spawner.AddComponent<catSpawner>(s => s.cats = CatTemplates.All());
    }

    private static void BuildWindows(List<WindowAsset?> assets)
    {
        var windows = new SceneObject("Windows");
        windows.AddComponent<LoadWindowInspector>(l => l.WindowsForScene = assets);
        windows.AddComponent<WindowAgregator>(a =>
        {
            a.StateLoad = WindowAgregator.TypeLoad.InspectorLoad;
            a.StateWindow = WindowAgregator.TypeWindow.RectTransform;
            a.Canvas = new ObjectTemplate("WindowCanvas", () => UiBuild.Canvas("WindowCanvas", HouseQuestGivers.WindowSortOrder).SceneObject);
            a.StartWindow = assets[0];
        });
    }
}
