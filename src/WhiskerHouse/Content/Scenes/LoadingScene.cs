/*
 * Builds the scene that is shown while another one loads. Build sets the camera, light and
 * spinner, then the gate and the store, service and push objects, and only then the controller
 * that moves on to the next scene. The canvas comes last; its progress bar is a filled image that
 * the ViewLoad component on it drives. Nothing here runs per frame: the motion belongs to the
 * components added.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using VantorDev.LoadSceneManager;
using VantorDev.Localizator;

namespace WhiskerHouse;

/// <summary>
/// "Loading", the first scene of the build and the stop between every two scenes: the controller with
/// its pre-load gate, a progress bar, a hint and a spinning ball of yarn.
/// </summary>
internal sealed class LoadingScene : SceneRecipe
{
    /// <summary>
    /// Taken from the controller's own constant, so the scene's name and the name the controller
    /// uses cannot drift apart.
    /// </summary>
    public override string Name => LoadSceneController.NAME_LOAD_SCENE;

    // Tuning of this scene.
    private const float GateSeconds = 3f;
    private const float FirstLoadDelay = 3f;
    private const float LaterLoadDelay = 1f;
    private const float StoreConditionTimeOut = 5f;
    private static readonly Vector3 SpinnerDegreesPerSecond = new(0f, 140f, 60f);
    internal static readonly Color Backdrop = new(0.16f, 0.12f, 0.2f);
    private static readonly Color BarBack = new(1f, 1f, 1f, 0.18f);
    private static readonly Color BarFill = new(1f, 0.72f, 0.3f);
    private static readonly Color TextColor = new(1f, 0.96f, 0.9f);

    public override void Build(Scene scene)
    {
        SceneLook.Camera(new Vector3(0, 0, 6), Vector3.Zero, Backdrop);
        SceneLook.Sun(new Vector3(-40, 30, 0));
        BuildSpinner();

        // The first scene of every run: the game pauses whenever its window loses the focus, from here on.
        FocusPause.AddTo(scene);

        var controller = new SceneObject("LoadSceneController");
        controller.AddComponent<ConditionsBeforeLoad>(g =>
        {
            g.mainTimeOut = GateSeconds;
            // The store condition carries its own limit of 5, apart from the gate's main limit of
            // 3.
            g.conditions.Add(DataAsset.Create<ConditionBridgeStore>("ConditionBridgeStore", c => c.timeOutCondition = StoreConditionTimeOut));
        });
        StoreObjects.Build();
        ServiceObjects.Build();
        PushObjects.Build();
        controller.AddComponent<LoadSceneController>(c =>
        {
            // Must be the name of a scene in the build list.
            c.firstNextScene = "Menu";
            c.startDelayLoad = FirstLoadDelay;
            c.delayCycleLoads = LaterLoadDelay;
        });

        var canvas = UiBuild.Canvas("LoadingCanvas");
        UiBuild.Text(canvas, "Title", new Vector2(0.5f, 0.5f), new Vector2(1200, 140), new Vector2(0, 260),
            Localizator.GetString("game_title"), 96, TextColor, bold: true);
        UiBuild.Text(canvas, "LoadingLabel", new Vector2(0.5f, 0.5f), new Vector2(800, 60), new Vector2(0, -250),
            Localizator.GetString("loading"), 40, TextColor);
        // Next(3) gives 0 to 2, so the key is loading_hint_1, _2 or _3. Another hint needs both
        // its text and a higher bound.
        UiBuild.Text(canvas, "Hint", new Vector2(0.5f, 0.5f), new Vector2(1400, 60), new Vector2(0, -420),
            Localizator.GetString("loading_hint_" + (1 + Random.Shared.Next(3))), 32, TextColor with { A = 0.8f });

        UiBuild.Panel(canvas, "ProgressBack", new Vector2(0.5f, 0.5f), new Vector2(900, 36), new Vector2(0, -320), BarBack, SpriteShapes.RoundedPanel());
        // Made after the back so it draws over it, and 8 smaller each way, which leaves a rim of 4
        // on each side.
        var fill = UiBuild.Panel(canvas, "ProgressFill", new Vector2(0.5f, 0.5f), new Vector2(892, 28), new Vector2(0, -320), BarFill, SpriteShapes.RoundedPanel());
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Starts empty, so no full bar flashes before the first progress arrives.
        fill.FillAmount = 0f;
        fill.SceneObject.AddComponent<ViewLoad>();
    }

    // A ball of yarn that spins while the next scene loads.
    private static void BuildSpinner()
    {
        var yarn = SceneLook.Shape("Spinner", PrimitiveShape.Sphere, new Vector3(0, 0.2f, 0), new Vector3(1.6f), new Color(0.9f, 0.35f, 0.45f));
        yarn.AddComponent<SimpleRotator>(r => r.vector3 = SpinnerDegreesPerSecond);
        var stripe = new Color(0.98f, 0.6f, 0.65f);
        // The strands are children of the ball, so they turn with it and their sizes multiply:
        // 1.04 * 1.6 = 1.664, just wider than the ball, which leaves a thin band showing. Their
        // tilts are 0, 60 and 120 degrees.
        for (int i = 0; i < 3; i++)
            SceneLook.Shape("Strand" + i, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.04f, 0.08f, 1.04f), stripe, yarn.Transform, new Vector3(60 * i, 0, 35));
    }
}
