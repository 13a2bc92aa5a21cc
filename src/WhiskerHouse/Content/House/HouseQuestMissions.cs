namespace WhiskerHouse;

/// <summary>
/// The first house's missions for the pee and the tear, as its quest-givers hand them out (each a fresh record,
/// as quest-givers keep their own). Their texts are in "loc" under "mission_" + the lower-case name + "_header",
/// "_description" and "_condition" (the condition takes the time limit in minutes).
/// </summary>
internal static class HouseQuestMissions
{
    public const string OwnersSlippers = "Owners_Slippers";
    public const string SofaScratcher = "Sofa_Scratcher";

    /// <summary>Two peed slippers in 90 s: both pairs, or one pair twice after its refill.</summary>
    public static MissionsInLevels Slippers() => Record(OwnersSlippers, pipiInTapki: 2, podranoDivanov: 0, reward: 40, levelTime: 90f);

    /// <summary>The dining sofa torn once in 60 s.</summary>
    public static MissionsInLevels Sofa() => Record(SofaScratcher, pipiInTapki: 0, podranoDivanov: 1, reward: 30, levelTime: 60f);

    /// <summary>The ability missions in the order a quest-giver gives them.</summary>
    public static MissionsInLevels[] All() => [Slippers(), Sofa()];

    /// <summary>The localization key of a mission's text part ("header", "description", "condition").</summary>
    public static string TextKey(string missionName, string part) => "mission_" + missionName.ToLowerInvariant() + "_" + part;

    // Every room open, nobody else about: only the slippers or the sofa count.
    private static MissionsInLevels Record(string name, int pipiInTapki, int podranoDivanov, int reward, float levelTime) =>
        new(loca: 1, name, fishes: 0, mouses: 0, useCheese: 0, useWistle: 0, fightWithDog: 0, brokeVasa: 0, pipiInTapki, podranoDivanov,
            catEscape: 0, hasDog: false, hasHosyain: false, hasCoins: false, hasMouses: false, wcOpen: true, bedRoomOpen: true,
            diningRoomOpen: true, kitchenOpen: true, reward, levelTime, new List<ObjectID>(), randomHideAndSeekItems: false);
}
