/*
 * Builds a whole test scene in code: the lawn and its targets, light and camera, the cat's spawner
 * and input, and last the radar views. Targets and views hold no references to each other here;
 * they are matched by a type string, which a target carries among its icons and a view's template
 * names. Each ContainerTargetsView gets a template whose factory builds one marker, and a parent
 * for the markers. BuildViews has to come after the camera rig, because the 3D map looks the main
 * camera up by its tag and hangs itself on it.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using RadarComponents;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse.Samples;

/// <summary>
/// A developer scene: the player's cat on a lawn among moving targets (the dog, the owner and a mouse walk circles;
/// a quest-giver and a fish stand), with every radar view at once: the compass strip (top), the round minimap (top
/// right), the circle radar with its sweep (bottom left), the 3D minimap (bottom right) and the screen-edge markers.
/// The circle's sonar points at the quest-giver, pings faster and hums higher as the cat comes closer; a weathervane
/// by the spawn turns its arrow with the view.
/// </summary>
public sealed class RadarSampleScene : SceneRecipe
{
    public const string SceneName = "radar-sample";
    /// <summary>
    /// Ties the quest-giver's extra icon to the sonar's template; both sides must use the same
    /// string for the sonar to find its target.
    /// </summary>
    public const string SonarType = "sonar";
    public static readonly Vector3 SpawnPoint = new(0f, 0.3f, 0f);
    /// <summary>
    /// The sweep, needles and blip radius are fractions of this, so the dial can be resized here
    /// alone.
    /// </summary>
    public const float DialDiameter = 240f;

    private static readonly Color Grass = new(0.38f, 0.66f, 0.3f);
    private static readonly Color DialBack = new(0.08f, 0.2f, 0.12f, 0.8f);
    private static readonly Color DialLine = new(0.55f, 1f, 0.6f, 0.9f);

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        RadarMarks.AddRegistry();
        var lawn = Group("Lawn").Transform;
        Block(lawn, "Grass", new(-30, -0.2f, -30), new(30, 0, 30), Grass);
        for (int i = 0; i < 8; i++)
        {
            // Eight trees at equal steps round a circle of radius 22, inside the lawn's edge at
            // 30: i = 1 gives 45 degrees, about (15.6, 0, 15.6).
            float a = i / 8f * MathF.Tau;
            var at = new Vector3(MathF.Cos(a) * 22f, 0f, MathF.Sin(a) * 22f);
            Shape(lawn, "Trunk" + i, PrimitiveShape.Cylinder, at + new Vector3(0, 1.2f, 0), new Vector3(0.5f, 2.4f, 0.5f), new Color(0.45f, 0.3f, 0.18f));
            Shape(lawn, "Crown" + i, PrimitiveShape.Sphere, at + new Vector3(0, 3.2f, 0), new Vector3(3f, 2.6f, 3f), new Color(0.22f, 0.5f, 0.22f), solid: false);
        }
        BuildTargets(lawn);
        BuildWeathervane(lawn);
        HouseLevel.BuildLight();
        HouseLevel.BuildCameraRig(SpawnPoint);
        new SceneObject("PlayerInputManager").AddComponent<PlayerInputManager>();
        var spawner = new SceneObject("CatSpawner");
        // Set before the spawner is added, so the component finds its object in place whenever it
        // first reads the transform.
        spawner.Transform.Position = SpawnPoint;
        spawner.AddComponent<catSpawner>(s => s.cats = CatTemplates.All());
        // On start this looks for the PlayerInputManager made above and does nothing if there is
        // none; lockMouse makes it call MouseEnable(false).
        new SceneObject("LevelStart").AddComponent<SamplePlayerInput>(s => s.lockMouse = true);
        BuildViews();
        AudioObjects.AddTo(scene);
    }

    private static void BuildTargets(Transform lawn)
    {
        var giver = Character(lawn, "QuestGiver", new Vector3(-6f, 0f, -9f), new Color(1f, 0.78f, 0.15f), RadarMarkKind.QuestGiver, moves: false);
        // Only the quest-giver carries the sonar's type.
        giver.targetIcons.Add(DataAsset.Create<TypeIconTarget>(SonarType, a => { a.idType = SonarType; a.iconTarget = RadarIcons.QuestGiver; }));
        Character(lawn, "Fish", new Vector3(7f, 0f, 6f), new Color(0.2f, 0.72f, 0.78f), RadarMarkKind.Fish, moves: false);
        // The walkers are created at the origin because RadarSampleWander overwrites their
        // position at each fixed step. At 18 degrees a second the dog's lap takes 20 s, the
        // owner's -10 goes the other way round in 36 s, and the mouse circles the cat's spawn in 8
        // s.
        Walker(Character(lawn, "Dog", default, new Color(0.62f, 0.38f, 0.2f), RadarMarkKind.Dog), new Vector3(4f, 0f, -4f), 5f, 18f);
        Walker(Character(lawn, "Owner", default, new Color(0.3f, 0.5f, 0.95f), RadarMarkKind.Owner), new Vector3(-3f, 0f, 5f), 7f, -10f);
        Walker(Character(lawn, "Mouse", default, new Color(0.62f, 0.62f, 0.66f), RadarMarkKind.Mouse), new Vector3(0f, 0f, 0f), 3f, 45f);
    }

    /// <summary>A weathervane by the spawn whose arrow turns with the player's view (the radar camera's heading).</summary>
    private static void BuildWeathervane(Transform lawn)
    {
        var vane = Group("Weathervane", lawn);
        vane.Transform.Position = new Vector3(1.5f, 0f, -2f);
        Shape(vane.Transform, "Pole", PrimitiveShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.06f, 1.2f, 0.06f), new Color(0.3f, 0.3f, 0.32f), solid: false);
        var arrow = Group("Arrow", vane.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        Shape(arrow.Transform, "Shaft", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.05f, 0.05f, 0.6f), new Color(0.95f, 0.2f, 0.15f), solid: false);
        // The quarter turn about X lays the cone's up axis along -Z, the side a character's nose
        // is on. The shaft ends at -0.3, so a head centred at -0.35 caps it.
        Shape(arrow.Transform, "Head", PrimitiveShape.Cone, new Vector3(0f, 0f, -0.35f), new Vector3(0.16f, 0.18f, 0.16f), new Color(0.95f, 0.2f, 0.15f), solid: false,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        // The arrow's group is turned, not the vane, so the pole stays still.
        var copy = vane.AddComponent<CopyRotation>(c => { c.objToRotate = arrow; c.y = true; });
        vane.AddComponent<ObjectToCopySetter>(s => s.copyRotation = copy);
    }

    /// <summary>
    /// Makes a simple figure and marks it for the radar; the returned Target lets the caller add an
    /// icon type or a walk.
    /// </summary>
    private static Target Character(Transform parent, string name, Vector3 at, Color colour, RadarMarkKind kind, bool moves = true)
    {
        var obj = Group(name, parent);
        obj.Transform.Position = at;
        float size = kind == RadarMarkKind.Mouse ? 0.3f : 0.7f;
        // The centre is raised by half the height so the figure stands on the ground: size 0.7
        // gives a body 1.4 high centred at 0.7, and the mouse's 0.3 one of 0.6.
        Shape(obj.Transform, "Body", PrimitiveShape.Capsule, new Vector3(0f, size, 0f), new Vector3(size, size * 2f, size), colour, solid: false);
        // The nose at -Z shows which way the figure faces.
        Shape(obj.Transform, "Nose", PrimitiveShape.Sphere, new Vector3(0f, size * 1.4f, -size * 0.5f), new Vector3(size * 0.4f, size * 0.4f, size * 0.4f), Shade(colour, 0.6f), solid: false);
        return RadarMarks.Add(obj, kind, moves);
    }

    private static void Walker(Target target, Vector3 centre, float radius, float degreesPerSecond) =>
        target.SceneObject.AddComponent<RadarSampleWander>(w => { w.centre = centre; w.radius = radius; w.degreesPerSecond = degreesPerSecond; });

    private static void BuildViews()
    {
        var canvas = UiBuild.Canvas("RadarSampleCanvas", sortOrder: 3);
        // The screen-edge markers first, so the other views draw over them.
        var screen = SceneObject.Create("ScreenMarks", canvas.Transform).AddComponent<UiRect>();
        screen.Stretch();
        screen.SceneObject.AddComponent<ContainerTargetsView>(c => { c.templateView = RadarMarkers.Screen(); c.spawnRoot = screen.Transform; });
        screen.SceneObject.AddComponent<HudRadar>();

        // Anchors run from 0 to 1 with y up, so views on the top and right edges need negative
        // offsets to come inside the canvas: the compass hangs 48 below the top, the minimap 170
        // in from both edges.
        RadarViews.Compass(canvas, new Vector2(0.5f, 1f), new Vector2(0f, -48f), HouseRadar.CompassSize);
        RadarViews.RoundMinimap(canvas, new Vector2(1f, 1f), new Vector2(-170f, -170f), 260f, 15f);
        BuildCircle(canvas);
        Build3DMap();
        UiBuild.Text(canvas, "Caption", new Vector2(0.5f, 0f), new Vector2(1400f, 50f), new Vector2(0f, 40f),
            "Radar views / Виды радара: compass / компас · minimap / миникарта · circle / круг · 3D map / 3D-карта · screen edges / края экрана", 22f, new Color(1f, 0.97f, 0.9f));
    }

    private static void BuildCircle(Canvas canvas)
    {
        var anchor = new Vector2(0f, 0f);
        var position = new Vector2(200f, 220f);
        // The rim is made before the dial, so the dial draws over it; being 10 wider, it shows as
        // a line of 5 all round.
        var rim = UiBuild.Add<Image>(canvas, "DialRim", anchor, new Vector2(DialDiameter + 10f, DialDiameter + 10f), position);
        rim.Sprite = SpriteShapes.Ring;
        rim.Color = DialLine;
        var dial = UiBuild.Add<Image>(canvas, "Dial", anchor, new Vector2(DialDiameter, DialDiameter), position);
        dial.Sprite = SpriteShapes.Circle;
        dial.Color = DialBack;
        var sweep = UiBuild.Add<Image>(dial, "Sweep", new Vector2(0.5f, 0.5f), new Vector2(DialDiameter / 2f, 4f), Vector2.Zero);
        // The pivot at the left end sits on the dial's centre, so the line turns like a clock
        // hand; its length of half the diameter, 120, reaches the dial's edge.
        sweep.Rect.Pivot = new Vector2(0f, 0.5f);
        sweep.Color = DialLine;
        sweep.RaycastTarget = false;
        sweep.SceneObject.AddComponent<LineRaycast>(l =>
        {
            l.rotationVector = new Vector3(0f, 0f, -1.5f);
            l.speed = 1f;
            l.distanceRay = 400f;
        });
        dial.SceneObject.AddComponent<ContainerTargetsView>(c => { c.templateView = CirclePointer(RadarMarks.Minimap, sonar: false); c.spawnRoot = dial.Transform; });
        dial.SceneObject.AddComponent<CircleRadar>();

        // The sonar shows another type and so needs its own container and radar. Anchor, size and
        // position repeat the dial's so that both kinds of pointer share one centre; change them
        // together.
        var sonar = SceneObject.Create("Sonar", canvas.Transform).AddComponent<UiRect>();
        sonar.Place(anchor, new Vector2(DialDiameter, DialDiameter), position, new Vector2(0.5f, 0.5f));
        sonar.SceneObject.AddComponent<ContainerTargetsView>(c => { c.templateView = CirclePointer(SonarType, sonar: true); c.spawnRoot = sonar.Transform; });
        sonar.SceneObject.AddComponent<CircleRadar>();
    }

    /// <summary>A pointer from the dial's centre with its blip at the end; the sonar's pings and hums instead of flashing.</summary>
    private static TargetViewTemplate CirclePointer(string type, bool sonar) => new(sonar ? "SonarPointer" : "CirclePointer", type, () =>
    {
        // The template holds this factory, not a finished object, so whatever belongs to one
        // pointer has to be created in here; type and sonar are captured from the CirclePointer
        // call.
        var root = new SceneObject(sonar ? "SonarPointer" : "CirclePointer");
        // Stretched over its container, so the children's (0.5, 0.5) anchor falls on the dial's
        // centre.
        root.AddComponent<UiRect>(r => r.Stretch());
        var needle = SceneObject.Create("Needle", root.Transform).AddComponent<Image>(i =>
        {
            i.Color = sonar ? new Color(1f, 0.8f, 0.2f, 0.9f) : new Color(0.55f, 1f, 0.6f, 0.35f);
            i.RaycastTarget = false;
        });
        // Pivoted at its lower end, the needle reaches outwards from the centre: 0.36 of 240 is
        // 86.4.
        needle.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(sonar ? 4f : 2f, DialDiameter * 0.36f), Vector2.Zero, new Vector2(0.5f, 0f));
        var tip = SceneObject.Create("Blip", root.Transform).AddComponent<Image>(i => i.RaycastTarget = false);
        tip.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(30f, 30f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        // The blip starts at the centre, and this extension is given the radius to put it at: 0.38
        // of 240 is 91.2, just past the needle's end. Half the blip's width brings that to 106.2,
        // still inside the dial's 120.
        var placer = root.AddComponent<CircleBlipTip>(p => { p.tip = tip.Rect; p.radius = DialDiameter * 0.38f; });
        var view = root.AddComponent<CircleTargetView>(v =>
        {
            // Must be the type the template was made with, since it names which of a target's
            // icons this view stands for.
            v.idIconTarget = type;
            v.iconTarget = tip;
            v.extensionsForView.Add(placer);
        });
        if (sonar)
        {
            var ping = root.AddComponent<AudioSource>(s => s.Clip = Resources.Load<AudioClip>("Sounds/radar_ping"));
            var play = root.AddComponent<PlayOneSound>(p => p.source = ping);
            var ring = SceneObject.Create("Ring", tip.Transform).AddComponent<Image>(i => { i.Sprite = SpriteShapes.Ring; i.RaycastTarget = false; });
            ring.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(54f, 54f), Vector2.Zero, new Vector2(0.5f, 0.5f));
            // Start and result share one colour and differ in alpha alone, so the ring flashes in
            // over 0.12 s and pingPong takes it back out.
            var flash = ring.SceneObject.AddComponent<TweenAlphaImage>(t => { t.pingPong = true; t.durationAnim = 0.12f; t.resultColor = new Color(1f, 0.8f, 0.2f, 1f); t.startColor = new Color(1f, 0.8f, 0.2f, 0f); });
            // Sound and flash sit in the same pulse list so that they fire together. The pulse and
            // the hum's pitch below both use a maxDistance of 30; keep the two equal so they
            // answer over the same range. The quest-giver stands about 10.8 from the spawn, well
            // within it.
            root.AddComponent<PulseDistance>(p => { p.itemsOnPulse.Add(play); p.itemsOnPulse.Add(flash); p.maxDistance = 30f; });
            var hum = SceneObject.Create("Hum", root.Transform).AddComponent<AudioSource>(s => s.Clip = Resources.Load<AudioClip>("Sounds/radar_hum"));
            var pitch = hum.SceneObject.AddComponent<SoundPitchDistance>(p => { p.source = hum; p.maxDistance = 30f; });
            // The component was added to this root just above, so the lookup cannot return null.
            // Pulse and pitch join the placer in the view's list, which is how the view gets to
            // know its extensions.
            view.extensionsForView.Add(root.GetComponent<PulseDistance>()!);
            view.extensionsForView.Add(pitch);
        }
        else
        {
            tip.SceneObject.AddComponent<FlatCircle>();
            // Both colours are white, so only the alpha moves, between 1 and 0.25.
            tip.SceneObject.AddComponent<TweenAlphaImage>(t => { t.startColor = new Color(1f, 1f, 1f, 1f); t.resultColor = new Color(1f, 1f, 1f, 0.25f); t.durationAnim = 1.2f; });
        }
        return root;
    });

    /// <summary>The 3D map: a disc under the camera's view in the lower right, with a sphere per target.</summary>
    private static void Build3DMap()
    {
        // A tagged main camera is a precondition: without one the next line fails on null.
        var camera = SceneObject.FindWithTag(Camera.MainCameraTag)!;
        var holder = SceneObject.Create("MiniMap3D", camera.Transform);
        // As the camera's child the map keeps its place on the screen: 1.3 to the right, 0.62 down
        // and 1.7 ahead, since the camera looks along -Z.
        holder.Transform.LocalPosition = new Vector3(1.3f, -0.62f, -1.7f);
        // 1.1 radians, about 63 degrees, tips the disc's upper face towards the viewer; untilted
        // it would be seen almost edge-on.
        holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f);
        holder.Transform.LocalScale = new Vector3(0.0042f, 0.0042f, 0.0042f);
        // The container's scale is the map's range (10 units to its edge); its markers float 2 of its units up,
        // so the disc lies there too and the container sits that much lower.
        var container = SceneObject.Create("MapContainer", holder.Transform);
        container.Transform.LocalScale = new Vector3(10f, 10f, 10f);
        // A height of 2 in here is 20 of the holder's units (2 × 10), so -20 puts the markers'
        // plane on the holder's origin, the point the tilt turns about. Changing the scale means
        // changing this too.
        container.Transform.LocalPosition = new Vector3(0f, -20f, 0f);
        // With a thickness of 0.05 the disc's top lies at 1.975, just under the markers' plane at
        // 2.
        Shape(container.Transform, "Disc", PrimitiveShape.Cylinder, new Vector3(0f, 1.95f, 0f), new Vector3(10f, 0.05f, 10f), new Color(0.1f, 0.25f, 0.15f), solid: false);
        // Laid along -Z like the weathervane's head, so the player's marker points away from the
        // viewer, up the map.
        Shape(container.Transform, "Player", PrimitiveShape.Cone, new Vector3(0f, 2.1f, 0f), new Vector3(1.2f, 2f, 1.2f), new Color(1f, 0.98f, 0.92f), solid: false,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        container.AddComponent<ContainerTargetsView>(c =>
        {
            c.templateView = new TargetViewTemplate("MapSphere", RadarMarks.Minimap, () =>
            {
                var obj = new SceneObject("MapSphere");
                obj.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
                obj.AddComponent<ShapeRenderer>(r => { r.Shape = PrimitiveShape.Sphere; r.Material = new Material(new Color(1f, 0.8f, 0.25f)) { Emission = new Color(0.4f, 0.3f, 0.1f) }; });
                obj.AddComponent<TargetMiniMap3D>(v => v.idIconTarget = RadarMarks.Minimap);
                return obj;
            });
            c.spawnRoot = container.Transform;
        });
        container.AddComponent<MiniMap3D>(m => { m.offsetPosition = 0f; m.insideRadarDistance = 15f; });
    }
}
