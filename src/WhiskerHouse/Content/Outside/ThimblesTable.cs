/*
 * Assembles the cup game under one root and returns its controller fully wired. Everything is
 * placed in the root's local space, with the player at +z and the dealer at -z, and the root's
 * turn then aims the whole set at the path. The controller and CupShuffle work on the same three
 * cups in the same order, one holding the scene objects and the other their transforms. The result
 * panels' buttons are bound last, because they call methods of the controller.
 */
using System.Numerics;
using Hearth;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// The thimbles in the yard: a garden table with three cups tagged "naperstok" and the ball, the shuffling cat
/// that paces behind the table while it shuffles, the game's own camera over the table, its music and click, and the
/// result panels.
/// </summary>
internal static class ThimblesTable
{
    public const string RootName = "Naperstki";
    public const float TableHeight = 0.7f;
    /// <summary>
    /// The cup's body, rim, knob and collider, its resting position and the controller's startY all
    /// derive from this, so a new height needs changing only here.
    /// </summary>
    public const float CupHeight = 0.2f;
    /// <summary>
    /// Rims are 0.24 wide, so this spacing leaves a gap of 0.12 between neighbouring cups at rest.
    /// </summary>
    public const float CupSpacing = 0.36f;
    public const int ChanceToWin = 33;

    private static readonly Color Wood = new(0.62f, 0.44f, 0.28f);
    private static readonly Color Cloth = new(0.2f, 0.45f, 0.3f);
    private static readonly Color Cup = new(0.8f, 0.3f, 0.22f);
    private static readonly Color Ball = new(0.98f, 0.92f, 0.3f);
    private static readonly CatLook Dealer = new("Dealer", new Color(0.2f, 0.2f, 0.23f), new Color(0.97f, 0.97f, 0.97f), CatPattern.Socks, new Color(0.3f, 0.85f, 0.4f), new Color(0.97f, 0.97f, 0.97f));

    public static naperstkiController Build(Transform yard, Vector3 at, SceneObject startArea)
    {
        var root = Group(RootName, yard);
        root.Transform.LocalPosition = at;
        // The player's side (local +z) faces the yard's path, towards -x.
        root.Transform.LocalRotation = MathUtil.YawRotation(-90f);
        var t = root.Transform;
        Table(t, "GardenTable", Vector3.Zero, new Vector2(1.4f, 1f), TableHeight, Wood);
        Block(t, "Cloth", new(-0.6f, TableHeight, -0.42f), new(0.6f, TableHeight + 0.01f, 0.42f), Cloth, solid: false);
        // The cloth hangs to the grass on the player's side: the cat stops at the table's edge.
        Block(t, "ClothSkirt", new(-0.7f, 0f, 0.48f), new(0.7f, TableHeight, 0.52f), Cloth);

        var cupsRoot = Group("Cups", t);
        // Puts the origin of the cups and the ball on the table top, so their heights below are
        // measured from there.
        cupsRoot.Transform.LocalPosition = new Vector3(0f, TableHeight, 0f);
        var cups = new SceneObject[3];
        for (int i = 0; i < cups.Length; i++)
        {
            var cup = SceneObject.Create("Cup" + (i + 1), cupsRoot.Transform);
            cup.Tag = naperstkiController.CupTag;
            // Gives x of -0.36, 0 and 0.36 for the three cups. A cup's origin is its middle, so
            // half the height puts its base exactly on the table top.
            cup.Transform.LocalPosition = new Vector3((i - 1) * CupSpacing, CupHeight / 2f, 0f);
            Shape(cup.Transform, "Body", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.2f, CupHeight, 0.2f), Cup, solid: false);
            // The rim is 0.02 tall and raised by 0.01 from the cup's bottom, so its underside is
            // level with the base and its upper half shows above the cloth, which is 0.01 thick.
            Shape(cup.Transform, "Rim", PrimitiveShape.Cylinder, new Vector3(0f, -CupHeight / 2f + 0.01f, 0f), new Vector3(0.24f, 0.02f, 0.24f), Shade(Cup, 0.8f), solid: false);
            Shape(cup.Transform, "Knob", PrimitiveShape.Sphere, new Vector3(0f, CupHeight / 2f + 0.02f, 0f), new Vector3(0.07f, 0.05f, 0.07f), Shade(Cup, 0.8f), solid: false);
            // The visible shapes are not solid, so this one box, as wide as the rim, is the cup's
            // collider. It sits on the object that carries the tag, so whatever hits it finds the
            // tagged cup directly and not a child shape.
            cup.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.24f, CupHeight, 0.24f));
            cups[i] = cup;
        }
        // The ball is 0.1 across and centred 0.05 up, so it rests on the table at the middle cup's
        // place and fits inside the 0.2 wide body. It is a child of the cups' root and not of a
        // cup, so moving a cup does not carry it along.
        var ball = Shape(cupsRoot.Transform, "Ball", PrimitiveShape.Sphere, new Vector3(0f, 0.05f, 0f), new Vector3(0.1f, 0.1f, 0.1f), Ball, solid: false);

        // The dealer: a cat that paces along the far side of the table while it shuffles.
        // It stands on a bench behind the table, high enough to show over the cups.
        Block(t, "DealerBench", new(-1f, 0f, -1.15f), new(1f, CupShuffle.DealerHeight, -0.7f), Wood);
        var dealer = Group("NaperstkiCat", t);
        dealer.Transform.LocalPosition = new Vector3(0f, CupShuffle.DealerHeight, -0.9f);
        dealer.Transform.LocalRotation = MathUtil.YawRotation(180f);
        dealer.Transform.LocalScale = Vector3.One * 1.3f;
        // The body, animator and pose go on this inner object, while CupShuffle and the controller
        // are given the outer one, which keeps the dealer's place apart from its body's animation.
        var cocoon = SceneObject.Create(PlayerCatMovement.CocoonName, dealer.Transform);
        CatTemplates.BuildBody(cocoon.Transform, Dealer);
        cocoon.AddComponent<Animator>(a => a.Controller = CatStateMachine.Shared);
        cocoon.AddComponent<CatPose>();
        var shuffle = cupsRoot.AddComponent<Animator>(a => a.Controller = ShuffleController());
        // The transforms are taken in array order, so index i means the same cup here as in the
        // controller's array.
        cupsRoot.AddComponent<CupShuffle>(s => { s.cups = cups.Select(c => c.Transform).ToArray(); s.dealer = dealer.Transform; s.dealerReach = 0.7f; });

        var cameraObject = SceneObject.Create("NaperstkiCamera", t);
        cameraObject.Transform.LocalPosition = new Vector3(0f, TableHeight + 1.35f, 1.5f);
        var camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.Depth = 5f;
            c.FieldOfView = 50f;
            c.NearClip = 0.05f;
            c.FarClip = 40f;
            c.ClearColor = new Color(0.55f, 0.75f, 0.95f);
        });
        // Over the cups to the dealer's side of the table, so the shuffling cat shows behind them.
        cameraObject.Transform.LookAt(cupsRoot.Transform.Position + t.TransformDirection(new Vector3(0f, 0.1f, -0.35f)));

        // The one flag sets both looping and the source type, so the music loops as music and the
        // click plays once as a sound.
        AudioSource Source(string name, string clip, bool isMusic)
        {
            var obj = SceneObject.Create(name, t);
            var source = obj.AddComponent<AudioSource>(s => { s.Clip = Resources.Load<AudioClip>(clip); s.Loop = isMusic; });
            obj.AddComponent<OldCustomAudioSource>(o => o.sourseType = isMusic ? audioSourseType.music : audioSourseType.sound);
            return source;
        }
        var music = Source("NaperstkiMusic", "Music/music_thimbles", true);
        var click = Source("Click", "Sounds/click", false);

        var (_, win, lose) = MinigameScreens.Results("NaperstkiResults", "thimbles_win_title", "thimbles_win_text", "thimbles_lose_title", "thimbles_lose_text", "thimbles_again");
        var controller = root.AddComponent<naperstkiController>(c =>
        {
            c.chanceToWin = ChanceToWin;
            c.camera = camera;
            c.music = music;
            c.click = click;
            c.naperstkiAnim = shuffle;
            c.naperstki = cups;
            c.startMissionArea = startArea;
            c.naperstkiCat = dealer;
            c.ball = ball;
            c.winPanel = win;
            c.losePanel = lose;
            // Equals the local height at which the cups were placed above, so the two must change
            // together.
            c.startY = CupHeight / 2f;
        });
        MinigameScreens.Bind(win, controller.Restart, controller.ReturnToMainGame);
        MinigameScreens.Bind(lose, controller.Restart, controller.ReturnToMainGame);
        return controller;
    }

    /// <summary>
    /// The shuffle state loops for as long as the flag is set, so the length of a shuffle depends
    /// on when the flag is cleared, not on the state's 0.6 duration. The state's name comes from
    /// CupShuffle and must stay the shared constant.
    /// </summary>
    private static AnimatorController ShuffleController()
    {
        var c = new AnimatorController("Shuffle");
        c.AddParameter(naperstkiController.ShuffleFlag, AnimatorParameterType.Bool);
        var idle = c.AddState("Idle", 1f).SetLoop();
        var shuffle = c.AddState(CupShuffle.ShuffleState, 0.6f).SetLoop();
        idle.AddTransition(shuffle).When(naperstkiController.ShuffleFlag);
        shuffle.AddTransition(idle).WhenNot(naperstkiController.ShuffleFlag);
        return c;
    }
}
