/*
 * Builds the cottage level's scene in code, from the shell of the house to the doors controller.
 * Build is the entry point: it resets shared camera state, fills one group per room and one for
 * the garden, then adds light, camera, joystick and services, and only then the props, which need
 * the quest-givers and the registry. X grows to the east, Z to the south and Y upwards, with floor
 * tops at zero; Block takes two opposite corners, while Shape and Loose take a centre and a full
 * size. Many numbers are repeated between rooms, doors and the spots in House2Missions, so
 * furniture and the things lying on it must move together.
 */
using System.Numerics;
using Hearth;
using static WhiskerHouse.HouseBuilder;

namespace WhiskerHouse;

/// <summary>
/// "House2", the cottage: one open room under a beamed ceiling with the fireplace on the west wall, bookcases
/// whose shelves climb to the loft along the north wall, the dining corner and a pantry behind its door, a glass
/// conservatory on the east side, and a garden with flower beds, a vegetable patch, a shed and a pond. The cat
/// comes in at the front door; Sonya sits by the fireplace and Tishka among the conservatory's plants.
/// </summary>
public sealed class House2Level : SceneRecipe
{
    public const string SceneName = "House2";
    public const string LevelName = "Cottage";

    /// <summary>
    /// Indoors, 2.6 units north of the front door and in line with the middle of its gap. The
    /// height of 0.3 starts the cat just above the floor's top at zero. The camera rig and the
    /// services both receive this point, so they agree on where play begins.
    /// </summary>
    public static readonly Vector3 SpawnPoint = new(0f, 0.3f, 5.4f);
    /// <summary>
    /// Out on the lawn, just past the porch, which ends at z 9.6. BuildGarden turns it into the
    /// respawn object that LevelBound uses.
    /// </summary>
    public static readonly Vector3 GardenRespawn = new(0f, 0.3f, 10.2f);
    /// <summary>The wardrobe corner between the kitchen counter's end and the south wall.</summary>
    public static readonly Vector3 WardrobeSpot = new(10.25f, 0f, 7.3f);
    /// <summary>The shelves' tops, one jump apart, from the floor up to the loft.</summary>
    public static readonly float[] ShelfHeights = [0.3f, 0.6f, 0.9f, 1.2f];

    /// <summary>
    /// The palette is shared between rooms, so a change here spreads: Wood colours the tables,
    /// chairs, loft shelves and shed alike, and Stone the fireplace, the pantry floor and the
    /// garden path.
    /// </summary>
    private static readonly Color Plaster = new(0.95f, 0.9f, 0.8f);
    private static readonly Color Logs = new(0.72f, 0.52f, 0.34f);
    private static readonly Color Boards = new(0.6f, 0.42f, 0.27f);
    private static readonly Color Tiles = new(0.82f, 0.78f, 0.7f);
    private static readonly Color Terracotta = new(0.78f, 0.45f, 0.3f);
    private static readonly Color Wood = new(0.55f, 0.36f, 0.22f);
    private static readonly Color DarkWood = new(0.36f, 0.23f, 0.14f);
    private static readonly Color Stone = new(0.6f, 0.58f, 0.55f);
    private static readonly Color Glass = new(0.72f, 0.88f, 0.95f);
    private static readonly Color Fire = new(1f, 0.55f, 0.15f);
    private static readonly Color Leaf = new(0.3f, 0.58f, 0.3f);
    private static readonly Color Grass = new(0.4f, 0.68f, 0.32f);
    private static readonly Color Fabric = new(0.62f, 0.3f, 0.28f);
    private static readonly Color LampGlow = new(1f, 0.86f, 0.55f);

    public override string Name => SceneName;

    /// <summary>
    /// The order matters from the services on: BuildProps needs the givers they return and an
    /// EventPlaceContainer already in the scene, and the radar's views come after the props.
    /// </summary>
    public override void Build(Scene scene)
    {
        // PivotHeight is static, so a value set for another level would carry over into this one
        // without the reset.
        CameraWallGuard.PivotHeight = CameraWallGuard.DefaultPivotHeight;
        HouseRadar.BuildRegistry();
        // The rooms, the fish rows, the dishes and the pantry door hang under this group; the
        // garden gets a root of its own.
        var house = Group("House").Transform;
        BuildShell(house);
        BuildLiving(Group("Living", house).Transform);
        BuildLoft(Group("Loft", house).Transform);
        BuildKitchen(Group("Kitchen", house).Transform);
        BuildConservatory(Group("Conservatory", house).Transform);
        var garden = Group("Garden").Transform;
        BuildGarden(garden);
        HouseLevel.BuildLight();
        HouseLevel.BuildCameraRig(SpawnPoint);
        HouseLevel.BuildVirtualJoystick();
        // The first callback builds the quest-givers into the registry it is handed, from the
        // cottage's own givers and hidden things. The returned array goes on to BuildProps, where
        // the doors controller receives it.
        var givers = HouseLevel.BuildServices(SceneName, SpawnPoint, WardrobeSpot,
            registry => HouseQuestGivers.Build(registry, House2Missions.Givers, House2Missions.Hidden),
            unlock: null, completed: null, unlockLineKey: "", start => { start.LevelName = LevelName; start.BakesOwnerAndDog = false; });
        // The null check is suppressed, so a container must exist by this point; without one, the
        // first registration in BuildProps would throw.
        BuildProps(house, SceneObject.FindFirst<EventPlaceContainer>()!, givers);
        HouseRadar.BuildViews();
        HouseMinimap.Build(scene.Name);
        AudioObjects.AddTo(scene);
        FocusPause.AddTo(scene);
    }

    /// <summary>
    /// The floors meet edge to edge with their tops at zero, so nothing steps up between rooms: the
    /// living room ends at x 6 where kitchen and pantry begin, those two meet at z -3, and the
    /// conservatory starts at x 12.
    /// </summary>
    private static void BuildShell(Transform t)
    {
        Block(t, "LivingFloor", new(-12, -0.2f, -8), new(6, 0, 8), Boards);
        Block(t, "KitchenFloor", new(6, -0.2f, -3), new(12, 0, 8), Tiles);
        Block(t, "PantryFloor", new(6, -0.2f, -8), new(12, 0, -3), Stone);
        Block(t, "ConservatoryFloor", new(12, -0.2f, -4), new(17, 0, 4), Terracotta);
        Block(t, "Ceiling", new(-12.1f, WallHeight, -8.1f), new(12.1f, WallHeight + 0.2f, 8.1f), Plaster);
        // Five beams, 0.3 wide and 3.2 apart, hang 0.25 below the ceiling. The first starts at z
        // -6 and the last at -6 + 4 * 3.2 = 6.8, ending at 7.1, inside the south wall. They are
        // decoration and not solid.
        for (int i = 0; i < 5; i++)
            Block(t, "Beam" + i, new(-12f, WallHeight - 0.25f, -6f + i * 3.2f), new(12f, WallHeight, -5.7f + i * 3.2f), DarkWood, solid: false);

        WallAlongX(t, "NorthWall", -8, -12.1f, 12.1f, Logs);
        // The gap from -0.9 to 0.9 is the front door. The three facade pieces below repeat these
        // limits, so widening the door means changing them too.
        WallAlongX(t, "SouthWall", 8, -12.1f, 12.1f, Logs, (-0.9f, 0.9f));
        // The facade is a skin 0.04 thick on the garden side of the south wall. It rises 0.2 above
        // WallHeight to cover the ceiling slab's edge, and is split in three to leave the doorway
        // free up to DoorHeight.
        Block(t, "FacadeWest", new(-12.1f, 0, 8.1f), new(-0.9f, WallHeight + 0.2f, 8.14f), Logs, solid: false);
        Block(t, "FacadeEast", new(0.9f, 0, 8.1f), new(12.1f, WallHeight + 0.2f, 8.14f), Logs, solid: false);
        Block(t, "FacadeLintel", new(-0.9f, DoorHeight, 8.1f), new(0.9f, WallHeight + 0.2f, 8.14f), Logs, solid: false);
        // Rests on the ceiling slab's top and overhangs it by 0.5 on all four sides.
        Block(t, "Roof", new(-12.6f, WallHeight + 0.2f, -8.6f), new(12.6f, WallHeight + 0.45f, 8.6f), new Color(0.3f, 0.5f, 0.32f), solid: false);
        WallAlongZ(t, "WestWall", -12, -8, 8, Logs);
        // The conservatory opens through a wide gap in the east wall.
        WallAlongZ(t, "EastWall", 12, -8, 8, Logs, (-1.6f, 1.6f));
        // The gap from 8.4 to 9.8 is the pantry's only entrance, since the side wall has none and
        // the east wall opens further south. The door block in BuildProps repeats these limits.
        WallAlongX(t, "PantryWall", -3, 6, 12, Plaster, (8.4f, 9.8f));
        WallAlongZ(t, "PantrySideWall", 6, -8, -3, Plaster);
    }

    private static void BuildLiving(Transform t)
    {
        // The fireplace: a stone chimney breast with a glowing hearth and a mantel shelf.
        var fire = Group("Fireplace", t).Transform;
        // The fireplace's parts are centred on z 1.1: the breast runs from -0.4 to 2.6, the hearth
        // from -0.2 to 2.4 and the mantel from -0.6 to 2.8. Shift them together, and keep Sonya's
        // spot at x -9.6, z 3.4 clear of them.
        Block(fire, "ChimneyBreast", new(-12f, 0, -0.4f), new(-11f, WallHeight, 2.6f), Stone);
        Block(fire, "Hearth", new(-11f, 0, -0.2f), new(-10.4f, 0.08f, 2.4f), HouseBuilder.Shade(Stone, 0.8f));
        // There is no real opening in the chimney. This dark panel straddles the breast's face at
        // x -11 and stands 0.02 proud of it; flush with the stone, the two surfaces would flicker
        // against each other.
        Block(fire, "Firebox", new(-11.02f, 0.08f, 0.3f), new(-10.98f, 1.0f, 1.9f), new Color(0.12f, 0.08f, 0.06f), solid: false);
        Shape(fire, "Flames", PrimitiveShape.Sphere, new Vector3(-10.95f, 0.35f, 1.1f), new Vector3(0.2f, 0.5f, 0.9f), Fire, solid: false, emission: new Color(0.9f, 0.45f, 0.1f));
        Block(fire, "Mantel", new(-11f, 1.3f, -0.6f), new(-10.6f, 1.42f, 2.8f), DarkWood);
        Shape(fire, "Clock", PrimitiveShape.Cylinder, new Vector3(-10.8f, 1.6f, 1.1f), new Vector3(0.35f, 0.35f, 0.1f), new Color(0.9f, 0.85f, 0.6f), solid: false,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));

        Block(t, "Rug", new(-8.5f, 0, -0.5f), new(-2.5f, 0.02f, 3.5f), new Color(0.6f, 0.25f, 0.25f), solid: false);
        // The top at 0.45 carries the coffee table's cup and plate, whose spots in House2Missions
        // use the same height. The table covers x -4.8 to -3.2 and z 0.55 to 1.45, and a moved
        // table would leave them in the air.
        Table(t, "CoffeeTable", new Vector3(-4f, 0, 1f), new Vector2(1.6f, 0.9f), 0.45f, Wood);
        // The sofa faces the fire; the armchair stands by the hearth.
        var sofa = Group("Sofa", t).Transform;
        // The back stands on the seat's east edge, so the sofa looks west. The seat starts at x
        // -3, only 0.2 from the coffee table.
        Block(sofa, "Seat", new(-3f, 0, -1.6f), new(-1.5f, 0.5f, 3.6f), Fabric);
        Block(sofa, "Back", new(-1.9f, 0.5f, -1.6f), new(-1.5f, 1.2f, 3.6f), HouseBuilder.Shade(Fabric, 0.85f));
        Block(t, "Armchair", new(-9.8f, 0, -2.8f), new(-8.6f, 0.5f, -1.6f), Fabric);
        Block(t, "ArmchairBack", new(-9.8f, 0.5f, -2.8f), new(-8.6f, 1.1f, -2.5f), HouseBuilder.Shade(Fabric, 0.85f));
        // Loose things start resting on what is below them: the centre's height is half the
        // object's own, here 0.2 for a basket 0.4 tall and 0.14 for the ball of 0.28.
        Loose(t, "YarnBasket", PrimitiveShape.Cylinder, new Vector3(-7.2f, 0.2f, 5.8f), new Vector3(0.6f, 0.4f, 0.6f), new Color(0.75f, 0.6f, 0.35f), 0.6f);
        Loose(t, "YarnBall", PrimitiveShape.Sphere, new Vector3(-6.4f, 0.14f, 5.2f), new Vector3(0.28f, 0.28f, 0.28f), new Color(0.4f, 0.7f, 0.4f), 0.2f);
        Block(t, "ShoeBench", new(-3.5f, 0, 7.3f), new(-1.5f, 0.45f, 7.9f), Wood);
        Shape(t, "StandingLamp", PrimitiveShape.Cylinder, new Vector3(-3.6f, 1.1f, 5.6f), new Vector3(0.08f, 2.2f, 0.08f), DarkWood);
        Shape(t, "LampShade", PrimitiveShape.Cylinder, new Vector3(-3.6f, 2.3f, 5.6f), new Vector3(0.6f, 0.45f, 0.6f), LampGlow, solid: false, emission: new Color(0.6f, 0.5f, 0.3f));
        for (int i = 0; i < 3; i++)
            Block(t, "Window" + i, new(-10f + i * 4.5f, 1.1f, 7.86f), new(-8.6f + i * 4.5f, 2.3f, 7.9f), Glass, solid: false, emission: new Color(0.45f, 0.55f, 0.65f));
    }

    // The loft over the north side, reached by the bookcase's shelves, one jump apart; a railing keeps the cat up.
    private static void BuildLoft(Transform t)
    {
        // LoftTop is the walking surface, and the slab hangs 0.15 below it. The constant lives in
        // House2Missions because the loft's fish and hidden things are placed from it too.
        Block(t, "LoftFloor", new(-12f, House2Missions.LoftTop - 0.15f, -8f), new(4f, House2Missions.LoftTop, -4.5f), Boards);
        // Posts at x -10, -6, -2 and 2 reach the slab's underside and stand flush with its south
        // edge at z -4.5.
        for (int i = 0; i < 4; i++)
            Block(t, "LoftPost" + i, new(-10f + i * 4f, 0, -4.7f), new(-9.8f + i * 4f, House2Missions.LoftTop - 0.15f, -4.5f), DarkWood);
        // The railing stops at x 2.4 although the floor runs on to 4: the open stretch is exactly
        // as wide as the shelves, and is where the cat steps up from the last one.
        Block(t, "LoftRailing", new(-12f, House2Missions.LoftTop, -4.56f), new(2.4f, House2Missions.LoftTop + 0.45f, -4.5f), DarkWood);

        var shelves = Group("BookcaseStairs", t).Transform;
        // Depth limits of the shelves, from the lowest to the highest. Each starts where the one
        // before ends, and the last reaches z -4.5, the loft's edge. Both arrays need an entry for
        // each of ShelfHeights, or the loop runs out of range.
        float[] zFrom = [-2.5f, -3.2f, -3.9f, -4.5f];
        float[] zTo = [-1.8f, -2.5f, -3.2f, -3.9f];
        for (int i = 0; i < ShelfHeights.Length; i++)
        {
            // Each step is solid from the floor to its height, not a thin board. The tops rise by
            // 0.3, and the loft at 1.5 is one more such rise above the last at 1.2.
            Block(shelves, "Shelf" + (i + 1), new(2.4f, 0, zFrom[i]), new(4f, ShelfHeights[i], zTo[i]), Wood);
            for (int b = 0; b < 3; b++)
            {
                // Varies the books without randomness, so the shelves look the same on each build.
                // For shelf i = 1 and book b = 2, (2 + 1) % 3 is 0, which gives red 0.3, green 0.3
                // and blue 0.38.
                var colour = new Color(0.3f + 0.2f * ((b + i) % 3), 0.3f + 0.1f * (b % 2), 0.5f - 0.12f * (i % 2));
                Block(shelves, $"Spine{i}_{b}", new(4f, 0.04f, zFrom[i] + 0.1f + b * 0.2f), new(4.03f, ShelfHeights[i] - 0.04f, zFrom[i] + 0.26f + b * 0.2f), colour, solid: false);
            }
        }
        // Bookcases under the loft along the north wall, and the attic's trunk and boxes up on it.
        Block(t, "BookcaseWest", new(-11.8f, 0, -8f), new(-8f, 1.3f, -7.4f), DarkWood);
        // At 1.3 tall, both bookcases fit just under the loft slab, whose underside is at 1.35.
        Block(t, "BookcaseEast", new(-6f, 0, -8f), new(-2f, 1.3f, -7.4f), DarkWood);
        Block(t, "Trunk", new(-11.6f, House2Missions.LoftTop, -7.9f), new(-10.2f, House2Missions.LoftTop + 0.6f, -7.1f), new Color(0.45f, 0.3f, 0.2f));
        Loose(t, "AtticBox", PrimitiveShape.Box, new Vector3(-1f, House2Missions.LoftTop + 0.25f, -7.3f), new Vector3(0.5f, 0.5f, 0.5f), new Color(0.76f, 0.6f, 0.4f), 0.5f);
        Block(t, "CatBed", new(-7.2f, House2Missions.LoftTop, -7.6f), new(-6.2f, House2Missions.LoftTop + 0.12f, -6.8f), new Color(0.55f, 0.65f, 0.85f), solid: false);
    }

    private static void BuildKitchen(Transform t)
    {
        // Counter and worktop together reach 1.85, where the range lies. The worktop's west edge
        // at x 10.7 also bounds the wardrobe corner, whose spot is at 10.25.
        Block(t, "Counter", new(10.8f, 0, 2.2f), new(11.9f, 1.75f, 7.9f), Plaster);
        Block(t, "Worktop", new(10.7f, 1.75f, 2.15f), new(11.95f, 1.85f, 7.95f), DarkWood);
        Block(t, "Range", new(10.85f, 1.85f, 4.4f), new(11.8f, 1.88f, 5.6f), new Color(0.15f, 0.15f, 0.16f), solid: false);
        // The top at 1.2 holds two plates and a cup from DishSpots, within x 6.9 to 9.3 and z 3.7
        // to 5.3.
        Table(t, "DiningTable", new Vector3(8.1f, 0, 4.5f), new Vector2(2.4f, 1.6f), 1.2f, Wood);
        // The seat height of 0.6 is half the table's, which makes the chairs a step on the way up.
        // The bowl in DishSpots sits on this chair at the same height.
        Chair(t, "DiningChair1", new Vector3(7.3f, 0, 3.2f), 180f, 0.6f, Wood);
        Chair(t, "DiningChair2", new Vector3(8.9f, 0, 3.2f), 180f, 0.6f, Wood);
        Chair(t, "DiningChair3", new Vector3(7.3f, 0, 5.8f), 0f, 0.6f, Wood);
        Chair(t, "DiningChair4", new Vector3(8.9f, 0, 5.8f), 0f, 0.6f, Wood);
        Shape(t, "CatBowl", PrimitiveShape.Cylinder, new Vector3(6.6f, 0.05f, 7.3f), new Vector3(0.45f, 0.1f, 0.45f), new Color(0.9f, 0.5f, 0.3f), solid: false);
        // The pantry: shelves of jars and two sacks.
        Block(t, "PantryShelves", new(6.2f, 0, -7.9f), new(11.8f, 2.2f, -7.3f), Wood);
        // Six jars from x 6.8 to 11.3, each centred 0.15 above the shelves' top of 2.2. Green
        // falls from 0.7 to 0.3 along the row.
        for (int i = 0; i < 6; i++)
            Shape(t, "Jar" + i, PrimitiveShape.Cylinder, new Vector3(6.8f + i * 0.9f, 2.35f, -7.6f), new Vector3(0.3f, 0.3f, 0.3f), new Color(0.9f, 0.7f - i * 0.08f, 0.3f), solid: false);
        // The sacks stand to either side of the doorway's 8.4 to 9.8, leaving the way in clear.
        Loose(t, "FlourSack", PrimitiveShape.Box, new Vector3(7f, 0.3f, -5.5f), new Vector3(0.6f, 0.6f, 0.4f), new Color(0.92f, 0.9f, 0.82f), 0.8f);
        Loose(t, "PotatoSack", PrimitiveShape.Box, new Vector3(11f, 0.3f, -4.2f), new Vector3(0.6f, 0.6f, 0.4f), new Color(0.6f, 0.45f, 0.3f), 0.8f);
    }

    private static void BuildConservatory(Transform t)
    {
        Block(t, "GlassWallNorth", new(12f, 0, -4.1f), new(17.1f, WallHeight, -4f), Glass, emission: new Color(0.3f, 0.4f, 0.45f));
        Block(t, "GlassWallSouth", new(12f, 0, 4f), new(17.1f, WallHeight, 4.1f), Glass, emission: new Color(0.3f, 0.4f, 0.45f));
        Block(t, "GlassWallEast", new(17f, 0, -4.1f), new(17.1f, WallHeight, 4.1f), Glass, emission: new Color(0.3f, 0.4f, 0.45f));
        Block(t, "GlassRoof", new(12f, WallHeight, -4.1f), new(17.1f, WallHeight + 0.05f, 4.1f), Glass, solid: false, emission: new Color(0.3f, 0.4f, 0.45f));
        // White bars at x 13, 14.3, 15.6 and 16.9, on the garden side of the south glass only.
        for (int i = 0; i < 4; i++)
            Block(t, "Mullion" + i, new(13f + i * 1.3f, 0, 4.1f), new(13.06f + i * 1.3f, WallHeight, 4.14f), Color.White, solid: false);
        // The plant tiers: two steps of pots along the north glass.
        Block(t, "LowTier", new(12.6f, 0, -4f), new(16.4f, 0.3f, -2.8f), Wood);
        // Stands within the low tier's footprint and shows 0.3 above it, so it reads as a second
        // step. The pots in DishSpots rely on both heights, 0.3 and 0.6.
        Block(t, "HighTier", new(15.2f, 0, -4f), new(16.4f, 0.6f, -3.2f), Wood);
        for (int i = 0; i < 3; i++)
        {
            // The planters' centres stand at x 13.9, 15.1 and 16.3. Their fronts end at z 2.85,
            // just behind Tishka's spot at z 2.6.
            var at = new Vector3(13.9f + i * 1.2f, 0, 3.2f);
            Shape(t, "Planter" + i, PrimitiveShape.Cylinder, at + new Vector3(0, 0.3f, 0), new Vector3(0.7f, 0.6f, 0.7f), Terracotta);
            Shape(t, "Fern" + i, PrimitiveShape.Sphere, at + new Vector3(0, 0.9f, 0), new Vector3(0.9f, 0.8f, 0.9f), Leaf, solid: false);
        }
        Block(t, "WickerChair", new(13.2f, 0, 0.6f), new(14.2f, 0.45f, 1.6f), new Color(0.8f, 0.68f, 0.45f));
    }

    private static void BuildGarden(Transform t)
    {
        // Starts at z 8, where the living room floor ends, with its top at the same height, so the
        // front door has no step.
        Block(t, "Lawn", new(-20, -0.2f, 8), new(20, 0, 26), Grass);
        Block(t, "Porch", new(-1.6f, 0, 8.1f), new(1.6f, 0.03f, 9.6f), Stone, solid: false);
        // Six stones from z 10.2 to 14.7, alternating 0.25 to the left and right of the door's
        // axis.
        for (int i = 0; i < 6; i++)
            Shape(t, "PathStone" + i, PrimitiveShape.Cylinder, new Vector3(i % 2 == 0 ? -0.25f : 0.25f, 0.01f, 10.2f + i * 0.9f), new Vector3(0.6f, 0.03f, 0.5f), Stone, solid: false);
        for (int i = 0; i < 2; i++)
        {
            // West edges of two beds 3 wide, one on each side of the path. Flowers start 0.4 in
            // and stand 0.55 apart, so the fifth is at 2.6 and stays inside the bed.
            float x = i == 0 ? -7f : 4.5f;
            Block(t, "FlowerBed" + i, new(x, 0, 9f), new(x + 3f, 0.15f, 10.4f), new Color(0.4f, 0.28f, 0.18f));
            for (int f = 0; f < 5; f++)
                Shape(t, $"Flower{i}_{f}", PrimitiveShape.Sphere, new Vector3(x + 0.4f + f * 0.55f, 0.35f, 9.7f), new Vector3(0.3f, 0.3f, 0.3f),
                    new Color(0.9f, 0.3f + 0.12f * f, 0.5f - 0.08f * f), solid: false);
        }
        // The vegetable patch with its rows of cabbages.
        Block(t, "VegetablePatch", new(8f, 0, 14f), new(13f, 0.12f, 18f), new Color(0.38f, 0.26f, 0.16f));
        // Three rows of four, from x 8.6 to 12.2 and z 14.7 to 17.3, inside the patch. Unlike the
        // flowers, cabbages are solid.
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 4; c++)
                Shape(t, $"Cabbage{r}_{c}", PrimitiveShape.Sphere, new Vector3(8.6f + c * 1.2f, 0.3f, 14.7f + r * 1.3f), new Vector3(0.5f, 0.4f, 0.5f), new Color(0.55f, 0.78f, 0.4f));
        var shed = Group("Shed", t).Transform;
        // The shed is one solid block with no inside; its door is only a thin panel on the north
        // face, towards the house.
        Block(shed, "ShedWalls", new(-14f, 0, 18f), new(-10f, 2.2f, 22f), Wood);
        Block(shed, "ShedRoof", new(-14.3f, 2.2f, 17.7f), new(-9.7f, 2.45f, 22.3f), new Color(0.35f, 0.3f, 0.28f), solid: false);
        Block(shed, "ShedDoor", new(-12.6f, 0, 17.97f), new(-11.4f, 1.9f, 18f), DarkWood, solid: false);
        Shape(t, "Pond", PrimitiveShape.Cylinder, new Vector3(-4f, 0.01f, 19f), new Vector3(3.4f, 0.04f, 2.4f), new Color(0.25f, 0.55f, 0.85f), solid: false,
            emission: new Color(0.05f, 0.15f, 0.25f));
        for (int i = 0; i < 3; i++)
        {
            // Trees at x -16, -2 and 12, each 1.5 nearer the house than the last. Only the trunk
            // is solid; the crown begins at 1.9, below the trunk's top at 2.4, so no gap shows.
            var at = new Vector3(-16f + i * 14f, 0, 24f - i * 1.5f);
            Shape(t, "Trunk" + i, PrimitiveShape.Cylinder, at + new Vector3(0, 1.2f, 0), new Vector3(0.5f, 2.4f, 0.5f), new Color(0.45f, 0.3f, 0.18f));
            Shape(t, "Crown" + i, PrimitiveShape.Sphere, at + new Vector3(0, 3.2f, 0), new Vector3(3f, 2.6f, 3f), new Color(0.22f, 0.5f, 0.22f), solid: false);
        }
        var fence = new Color(0.88f, 0.86f, 0.8f);
        Block(t, "FenceSouth", new(-20, 0, 25.8f), new(20, 0.9f, 26f), fence);
        Block(t, "FenceWest", new(-20.2f, 0, 7.8f), new(-20f, 0.9f, 26), fence);
        Block(t, "FenceEast", new(20f, 0, 7.8f), new(20.2f, 0.9f, 26), fence);
        // This and the next two pieces close the garden's north side to the left and right of the
        // house, whose front fills the stretch between -12.1 and 12.1. The lawn ends at z 8, so
        // there is no ground behind them.
        Block(t, "FenceNorthWest", new(-20.2f, 0, 7.8f), new(-12.1f, 0.9f, 8.05f), fence);
        Block(t, "FenceNorthEast", new(17.2f, 0, 7.8f), new(20.2f, 0.9f, 8.05f), fence);
        Block(t, "FenceConservatory", new(12.1f, 0, 7.8f), new(17.2f, 0.9f, 8.05f), fence);
        // The name comes from PlayerCatMovement, so keep the constant here. GardenRespawn is
        // applied as a local position and matches world coordinates only while the garden group
        // stays at the origin.
        var respawn = Group(PlayerCatMovement.RespawnPointName, t);
        respawn.Transform.LocalPosition = GardenRespawn;
        Group("LevelBound", t).AddComponent<LevelBound>(b => { b.MinY = HouseLevel.FallLimit; b.RespawnPoint = respawn.Transform; });
    }

    // The fish rows, the breakables, the hidden things' spawner (built with the quest-givers) and the pantry's door,
    // which a second level never closes.
    private static void BuildProps(Transform house, EventPlaceContainer registry, Npc[] givers)
    {
        var props = Group("FishRows", house).Transform;
        // The fish rows and the dishes are both registered in sceneObjects, so a new group of
        // props of this kind belongs there too.
        registry.sceneObjects.Add(HouseProps.FishRows(props, House2Missions.FishPoints));
        registry.sceneObjects.Add(HouseProps.BuildDishes(house, House2Missions.DishSpots));
        // Fills the gap in PantryWall up to DoorHeight, 0.12 thick around the wall's line at z -3.
        var pantryDoor = Block(house, "PantryDoorClosed", new(8.4f, 0, -3.06f), new(9.8f, DoorHeight, -2.94f), Wood);
        // Starts inactive, so the pantry is open from the beginning; the hidden Ribbon lies inside
        // and must stay within reach.
        pantryDoor.SetActive(false);
        new SceneObject("DoorsController").AddComponent<DoorsController>(d =>
        {
            d.isSecondLevel = true;
            d.kitchenDoors = [pantryDoor];
            d.npses = givers;
        });
    }
}
