using Hearth;

namespace WhiskerHouse;

/// <summary>
/// The missions of the house's three quest-givers, in the order each gives them (fish to catch, dishes to break,
/// things to find, slippers to pee on, sofas to tear, the time limit, the coins paid and the rooms opened), and one
/// briefing per mission. The owner stays out of all these missions but one, and the dog out of all but its escape. A mission's texts are in "loc" under
/// "mission_" + the lower-case name + "_header", "_description" and "_condition" (the condition takes the time limit
/// in minutes).
/// </summary>
public static class HouseQuestMissions
{
    [Flags]
    public enum Rooms
    {
        None = 0,
        Kitchen = 1,
        DiningRoom = 2,
        BedRoom = 4,
        WC = 8,
        All = Kitchen | DiningRoom | BedRoom | WC,
    }

    /// <summary>What each mission asks, by name; the lists below and the briefings are made from it.</summary>
    public sealed record Entry(string Name, int Fishes, int Dishes, string[] Hidden, bool RandomHidden, float Seconds, int Coins, Rooms Opens,
        int Slippers = 0, int Sofas = 0, int Mice = 0, bool Owner = false, int Escapes = 0, bool Dog = false);

    public const string OwnersSlippers = "Owners_Slippers";
    public const string SofaScratcher = "Sofa_Scratcher";
    public const string DogEscape = "Dog_Escape";

    // The missions for the pee and the tear, which the house's props make doable already: every room open.
    private static readonly Entry SlippersEntry = new(OwnersSlippers, 0, 0, [], false, 90f, 40, Rooms.All, Slippers: 2);
    private static readonly Entry SofaEntry = new(SofaScratcher, 0, 0, [], false, 60f, 30, Rooms.All, Sofas: 1);
    // The dog, woken on the porch, chases the cat until it gets away: twice in two minutes.
    private static readonly Entry DogEntry = new(DogEscape, 0, 0, [], false, 120f, 50, Rooms.None, Escapes: 2, Dog: true);

    public const string MouseHunt = "Mouse_Hunt";
    public const string UnderTheOwnersNose = "Under_The_Owners_Nose";
    // Mice come out of their holes only in a mission with mice; the owner stays home only in a mission with the owner.
    private static readonly Entry MiceEntry = new(MouseHunt, 0, 0, [], false, 90f, 50, Rooms.All, Mice: 3);
    private static readonly Entry OwnerEntry = new(UnderTheOwnersNose, 0, 0, [], false, 120f, 60, Rooms.All, Slippers: 1, Sofas: 1, Owner: true);

    /// <summary>Things of the house that hide-and-seek missions send the cat to find.</summary>
    public static readonly string[] LostThings = ["Keys", "Glasses", "Sock"];
    public static readonly string[] Toys = ["ToyMouse", "Feather", "Bell", "YarnBall", "RubberDuck", "Pompom"];

    public static readonly Entry[] Murka =
    [
        new("First_Catch", 5, 0, [], false, 60f, 30, Rooms.None),
        new("Kitchen_Raid", 0, 2, [], false, 60f, 40, Rooms.Kitchen),
        new("Fish_Supper", 10, 0, [], false, 90f, 50, Rooms.Kitchen),
        new("Clumsy_Paws", 5, 3, [], false, 90f, 70, Rooms.Kitchen | Rooms.DiningRoom),
        new("Top_Shelf", 8, 0, [], false, 120f, 120, Rooms.All),
        MiceEntry,
    ];

    public static readonly Entry[] Barsik =
    [
        SlippersEntry,
        new("Garden_Fish", 10, 0, [], false, 90f, 40, Rooms.None),
        DogEntry,
        // The WC's only door is in the dining room, so the sock there is reached through it.
        new("Lost_Things", 0, 0, LostThings, false, 120f, 60, Rooms.BedRoom | Rooms.WC | Rooms.DiningRoom),
        new("Plate_Spinner", 0, 4, [], false, 90f, 60, Rooms.Kitchen | Rooms.DiningRoom),
        new("Toy_Hunt", 0, 0, Toys, true, 150f, 90, Rooms.All),
        new("Porch_Finale", 12, 0, [], false, 120f, 130, Rooms.All),
    ];

    public static readonly Entry[] Pushok =
    [
        SofaEntry,
        new("Dining_Mess", 0, 3, [], false, 60f, 40, Rooms.DiningRoom),
        new("Fish_Rush", 15, 0, [], false, 120f, 70, Rooms.Kitchen | Rooms.DiningRoom),
        new("Night_Snack", 8, 2, [], false, 90f, 80, Rooms.Kitchen | Rooms.BedRoom),
        new("Big_Mess", 10, 5, [], false, 150f, 100, Rooms.All),
        new("Grand_Finale", 15, 4, [], false, 150f, 150, Rooms.All),
        OwnerEntry,
    ];

    public static IEnumerable<Entry> Entries => Murka.Concat(Barsik).Concat(Pushok);

    /// <summary>Two peed slippers in 90 s: both pairs, or one pair twice after its refill.</summary>
    public static MissionsInLevels Slippers() => Record(SlippersEntry, NewId);

    /// <summary>The dining sofa torn once in 60 s.</summary>
    public static MissionsInLevels Sofa() => Record(SofaEntry, NewId);

    /// <summary>Two escapes from the dog in 120 s.</summary>
    public static MissionsInLevels Dog() => Record(DogEntry, NewId);

    /// <summary>The missions for the abilities, in the order the quest-givers' lists hold them.</summary>
    public static MissionsInLevels[] AbilityMissions() => [Slippers(), Sofa()];

    /// <summary>A fresh id asset for a name.</summary>
    public static ObjectID NewId(string name) => DataAsset.Create<ObjectID>(name, o => o.id = name);

    /// <summary>Fresh mission records for one quest-giver (records are shared by the running mission's services).</summary>
    public static MissionsInLevels?[] Records(Entry[] entries, Func<string, ObjectID> id) =>
        entries.Select(e => (MissionsInLevels?)Record(e, id)).ToArray();

    public static MissionsInLevels Record(Entry e, Func<string, ObjectID> id) => new()
    {
        Loca = 1,
        Name = e.Name,
        Fishes = e.Fishes,
        BrokeVasa = e.Dishes,
        PipiInTapki = e.Slippers,
        PodranoDivanov = e.Sofas,
        Mouses = e.Mice,
        HasMouses = e.Mice > 0,
        HasHosyain = e.Owner,
        CatEscape = e.Escapes,
        HasDog = e.Dog,
        HasCoins = true,
        KitchenOpen = e.Opens.HasFlag(Rooms.Kitchen),
        DiningRoomOpen = e.Opens.HasFlag(Rooms.DiningRoom),
        BedRoomOpen = e.Opens.HasFlag(Rooms.BedRoom),
        WCOpen = e.Opens.HasFlag(Rooms.WC),
        Reward = e.Coins,
        LevelTime = e.Seconds,
        HideAndSeekItems = e.Hidden.Select(id).ToList(),
        RandomHideAndSeekItems = e.RandomHidden,
    };

    /// <summary>The localization key of a mission's text part ("header", "description", "condition").</summary>
    public static string TextKey(string missionName, string part) => "mission_" + missionName.ToLowerInvariant() + "_" + part;

    /// <summary>The briefing of every mission, with the mission's id asset and its icon.</summary>
    public static List<MissionViewData> Briefings(Func<string, ObjectID> id) => Briefings(id, Entries);

    /// <summary>The briefings of a level's own missions.</summary>
    public static List<MissionViewData> Briefings(Func<string, ObjectID> id, IEnumerable<Entry> entries) =>
        entries.Select(e =>
        {
            return DataAsset.Create<MissionViewData>("Briefing_" + e.Name, d =>
            {
                d.objectID = id(e.Name);
                d.missionHeader = TextKey(e.Name, "header");
                d.missionDescription = TextKey(e.Name, "description");
                d.missionCondition = TextKey(e.Name, "condition");
                d.missionIcon = MissionIcons.For(e);
                d.showHideAndSeekWindow = e.Hidden.Length > 0;
            });
        }).ToList();
}
