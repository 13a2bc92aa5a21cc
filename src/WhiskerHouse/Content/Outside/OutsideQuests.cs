using System.Numerics;
using Hearth;
using static WhiskerHouse.HouseQuestMissions;

namespace WhiskerHouse;

/// <summary>
/// The yard's quest-giver and what it asks: Vaska, the old yard tomcat by the back wall, with fish laid out across
/// the lawn and toys lost by the fences. His missions run on the same services as a house's (briefing, heads-up
/// window, timer, counters, result window); while one runs the mini-games' mats and signs are put away. The fish caught
/// in a mission go to the wallet, so the yard's missions also earn the bids of its games.
/// </summary>
internal static class OutsideQuests
{
    public static readonly CatLook VaskaLook = new("Vaska", new Color(0.5f, 0.5f, 0.52f), new Color(0.25f, 0.25f, 0.27f), CatPattern.Tabby, new Color(0.95f, 0.8f, 0.25f), new Color(0.9f, 0.9f, 0.88f));

    /// <summary>Left of the fight's mat, in view of the spawn and clear of the three zones.</summary>
    public static readonly Vector3 VaskaSpot = new(-3.2f, 0f, 1.2f);
    public const float VaskaYaw = 225f;

    public static readonly string[] LostToys = ["TennisBall", "Shuttlecock", "GardenGlove"];

    public static readonly Entry[] Vaska =
    [
        new("Yard_Fish", 10, 0, [], false, 90f, 40, Rooms.None),
        new("Lost_Toys", 0, 0, LostToys, false, 150f, 70, Rooms.None),
        new("Yard_Feast", 20, 0, [], false, 150f, 100, Rooms.None),
    ];

    private const float Hover = HouseProps.FishHover;

    /// <summary>Where each row of five fish starts and which way it runs, on open lawn away from the mats and the pool.</summary>
    public static readonly (Vector3 At, float Yaw)[] FishPoints =
    [
        (new Vector3(-9f, Hover, 1.5f), -90f),
        (new Vector3(13f, Hover, 0f), -90f),
        (new Vector3(12f, Hover, 10f), -90f),
        (new Vector3(4.5f, Hover, -8.5f), -90f),
        (new Vector3(-1.5f, Hover, 11f), -90f),
    ];

    /// <summary>The lost toys by the fences and the back wall.</summary>
    public static readonly (string Id, string Mission, Vector3 At, Color Color)[] Hidden =
    [
        ("TennisBall", "Lost_Toys", new(-13.8f, 0.05f, 6f), new(0.85f, 0.95f, 0.25f)),
        ("Shuttlecock", "Lost_Toys", new(13.6f, 0.05f, -10.2f), new(0.97f, 0.97f, 0.95f)),
        ("GardenGlove", "Lost_Toys", new(3f, 0.05f, 12.9f), new(0.35f, 0.55f, 0.9f)),
    ];

    /// <summary>The quest-giver with its windows, the mission services, the result window and the fish rows.</summary>
    public static Npc[] Build(EventPlaceContainer registry, Transform yard)
    {
        var givers = HouseQuestGivers.Build(registry, [new("Npc1", "vaska", VaskaLook, VaskaSpot, VaskaYaw, Vaska)], Hidden);
        var (missions, timer) = HouseMissions.Build(registry, givers);
        QuestAnalytics.Add(givers, missions, timer, GameCurrencies.Coins);
        LevelResults.Build(givers, unlock: null, completed: null, unlockLineKey: "");
        registry.sceneObjects.Add(HouseProps.FishRows(HouseBuilder.Group("FishRows", yard).Transform, FishPoints));
        return givers;
    }
}
