/*
 * Builds the mouse race as objects created once, with the level, and hands the running of it to
 * two controllers. The scenery, mice, camera and music hang under one root that is switched off at
 * the end, while the race controller, countdown, result panels and choice panel are made outside
 * that root. The race controller receives the world objects and screens, and the hub receives the
 * bid label, the choice panel and the shortage note. Construction order matters: panels come
 * before the controller that stores them, and buttons are bound only once that controller exists.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Hearth.UI.Trellis;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// The mouse race's set-up beside the yard: a six-unit track with three lanes, the start line the mice stand
/// on, the finish trigger tagged "mouseFinish", the three mice ("Spyro" grey, "Brain" white, "Pinky" pink), the
/// follow camera and the race music; and its screens: the choice panel (arrows, the mouse's name, the bid,
/// Start, Back), the countdown and the result panels. Built switched off.
/// </summary>
internal static class RaceTrack
{
    public const string RootName = "MouseRacing";
    public const string ChoiceCanvasName = "MouseChoiceCanvas";
    public const float TrackLength = 6f;
    /// <summary>
    /// Clear of the yard: the track's ground covers x 26 to 34 and z -49 to -37, while the lawn
    /// ends at x 15 and z -12.
    /// </summary>
    public static readonly Vector3 Origin = new(30f, 0f, -40f);
    /// <summary>
    /// Local x of each mouse, matched by index with Mice, so it needs at least as many entries.
    /// With a collider radius of 0.1, neighbours 0.5 apart keep a gap of 0.3.
    /// </summary>
    public static readonly float[] Lanes = [-0.5f, 0f, 0.5f];

    private static readonly Color Track = new(0.78f, 0.66f, 0.48f);
    private static readonly Color Line = new(0.97f, 0.97f, 0.95f);
    private static readonly Color Paper = new(1f, 0.96f, 0.87f, 0.97f);
    private static readonly Color PaperInk = new(0.27f, 0.17f, 0.1f);
    private static readonly Color Brown = new(0.45f, 0.35f, 0.28f);
    private static readonly Color Green = new(0.3f, 0.68f, 0.32f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);

    /// <summary>
    /// The order is fixed: Build hands entries 0, 1 and 2 to the controller's spyro, brain and
    /// pinky fields, so reordering the rows would swap the mice behind those fields.
    /// </summary>
    private static readonly (string Name, Color Fur)[] Mice =
    [
        (mouseRacingController.Spyro, new Color(0.55f, 0.55f, 0.58f)),
        (mouseRacingController.Brain, new Color(0.95f, 0.95f, 0.93f)),
        (mouseRacingController.Pinky, new Color(0.98f, 0.62f, 0.72f)),
    ];

    /// <summary>
    /// Needs a hub that already exists, because the choice panel's buttons call it and its fields
    /// are filled here. Coordinates below are local to the root: the start is at z 0 and the finish
    /// at z -TrackLength.
    /// </summary>
    public static mouseRacingController Build(minigameController hub)
    {
        var root = new SceneObject(RootName);
        root.Transform.Position = Origin;
        var t = root.Transform;
        Block(t, "Ground", new(-4f, -0.2f, -TrackLength - 3f), new(4f, 0f, 3f), new Color(0.36f, 0.6f, 0.28f), solid: false);
        Block(t, "Track", new(-0.8f, 0f, -TrackLength - 0.6f), new(0.8f, 0.01f, 0.6f), Track, solid: false);
        // Four lines bound three lanes: their centres fall at x -0.75, -0.25, 0.25 and 0.75,
        // halfway between the lane centres. They start at height 0.011, just over the track's top
        // at 0.01, so the surfaces don't coincide and flicker.
        for (int i = 0; i < 4; i++)
            Block(t, "LaneLine" + i, new(-0.76f + i * 0.5f, 0.011f, -TrackLength - 0.6f), new(-0.74f + i * 0.5f, 0.013f, 0.6f), Line, solid: false);
        Block(t, "StartLine", new(-0.8f, 0.012f, -0.03f), new(0.8f, 0.014f, 0.03f), Line, solid: false);
        for (int i = 0; i < 8; i++)
            Block(t, "FinishSquare" + i, new(-0.8f + i * 0.2f, 0.012f, -TrackLength - 0.05f), new(-0.6f + i * 0.2f, 0.014f, -TrackLength + 0.05f), i % 2 == 0 ? Color.Black : Line, solid: false);
        // The posts' inner faces are at x 0.85 and an outer mouse's collider reaches 0.6, so the
        // mice pass between them.
        Block(t, "FinishPostL", new(-0.95f, 0f, -TrackLength - 0.05f), new(-0.85f, 0.7f, -TrackLength + 0.05f), Brown);
        Block(t, "FinishPostR", new(0.85f, 0f, -TrackLength - 0.05f), new(0.95f, 0.7f, -TrackLength + 0.05f), Brown);
        Block(t, "FinishBanner", new(-0.95f, 0.6f, -TrackLength - 0.03f), new(0.95f, 0.72f, -TrackLength + 0.03f), new Color(0.85f, 0.2f, 0.2f), solid: false);
        // Spans all three lanes, from z -6.1 to -5.95. A mouse's collider reaches 0.1 ahead of its
        // centre, so it first touches the trigger when the mouse is at z -5.85.
        Trigger(t, "Finish", mouseRacer.FinishTag, new(-0.8f, 0f, -TrackLength - 0.1f), new(0.8f, 0.4f, -TrackLength + 0.05f));
        // Seven flowers a side, one unit apart, run from z 0 to -6. The count is written out, so
        // it does not follow a change of TrackLength.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 7; i++)
                Shape(t, $"Flower{side}_{i}", PrimitiveShape.Sphere, new Vector3(side * 1.2f, 0.08f, -i), new Vector3(0.18f, 0.16f, 0.18f), i % 2 == 0 ? new Color(0.95f, 0.4f, 0.5f) : Gold, solid: false);

        var start = SceneObject.Create("StartMouseArea", t);
        var mice = new SceneObject[Mice.Length];
        for (int i = 0; i < Mice.Length; i++) mice[i] = Mouse(start.Transform, Mice[i].Name, Mice[i].Fur, Lanes[i]);

        var cameraObject = SceneObject.Create("RaceCamera", t);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0.9f, 0.7f);
        // Aims at the middle of the start line in world space, which is why the root is placed at
        // Origin before its children are set up.
        cameraObject.Transform.LookAt(Origin);
        var follow = cameraObject.AddComponent<SmoothFollow>();
        cameraObject.AddComponent<Camera>(c =>
        {
            c.Depth = 5f;
            c.FieldOfView = 55f;
            c.NearClip = 0.05f;
            c.FarClip = 40f;
            c.ClearColor = new Color(0.55f, 0.75f, 0.95f);
        });

        var musicObject = SceneObject.Create("RaceMusic", t);
        var music = musicObject.AddComponent<AudioSource>(s => { s.Clip = Resources.Load<AudioClip>("Music/music_race"); s.Loop = true; });
        musicObject.AddComponent<OldCustomAudioSource>(o => o.sourseType = audioSourseType.music);

        var countdown = Countdown();
        var (results, win, lose) = MinigameScreens.Results("RaceResults", "race_win_title", "race_win_text", "race_lose_title", "race_lose_text", "race_again");
        // The follow component has no target set here; the controller gets it together with the
        // mice's transforms, in lane order.
        var controller = new SceneObject("MouseRacingController").AddComponent<mouseRacingController>(c =>
        {
            c.followCamera = follow;
            c.mouses = mice.Select(m => m.Transform).ToArray();
            c.music = music;
            c.spyro = mice[0];
            c.brain = mice[1];
            c.pinky = mice[2];
            c.mouseRacing = root;
            c.startMouseArea = start;
            c.winPanel = win;
            c.losePanel = lose;
            c.countdownLabel = countdown;
        });
        // The panels and the controller refer to each other, so the buttons are bound after both
        // exist.
        MinigameScreens.Bind(win, controller.Restart, controller.ReturnToMainGame);
        MinigameScreens.Bind(lose, controller.Restart, controller.ReturnToMainGame);
        _ = results;
        ChoicePanel(hub, controller);
        // Hides everything parented to the root in one step; the controller's own object is
        // outside it and stays active.
        root.SetActive(false);
        return controller;
    }

    /// <summary>
    /// Splits a mouse in two: the outer object holds the lane position, collider and body, and the
    /// inner model only the looks. RaceMouseBob overwrites its own local position every frame, so
    /// on the outer object it would pull the mouse back to the lane's origin.
    /// </summary>
    private static SceneObject Mouse(Transform start, string name, Color fur, float lane)
    {
        var mouse = SceneObject.Create(name, start);
        mouse.Transform.LocalPosition = new Vector3(lane, 0f, 0f);
        var model = SceneObject.Create("Model", mouse.Transform);
        HouseMice.BuildBody(model.Transform, fur);
        // Added before RaceMouseBob, which looks the animator up once in OnCreate and uses a speed
        // of 1 if it finds none.
        model.AddComponent<Animator>(a => a.Controller = RunController);
        model.AddComponent<RaceMouseBob>();
        mouse.AddComponent<SphereCollider>(c => { c.Radius = 0.1f; c.Center = new Vector3(0f, 0.06f, 0f); });
        // Kinematic and without gravity, so the mouse does not fall although the ground and track
        // are not solid.
        mouse.AddComponent<Body>(b => { b.IsKinematic = true; b.UseGravity = false; });
        mouse.AddComponent<mouseRacer>(r => { r.minCoef = 0.05f; r.winCoef = 0; });
        return mouse;
    }

    /// <summary>
    /// One controller shared by the three mice; the pace is read from each mouse's own Animator.
    /// </summary>
    private static readonly AnimatorController RunController = MakeRunController();

    private static AnimatorController MakeRunController()
    {
        var c = new AnimatorController("RaceMouse");
        c.AddState(RaceMouseBob.RunState, 0.25f).SetLoop();
        return c;
    }

    private static UiText Countdown()
    {
        var canvas = UiBuild.Canvas("RaceCountdown", sortOrder: 9);
        var label = UiBuild.Text(canvas, "Countdown", new Vector2(0.5f, 0.5f), new Vector2(400, 300), new Vector2(0, 60), "3", 220, Gold, bold: true);
        label.RaycastTarget = false;
        // Shrinks the label from 1.8 times its size to normal.
        label.SceneObject.AddComponent<ScaleTweener>(s => { s.From = new Vector3(1.8f, 1.8f, 1f); s.To = Vector3.One; s.Duration = 0.4f; s.Ease = Ease.OutQuad; });
        label.SceneObject.SetActive(false);
        return label;
    }

    // Along the bottom, so the chosen mouse stays in view above it.
    private static void ChoicePanel(minigameController hub, mouseRacingController race)
    {
        var canvas = UiBuild.Canvas(ChoiceCanvasName, sortOrder: 8);
        var panel = UiBuild.Panel(canvas, "MouseChoosePanel", new Vector2(0.5f, 0f), new Vector2(1500, 330), new Vector2(0, 190), Paper, SpriteShapes.RoundedPanel(36));
        FightHud.Loc(panel, "Title", new Vector2(0.5f, 1f), new Vector2(1400, 70), new Vector2(0, -50), "race_title", 46, PaperInk);
        // The arrows sit at x -620 and -220 with the name midway at -420. The 280-wide name and
        // the 110-wide arrows leave 5 units between them on each side.
        var prev = Arrow(panel, "PrevMouse", new Vector2(-620, 20), SpriteShapes.ArrowLeft);
        prev.OnClick.AddListener(race.LeftArrow);
        var next = Arrow(panel, "NextMouse", new Vector2(-220, 20), SpriteShapes.ArrowRight);
        next.OnClick.AddListener(race.RightArrow);
        var name = UiBuild.Text(panel, "MouseName", new Vector2(0.5f, 0.5f), new Vector2(280, 80), new Vector2(-420, 20), "", 48, PaperInk, bold: true);
        name.SceneObject.AddComponent<ChosenMouseLabel>(l => l.race = race);

        var fish = UiBuild.Add<Image>(panel, "Fish", new Vector2(0.5f, 0.5f), new Vector2(80, 80), new Vector2(170, 20));
        fish.Sprite = SpriteShapes.Fish;
        fish.Color = new Color(0.3f, 0.6f, 0.9f);
        fish.RaycastTarget = false;
        var bid = UiBuild.Text(panel, "Bid", new Vector2(0.5f, 0.5f), new Vector2(140, 90), new Vector2(270, 20), "2", 64, PaperInk, bold: true);
        MinigameHubUi.RoundButton(panel, "Minus", new Vector2(60, 20), "-").OnClick.AddListener(hub.decBid);
        MinigameHubUi.RoundButton(panel, "Plus", new Vector2(430, 20), "+").OnClick.AddListener(hub.incBid);
        FightHud.Button(panel, "Back", new Vector2(-190, -110), "minigame_back", Brown).OnClick.AddListener(hub.EndMinigame);
        // The lambda supplies the argument that the click itself does not carry.
        FightHud.Button(panel, "Start", new Vector2(190, -110), "minigame_start", Green).OnClick.AddListener(() => hub.onStartButton(true));
        var note = FightHud.Loc(panel, "NotEnoughFish", new Vector2(0.5f, 1f), new Vector2(800, 50), new Vector2(0, 30), "minigame_not_enough_fish", 40, new Color(0.85f, 0.2f, 0.2f));
        note.SceneObject.SetActive(false);

        // Hands the finished widgets back to their owners: bidding to the hub, choosing a mouse to
        // the race.
        hub.chooseMouseBidLabel = bid;
        hub.mouseChoosePanel = panel.SceneObject;
        hub.raceNotEnoughFish = note.SceneObject;
        race.prevMouseButton = prev.SceneObject;
        race.nextMouseButton = next.SceneObject;
    }

    private static Button Arrow(Component parent, string name, Vector2 at, UiSprite sprite)
    {
        var image = UiBuild.Panel(parent, name, new Vector2(0.5f, 0.5f), new Vector2(110, 110), at, Brown, SpriteShapes.Circle);
        var button = image.SceneObject.AddComponent<Button>();
        var arrow = UiBuild.Add<Image>(image, "Arrow", new Vector2(0.5f, 0.5f), new Vector2(64, 64), Vector2.Zero);
        arrow.Sprite = sprite;
        // The icon covers the middle of the button, so it must let clicks through to the circle
        // beneath.
        arrow.RaycastTarget = false;
        return button;
    }
}
