using System.Numerics;
using Hearth;
using static WhiskerHouse.HouseQuestMissions;

namespace WhiskerHouse;

/// <summary>
/// What the cottage's two quest-givers ask and where their things lie: Sonya by the fireplace and Tishka in the
/// conservatory, their missions in the order each gives them, the fish rows, the dishes and flower pots that break,
/// and the hidden things (six small finds of which Loft_Hunt picks three, and the attic's four treasures).
/// </summary>
internal static class House2Missions
{
    public static readonly CatLook SonyaLook = new("Sonya", new Color(0.95f, 0.93f, 0.9f), new Color(0.25f, 0.22f, 0.2f), CatPattern.Patches, new Color(0.3f, 0.6f, 0.95f), new Color(1f, 1f, 1f));
    public static readonly CatLook TishkaLook = new("Tishka", new Color(0.45f, 0.47f, 0.52f), new Color(0.3f, 0.32f, 0.36f), CatPattern.Tabby, new Color(0.95f, 0.75f, 0.2f), new Color(0.8f, 0.8f, 0.82f));

    public static readonly Vector3 SonyaSpot = new(-9.6f, 0f, 3.4f);
    public static readonly Vector3 TishkaSpot = new(15.2f, 0f, 2.6f);

    public static readonly string[] SmallFinds = ["Thimble", "Ribbon", "Marble", "Cork", "Acorn", "Button"];
    public static readonly string[] Treasures = ["OldCoin", "Locket", "PocketWatch", "Brooch"];

    public static readonly Entry[] Sonya =
    [
        new("Cottage_Welcome", 10, 0, [], false, 90f, 60, Rooms.All),
        new("Greenhouse_Crash", 0, 5, [], false, 90f, 80, Rooms.All),
        new("Loft_Hunt", 0, 0, SmallFinds, true, 150f, 120, Rooms.All),
    ];

    public static readonly Entry[] Tishka =
    [
        new("Fireplace_Fish", 15, 0, [], false, 120f, 90, Rooms.All),
        new("Big_Cottage_Mess", 15, 6, [], false, 150f, 150, Rooms.All),
        new("Attic_Treasure", 0, 0, Treasures, false, 150f, 180, Rooms.All),
    ];

    public static HouseQuestGivers.Giver[] Givers =>
    [
        new("Npc1", "sonya", SonyaLook, SonyaSpot, 100f, Sonya),
        new("Npc2", "tishka", TishkaLook, TishkaSpot, -110f, Tishka),
    ];

    private const float Hover = HouseProps.FishHover;
    public const float LoftTop = 1.5f;

    /// <summary>Where each row of five fish starts and which way it runs.</summary>
    public static readonly (Vector3 At, float Yaw)[] FishPoints =
    [
        (new Vector3(-5.5f, Hover, 4.4f), -90f),
        (new Vector3(-2.2f, Hover, -1.8f), -90f),
        (new Vector3(9.2f, Hover, -0.6f), -90f),
        (new Vector3(0f, Hover, 15f), -90f),
        (new Vector3(-6f, LoftTop + Hover, -6.2f), -90f),
    ];

    /// <summary>The breakables: cups and plates on the dining and coffee tables, flower pots on the conservatory's tiers.</summary>
    public static readonly (string Name, Vector3 At, HouseProps.DishKind Kind)[] DishSpots =
    [
        ("DiningTablePlate1", new(7.4f, 1.2f, 4.2f), HouseProps.DishKind.Plate),
        ("DiningTablePlate2", new(8.8f, 1.2f, 4.9f), HouseProps.DishKind.Plate),
        ("DiningTableCup", new(8.1f, 1.2f, 4.5f), HouseProps.DishKind.Cup),
        ("DiningChair1Bowl", new(7.3f, 0.6f, 3.2f), HouseProps.DishKind.Bowl),
        ("CoffeeTableCup", new(-4.4f, 0.45f, 0.8f), HouseProps.DishKind.Cup),
        ("CoffeeTablePlate", new(-3.6f, 0.45f, 1.2f), HouseProps.DishKind.Plate),
        ("LowTierPot1", new(13.2f, 0.3f, -3.3f), HouseProps.DishKind.Bowl),
        ("LowTierPot2", new(14.6f, 0.3f, -3.3f), HouseProps.DishKind.Bowl),
        ("HighTierPot", new(15.8f, 0.6f, -3.55f), HouseProps.DishKind.Cup),
    ];

    /// <summary>Where each hidden thing lies, its colour and its mission.</summary>
    public static readonly (string Id, string Mission, Vector3 At, Color Color)[] Hidden =
    [
        ("Thimble", "Loft_Hunt", new(-7.5f, 0.05f, -2.2f), new(0.75f, 0.75f, 0.8f)),
        ("Ribbon", "Loft_Hunt", new(10.4f, 0.05f, -5.4f), new(0.9f, 0.25f, 0.35f)),
        ("Marble", "Loft_Hunt", new(16.2f, 0.05f, 0.8f), new(0.3f, 0.6f, 0.95f)),
        ("Cork", "Loft_Hunt", new(-2.5f, LoftTop + 0.05f, -7.2f), new(0.75f, 0.55f, 0.3f)),
        ("Acorn", "Loft_Hunt", new(-6.0f, 0.05f, 14.0f), new(0.55f, 0.35f, 0.15f)),
        ("Button", "Loft_Hunt", new(3.0f, 0.05f, 6.8f), new(0.95f, 0.6f, 0.2f)),
        ("OldCoin", "Attic_Treasure", new(-10.8f, LoftTop + 0.05f, -7.3f), new(0.85f, 0.7f, 0.25f)),
        ("Locket", "Attic_Treasure", new(-8.0f, LoftTop + 0.05f, -5.2f), new(0.95f, 0.8f, 0.4f)),
        ("PocketWatch", "Attic_Treasure", new(-4.5f, LoftTop + 0.05f, -7.4f), new(0.7f, 0.72f, 0.75f)),
        ("Brooch", "Attic_Treasure", new(0.5f, LoftTop + 0.05f, -6.0f), new(0.6f, 0.3f, 0.75f)),
    ];
}
