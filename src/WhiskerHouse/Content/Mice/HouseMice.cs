using System.Numerics;
using Hearth;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// The mice of the first house and the cheese that lures them: grey mice with pink ears and tails (a pool of four,
/// more when all run), six dark mouse holes along the house's walls that they come out of and run between, a lawn
/// container for levels with "Terrain", the white puff of a caught mouse and the yellow cheese wedge.
/// </summary>
public static class HouseMice
{
    public const int PoolSize = 4;
    public const float RunSpeed = 2.2f;
    public const float MouseLength = 0.25f;
    public const float CheeseMass = 1f;

    /// <summary>Where the mice come out: in front of a hole in the wall, facing into the room.</summary>
    public static readonly (string Name, Vector3 Point, Vector3 Wall)[] Holes =
    [
        ("HallHole", new Vector3(1.0f, 0f, 0.55f), new Vector3(1.0f, 0f, 0.11f)),
        ("KitchenHole", new Vector3(-9.0f, 0f, 7.45f), new Vector3(-9.0f, 0f, 7.89f)),
        ("DiningHole", new Vector3(6.0f, 0f, 7.45f), new Vector3(6.0f, 0f, 7.89f)),
        ("BedRoomHole", new Vector3(-11.45f, 0f, -2.0f), new Vector3(-11.89f, 0f, -2.0f)),
        ("BookshelfHole", new Vector3(4.8f, 0f, -7.45f), new Vector3(4.8f, 0f, -7.89f)),
        ("WCHole", new Vector3(11.45f, 0f, -5.0f), new Vector3(11.89f, 0f, -5.0f)),
    ];

    /// <summary>The lawn's points, for a level with "Terrain".</summary>
    public static readonly Vector3[] LawnPoints =
    [
        new(-15f, 0f, 12f), new(-8f, 0f, 20f), new(-3f, 0f, 23f), new(6f, 0f, 22f), new(12f, 0f, 18f), new(15f, 0f, 12f),
    ];

    private static readonly Color Fur = new(0.58f, 0.58f, 0.6f);
    private static readonly Color Pink = new(0.95f, 0.62f, 0.68f);
    private static readonly Color Eye = new(0.05f, 0.05f, 0.06f);
    private static readonly Color HoleDark = new(0.06f, 0.05f, 0.05f);
    private static readonly Color CheeseYellow = new(1f, 0.82f, 0.25f);
    private static readonly Color CheeseHole = new(0.85f, 0.62f, 0.12f);

    public static readonly ObjectTemplate MouseTemplate = new("Mouse", BuildMouse);
    public static readonly ObjectTemplate CheeseTemplate = new("Cheese", BuildCheese);
    public static readonly ObjectTemplate HouseContainer = new("MouseHoles", () => Container("MouseHoles", Holes.Select(h => (h.Name, h.Point))));
    public static readonly ObjectTemplate LawnContainer = new("LawnMousePoints", () => Container("LawnMousePoints", LawnPoints.Select((p, i) => ("LawnPoint" + i, p))));

    /// <summary>The holes in the walls, the mice's pool with its spawner and catch relay (listed in the registry) and the cheese thrower.</summary>
    public static void Build(Transform house, EventPlaceContainer? registry)
    {
        var holes = Group("MouseHoles", house).Transform;
        foreach (var (name, _, wall) in Holes) Hole(holes, name, wall);

        var mice = new SceneObject("Mice");
        mice.AddComponent<MouseSpawner>(s =>
        {
            s.moseTemplate = MouseTemplate;
            s.spawnPointsContaineer1 = HouseContainer;
            s.spawnPointsContaineer2 = LawnContainer;
            s.eventConteiner = registry;
        });
        mice.AddComponent<MousesPool>(p => p.poolSize = PoolSize);
        mice.AddComponent<MouseEventController>();
        registry?.sceneObjects.Add(mice);

        new SceneObject("CheeseSpawner").AddComponent<CheeseSpawner>(c =>
        {
            c.cheeseTemplate = CheeseTemplate;
            c.eventConteiner = registry;
        });
    }

    private static SceneObject Container(string name, IEnumerable<(string Name, Vector3 At)> points)
    {
        var root = new SceneObject(name);
        foreach (var (pointName, at) in points) SceneObject.Create(pointName, root.Transform).Transform.LocalPosition = at;
        return root;
    }

    // A dark arch at the foot of the wall: half a flat disc standing out of the floor.
    private static void Hole(Transform parent, string name, Vector3 wall)
    {
        bool alongX = MathF.Abs(wall.X) > 11f;
        var turn = alongX ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f) : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Shape(parent, name, PrimitiveShape.Cylinder, wall, new Vector3(0.26f, 0.02f, 0.26f), HoleDark, solid: false, rotation: turn);
    }

    /// <summary>A mouse's body, head, nose, ears, eyes and tail, looking along -z, in the given fur.</summary>
    internal static void BuildBody(Transform t, Color fur)
    {
        Shape(t, "Body", PrimitiveShape.Sphere, new Vector3(0f, 0.055f, 0.01f), new Vector3(0.11f, 0.095f, 0.17f), fur, solid: false);
        Shape(t, "Head", PrimitiveShape.Sphere, new Vector3(0f, 0.065f, -0.085f), new Vector3(0.075f, 0.07f, 0.09f), fur, solid: false);
        Shape(t, "Nose", PrimitiveShape.Sphere, new Vector3(0f, 0.06f, -0.13f), new Vector3(0.022f, 0.02f, 0.02f), Pink, solid: false);
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            Shape(t, "Ear" + s, PrimitiveShape.Sphere, new Vector3(side * 0.03f, 0.105f, -0.075f), new Vector3(0.045f, 0.045f, 0.012f), Pink, solid: false);
            Shape(t, "Eye" + s, PrimitiveShape.Sphere, new Vector3(side * 0.022f, 0.078f, -0.118f), new Vector3(0.013f, 0.013f, 0.01f), Eye, solid: false);
        }
        Shape(t, "Tail", PrimitiveShape.Cylinder, new Vector3(0f, 0.035f, 0.14f), new Vector3(0.012f, 0.12f, 0.012f), Pink, solid: false,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, 75f * MathUtil.Deg2Rad));
    }

    private static SceneObject BuildMouse()
    {
        var root = new SceneObject("Mouse");
        var t = root.Transform;
        BuildBody(t, Fur);
        root.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.13f;
            c.Center = new Vector3(0f, 0.06f, 0f);
            c.IsTrigger = true;
        });
        // Moved by its agent, touched by the cat: a kinematic body carries the catch trigger.
        root.AddComponent<Body>(b => { b.IsKinematic = true; b.UseGravity = false; });
        root.AddComponent<NavAgent>(a =>
        {
            a.Speed = RunSpeed;
            a.Acceleration = 12f;
            a.AngularSpeed = 720f;
        });
        root.AddComponent<niamNiam>(n => n.Effect = CatchPuff.Template);
        root.AddComponent<mose>();
        RadarMarks.Add(root, RadarMarkKind.Mouse);
        return root;
    }

    private static SceneObject BuildCheese()
    {
        var root = new SceneObject("Cheese") { Tag = CheeseController.CheeseTag };
        var t = root.Transform;
        // A wedge: a flattened cone lying with its point ahead, and darker holes in its top and sides.
        Shape(t, "Wedge", PrimitiveShape.Cone, Vector3.Zero, new Vector3(0.3f, 0.32f, 0.12f), CheeseYellow, solid: false,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        Vector3[] holes = [new(0.04f, 0.045f, 0.05f), new(-0.05f, 0.04f, 0.09f), new(0.0f, 0.035f, -0.04f), new(0.1f, 0.0f, 0.1f), new(-0.1f, 0.01f, 0.06f)];
        for (int i = 0; i < holes.Length; i++)
            Shape(t, "Hole" + i, PrimitiveShape.Sphere, holes[i], new Vector3(0.04f, 0.03f, 0.04f), CheeseHole, solid: false);
        root.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.26f, 0.12f, 0.3f));
        root.AddComponent<Body>(b => { b.Mass = CheeseMass; b.Drag = 1.5f; });
        root.AddComponent<CheeseController>();
        return root;
    }
}
