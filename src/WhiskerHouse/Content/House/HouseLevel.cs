using System.Numerics;
using Hearth;
using Hearth.UI;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// The first house level: a hall with a cat tree of steps up to a wall shelf, the kitchen, the dining room with
/// the sofa, the bedroom and the WC behind doors named as the missions name them, furniture at a kitten's scale
/// (a table top is more than twice the cat's height), loose things to push, and the yard with a pool in front of
/// the door. The cat spawns in the hall facing the cat tree; the camera follows it.
/// </summary>
public sealed class HouseLevel : SceneRecipe
{
    public const string SceneName = "House";

    // Where the cat appears and how high the steps of the cat tree are (the cat jumps about 0.69 up).
    public static readonly Vector3 SpawnPoint = new(3.15f, 0.3f, 5.9f);
    public static readonly float[] StepHeights = [0.3f, 0.6f, 0.9f, 1.2f];
    public static readonly Vector3 RespawnAfterWater = new(0f, 0.3f, 10.2f);
    public static readonly Vector3 PoolCentre = new(0f, 0f, 16f);
    public const float PoolRadius = 2.6f;
    /// <summary>The camera's nod when the cat falls into the pool.</summary>
    public const float CameraNodDegrees = 4f;
    public const float CameraNodDegreesPerSecond = 48f;
    // A character below this height has left the level and comes back at the porch.
    public const float FallLimit = -5f;
    /// <summary>The wardrobe corner in the hall's south-east corner, just behind where the cat appears.</summary>
    public static readonly Vector3 WardrobeSpot = new(3.35f, 0f, 7.3f);

    private static readonly Color WallPaint = new(0.93f, 0.87f, 0.76f);
    private static readonly Color WallOutside = new(0.85f, 0.72f, 0.6f);
    private static readonly Color HallFloor = new(0.56f, 0.43f, 0.32f);
    private static readonly Color Tiles = new(0.86f, 0.86f, 0.82f);
    private static readonly Color DiningFloor = new(0.5f, 0.33f, 0.2f);
    private static readonly Color Carpet = new(0.55f, 0.62f, 0.74f);
    private static readonly Color BathTiles = new(0.72f, 0.85f, 0.9f);
    private static readonly Color Ceiling = new(0.96f, 0.95f, 0.92f);
    private static readonly Color Wood = new(0.66f, 0.46f, 0.28f);
    private static readonly Color DarkWood = new(0.42f, 0.27f, 0.16f);
    private static readonly Color White = new(0.95f, 0.95f, 0.95f);
    private static readonly Color Grass = new(0.38f, 0.66f, 0.3f);
    private static readonly Color Water = new(0.22f, 0.55f, 0.88f);
    private static readonly Color LampGlow = new(1f, 0.86f, 0.55f);
    private static readonly Color WindowGlass = new(0.7f, 0.86f, 1f);

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        CameraWallGuard.PivotHeight = CameraWallGuard.DefaultPivotHeight;
        HouseRadar.BuildRegistry();
        var house = Group("House").Transform;
        BuildShell(house);
        BuildHall(Group("Hall", house).Transform);
        BuildKitchen(Group("Kitchen", house).Transform);
        BuildDiningRoom(Group("DiningRoom", house).Transform);
        BuildBedroom(Group("BedRoom", house).Transform);
        BuildWc(Group("WC", house).Transform);
        var yard = Group("Yard").Transform;
        BuildYard(yard);
        BuildRoomZones(Group("RoomZones").Transform);
        BuildLight();
        BuildCameraRig(SpawnPoint);
        HouseMinimap.Build(scene.Name);
        BuildVirtualJoystick();
        BuildServices();
        HouseAbilities.Build(house, yard);
        HouseProps.Build(house, yard, SceneObject.FindFirst<EventPlaceContainer>()!, SceneObject.FindAll<Npc>(includeInactive: true));
        HouseWorldReactions.Build(house, yard);
        HouseRadar.BuildViews();
        HouseOwner.Build(house);
        HouseMice.Build(house, SceneObject.FindFirst<EventPlaceContainer>());
        HouseDog.Build(yard, SceneObject.FindFirst<EventPlaceContainer>());
        DogAnalytics.Add();
        AudioObjects.AddTo(scene);
        // A developer start comes here without "Loading"; after it, this one gives way to the run's first.
        FocusPause.AddTo(scene);
    }

    private static void BuildShell(Transform t)
    {
        // Floors, top face at y = 0.
        Block(t, "HallFloor", new(-4, -0.2f, 0), new(4, 0, 8), HallFloor);
        Block(t, "KitchenFloor", new(-12, -0.2f, 0), new(-4, 0, 8), Tiles);
        Block(t, "DiningFloor", new(4, -0.2f, 0), new(12, 0, 8), DiningFloor);
        Block(t, "BedRoomFloor", new(-12, -0.2f, -8), new(6, 0, 0), Carpet);
        Block(t, "WCFloor", new(6, -0.2f, -8), new(12, 0, 0), BathTiles);
        Block(t, "Ceiling", new(-12.1f, WallHeight, -8.1f), new(12.1f, WallHeight + 0.2f, 8.1f), Ceiling);

        WallAlongX(t, "NorthWall", -8, -12.1f, 12.1f, WallPaint);
        WallAlongX(t, "SouthWall", 8, -12.1f, 12.1f, WallPaint, (-0.9f, 0.9f));
        // The house's outside, seen from the yard: a facade in front of the south wall.
        Block(t, "FacadeWest", new(-12.1f, 0, 8.1f), new(-0.9f, WallHeight + 0.2f, 8.14f), WallOutside, solid: false);
        Block(t, "FacadeEast", new(0.9f, 0, 8.1f), new(12.1f, WallHeight + 0.2f, 8.14f), WallOutside, solid: false);
        Block(t, "FacadeLintel", new(-0.9f, DoorHeight, 8.1f), new(0.9f, WallHeight + 0.2f, 8.14f), WallOutside, solid: false);
        Block(t, "Roof", new(-12.6f, WallHeight + 0.2f, -8.6f), new(12.6f, WallHeight + 0.45f, 8.6f), new Color(0.62f, 0.28f, 0.22f), solid: false);
        WallAlongZ(t, "WestWall", -12, -8, 8, WallPaint);
        WallAlongZ(t, "EastWall", 12, -8, 8, WallPaint);
        WallAlongZ(t, "KitchenWall", -4, 0, 8, WallPaint, (4.2f, 5.8f));
        WallAlongZ(t, "DiningWall", 4, 0, 8, WallPaint, (4.2f, 5.8f));
        WallAlongX(t, "MiddleWall", 0, -12, 12, WallPaint, (-3.4f, -1.8f), (8.4f, 9.8f));
        WallAlongZ(t, "WCWall", 6, -8, 0, BathTiles);

        // Each door stands open into the room behind it (a closed door's panel runs along its wall from the hinge).
        Door(t, "KitchenDoor", new Vector3(-4, 0, 4.2f), -170f);
        Door(t, "DiningRoomDoor", new Vector3(4, 0, 4.2f), -10f);
        // Opened past square, so their panels leave the owner room to pass.
        Door(t, "BedRoomDoor", new Vector3(-3.4f, 0, 0), 100f);
        Door(t, "WCDoor", new Vector3(8.4f, 0, 0), 100f);

        // Windows: bright panes with white frames on the outer walls.
        Window(t, "HallWindow", new Vector3(-2.6f, 1.6f, 7.88f), 0f);
        Window(t, "KitchenWindow", new Vector3(-11.88f, 2.1f, 4f), 90f);
        Window(t, "DiningWindow", new Vector3(8f, 1.6f, 7.88f), 0f);
        Window(t, "BedRoomWindow", new Vector3(-3f, 1.6f, -7.88f), 0f);
        Window(t, "WCWindow", new Vector3(11.88f, 2f, -4f), 90f);
    }

    private static void Door(Transform parent, string name, Vector3 hinge, float yaw)
    {
        var door = Group(name, parent);
        door.Transform.LocalPosition = hinge;
        door.Transform.LocalRotation = MathUtil.YawRotation(yaw);
        // The panel runs from the hinge along the door's +x; open, it stands clear of the doorway.
        Block(door.Transform, "Panel", new(0.05f, 0, -0.04f), new(1.55f, DoorHeight - 0.05f, 0.04f), new Color(0.78f, 0.6f, 0.42f));
        Shape(door.Transform, "Handle", PrimitiveShape.Sphere, new Vector3(1.35f, 1.05f, 0.07f), new Vector3(0.08f, 0.08f, 0.08f), new Color(0.85f, 0.75f, 0.3f), solid: false);
    }

    private static void Window(Transform parent, string name, Vector3 centre, float yaw)
    {
        var w = Group(name, parent);
        w.Transform.LocalPosition = centre;
        w.Transform.LocalRotation = MathUtil.YawRotation(yaw);
        Block(w.Transform, "Frame", new(-0.85f, -0.7f, -0.03f), new(0.85f, 0.7f, 0.03f), White, solid: false);
        Block(w.Transform, "Glass", new(-0.75f, -0.6f, -0.05f), new(0.75f, 0.6f, 0.05f), WindowGlass, solid: false, emission: new Color(0.45f, 0.55f, 0.65f));
        Block(w.Transform, "Bar", new(-0.03f, -0.6f, -0.06f), new(0.03f, 0.6f, 0.06f), White, solid: false);
    }

    private static void Lamp(Transform parent, string name, Vector3 foot, float height)
    {
        var l = Group(name, parent);
        l.Transform.LocalPosition = foot;
        Shape(l.Transform, "Foot", PrimitiveShape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.4f, 0.06f, 0.4f), DarkWood);
        Shape(l.Transform, "Pole", PrimitiveShape.Cylinder, new Vector3(0, height / 2f, 0), new Vector3(0.06f, height, 0.06f), DarkWood);
        Shape(l.Transform, "Shade", PrimitiveShape.Cylinder, new Vector3(0, height + 0.2f, 0), new Vector3(0.6f, 0.45f, 0.6f), LampGlow, solid: false, emission: new Color(0.6f, 0.5f, 0.3f));
    }

    private static void BuildHall(Transform t)
    {
        Block(t, "Rug", new(-2.6f, 0, 2.8f), new(1.4f, 0.02f, 7f), new Color(0.72f, 0.22f, 0.2f), solid: false);
        Block(t, "RugBorder", new(-2.4f, 0.021f, 3f), new(1.2f, 0.025f, 6.8f), new Color(0.86f, 0.74f, 0.55f), solid: false);

        // The cat tree: steps one jump apart, up to the shelf on the north wall.
        var tree = Group("CatTree", t).Transform;
        float[] zFrom = [3.0f, 2.0f, 1.0f, 0.1f];
        float[] zTo = [4.0f, 3.0f, 2.0f, 1.0f];
        for (int i = 0; i < StepHeights.Length; i++)
        {
            var top = new Color(0.85f - i * 0.05f, 0.75f - i * 0.04f, 0.6f);
            string name = i == StepHeights.Length - 1 ? "Shelf" : "Step" + (i + 1);
            Block(tree, name, new(2.4f, StepHeights[i] - 0.12f, zFrom[i]), new(3.9f, StepHeights[i], zTo[i]), top);
            Block(tree, name + "Post", new(3.05f, 0, zFrom[i] + 0.3f), new(3.25f, StepHeights[i] - 0.12f, zTo[i] - 0.3f), new Color(0.8f, 0.7f, 0.5f));
        }
        Block(tree, "Step1Carpet", new(2.45f, 0.3f, 3.05f), new(3.85f, 0.32f, 3.95f), new Color(0.45f, 0.3f, 0.55f), solid: false);
        Loose(tree, "ShelfVase", PrimitiveShape.Cylinder, new Vector3(3.5f, 1.4f, 0.5f), new Vector3(0.25f, 0.4f, 0.25f), new Color(0.3f, 0.55f, 0.75f), 0.6f);

        // The jump zone in front of the tree: stepping on the paw mat presses the level's jump helper.
        var zone = Trigger(t, "JumpZone", "jump", new(2.4f, 0, 4.0f), new(3.9f, 0.6f, 5.0f));
        zone.AddComponent<jumping>();
        Shape(t, "PawMat", PrimitiveShape.Cylinder, new Vector3(3.15f, 0.01f, 4.5f), new Vector3(1.1f, 0.02f, 0.8f), new Color(0.95f, 0.8f, 0.45f), solid: false);

        // The shoe rack by the door, with the owner's slippers in front of it.
        Block(t, "ShoeRack", new(-3.85f, 0, 6.4f), new(-2.9f, 0.5f, 7.85f), DarkWood);
        var slippers = Group("Slippers", t).Transform;
        slippers.LocalPosition = new Vector3(-2.3f, 0, 7.1f);
        Shape(slippers, "Left", PrimitiveShape.Sphere, new Vector3(-0.15f, 0.05f, 0), new Vector3(0.22f, 0.1f, 0.5f), new Color(0.95f, 0.5f, 0.65f));
        Shape(slippers, "Right", PrimitiveShape.Sphere, new Vector3(0.15f, 0.05f, 0.05f), new Vector3(0.22f, 0.1f, 0.5f), new Color(0.95f, 0.5f, 0.65f));

        // The table stands clear of the bedroom door, so the owner can pass between them.
        Table(t, "HallTable", new Vector3(-3.35f, 0, 2.7f), new Vector2(1.1f, 1.8f), 1.3f, Wood);
        Loose(t, "HallVase", PrimitiveShape.Cylinder, new Vector3(-3.35f, 1.55f, 2.4f), new Vector3(0.3f, 0.5f, 0.3f), new Color(0.85f, 0.35f, 0.3f), 0.8f);
        Shape(t, "Flowers", PrimitiveShape.Sphere, new Vector3(-3.35f, 1.95f, 2.4f), new Vector3(0.35f, 0.3f, 0.35f), new Color(0.95f, 0.85f, 0.3f), solid: false);
        Lamp(t, "HallLamp", new Vector3(-3.4f, 0, 4.3f), 2.2f);
        Shape(t, "UmbrellaStand", PrimitiveShape.Cylinder, new Vector3(1.8f, 0.45f, 7.6f), new Vector3(0.45f, 0.9f, 0.45f), new Color(0.3f, 0.4f, 0.35f));
        Block(t, "Picture", new(-1.5f, 1.5f, 0.1f), new(0.5f, 2.6f, 0.16f), new Color(0.35f, 0.55f, 0.4f), solid: false);
        Block(t, "PictureFrame", new(-1.6f, 1.4f, 0.1f), new(0.6f, 2.7f, 0.13f), new Color(0.8f, 0.65f, 0.3f), solid: false);

        // Loose things to push around.
        Loose(t, "YarnBall", PrimitiveShape.Sphere, new Vector3(0.8f, 0.14f, 4.6f), new Vector3(0.28f, 0.28f, 0.28f), new Color(0.3f, 0.5f, 0.95f), 0.2f);
        Loose(t, "YarnBall2", PrimitiveShape.Sphere, new Vector3(-1.2f, 0.14f, 2.2f), new Vector3(0.28f, 0.28f, 0.28f), new Color(0.95f, 0.4f, 0.6f), 0.2f);
        Loose(t, "CardboardBox", PrimitiveShape.Box, new Vector3(-1.6f, 0.2f, 5.6f), new Vector3(0.4f, 0.4f, 0.4f), new Color(0.76f, 0.6f, 0.4f), 0.5f);
    }

    private static void BuildKitchen(Transform t)
    {
        Block(t, "Counter", new(-11.9f, 0, 2.1f), new(-10.8f, 1.75f, 7.9f), White);
        Block(t, "Worktop", new(-11.95f, 1.75f, 2.05f), new(-10.7f, 1.85f, 7.95f), new Color(0.4f, 0.4f, 0.45f));
        Block(t, "Stove", new(-11.8f, 1.85f, 4.2f), new(-10.9f, 1.88f, 5.4f), new Color(0.15f, 0.15f, 0.16f), solid: false);
        for (int i = 0; i < 4; i++)
            Block(t, "CabinetDoor" + i, new(-10.79f, 0.15f, 2.3f + i * 1.4f), new(-10.76f, 1.6f, 3.5f + i * 1.4f), new Color(0.85f, 0.9f, 0.92f), solid: false);
        Block(t, "Fridge", new(-11.9f, 0, 0.15f), new(-10.5f, 3.0f, 1.95f), new Color(0.9f, 0.92f, 0.95f));
        Block(t, "FridgeHandle", new(-10.5f, 1.4f, 1.6f), new(-10.42f, 2.4f, 1.7f), new Color(0.6f, 0.6f, 0.62f), solid: false);

        Table(t, "KitchenTable", new Vector3(-7.5f, 0, 4.4f), new Vector2(2.4f, 1.6f), 1.2f, Wood);
        Chair(t, "KitchenChair1", new Vector3(-8.2f, 0, 3.0f), 180f, 0.6f, Wood);
        Chair(t, "KitchenChair2", new Vector3(-6.8f, 0, 5.8f), 0f, 0.6f, Wood);
        Loose(t, "Cup", PrimitiveShape.Cylinder, new Vector3(-7.2f, 1.32f, 4.2f), new Vector3(0.18f, 0.24f, 0.18f), new Color(0.95f, 0.95f, 0.98f), 0.2f);
        Loose(t, "Apple", PrimitiveShape.Sphere, new Vector3(-7.9f, 1.3f, 4.6f), new Vector3(0.18f, 0.18f, 0.18f), new Color(0.85f, 0.15f, 0.12f), 0.15f);

        Shape(t, "CatBowl", PrimitiveShape.Cylinder, new Vector3(-5f, 0.05f, 7.2f), new Vector3(0.45f, 0.1f, 0.45f), new Color(0.3f, 0.6f, 0.9f), solid: false);
        Shape(t, "CatFood", PrimitiveShape.Cylinder, new Vector3(-5f, 0.09f, 7.2f), new Vector3(0.36f, 0.03f, 0.36f), new Color(0.6f, 0.4f, 0.25f), solid: false);
        Shape(t, "CeilingLamp", PrimitiveShape.Sphere, new Vector3(-7.5f, 2.9f, 4.4f), new Vector3(0.6f, 0.4f, 0.6f), LampGlow, solid: false, emission: new Color(0.6f, 0.5f, 0.3f));
    }

    private static void BuildDiningRoom(Transform t)
    {
        Table(t, "DiningTable", new Vector3(9f, 0, 5.5f), new Vector2(3f, 1.6f), 1.2f, DarkWood);
        Chair(t, "DiningChair1", new Vector3(8.2f, 0, 4.1f), 180f, 0.6f, DarkWood);
        Chair(t, "DiningChair2", new Vector3(9.8f, 0, 4.1f), 180f, 0.6f, DarkWood);
        Chair(t, "DiningChair3", new Vector3(8.2f, 0, 6.9f), 0f, 0.6f, DarkWood);
        Chair(t, "DiningChair4", new Vector3(9.8f, 0, 6.9f), 0f, 0.6f, DarkWood);
        Loose(t, "Plate", PrimitiveShape.Cylinder, new Vector3(8.6f, 1.24f, 5.5f), new Vector3(0.4f, 0.04f, 0.4f), White, 0.3f);
        // Under the table the camera's pivot drops, so the view stays under the table top.
        Trigger(t, "UnderTable", "downCamera", new(7.6f, 0, 4.8f), new(10.4f, 1.1f, 6.2f));

        var sofa = Group("Sofa", t).Transform;
        var fabric = new Color(0.35f, 0.5f, 0.45f);
        Block(sofa, "Seat", new(10.4f, 0, 0.6f), new(11.9f, 0.55f, 3.9f), fabric);
        Block(sofa, "Back", new(11.5f, 0.55f, 0.6f), new(11.95f, 1.35f, 3.9f), HouseBuilder.Shade(fabric, 0.85f));
        Block(sofa, "ArmNorth", new(10.4f, 0.55f, 0.4f), new(11.95f, 0.85f, 0.75f), HouseBuilder.Shade(fabric, 0.85f));
        Block(sofa, "ArmSouth", new(10.4f, 0.55f, 3.75f), new(11.95f, 0.85f, 4.1f), HouseBuilder.Shade(fabric, 0.85f));
        Loose(sofa, "Cushion", PrimitiveShape.Box, new Vector3(11.2f, 0.75f, 1.4f), new Vector3(0.5f, 0.4f, 0.15f), new Color(0.9f, 0.7f, 0.3f), 0.2f);

        Block(t, "Sideboard", new(4.4f, 0, 0.12f), new(7.8f, 1.1f, 0.9f), Wood);
        Loose(t, "TallVase", PrimitiveShape.Cylinder, new Vector3(5.0f, 1.45f, 0.5f), new Vector3(0.26f, 0.7f, 0.26f), new Color(0.55f, 0.3f, 0.7f), 0.7f);
        Loose(t, "RoundVase", PrimitiveShape.Sphere, new Vector3(6.8f, 1.3f, 0.5f), new Vector3(0.4f, 0.4f, 0.4f), new Color(0.9f, 0.6f, 0.3f), 0.6f);
        Shape(t, "PlantPot", PrimitiveShape.Cylinder, new Vector3(11.3f, 0.3f, 7.3f), new Vector3(0.6f, 0.6f, 0.6f), new Color(0.7f, 0.4f, 0.3f));
        Shape(t, "Plant", PrimitiveShape.Sphere, new Vector3(11.3f, 1.1f, 7.3f), new Vector3(1.0f, 1.1f, 1.0f), new Color(0.25f, 0.55f, 0.25f), solid: false);
        Shape(t, "CeilingLamp", PrimitiveShape.Sphere, new Vector3(9f, 2.9f, 5.5f), new Vector3(0.7f, 0.4f, 0.7f), LampGlow, solid: false, emission: new Color(0.6f, 0.5f, 0.3f));
        Loose(t, "Ball", PrimitiveShape.Sphere, new Vector3(6.5f, 0.2f, 3f), new Vector3(0.4f, 0.4f, 0.4f), new Color(0.95f, 0.85f, 0.2f), 0.3f);
    }

    private static void BuildBedroom(Transform t)
    {
        var bed = Group("Bed", t).Transform;
        Block(bed, "Frame", new(-10f, 0, -7.8f), new(-6f, 0.4f, -3.6f), DarkWood);
        Block(bed, "Mattress", new(-9.9f, 0.4f, -7.7f), new(-6.1f, 0.6f, -3.7f), White);
        Block(bed, "Blanket", new(-9.95f, 0.6f, -6.4f), new(-6.05f, 0.64f, -3.65f), new Color(0.4f, 0.5f, 0.8f), solid: false);
        Block(bed, "Headboard", new(-10f, 0, -7.95f), new(-6f, 1.4f, -7.75f), DarkWood);
        Shape(bed, "PillowL", PrimitiveShape.Sphere, new Vector3(-9f, 0.7f, -7.2f), new Vector3(1.3f, 0.25f, 0.7f), White, solid: false);
        Shape(bed, "PillowR", PrimitiveShape.Sphere, new Vector3(-7f, 0.7f, -7.2f), new Vector3(1.3f, 0.25f, 0.7f), White, solid: false);
        // The soft bed bounces: the cat's trampoline zone.
        Trigger(bed, "BedSpring", "batut", new(-9.9f, 0.6f, -6.4f), new(-6.1f, 1.1f, -3.7f));

        Block(t, "Nightstand", new(-11.6f, 0, -7.7f), new(-10.5f, 0.7f, -6.6f), Wood);
        Shape(t, "BedsideLamp", PrimitiveShape.Cylinder, new Vector3(-11.05f, 0.95f, -7.15f), new Vector3(0.4f, 0.4f, 0.4f), LampGlow, solid: false, emission: new Color(0.6f, 0.5f, 0.3f));
        Block(t, "Wardrobe", new(-4f, 0, -7.95f), new(-1f, 3.0f, -7.1f), Wood);
        Block(t, "WardrobeGap", new(-2.52f, 0.1f, -7.09f), new(-2.48f, 2.9f, -7.07f), DarkWood, solid: false);

        var shelf = Group("Bookshelf", t).Transform;
        Block(shelf, "SideL", new(1f, 0, -7.95f), new(1.1f, 2.6f, -7.3f), DarkWood);
        Block(shelf, "SideR", new(3.9f, 0, -7.95f), new(4f, 2.6f, -7.3f), DarkWood);
        for (int i = 1; i <= 4; i++)
        {
            float y = i * 0.6f;
            Block(shelf, "Board" + i, new(1f, y - 0.05f, -7.95f), new(4f, y, -7.3f), DarkWood);
            for (int b = 0; b < 4; b++)
            {
                var colour = new Color(0.3f + 0.15f * ((b + i) % 3), 0.25f + 0.1f * (b % 2), 0.45f - 0.1f * (i % 2));
                Block(shelf, $"Book{i}_{b}", new(1.2f + b * 0.22f, y, -7.9f), new(1.38f + b * 0.22f, y + 0.42f, -7.55f), colour, solid: false);
            }
        }
        var slippers = Group("BedSlippers", t).Transform;
        slippers.LocalPosition = new Vector3(-5.4f, 0, -4.4f);
        Shape(slippers, "Left", PrimitiveShape.Sphere, new Vector3(-0.15f, 0.05f, 0), new Vector3(0.22f, 0.1f, 0.5f), new Color(0.55f, 0.4f, 0.75f));
        Shape(slippers, "Right", PrimitiveShape.Sphere, new Vector3(0.15f, 0.05f, 0.05f), new Vector3(0.22f, 0.1f, 0.5f), new Color(0.55f, 0.4f, 0.75f));
        Block(t, "BedRug", new(-5.8f, 0, -6.5f), new(-2.5f, 0.02f, -2.5f), new Color(0.9f, 0.85f, 0.7f), solid: false);
        Loose(t, "ToyMouse", PrimitiveShape.Sphere, new Vector3(-3.5f, 0.08f, -3f), new Vector3(0.14f, 0.12f, 0.24f), new Color(0.6f, 0.6f, 0.62f), 0.1f);
        Shape(t, "CeilingLamp", PrimitiveShape.Sphere, new Vector3(-4f, 2.9f, -4f), new Vector3(0.7f, 0.4f, 0.7f), LampGlow, solid: false, emission: new Color(0.6f, 0.5f, 0.3f));
    }

    private static void BuildWc(Transform t)
    {
        var toilet = Group("Toilet", t).Transform;
        Shape(toilet, "Base", PrimitiveShape.Cylinder, new Vector3(11f, 0.25f, -6.9f), new Vector3(0.5f, 0.5f, 0.6f), White);
        Shape(toilet, "Bowl", PrimitiveShape.Cylinder, new Vector3(11f, 0.6f, -6.9f), new Vector3(0.8f, 0.2f, 0.9f), White);
        Block(toilet, "Tank", new(10.6f, 0.6f, -7.95f), new(11.4f, 1.4f, -7.5f), White);

        var tub = Group("Bathtub", t).Transform;
        Block(tub, "Bottom", new(6.2f, 0, -7.9f), new(8.4f, 0.15f, -4f), White);
        Block(tub, "SideW", new(6.1f, 0, -7.9f), new(6.3f, 0.9f, -4f), White);
        Block(tub, "SideE", new(8.3f, 0, -7.9f), new(8.5f, 0.9f, -4f), White);
        Block(tub, "SideN", new(6.1f, 0, -7.95f), new(8.5f, 0.9f, -7.75f), White);
        Block(tub, "SideS", new(6.1f, 0, -4.15f), new(8.5f, 0.9f, -3.95f), White);
        Block(tub, "Bathwater", new(6.3f, 0.15f, -7.75f), new(8.3f, 0.6f, -4.15f), Water, solid: false, emission: new Color(0.05f, 0.12f, 0.2f));

        Shape(t, "SinkPedestal", PrimitiveShape.Cylinder, new Vector3(11.5f, 0.65f, -2.5f), new Vector3(0.3f, 1.3f, 0.3f), White);
        Block(t, "SinkBasin", new(11.0f, 1.3f, -3.1f), new(11.95f, 1.5f, -1.9f), White);
        Block(t, "Mirror", new(11.92f, 1.8f, -3.0f), new(11.96f, 2.8f, -2.0f), WindowGlass, solid: false, emission: new Color(0.3f, 0.35f, 0.4f));
        Block(t, "WashingMachine", new(8.9f, 0, -7.95f), new(10.2f, 1.6f, -6.9f), new Color(0.92f, 0.92f, 0.94f));
        Shape(t, "MachineDoor", PrimitiveShape.Cylinder, new Vector3(9.55f, 0.85f, -6.88f), new Vector3(0.8f, 0.03f, 0.8f), new Color(0.5f, 0.6f, 0.7f), solid: false,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        Block(t, "Towel", new(6.12f, 1.2f, -2.8f), new(6.2f, 2.0f, -1.9f), new Color(0.95f, 0.55f, 0.4f), solid: false);
        Shape(t, "CeilingLamp", PrimitiveShape.Sphere, new Vector3(9f, 2.9f, -4f), new Vector3(0.6f, 0.4f, 0.6f), LampGlow, solid: false, emission: new Color(0.6f, 0.5f, 0.3f));
    }

    private static void BuildYard(Transform t)
    {
        Block(t, "Lawn", new(-20, -0.2f, 8), new(20, 0, 26), Grass);
        Block(t, "Porch", new(-1.6f, 0, 8.1f), new(1.6f, 0.03f, 9.6f), new Color(0.7f, 0.68f, 0.64f), solid: false);
        // The porch's wing out into the yard, where the dog sleeps: far enough from the walls not to hear the cat indoors.
        Block(t, "PorchWing", new(-5.2f, 0, 8.1f), new(-1.6f, 0.03f, 12.6f), new Color(0.7f, 0.68f, 0.64f), solid: false);
        for (int i = 0; i < 4; i++)
            Shape(t, "PathStone" + i, PrimitiveShape.Cylinder, new Vector3(i % 2 == 0 ? -0.25f : 0.25f, 0.01f, 10.2f + i * 0.8f), new Vector3(0.6f, 0.03f, 0.5f), new Color(0.7f, 0.7f, 0.68f), solid: false);

        // The pool: walking into the water brings the cat back to the porch, and so does falling off the world.
        Pool.Build(t, PoolCentre, PoolRadius, 16, RespawnAfterWater, FallLimit);

        for (int i = 0; i < 4; i++)
        {
            var at = new Vector3(i < 2 ? -10f - i * 4 : 9f + (i - 2) * 5, 0, 14f + i * 2.5f);
            Shape(t, "Trunk" + i, PrimitiveShape.Cylinder, at + new Vector3(0, 1.2f, 0), new Vector3(0.5f, 2.4f, 0.5f), new Color(0.45f, 0.3f, 0.18f));
            Shape(t, "Crown" + i, PrimitiveShape.Sphere, at + new Vector3(0, 3.2f, 0), new Vector3(3f, 2.6f, 3f), new Color(0.22f, 0.5f, 0.22f), solid: false);
        }
        // The garden fence keeps the cat in the yard, on the north side too, where the lawn ends beside the house.
        var fence = new Color(0.9f, 0.88f, 0.82f);
        Block(t, "FenceSouth", new(-20, 0, 25.8f), new(20, 0.9f, 26f), fence);
        Block(t, "FenceWest", new(-20.2f, 0, 7.8f), new(-20f, 0.9f, 26), fence);
        Block(t, "FenceEast", new(20f, 0, 7.8f), new(20.2f, 0.9f, 26), fence);
        Block(t, "FenceNorthWest", new(-20.2f, 0, 7.8f), new(-12.1f, 0.9f, 8.05f), fence);
        Block(t, "FenceNorthEast", new(12.1f, 0, 7.8f), new(20.2f, 0.9f, 8.05f), fence);
        for (int i = 0; i <= 40; i += 2)
            Block(t, "Picket" + i, new(-20.05f + i, 0, 25.75f), new(-19.85f + i, 1.2f, 25.8f), fence, solid: false);
        for (int i = 0; i <= 8; i += 2)
        {
            Block(t, "PicketNorthWest" + i, new(-20.05f + i, 0, 8.05f), new(-19.85f + i, 1.2f, 8.1f), fence, solid: false);
            Block(t, "PicketNorthEast" + i, new(12.15f + i, 0, 8.05f), new(12.35f + i, 1.2f, 8.1f), fence, solid: false);
        }
    }

    internal static void BuildLight()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Forward = Vector3.Normalize(new Vector3(-0.45f, -0.8f, -0.4f));
        sun.AddComponent<DirectionalLight>(l =>
        {
            l.Color = new Color(1f, 0.94f, 0.82f);
            l.Intensity = 0.5f;
            // Warm indoor light from every side, so walls turned away from the sun still read clearly.
            l.SkyAmbient = new Color(0.88f, 0.84f, 0.78f);
            l.GroundAmbient = new Color(0.68f, 0.62f, 0.56f);
        });
    }

    /// <summary>The third-person camera rig the cat's camera input turns, placed where the cat appears.</summary>
    internal static void BuildCameraRig(Vector3 at)
    {
        var rigObject = new SceneObject("CameraRig");
        rigObject.Transform.Position = at;
        var pivot = SceneObject.Create("CameraPivot", rigObject.Transform);
        // The slow orbit during the pee and tear animations; switched on only while one plays.
        pivot.AddComponent<RotatorScript>(r => { r.Speed = 25f; r.Enabled = false; });
        var guardObject = SceneObject.Create("WallClipGuard", pivot.Transform);
        var guard = guardObject.AddComponent<CameraWallGuard>(g => g.LayerMask = ~(1 << CatTemplates.PlayerLayer));
        guardObject.AddComponent<CameraFollowExample>(f => f.RotationSpeed = 120f);
        // The rig places the mount; the camera inside it is free to nod (a splash in the pool nods it).
        var mount = SceneObject.Create("CameraMount", guardObject.Transform);
        var cameraObject = SceneObject.Create("Main Camera", mount.Transform);
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.AddComponent<CameraRotator>(n => { n.Speed = CameraNodDegreesPerSecond; n.Angle = CameraNodDegrees; });
        cameraObject.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 62f;
            c.NearClip = 0.05f;
            c.FarClip = 120f;
            c.ClearColor = new Color(0.55f, 0.75f, 0.95f);
        });
        rigObject.AddComponent<ThirdPersonCameraRig>(r =>
        {
            r.Pivot = pivot.Transform;
            r.CameraTransform = mount.Transform;
            r.WallGuard = guard;
            r.Distance = 1.8f;
        });
    }

    /// <summary>The on-screen sticks for touch screens (moving, turning the camera); hidden while a mouse turns the camera.</summary>
    internal static void BuildVirtualJoystick()
    {
        var root = new SceneObject(CameraFollowExample.JoystickObjectName);
        root.AddComponent<Canvas>(c => c.SortOrder = 5);
        root.AddComponent<CanvasScaler>(s => s.ReferenceResolution = new Vector2(1280, 720));
        Stick(root.Transform, "MoveStick", new Vector2(0f, 0f), new Vector2(170f, 170f));
        Stick(root.Transform, "CameraStick", new Vector2(1f, 0f), new Vector2(-170f, 170f));
        root.SetActive(false);
    }

    private static void Stick(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var obj = SceneObject.Create(name, parent);
        var stick = obj.AddComponent<VirtualJoystick>();
        obj.AddComponent<Image>(i => { i.Sprite = SpriteShapes.Circle; i.Color = new Color(1f, 1f, 1f, 0.25f); });
        stick.Rect.Place(anchor, new Vector2(220f, 220f), position, new Vector2(0.5f, 0.5f));
        var handle = SceneObject.Create("Handle", obj.Transform);
        var knob = handle.AddComponent<Image>(i => { i.Sprite = SpriteShapes.Circle; i.Color = new Color(1f, 1f, 1f, 0.6f); i.RaycastTarget = false; });
        knob.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(90f, 90f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        stick.Handle = knob.Rect;
    }

    private static void BuildServices() =>
        BuildServices(SceneName, SpawnPoint, WardrobeSpot, HouseQuestGivers.Build, GameLocations.House2Unlock, GameLocations.HouseCompleted, "game_complete_unlock_house2", s => { });

    /// <summary>
    /// A house level's services: its registry and quest-givers, the missions with their timer and results, the
    /// delayed-action timer, the player's input and cat, the wardrobe corner, and the start that bakes the walkable grids.
    /// </summary>
    internal static Npc[] BuildServices(string sceneName, Vector3 spawnPoint, Vector3 wardrobeSpot, Func<EventPlaceContainer, Npc[]> buildGivers,
        Mossgrove.LocationProgress.LocationDataUnlock? unlock, Mossgrove.LocationProgress.LocationDataUnlock? completed, string unlockLineKey,
        Action<HouseLevelStart> start)
    {
        var registry = new SceneObject("EventPlaceContainer").AddComponent<EventPlaceContainer>();
        // The wardrobe corner comes before the heads-up window, which looks it up when it is made.
        WardrobeCorner.Build(wardrobeSpot);
        // The quest-givers come first: their marks then hear a give before the mission it starts, so the look of
        // the running mission (set by the start) is the one that stays.
        var givers = buildGivers(registry);
        var (missions, missionTimer) = HouseMissions.Build(registry, givers);
        QuestAnalytics.Add(givers, missions, missionTimer, GameCurrencies.Coins);
        new SceneObject("Timer").AddComponent<Timer>();
        // The house has no mini-games; its hub only darkens the screen while the cat comes out of the pool.
        MinigameHubUi.BuildFadeOnly();
        var input = new SceneObject("PlayerInputManager");
        var playerInput = input.AddComponent<PlayerInputManager>();
        // An offer window that opens over the level takes the cat's input until it closes.
        input.AddComponent<ActivateInputOnOffer>(a => a.playerInputManager = playerInput);
        // No banner while the cat plays; leaving the level gives back the banner state from before.
        NoBanner.AddTo();
        var spawner = new SceneObject("CatSpawner");
        spawner.Transform.Position = spawnPoint;
        spawner.Transform.Rotation = Quaternion.Identity;
        spawner.AddComponent<catSpawner>(s =>
        {
            s.cats = CatTemplates.All();
            s.catItems = GameAccessories.Cats;
        });
        // The heads-up window gives the player the cat.
        new SceneObject("LevelStart").AddComponent<HouseLevelStart>(s =>
        {
            s.GivesInput = false;
            start(s);
        });
        LevelResults.Build(givers, unlock, completed, unlockLineKey);
        new SceneObject("LevelSelectMission").AddComponent<LevelSelectMissionStart>(s => s.givers = givers);
        ScreenAnalytics.AddShowScreen(sceneName);
        ScreenAnalytics.AddLevelExit();
        return givers;
    }

    /// <summary>Layer of the room zones: only the cat's layer touches it, so pushed props never change the room.</summary>
    public const int RoomZoneLayer = 9;

    /// <summary>Each room's floor plan (x and z from, x and z to), named as analytics report it.</summary>
    public static readonly (string Room, Vector2 From, Vector2 To)[] Rooms =
    [
        ("hall", new(-4, 0), new(4, 8)),
        ("kitchen", new(-12, 0), new(-4, 8)),
        ("dining_room", new(4, 0), new(12, 8)),
        ("bedroom", new(-12, -8), new(6, 0)),
        ("wc", new(6, -8), new(12, 0)),
    ];

    // Entering a room's zone writes the analytics word "room".
    private static void BuildRoomZones(Transform t)
    {
        var physics = PhysicsSystem.Current;
        for (int layer = 0; layer < 32; layer++)
            physics.SetLayerCollision(RoomZoneLayer, layer, layer == CatTemplates.PlayerLayer);
        foreach (var (room, from, to) in Rooms)
        {
            var zone = Trigger(t, "Room_" + room, SceneObject.Untagged, new(from.X, 0, from.Y), new(to.X, WallHeight, to.Y));
            zone.Layer = RoomZoneLayer;
            zone.AddComponent<Brindlewood.Analytics.TriggerSetAnalyticsKey>(k => { k.key = ScreenAnalytics.RoomWord; k.value = room; });
        }
    }
}
