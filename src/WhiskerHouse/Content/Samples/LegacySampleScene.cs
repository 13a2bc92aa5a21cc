/*
 * Assembles a side-view test level in code: ground and props, a spawner for the player's cat, a
 * toy cat on a rigid body, two cameras and a canvas of controls. Build creates things in order of
 * need: the stick before the toy cat that reads it, the toy cat before its Jump button, both
 * cameras before the LegacySampleSwitch that swaps them. The player's cat may not exist yet at
 * that time, so whatever depends on it is attached through catSpawner.OnInitHandler. Buttons reach
 * their targets as plain delegates passed to Hold and Click.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse.Samples;

/// <summary>
/// A developer scene of the legacy controls, seen from the side: the player's cat with its movement-state probe
/// (the state in a label) and a hold "Run" button; a rigid-body cat driven by the on-screen stick with its "Jump"
/// button; the camera following on two axes; an arc from the cat to a ball shown and hidden by two buttons; Tab
/// for a free camera (mouse-look, w a s d).
/// </summary>
public sealed class LegacySampleScene : SceneRecipe
{
    public const string SceneName = "legacy-sample";
    /// <summary>
    /// Also sets where the side camera starts, so moving the spawn point moves the opening view
    /// with it.
    /// </summary>
    public static readonly Vector3 SpawnPoint = new(-3f, 0.3f, 0f);
    public static readonly Vector3 RigidCatStart = new(0.5f, 0.3f, 0f);
    public static readonly Vector3 BallAt = new(4.5f, 0.35f, -0.5f);
    public const int ArcSpheres = 20;

    private static readonly Color Grass = new(0.38f, 0.66f, 0.3f);
    private static readonly Color ButtonColour = new(0.16f, 0.12f, 0.1f, 0.75f);
    private static readonly Color TextColour = new(1f, 0.97f, 0.9f);

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        var ground = Group("Ground").Transform;
        Block(ground, "Lawn", new(-40, -0.2f, -6), new(40, 0, 30), Grass);
        Block(ground, "Fence", new(-40, 0, -6.2f), new(40, 1f, -6f), new Color(0.9f, 0.88f, 0.82f));
        // Spans z from -1 to 1, across the z = 0 line on which both cats start, so it blocks a cat
        // that walks along x.
        Block(ground, "Crate", new(7f, 0, -1f), new(8f, 1f, 1f), new Color(0.76f, 0.6f, 0.4f));
        var ball = Loose(ground, "Ball", PrimitiveShape.Sphere, BallAt, new Vector3(0.5f, 0.5f, 0.5f), new Color(0.95f, 0.4f, 0.3f), 0.3f);
        HouseLevel.BuildLight();

        new SceneObject("PlayerInputManager").AddComponent<PlayerInputManager>();
        var spawner = new SceneObject("CatSpawner");
        spawner.Transform.Position = SpawnPoint;
        // The same quarter turn as the toy cat's. It lays the cat's own z axis along the world's x
        // axis, so the side camera sees it in profile.
        spawner.Transform.Rotation = MathUtil.YawRotation(-90f);
        spawner.AddComponent<catSpawner>(s => s.cats = CatTemplates.All());
        // The spawned cat gets its state probe and, as its second child, the run button's effect.
        spawner.AddComponent<LegacySampleCatSetup>();

        var canvas = UiBuild.Canvas("LegacyCanvas", sortOrder: 5);
        var stick = BuildStick(canvas);
        var rigid = BuildRigidCat(stick);
        var sideCamera = BuildSideCamera();
        var freeCamera = BuildFreeCamera();
        var arc = new SceneObject("Arc").AddComponent<SplineMove>(s =>
        {
            s.SpheresCount = ArcSpheres;
            s.target = ball.Transform;
            // The template wraps a factory: each run of the lambda builds a fresh dot with its own
            // material, so the dots share no state.
            s.sphereTemplate = new ObjectTemplate("ArcSphere", () =>
            {
                var dot = new SceneObject("ArcSphere");
                dot.Transform.LocalScale = new Vector3(0.12f, 0.12f, 0.12f);
                dot.AddComponent<ShapeRenderer>(r => { r.Shape = PrimitiveShape.Sphere; r.Material = new Material(new Color(1f, 0.95f, 0.5f)) { Emission = new Color(0.5f, 0.45f, 0.2f) }; });
                return dot;
            });
        });
        // The ball is known now, but the arc's start has to wait for the cat; until the handler
        // runs, and if it finds no cat, start is left unset.
        catSpawner.OnInitHandler(() =>
        {
            if (catSpawner.PlayerTransform is { } cat) arc.start = cat;
        });

        var run = new SceneObject("RunButton").AddComponent<bust>();
        // Run and Jump act on both press and release, hence Hold; the arc buttons below need a
        // single click. Centres 260 apart with panels 240 wide leave a gap of 20.
        Hold(canvas, "Run", "Run / Бег", new Vector2(1f, 0f), new Vector2(-430f, 130f), run.onPress, run.onRelease);
        Hold(canvas, "Jump", "Jump / Прыжок", new Vector2(1f, 0f), new Vector2(-170f, 130f), rigid.onPress, rigid.onRelease);
        Click(canvas, "ShowArc", "Show arc / Показать дугу", new Vector2(1f, 1f), new Vector2(-220f, -70f), arc.ShowPreview);
        Click(canvas, "HideArc", "Hide arc / Скрыть дугу", new Vector2(1f, 1f), new Vector2(-220f, -170f), arc.HidePreview);
        // Empty at first; LegacySampleSwitch writes it once it has found the cat's probe.
        var state = UiBuild.Text(canvas, "State", new Vector2(0f, 1f), new Vector2(760f, 60f), new Vector2(400f, -50f), "", 34f, TextColour, bold: true);
        state.Alignment = BoxAlignment.MiddleLeft;
        var hint = UiBuild.Text(canvas, "Hint", new Vector2(0f, 1f), new Vector2(1100f, 50f), new Vector2(570f, -110f),
            "w a s d / arrows: the cat · stick: the toy cat · Tab: free camera  —  кот · стик: игрушечный кот · Tab: свободная камера", 24f, TextColour);
        hint.Alignment = BoxAlignment.MiddleLeft;
        new SceneObject("LegacySample").AddComponent<LegacySampleSwitch>(s =>
        {
            s.sideCamera = sideCamera;
            s.freeCamera = freeCamera;
            s.stateLabel = state;
            s.toyCat = rigid.Transform;
        });
        new SceneObject("LevelStart").AddComponent<SamplePlayerInput>();
        AudioObjects.AddTo(scene);
    }

    private static VirtualJoystick BuildStick(Canvas canvas)
    {
        var obj = SceneObject.Create("ToyCatStick", canvas.Transform);
        var stick = obj.AddComponent<VirtualJoystick>();
        obj.AddComponent<Image>(i => { i.Sprite = SpriteShapes.Circle; i.Color = new Color(1f, 1f, 1f, 0.3f); });
        stick.Rect.Place(Vector2.Zero, new Vector2(240f, 240f), new Vector2(190f, 190f), new Vector2(0.5f, 0.5f));
        // The knob ignores raycasts, so a press on it reaches the larger circle underneath, which
        // carries the joystick.
        var knob = SceneObject.Create("Handle", obj.Transform).AddComponent<Image>(i => { i.Sprite = SpriteShapes.Circle; i.Color = new Color(1f, 1f, 1f, 0.7f); i.RaycastTarget = false; });
        knob.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        stick.Handle = knob.Rect;
        UiBuild.Text(obj.GetComponent<Image>()!, "Caption", new Vector2(0.5f, 1f), new Vector2(400f, 40f), new Vector2(0f, 30f), "Toy cat / Игрушечный кот", 24f, TextColour);
        return stick;
    }

    /// <summary>A second cat, a toy on a rigid body: the stick drives it, its probes find the ground and the crate.</summary>
    private static movement BuildRigidCat(VirtualJoystick stick)
    {
        var cat = new SceneObject("ToyCat");
        cat.Transform.Position = RigidCatStart;
        cat.Transform.Rotation = MathUtil.YawRotation(-90f);
        // The suffix makes the name differ from CocoonName itself, so an exact search for that
        // name doesn't pick up the toy.
        var cocoon = SceneObject.Create(PlayerCatMovement.CocoonName + "Toy", cat.Transform);
        // Half of the collider's height of 0.5, which puts the model's origin at the bottom of the
        // box instead of its middle.
        cocoon.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
        CatTemplates.BuildBody(cocoon.Transform, CatTemplates.Looks[2]);
        var anim = cocoon.AddComponent<Animator>(a => a.Controller = LegacyCatStateMachine.Build());
        cat.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.26f, 0.5f, 0.5f));
        // A body that may not sleep stays in the simulation while the stick is idle.
        cat.AddComponent<Body>(b => { b.Mass = 1f; b.AngularDrag = 4f; b.CanSleep = false; });
        // Makes the markers children of the cat, so their offsets turn and travel with it.
        Transform Probe(string name, Vector3 at)
        {
            var p = SceneObject.Create(name, cat.Transform);
            p.Transform.LocalPosition = at;
            return p.Transform;
        }
        // The ground markers sit 0.4 below the cat's centre, 0.15 under the collider's bottom.
        // From the start height of 0.3 that is y = -0.1, inside the lawn, which spans -0.2 to 0.
        var front = Probe("GroundFront", new Vector3(0f, -0.4f, -0.15f));
        var back = Probe("GroundBack", new Vector3(0f, -0.4f, 0.15f));
        // Lies 0.6 ahead along the cat's negative z, 0.35 beyond the collider's face, so it enters
        // an obstacle before the body touches it.
        var wall = Probe("WallCheck", new Vector3(0f, 0f, -0.6f));
        return cat.AddComponent<movement>(m =>
        {
            m.Player = cat;
            m.anim = anim;
            m.joystick = stick;
            m.gch1 = front;
            m.gch2 = back;
            m.wch1 = wall;
            m.speed = 3f;
            m.rotation = 6f;
            m.jump = 220f;
        });
    }

    private static Camera BuildSideCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Comes to (-3, 1.6, 7). The height uses the same FocusHeight as the point the follower is
        // later given above the cat, so the view needn't shift vertically when following begins.
        obj.Transform.Position = new Vector3(SpawnPoint.X, SpawnPoint.Y + LegacySampleFollowTarget.FocusHeight, 7f);
        obj.Transform.Rotation = MathUtil.FromEulerDegrees(-8f, 0f, 0f);
        var camera = obj.AddComponent<Camera>(c => { c.FieldOfView = 55f; c.ClearColor = new Color(0.55f, 0.75f, 0.95f); });
        obj.AddComponent<LegacySampleFollowTarget>();
        obj.AddComponent<SmoothFollow2D>(f => { f.damperX = 0.35f; f.damperY = 0.6f; });
        return camera;
    }

    private static Camera BuildFreeCamera()
    {
        var obj = new SceneObject("FreeCamera");
        var camera = obj.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.ClearColor = new Color(0.55f, 0.75f, 0.95f); });
        obj.AddComponent<SimpleMouseLook>(l => { l.isCursorLocked = true; l.mouseSensitivity = 60f; });
        obj.AddComponent<SimpleMovement>(m => m.speed = 6);
        // Starts inactive and without the main camera tag, so the side camera is the one in use
        // until LegacySampleSwitch.SetFree swaps activity and tags.
        obj.SetActive(false);
        return camera;
    }

    /// <summary>
    /// Shared look of the hold and click buttons. The label is 10 units smaller than the panel in
    /// both directions and wraps, since it carries two languages.
    /// </summary>
    private static Image Panel(Canvas canvas, string name, string text, Vector2 anchor, Vector2 position)
    {
        var panel = UiBuild.Panel(canvas, name, anchor, new Vector2(240f, 80f), position, ButtonColour, SpriteShapes.RoundedPanel(18));
        UiBuild.Text(panel, "Label", new Vector2(0.5f, 0.5f), new Vector2(230f, 70f), Vector2.Zero, text, 24f, TextColour, bold: true).Wrap = TextWrap.Wrap;
        return panel;
    }

    /// <summary>
    /// Uses an EventTrigger because press and release are separate actions here; the event data is
    /// dropped, as the delegates take no arguments.
    /// </summary>
    private static void Hold(Canvas canvas, string name, string text, Vector2 anchor, Vector2 position, Action press, Action release)
    {
        var trigger = Panel(canvas, name, text, anchor, position).SceneObject.AddComponent<EventTrigger>();
        trigger.Add(PointerEventKind.Down, _ => press());
        trigger.Add(PointerEventKind.Up, _ => release());
    }

    private static void Click(Canvas canvas, string name, string text, Vector2 anchor, Vector2 position, Action click)
    {
        var button = Panel(canvas, name, text, anchor, position).SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(click);
    }
}
