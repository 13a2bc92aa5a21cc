using System.Numerics;
using Hearth;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// The mission props of the first house: the room doors each mission opens or closes, the fish rows (by default
/// in the hall, the yard and the kitchen; for each quest-giver's fifth mission its own), and the breakable dishes
/// on the kitchen, dining and hall furniture. The spawners are listed in the level's registry.
/// </summary>
internal static class HouseProps
{
    // Tuning, in one place: fish per row and their spacing; where each row's point stands and which way it runs.
    public const int FishPerRow = 5;
    public const float FishSpacing = 0.7f;
    public const float FishHover = 0.35f;

    /// <summary>
    /// The props' triggers sit on the layer only the cat touches (the room zones' layer), so a dish standing on a
    /// table or a fish by a wall never pairs with the furniture.
    /// </summary>
    public const int CatOnlyLayer = HouseLevel.RoomZoneLayer;

    public static readonly (Vector3 At, float Yaw)[] DefaultFishPoints =
    [
        // Along the way from the spawn to Murka, beside the cat tree.
        (new Vector3(2.2f, FishHover, 4.5f), 180f),
        (new Vector3(-0.6f, FishHover, 6.4f), -90f),
        (new Vector3(6f, FishHover, 12f), -90f),
        (new Vector3(-7.5f, FishHover, 2.0f), -90f),
    ];
    // Murka's fifth: two rows rising up the cat tree, from the first step to the shelf.
    public static readonly (Vector3 At, float Yaw, float Pitch)[] Npc1FishPoints =
    [
        (new Vector3(2.8f, 1.1f, 2.0f), 0f, 17f),
        (new Vector3(3.5f, 1.1f, 2.0f), 0f, 17f),
    ];
    // Barsik's fifth: either side of the pool, and along the lawn in front of it.
    public static readonly (Vector3 At, float Yaw)[] Npc2FishPoints =
    [
        (HouseLevel.PoolCentre + new Vector3(-3.7f, FishHover, 0.35f), 0f),
        (HouseLevel.PoolCentre + new Vector3(3.7f, FishHover, 0.35f), 0f),
        (HouseLevel.PoolCentre + new Vector3(0.35f, FishHover, -3.6f), -90f),
    ];
    // Pushok's fifth: along the bed, and on the bathroom floor beside the tub.
    public static readonly (Vector3 At, float Yaw)[] Npc3FishPoints =
    [
        (new Vector3(-7.65f, 0.6f + FishHover, -5.2f), -90f),
        (new Vector3(-4.5f, FishHover, -2.0f), -90f),
        (new Vector3(9.6f, FishHover, -3.0f), 0f),
    ];

    /// <summary>Where the dishes stand (the bottom of each on its furniture), named by the furniture.</summary>
    public static readonly (string Name, Vector3 At, DishKind Kind)[] DishSpots =
    [
        ("KitchenTablePlate1", new(-8.2f, 1.2f, 4.0f), DishKind.Plate),
        ("KitchenTablePlate2", new(-6.8f, 1.2f, 4.8f), DishKind.Plate),
        ("KitchenTableCup", new(-7.6f, 1.2f, 5.0f), DishKind.Cup),
        ("KitchenChair1Bowl", new(-8.2f, 0.6f, 3.0f), DishKind.Bowl),
        ("KitchenChair2Cup", new(-6.8f, 0.6f, 5.8f), DishKind.Cup),
        ("DiningTablePlate1", new(8.0f, 1.2f, 5.2f), DishKind.Plate),
        ("DiningTablePlate2", new(10.0f, 1.2f, 5.8f), DishKind.Plate),
        ("DiningTableBowl", new(9.4f, 1.2f, 5.0f), DishKind.Bowl),
        ("DiningChair1Cup", new(8.2f, 0.6f, 4.1f), DishKind.Cup),
        ("DiningChair4Plate", new(9.8f, 0.6f, 6.9f), DishKind.Plate),
        ("SideboardBowl", new(6.0f, 1.1f, 0.5f), DishKind.Bowl),
        ("CatTreeStep1Cup", new(3.6f, 0.32f, 3.3f), DishKind.Cup),
        ("CatTreeStep2Plate", new(2.7f, 0.6f, 2.5f), DishKind.Plate),
        ("HallTablePlate", new(-3.2f, 1.3f, 3.2f), DishKind.Plate),
    ];

    public enum DishKind { Plate, Cup, Bowl }

    private static readonly Color Gold = new(1f, 0.78f, 0.2f);
    private static readonly Color China = new(0.96f, 0.96f, 0.98f);
    private static readonly Color ChinaBlue = new(0.35f, 0.5f, 0.85f);
    private static readonly Color DoorLeaf = new(0.7f, 0.52f, 0.36f);

    public static void Build(Transform house, Transform yard, EventPlaceContainer registry, Npc[] givers)
    {
        BuildDoors(house, givers);
        registry.sceneObjects.Add(BuildFish(house, yard));
        registry.sceneObjects.Add(BuildDishes(house, DishSpots));
    }

    // ---- doors ----------------------------------------------------------------------------

    private static void BuildDoors(Transform house, Npc[] givers)
    {
        var doorways = Group("DoorLeaves", house).Transform;
        var kitchen = Leaf(doorways, "KitchenDoorClosed", new(-4.06f, 0, 4.2f), new(-3.94f, DoorHeight, 5.8f), house.Find("KitchenDoor"));
        var dining = Leaf(doorways, "DiningRoomDoorClosed", new(3.94f, 0, 4.2f), new(4.06f, DoorHeight, 5.8f), house.Find("DiningRoomDoor"));
        var bedroom = Leaf(doorways, "BedRoomDoorClosed", new(-3.4f, 0, -0.06f), new(-1.8f, DoorHeight, 0.06f), house.Find("BedRoomDoor"));
        var wc = Leaf(doorways, "WCDoorClosed", new(8.4f, 0, -0.06f), new(9.8f, DoorHeight, 0.06f), house.Find("WCDoor"));
        doorways.SceneObject.AddComponent<DoorwayNavigation>(n => n.leaves = [kitchen, dining, bedroom, wc]);
        new SceneObject("DoorsController").AddComponent<DoorsController>(d =>
        {
            d.kitchenDoors = [kitchen.Closed];
            d.dinningRoomDoors = [dining.Closed];
            d.bedRoomDoors = [bedroom.Closed];
            d.toiletDoors = [wc.Closed];
            d.npses = givers;
        });
    }

    private static DoorwayNavigation.Leaf Leaf(Transform parent, string name, Vector3 min, Vector3 max, Transform? openPanel)
    {
        var leaf = Block(parent, name, min, max, DoorLeaf);
        Shape(leaf.Transform, "Handle", PrimitiveShape.Sphere, new Vector3(0.35f, -0.03f, 0.35f), new Vector3(0.6f, 0.04f, 0.6f), Gold, solid: false);
        // Starts open: the doors controller closes what the first mission keeps shut.
        leaf.SetActive(false);
        return new DoorwayNavigation.Leaf(leaf, openPanel?.SceneObject, new Aabb(min, max));
    }

    // ---- fish -----------------------------------------------------------------------------

    private static SceneObject BuildFish(Transform house, Transform yard)
    {
        var props = Group("FishRows", house).Transform;
        var spawner = FishRows(props, DefaultFishPoints);
        var fish = spawner.GetComponent<FishSpawner>()!;
        fish.finalMissionNpc1Container = Points(props, "FinalNpc1Fish", Npc1FishPoints);
        fish.finalMissionNpc2Container = Points(yard, "FinalNpc2Fish", Npc2FishPoints.Select(p => (p.At, p.Yaw, 0f)));
        fish.finalMissionNpc3Container = Points(props, "FinalNpc3Fish", Npc3FishPoints.Select(p => (p.At, p.Yaw, 0f)));
        return spawner;
    }

    /// <summary>The fish spawner with its default rows, each point's row running along its yaw.</summary>
    public static SceneObject FishRows(Transform props, (Vector3 At, float Yaw)[] points)
    {
        var spawner = new SceneObject("FishSpawner");
        spawner.AddComponent<FishSpawner>(s =>
        {
            s.count = FishPerRow;
            s.dist = FishSpacing;
            s.FishTemplate = FishCoin.Template;
            s.defaultFishContainter = Points(props, "DefaultFish", points.Select(p => (p.At, p.Yaw, 0f)));
        });
        return spawner;
    }

    private static SceneObject Points(Transform parent, string name, IEnumerable<(Vector3 At, float Yaw, float Pitch)> points)
    {
        var container = Group(name, parent);
        int i = 0;
        foreach (var (at, yaw, pitch) in points)
        {
            var point = Group(name + "Point" + i++, container.Transform);
            point.Transform.Position = at;
            point.Transform.Rotation = MathUtil.YawRotation(yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180f);
        }
        return container;
    }

    // ---- dishes ---------------------------------------------------------------------------

    /// <summary>The spawner of the breakable dishes standing at <paramref name="spots"/>, laid out fresh for every mission.</summary>
    public static SceneObject BuildDishes(Transform house, (string Name, Vector3 At, DishKind Kind)[] spots)
    {
        var spawner = Group("GlassItemsSpawner", house);
        spawner.AddComponent<GlassItemsSpawner>(s => s.ItemsTemplate = new ObjectTemplate("Dishes", () => BuildDishSet(spots)));
        return spawner;
    }

    private static SceneObject BuildDishSet((string Name, Vector3 At, DishKind Kind)[] spots)
    {
        var root = new SceneObject("Dishes");
        foreach (var (name, at, kind) in spots) Dish(root.Transform, name, at, kind);
        return root;
    }

    private static void Dish(Transform parent, string name, Vector3 at, DishKind kind)
    {
        var dish = Group(name, parent);
        dish.Transform.LocalPosition = at;
        switch (kind)
        {
            case DishKind.Plate:
                Shape(dish.Transform, "Plate", PrimitiveShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.36f, 0.03f, 0.36f), China, solid: false);
                Shape(dish.Transform, "Rim", PrimitiveShape.Cylinder, new Vector3(0, 0.036f, 0), new Vector3(0.3f, 0.005f, 0.3f), ChinaBlue, solid: false);
                break;
            case DishKind.Cup:
                Shape(dish.Transform, "Cup", PrimitiveShape.Cylinder, new Vector3(0, 0.09f, 0), new Vector3(0.14f, 0.18f, 0.14f), China, solid: false);
                Shape(dish.Transform, "Band", PrimitiveShape.Cylinder, new Vector3(0, 0.13f, 0), new Vector3(0.145f, 0.03f, 0.145f), ChinaBlue, solid: false);
                Shape(dish.Transform, "Handle", PrimitiveShape.Sphere, new Vector3(0.085f, 0.09f, 0), new Vector3(0.05f, 0.1f, 0.03f), China, solid: false);
                break;
            default:
                Shape(dish.Transform, "Bowl", PrimitiveShape.Sphere, new Vector3(0, 0.06f, 0), new Vector3(0.28f, 0.14f, 0.28f), ChinaBlue, solid: false);
                Shape(dish.Transform, "Inside", PrimitiveShape.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(0.22f, 0.01f, 0.22f), China, solid: false);
                break;
        }
        dish.Layer = CatOnlyLayer;
        dish.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0, 0.15f, 0); c.Size = new Vector3(0.45f, 0.3f, 0.45f); });
        dish.AddComponent<Dishes>(d => d.particle = Shards.Template);
    }
}
