using System.Globalization;

namespace WhiskerHouse.PlayTests.Journey;

/// <summary>
/// The first house's missions of fish to catch and dishes to break, each from the cat standing anywhere in the
/// house to the mission handed in: the briefing's Take, the dishes walked to one by one (the cat jumps onto the
/// chair or the cat-tree step a dish stands on), then the fish walked to nearest first until the mission is done,
/// and the hand-in. A walk that stops short (a slow frame, a missed jump) is walked again while the game has not
/// logged the deed, within generous limits. And for each mission the check of its part of the log.
/// </summary>
public static class FishAndDishMissions
{
    /// <summary>A dish and the floor spot the cat runs at it from, on a side of its chair or step with no back or table.</summary>
    private readonly record struct Dish(string Name, float FromX, float FromZ);

    // The dishes a kitten reaches with one jump from the floor: on the kitchen and dining chairs and on the cat
    // tree's first step (the tables and the sideboard stand higher than a jump).
    private static readonly Dish KitchenChairBowl = new("KitchenChair1Bowl", -6.4f, 3.0f);
    private static readonly Dish KitchenChairCup = new("KitchenChair2Cup", -5.0f, 5.8f);
    private static readonly Dish DiningChairCup = new("DiningChair1Cup", 6.4f, 4.1f);
    private static readonly Dish DiningChairPlate = new("DiningChair4Plate", 11.3f, 6.3f);
    // The step's cup is run at from close by, so the walk goes straight at it: from further off the nearest floor to
    // it by the grid lies through the dining-room door, behind the wall beside the tree.
    private static readonly Dish CatTreeCup = new("CatTreeStep1Cup", 3.6f, 4.3f);
    // The cat jumps this far from a dish: it rises over the seat's edge just as it gets there.
    private const float JumpFrom = 1.4f;

    private const string Fish = "FishCoin (Clone)";
    private const string JumpButton = "<Keyboard>/space";
    // How many times a deed's walk is tried before the script goes on (the check then names what is missing).
    private const int Tries = 4;

    public static JourneyScript KitchenRaid(this JourneyScript s) => s.Mission("Kitchen_Raid", "Npc1", KitchenChairBowl, KitchenChairCup);

    public static JourneyScript FishSupper(this JourneyScript s) => s.Mission("Fish_Supper", "Npc1");

    public static JourneyScript ClumsyPaws(this JourneyScript s) => s.Mission("Clumsy_Paws", "Npc1", KitchenChairBowl, KitchenChairCup, CatTreeCup);

    public static JourneyScript TopShelf(this JourneyScript s) => s.Mission(TopShelfName, "Npc1");

    public static JourneyScript PlateSpinner(this JourneyScript s) =>
        s.Mission("Plate_Spinner", "Npc2", KitchenChairBowl, KitchenChairCup, DiningChairCup, DiningChairPlate);

    public static JourneyScript PorchFinale(this JourneyScript s) => s.Mission("Porch_Finale", "Npc2");

    public static JourneyScript DiningMess(this JourneyScript s) => s.Mission("Dining_Mess", "Npc3", DiningChairCup, DiningChairPlate, CatTreeCup);

    public static JourneyScript FishRush(this JourneyScript s) => s.Mission("Fish_Rush", "Npc3");

    public static JourneyScript NightSnack(this JourneyScript s) => s.Mission("Night_Snack", "Npc3", KitchenChairBowl, KitchenChairCup);

    public static JourneyScript BigMess(this JourneyScript s) =>
        s.Mission("Big_Mess", "Npc3", DiningChairCup, DiningChairPlate, CatTreeCup, KitchenChairBowl, KitchenChairCup);

    public static JourneyScript GrandFinale(this JourneyScript s) =>
        s.Mission("Grand_Finale", "Npc3", DiningChairCup, DiningChairPlate, KitchenChairBowl, KitchenChairCup);

    public static void CheckKitchenRaid(string log, string workDir) => Check(log, workDir, "Kitchen_Raid", "murka");

    public static void CheckFishSupper(string log, string workDir) => Check(log, workDir, "Fish_Supper", "murka");

    public static void CheckClumsyPaws(string log, string workDir) => Check(log, workDir, "Clumsy_Paws", "murka");

    public static void CheckTopShelf(string log, string workDir) => Check(log, workDir, "Top_Shelf", "murka");

    public static void CheckPlateSpinner(string log, string workDir) => Check(log, workDir, "Plate_Spinner", "barsik");

    public static void CheckPorchFinale(string log, string workDir) => Check(log, workDir, "Porch_Finale", "barsik");

    public static void CheckDiningMess(string log, string workDir) => Check(log, workDir, "Dining_Mess", "pushok");

    public static void CheckFishRush(string log, string workDir) => Check(log, workDir, "Fish_Rush", "pushok");

    public static void CheckNightSnack(string log, string workDir) => Check(log, workDir, "Night_Snack", "pushok");

    public static void CheckBigMess(string log, string workDir) => Check(log, workDir, "Big_Mess", "pushok");

    public static void CheckGrandFinale(string log, string workDir) => Check(log, workDir, "Grand_Finale", "pushok");

    /// <summary>The stage of a mission: its name in lower case with spaces ("kitchen raid").</summary>
    public static string StageOf(string mission) => mission.Replace('_', ' ').ToLowerInvariant();

    private static string ShotOf(string mission) => mission.Replace('_', '-').ToLowerInvariant();

    /// <summary>A whole mission: the Take at its quest-giver, the dishes in the order given, the fish, the hand-in.</summary>
    private static JourneyScript Mission(this JourneyScript s, string mission, string npc, params Dish[] dishes)
    {
        string shot = ShotOf(mission);
        s.Stage(StageOf(mission)).TakeMission(npc, "briefing-" + shot);
        for (int i = 0; i < dishes.Length; i++)
        {
            s.BreakDish(dishes[i]);
            if (i == 0) s.Wait(0.3).Shot(shot + "-dish");
        }
        if (Entry(mission).Fishes > 0) s.CatchFishUntilDone(mission, mission == TopShelfName ? (CatTreeFrontX, CatTreeFrontZ) : null);
        s.Wait(0.5).Shot(shot + "-done");
        return s.HandIn(npc, "result-" + shot);
    }

    /// <summary>
    /// Runs at the dish from its floor spot and jumps onto what it stands on until the game says it broke; a run
    /// that ended without the break (a missed jump, a slow frame) is run again, a few times at most.
    /// </summary>
    private static JourneyScript BreakDish(this JourneyScript s, Dish dish)
    {
        string run = string.Create(CultureInfo.InvariantCulture, $$"""
            {"walkTo": [{{dish.FromX}}, {{dish.FromZ}}], "within": 0.1, "seconds": 40},
            {"walkTo": "{{dish.Name}}", "within": 0.05, "seconds": 8, "jumpWith": "{{JumpButton}}", "jumpWithin": {{JumpFrom}}}
            """);
        // Then back down to the floor spot, clear of the chairs' legs, from where the way on is open.
        return s.Raw(Retried($"Dish '{dish.Name}' broken", run, Tries, 0.5))
            .Raw(string.Create(CultureInfo.InvariantCulture, $$"""{"walkTo": [{{dish.FromX}}, {{dish.FromZ}}], "within": 0.3, "seconds": 20, "jumpWith": "{{JumpButton}}"}"""));
    }

    /// <summary>
    /// Walks to the nearest fish, one after another (jumping up where a row climbs), until the game says the mission
    /// is done; walked again (from the given spot first, if one is given) if a walk stops short.
    /// </summary>
    public static JourneyScript CatchFishUntilDone(this JourneyScript s, string mission, (float X, float Z)? from = null)
    {
        string walk = string.Create(CultureInfo.InvariantCulture, $$"""{"walkTo": "{{Fish}}", "within": 0.05, "seconds": 90, "jumpWith": "{{JumpButton}}"}""");
        if (from is { } at)
            walk = string.Create(CultureInfo.InvariantCulture, $$"""{"walkTo": [{{at.X}}, {{at.Z}}], "within": 0.15, "seconds": 40}, """) + walk;
        return s.Raw(Retried(Done(mission), walk, Tries, 1.5));
    }

    // Top_Shelf's rows climb the cat tree. The tree is climbed from its front, step by step: from its sides the cat
    // would stand half under a step's board, too low to jump.
    private const string TopShelfName = "Top_Shelf";
    private const float CatTreeFrontX = 3.15f, CatTreeFrontZ = 4.6f;

    private static string Done(string mission) => $"mission '{mission}' done";

    /// <summary>
    /// The walk tried while the line has not come: each try runs only if no line came since the one before, and the
    /// last waits a while for the line without walking again.
    /// </summary>
    private static string Retried(string line, string walk, int tries, double settle)
    {
        string inner = string.Create(CultureInfo.InvariantCulture, $$"""{"unless": "{{line}}", "seconds": {{settle * 4}}, "then": []}""");
        for (int i = 0; i < tries; i++)
            inner = string.Create(CultureInfo.InvariantCulture, $$"""{"unless": "{{line}}", "seconds": {{settle}}, "then": [{{walk}}, {{inner}}]}""");
        return inner;
    }

    private static HouseQuestMissions.Entry Entry(string mission) => HouseQuestMissions.Entries.Single(e => e.Name == mission);

    /// <summary>
    /// A mission's part of the log: started, exactly its fish taken and (if it asks for dishes) dishes broken between
    /// the start and the done, paid once in the whole log, the result won, and its stars stored.
    /// </summary>
    private static void Check(string log, string workDir, string mission, string giver)
    {
        var entry = Entry(mission);
        string section = JourneyLog.Section(log, StageOf(mission));
        int start = section.IndexOf($"mission '{mission}' started", StringComparison.Ordinal);
        Assert.True(start >= 0, $"{mission} never started.");
        int done = section.IndexOf(Done(mission), start, StringComparison.Ordinal);
        Assert.True(done >= 0, $"{mission} was not done.");
        string deeds = section[start..done];
        Assert.Equal(entry.Fishes, LogAssert.Count(deeds, "Fish 'FishCoin (Clone)' taken."));
        // A dish the cat knocks over on its way (climbing the cat tree for fish) counts for a mission of dishes only.
        if (entry.Dishes > 0) Assert.Equal(entry.Dishes, LogAssert.Count(deeds, "' broken."));
        Assert.Equal(1, LogAssert.Count(log, FormattableString.Invariant($"ScoreIncrement: '{mission}' of '{giver}' paid {entry.Coins}.")));
        Assert.Contains("ResultWindow: the mission is won.", section[done..]);
        Assert.InRange(SavedPreferences.Int(workDir, mission + "_stars_count"), 1, 3);
    }
}
