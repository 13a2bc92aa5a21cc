/*
 * Holds a fixed table of mission records in static fields, along with the state of the mission in
 * play, so it outlives scene changes. GetMissionForCurrentLevel is the way in: it has Ololo
 * rebuild the table from BuiltInRows, picks one record by index and remembers it in lastMission.
 * BuiltInRows makes each record through Row, which fills in the settings that are the same for the
 * whole table. Fetching a mission leaves CurrentLevel, isMissionActiveNow, the start position and
 * the quest-giver alone; callers set those themselves.
 */
using System.Numerics;

/// <summary>
/// The mission state shared by the whole run: the built-in table of missions, the running flag, the
/// cat's position at the mission start and the record given last.
/// </summary>
public static class AllMissions
{
    /// <summary>
    /// Must not exceed the number of rows in BuiltInRows, or Ololo runs past their end; rows beyond
    /// this count would be left out of the table.
    /// </summary>
    public const int MissionCount = 34;

    /// <summary>
    /// The entries are null until Ololo has run, so read a record through GetMissionForCurrentLevel
    /// or call Ololo first.
    /// </summary>
    public static MissionsInLevels[] missions = new MissionsInLevels[MissionCount];
    public static int CurrentLevel;
    public static bool isMissionActiveNow;
    public static string[] randMissionNameKeys =
        { "fine", "Excellent", "greatjob", "mot_welldone", "Awesome", "great", "amazing", "wow", "brilliant", "Goodkitty" };
    public static Vector3 startMissionPlayerPos;
    /// <summary>The quest-giver of the coming or running mission, or of the one being handed in.</summary>
    public static Npc? currentNpcOfMission;
    /// <summary>
    /// The same object as the table entry it was fetched from, until the next refill puts a new
    /// record in that entry.
    /// </summary>
    public static MissionsInLevels? lastMission;

    /// <summary>Refills the table with fresh records; records handed out earlier stay as they are.</summary>
    public static void Ololo()
    {
        // New records are built on each call and copied into the existing array, so code holding
        // the array sees the new ones, while changes made to an earlier record do not carry over.
        var rows = BuiltInRows();
        for (int i = 0; i < MissionCount; i++) missions[i] = rows[i];
    }

    /// <summary>A fresh copy of the table's row <paramref name="level"/> (0 to 33), which also becomes the last mission.</summary>
    public static MissionsInLevels GetMissionForCurrentLevel(int level)
    {
        // Refilling first gives the caller a record untouched by earlier play. An index outside
        // the table throws on the next line, after the refill but before lastMission changes.
        Ololo();
        lastMission = missions[level];
        return lastMission;
    }

    /// <summary>
    /// The position of a row is its level index, so inserting or moving one renumbers those after
    /// it. Names are no key, since several repeat: "Cat_Chaos" is both row 7 and row 19. Reading
    /// row 2, "The_Amateur_Cat": loca 1, 10 fishes, 1 mouse, no dog, wcOpen true, the other three
    /// rooms false, levelTime 30.
    /// </summary>
    private static MissionsInLevels[] BuiltInRows() => new[]
    {
        Row(1, "Tutorial", 0, 0, 0, 0, 0, false, false, false, false, false, false, false, false, 0f),
        Row(1, "Great_Start", 5, 0, 0, 0, 0, false, true, true, false, false, false, false, false, 20f),
        Row(1, "The_Amateur_Cat", 10, 1, 0, 0, 0, false, true, true, true, true, false, false, false, 30f),
        Row(1, "Escaped_in_60_Seconds", 15, 0, 0, 0, 0, true, true, true, true, true, true, false, false, 30f),
        Row(2, "Dedication_to_Cats", 15, 1, 1, 0, 0, false, true, true, true, false, false, false, false, 30f),
        Row(2, "Destroy!", 20, 0, 3, 0, 0, false, true, true, true, false, true, false, false, 30f),
        Row(2, "Mission_Impossible", 20, 3, 3, 1, 0, true, true, true, true, false, true, false, true, 60f),
        Row(1, "Cat_Chaos", 0, 0, 4, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "The_True_Evil", 10, 0, 4, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(1, "The_Business_of_Life", 15, 5, 0, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(1, "Never_Too_Many_Fish", 15, 5, 0, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(1, "The_Bull_in_a_Chine_Shop", 0, 0, 20, 0, 0, true, true, true, true, true, true, true, true, 60f),
        Row(2, "The_Mouse_King", 0, 5, 0, 0, 0, true, true, true, true, true, true, true, true, 60f),
        Row(2, "Catch_Me_if_You_Dare", 0, 5, 0, 0, 0, true, true, true, true, true, true, true, true, 60f),
        Row(2, "Whiskered_Professional", 0, 1, 5, 1, 0, true, true, true, true, true, true, true, true, 60f),
        Row(1, "The_Lord_of_Fish_Heads", 40, 0, 0, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(1, "Wild_Claw", 10, 5, 10, 0, 0, true, true, true, true, true, true, true, true, 60f),
        Row(1, "The_Finish_Line", 0, 0, 40, 0, 0, true, true, true, true, true, true, true, true, 60f),
        Row(1, "Big_Boy", 10, 5, 5, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "Cat_Chaos", 25, 5, 10, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "Never_Too_Many_Fish", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "Dedication_to_Cats", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "Catch_Me_if_You_Dare", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "Escaped_in_60_Seconds", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "The_Business_of_Life", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "The_Lord_of_Fish_Heads", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "The_Amateur_Cat", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "The_True_Evil", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "Destroy!", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "Mission_Impossible", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "Wild_Claw", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "The_Finish_Line", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "The_Finish_Line", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f),
        Row(2, "The_End:_Final_Push", 100, 5, 30, 1, 1, true, true, true, true, true, true, true, true, 60f),
    };

    /// <summary>
    /// The named arguments are constants for the whole table and are mixed with positional ones, so
    /// each must stay at its place in the constructor's parameter order. Each record gets its own
    /// empty list, so filling one does not affect another.
    /// </summary>
    private static MissionsInLevels Row(int loca, string name, int fishes, int mouses, int brokeVasa, int pipiInTapki,
        int podranoDivanov, bool hasDog, bool hasHosyain, bool hasCoins, bool hasMouses, bool wcOpen, bool bedRoomOpen,
        bool diningRoomOpen, bool kitchenOpen, float levelTime) =>
        new(loca, name, fishes, mouses, useCheese: 0, useWistle: 0, fightWithDog: 0, brokeVasa, pipiInTapki, podranoDivanov,
            catEscape: 0, hasDog, hasHosyain, hasCoins, hasMouses, wcOpen, bedRoomOpen, diningRoomOpen, kitchenOpen,
            reward: 0, levelTime, new List<ObjectID>(), randomHideAndSeekItems: false);

    /// <summary>Back to the values at class load (test fixtures).</summary>
    internal static void ResetForTests()
    {
        // A new array rather than a refill: its entries are null again, as before the first Ololo.
        missions = new MissionsInLevels[MissionCount];
        CurrentLevel = 0;
        isMissionActiveNow = false;
        startMissionPlayerPos = Vector3.Zero;
        currentNpcOfMission = null;
        lastMission = null;
    }
}
