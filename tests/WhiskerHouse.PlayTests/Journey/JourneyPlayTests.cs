using WhiskerHouse.PlayTests.Config;
using System.Text.RegularExpressions;
using WhiskerHouse.Tests.Config;

namespace WhiskerHouse.PlayTests.Journey;

/// <summary>
/// The whole journey in the real window, from a fresh data folder, with no developer option but the input script:
/// the consent and the notification question, the menu with its music, the daily bonus against a world clock served
/// on this machine, the shop's test dialog, the first house's missions, the pause and its settings, the dress room,
/// and the menu's Quit; then a second start on the same folder, which asks nothing and keeps what was earned. Each
/// screen's picture is kept in "artifacts/journey" at the repository's root.
/// </summary>
public sealed class JourneyPlayTests
{
    // Each leg's limit, generous for a loaded machine; the missions' leg plays most of the house's missions.
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(12), MissionsLimit = TimeSpan.FromMinutes(40);

    private const string WorldClockReply = """{"currentDateTime":"2026-12-28T01:00-05:00","utcOffset":"-05:00:00"}""";

    private static bool Paper(int r, int g, int b) => r > 240 && g > 228 && b > 200 && b < 235;

    // The pause's brown mission name.
    private static bool MissionName(int r, int g, int b) => r is > 110 and < 190 && g is > 60 and < 120 && b < 80;

    [WindowFact]
    public void A_fresh_start_goes_the_whole_way_by_the_menus_and_a_second_start_keeps_what_was_earned()
    {
        using var clock = new LoopbackConfigServer(_ => new(200, WorldClockReply));
        using var copy = new GameCopy();
        File.WriteAllText(Path.Combine(copy.AssetsDirectory, "WorldClock_config.json"), $$"""{"url": "{{clock.BaseAddress}}/api/json/est/now"}""");
        using var work = new WorkFolder();
        string shots = ShotsFolder();
        if (Directory.Exists(shots)) Directory.Delete(shots, recursive: true);
        Directory.CreateDirectory(shots);

        var house = FirstHouse(shots);
        var first = Leg(copy, work, "house", house);
        CheckFirstHouse(first, house, work);

        var yard = Yard(shots);
        var second = Leg(copy, work, "yard", yard);
        CheckYard(second, yard, work);

        var missions = Missions(shots);
        var third = Leg(copy, work, "missions", missions, MissionsLimit);
        CheckMissions(third, missions, work, first.Log + second.Log + third.Log);

        var again = new JourneyScript(shots, "4");
        again.WaitScene("Menu").Stage("last start").Wait(1).Shot("menu");
        Quit(again, "quit");
        var last = Leg(copy, work, "last", again);
        Assert.DoesNotContain("policyShown", last.Log);
        Assert.DoesNotContain("still running after Quit", last.Log);
        foreach (var (key, value) in Kept)
            Assert.True(SavedPreferences.Int(work.Path, key) == value, $"'{key}' is {SavedPreferences.Int(work.Path, key)} after the last start, was {value}.");
        Assert.Equal(KeptEnergy, SavedPreferences.Text(work.Path, "energy_in_game"));
        Assert.Equal(KeptLastPlayed, SavedPreferences.Text(work.Path, LocationSelectInput.LastPlayedKey));
        Assert.True(Pixels.CountColour(PngImage.Load(again.ShotPath("menu")), 60, 170, 240, 215, (r, g, b) => g > 140 && g > r + 40 && g > b + 40) > 500,
            "The last start does not show the menu.");
    }

    private static readonly Dictionary<string, int> Kept = new();
    private static string KeptEnergy = "", KeptLastPlayed = "";

    /// <summary>The first leg: the start, the menu's bonus and shop, the way into the first house and its first missions, the pause, the dress room, the menu's Quit.</summary>
    private static JourneyScript FirstHouse(string shots)
    {
        var s = new JourneyScript(shots, "1");
        s.Stage("loading").Wait(2.5).Shot("consent").Tap("enter").Wait(1.5).Shot("notifications").Click(YardRoad.NotificationsAllow);
        s.WaitScene("Menu").Stage("menu").Wait(1).Shot("menu");
        s.Stage("daily bonus").Click(1020, 383).Wait(1).Shot("daily-bonus");
        s.Stage("shop").Tap("b").Wait(1).CloseOfferIfShown().Shot("shop")
            .Click(833, 319).Wait(1).Shot("store-dialog").Tap("enter").Wait(1.5).Shot("fish-bought")
            .Tap("backspace").Wait(2.5).CloseOfferIfShown(1);
        s.Stage("play").Tap("enter").CloseOfferIfShown().WaitScene("SwitchCat").CloseOfferIfShown(1).Shot("cat-select").Tap("enter");
        s.WaitScene("SwitchLocation").Stage("locations").Shot("locations").Tap("enter");
        s.WaitScene("House").Wait(1).Stage("first catch").TakeMission("Npc1", "briefing-first-catch")
            .Tap("escape").Wait(0.5).Shot("pause-first-catch").Tap("escape").WalkTo("FishCoin (Clone)").Wait(0.5).Shot("first-catch-done").HandIn("Npc1", "result-first-catch");
        s.Stage("slippers").TakeMission("Npc2", "briefing-slippers").WalkTo("SlippersZone")
            .Tap("e").Wait(10.5).Tap("e").Wait(1).Shot("slippers-done").HandIn("Npc2", "result-slippers");
        s.Stage("garden fish").TakeMission("Npc2", "briefing-garden-fish").WalkTo("FishCoin (Clone)", seconds: 80).Wait(0.5)
            .Shot("garden-fish-done").HandIn("Npc2", "result-garden-fish");
        s.Stage("pause").Tap("escape").Shot("pause").Tap("s").Raw(LanguageSteps.ChooseRussian).Shot("settings-russian").Raw(LanguageSteps.ChooseEnglish)
            .Tap("escape").Tap("escape");
        s.Stage("dress room").WalkTo(HouseWardrobeX, HouseWardrobeZ).Tap("f").Wait(0.5).Shot("dress-room").Tap("space");
        ToTheMenu(s, "to the menu");
        Quit(s, "quit");
        return s;
    }

    /// <summary>From a level: its pause, the cat select by the pause's "c", the cat select's Escape and the main menu's button.</summary>
    private static void ToTheMenu(JourneyScript s, string stage) =>
        s.Stage(stage).Tap("escape").Wait(0.5).Shot(stage.Replace(' ', '-') + "-pause").Tap("c").WaitScene("SwitchCat").CloseOfferIfShown(1)
            .Tap("escape").Click(640, 333).WaitScene("Menu").CloseOfferIfShown(1).Shot(stage.Replace(' ', '-'));

    /// <summary>The main menu's Quit; the line after it is logged only if the game did not end.</summary>
    private static void Quit(JourneyScript s, string stage) =>
        s.Stage(stage).Raw("""{"log": "quitting by the menu"}""").Click(156, 559).Wait(20).Raw("""{"log": "still running after Quit"}""");

    private const float HouseWardrobeX = 3.35f, HouseWardrobeZ = 7.3f;

    // The yard's three paw mats.
    private const float FightMatX = 0f, FightMatZ = 1.4f, RaceMatX = -5f, RaceMatZ = 4.6f, ThimblesMatX = 5.3f, ThimblesMatZ = 4.6f;

    /// <summary>
    /// The second leg, a second start on the same folder: the cat select's hat bought with the fish, the yard's card on
    /// the location select, one bid in each mini-game, and back to the menu by the yard's pause for the menu's Quit.
    /// </summary>
    private static JourneyScript Yard(string shots)
    {
        var s = new JourneyScript(shots, "2");
        s.WaitScene("Menu").Stage("second start").Wait(1).Shot("menu");
        s.Stage("hat").Tap("enter").CloseOfferIfShown().WaitScene("SwitchCat").CloseOfferIfShown(1)
            .Tap("w").Tap("d").Wait(0.5).Shot("party-hat").Click(640, 656).Wait(0.8).Shot("hat-bought").Tap("enter");
        s.WaitScene("SwitchLocation").Stage("yard").Click(YardRoad.YardCard).WaitScene("outside").Wait(1.5).Shot("yard");
        s.Stage("cat fight").WalkTo(FightMatX, FightMatZ).Wait(2.5).Shot("fight-bid").Click(YardRoad.BidStart).Wait(2.6)
            .Tap("w").Wait(2.8);
        for (int i = 0; i < 40; i++) s.Raw($$"""{"tap": "<Keyboard>/{{(i % 2 == 0 ? "a" : "d")}}", "frames": 2}, {"wait": 5}""");
        s.WaitSeen("Cat battle ", 30).Wait(2).Shot("fight-result").Click(YardRoad.ToYard).Wait(3);
        s.Stage("mouse race").WalkTo(RaceMatX, RaceMatZ).Wait(2.5).Shot("race-choice").Click(YardRoad.RaceStart)
            .WaitSeen("Mouse racing ", 60).Wait(2).Shot("race-result").Click(YardRoad.ToYard).Wait(3);
        s.Stage("thimbles").WalkTo(ThimblesMatX, ThimblesMatZ).Wait(2.5).Shot("thimbles-bid").Click(YardRoad.BidStart).Wait(5)
            .Shot("shuffle").Wait(10).Click(YardRoad.MiddleCup).WaitSeen("Nasperstki ", 30).Wait(1).Shot("thimbles-result").Click(YardRoad.ToYard).Wait(3);
        ToTheMenu(s, "yard to the menu");
        Quit(s, "yard quit");
        return s;
    }

    /// <summary>
    /// The third leg, a further start: into the first house again by Play, the cat select and the house's card (an
    /// attempt spent), every quest-giver's remaining missions in order, the game-complete window once the last is
    /// handed in, its way to the location select where the cottage's card now plays, the cottage, and the menu's Quit.
    /// </summary>
    internal static JourneyScript Missions(string shots)
    {
        var s = new JourneyScript(shots, "3");
        IntoTheHouse(s);
        foreach (var (play, _) in Chain) play(s);
        if (HouseCompletes) Ending(s);
        else
        {
            ToTheMenu(s, "house to the menu");
            Quit(s, "missions quit");
        }
        return s;
    }

    /// <summary>
    /// Each quest-giver's missions after the ones the first leg did, in the order each gives them, with the checks of
    /// what each left in the log and the preferences.
    /// </summary>
    private static readonly (Func<JourneyScript, JourneyScript> Play, Action<string, string> Check)[] Murka =
    [
        (FishAndDishMissions.KitchenRaid, FishAndDishMissions.CheckKitchenRaid),
        (FishAndDishMissions.FishSupper, FishAndDishMissions.CheckFishSupper),
        (FishAndDishMissions.ClumsyPaws, FishAndDishMissions.CheckClumsyPaws),
        (FishAndDishMissions.TopShelf, FishAndDishMissions.CheckTopShelf),
        (MiceAndOwnerMissions.MouseHunt, MiceAndOwnerMissions.CheckMouseHunt),
    ];

    private static readonly (Func<JourneyScript, JourneyScript> Play, Action<string, string> Check)[] Barsik =
    [
        (DogAndHideMissions.DogEscape, DogAndHideMissions.CheckDogEscape),
        (DogAndHideMissions.LostThings, DogAndHideMissions.CheckLostThings),
        (FishAndDishMissions.PlateSpinner, FishAndDishMissions.CheckPlateSpinner),
        (DogAndHideMissions.ToyHunt, DogAndHideMissions.CheckToyHunt),
        (FishAndDishMissions.PorchFinale, FishAndDishMissions.CheckPorchFinale),
    ];

    private static readonly (Func<JourneyScript, JourneyScript> Play, Action<string, string> Check)[] Pushok =
    [
        (MiceAndOwnerMissions.SofaScratcher, MiceAndOwnerMissions.CheckSofaScratcher),
        (FishAndDishMissions.DiningMess, FishAndDishMissions.CheckDiningMess),
        (FishAndDishMissions.FishRush, FishAndDishMissions.CheckFishRush),
        (FishAndDishMissions.NightSnack, FishAndDishMissions.CheckNightSnack),
        (FishAndDishMissions.BigMess, FishAndDishMissions.CheckBigMess),
        (FishAndDishMissions.GrandFinale, FishAndDishMissions.CheckGrandFinale),
        (MiceAndOwnerMissions.UnderTheOwnersNose, MiceAndOwnerMissions.CheckUnderTheOwnersNose),
    ];

    private static readonly (Func<JourneyScript, JourneyScript> Play, Action<string, string> Check)[] Chain = [.. Murka, .. Barsik, .. Pushok];

    // The first leg's three and the chain: every mission of the house's three quest-givers.
    private static bool HouseCompletes => 3 + Chain.Length == HouseQuestMissions.Entries.Count();

    // The first house's card's Play and the cottage's, on the location select.
    public const int HouseCardPlayX = 413, House2CardPlayX = 867, CardPlayY = 513;
    // The game-complete window's "To the locations".
    public const int ToLocationsX = 493, ToLocationsY = 487;

    /// <summary>From the main menu into the first house by its card (Enter would play the yard, played last).</summary>
    internal static void IntoTheHouse(JourneyScript s)
    {
        s.WaitScene("Menu").Stage("third start").Wait(1).Shot("menu");
        s.Stage("into the house").Tap("enter").CloseOfferIfShown().WaitScene("SwitchCat").CloseOfferIfShown(1).Tap("enter");
        s.WaitScene("SwitchLocation").Shot("locations").Click(HouseCardPlayX, CardPlayY).WaitScene("House").Wait(1);
    }

    /// <summary>
    /// After the last hand-in's Continue: the game-complete window, its way to the location select, the cottage's
    /// card, the cottage, and back to the menu by its pause for the Quit.
    /// </summary>
    internal static void Ending(JourneyScript s)
    {
        s.Stage("game complete").Wait(1.5).Shot("game-complete").Click(ToLocationsX, ToLocationsY)
            .WaitScene("SwitchLocation").Wait(1).Shot("cottage-open");
        s.Stage("cottage").Click(House2CardPlayX, CardPlayY).WaitScene(GameLocations.House2).Wait(2).Shot("cottage");
        ToTheMenu(s, "cottage to the menu");
        Quit(s, "missions quit");
    }

    private static void CheckFirstHouse(AppRun run, JourneyScript script, WorkFolder work)
    {
        string log = run.Log;
        Assert.Contains("[VantorGDPR stand-in] sends policyAccepted(base)", JourneyLog.Section(log, "loading") + JourneyLog.Section(log, "menu"));
        Assert.Contains("notification permission Authorized", log);
        Assert.Contains("Music track 'music_menu", JourneyLog.Section(log, "loading") + JourneyLog.Section(log, "menu"));
        Assert.Equal(1, LogAssert.Count(log, "Daily bonus fishes: +50 granted"));
        var shop = JourneyLog.Section(log, "shop");
        Assert.Contains("offer 'StartOffer' opens its window 'start_offer'", shop);
        Assert.Contains("[VantorTibPurchase stand-in] sends viewDidPresent()", shop);
        Assert.Equal(1, LogAssert.Count(log, "of fish_pack_small granted (30 fishes)"));
        Assert.Contains("Energy: one attempt spent, 4 left.", JourneyLog.Section(log, "locations"));
        var firstCatch = JourneyLog.Section(log, "first catch");
        Assert.Contains("mission 'First_Catch' started", firstCatch);
        Assert.Equal(1, LogAssert.Count(log, "ScoreIncrement: 'First_Catch' of 'murka' paid 30."));
        Assert.Contains("ResultWindow: the mission is won.", firstCatch);
        var slippers = JourneyLog.Section(log, "slippers");
        Assert.Equal(2, LogAssert.Count(slippers, "': peed on."));
        Assert.Equal(1, LogAssert.Count(log, "ScoreIncrement: 'Owners_Slippers' of 'barsik' paid 40."));
        Assert.Contains("mission 'Garden_Fish' started", JourneyLog.Section(log, "garden fish"));
        Assert.Equal(1, LogAssert.Count(log, "ScoreIncrement: 'Garden_Fish' of 'barsik' paid 40."));
        var pause = JourneyLog.Section(log, "pause");
        int russian = pause.IndexOf("вручную на Russian", StringComparison.Ordinal);
        Assert.True(russian >= 0 && pause.IndexOf("вручную на English", russian, StringComparison.Ordinal) > russian, "The pause's settings did not switch to Russian and back.");
        Assert.Contains("Scene 'Menu' loaded", JourneyLog.Section(log, "to the menu"));
        Assert.DoesNotContain("still running after Quit", log);

        Assert.Equal(110, SavedPreferences.Int(work.Path, "coins"));
        // The bonus's 50, the pack's 30, the 5 fish of the first catch and the 10 of the garden.
        Assert.Equal(95, SavedPreferences.Int(work.Path, "fishes"));
        Assert.Equal(1, SavedPreferences.Int(work.Path, "Npc1CurMissionHouse"));
        Assert.Equal(2, SavedPreferences.Int(work.Path, "Npc2CurMissionHouse"));
        Assert.InRange(SavedPreferences.Int(work.Path, "Garden_Fish_stars_count"), 1, 3);
        Assert.InRange(SavedPreferences.Int(work.Path, "First_Catch_stars_count"), 1, 3);
        Assert.InRange(SavedPreferences.Int(work.Path, "Owners_Slippers_stars_count"), 1, 3);
        Assert.InRange(EnergyShare(work), 0.8f, 0.84f);

        // The consent dialog's light panel over the shaded loading screen, and its green accept button.
        var consent = PngImage.Load(script.ShotPath("consent"));
        Pixels.AssertAt(consent, 640, 250, "the consent dialog's light panel", (r, g, b) => r > 230 && g > 225 && b > 210);
        Pixels.AssertAt(consent, 560, 440, "the green accept button", (r, g, b) => g > 140 && g > r + 50 && g > b + 50);
        // The result card's green "+30".
        Assert.True(Pixels.CountColour(PngImage.Load(script.ShotPath("result-first-catch")), 400, 230, 700, 330, (r, g, b) => g > 130 && r < 110 && b < 110) > 600,
            "No green reward on the result card.");
        Assert.True(Pixels.CountColour(PngImage.Load(script.ShotPath("pause")), 400, 90, 880, 630, Paper) > 80000, "No pause card in the house.");
        // The running mission's name under the pause's title, and none once no mission runs.
        Assert.True(Pixels.CountColour(PngImage.Load(script.ShotPath("pause-first-catch")), 420, 150, 860, 185, MissionName) > 300, "No mission name on the pause.");
        Assert.True(Pixels.CountColour(PngImage.Load(script.ShotPath("pause")), 420, 150, 860, 185, MissionName) < 30, "A mission name on the pause with no mission running.");
        Assert.True(Pixels.CountColour(PngImage.Load(script.ShotPath("settings-russian")), 330, 150, 950, 580, Paper) > 60000, "No settings card over the pause.");
    }

    private static int FishAfterYard;

    private static void CheckMissions(AppRun run, JourneyScript script, WorkFolder work, string allLegs)
    {
        string log = run.Log;
        var into = JourneyLog.Section(log, "into the house");
        // Two attempts were left; a start more than five minutes after the last spend finds the energy full again.
        int left = log.Contains("Energy: full again after the time away.", StringComparison.Ordinal) ? 4 : 2;
        Assert.Contains($"Energy: one attempt spent, {left} left.", into);
        Assert.Contains("Scene 'House' loaded", into);
        foreach (var (_, check) in Chain) check(log, work.Path);

        // Every mission paid once in the whole journey, and the coins are the sum of what was paid.
        var paid = Regex.Matches(allLegs, @"ScoreIncrement: '(\w+)' of '\w+' paid (\d+)\.");
        Assert.All(paid.GroupBy(m => m.Groups[1].Value), g => Assert.True(g.Count() == 1, $"'{g.Key}' was paid {g.Count()} times."));
        Assert.Equal(3 + Chain.Length, paid.Count);
        Assert.Equal(paid.Sum(m => Number(m.Groups[2])), SavedPreferences.Int(work.Path, "coins"));
        foreach (Match m in paid)
            Assert.InRange(SavedPreferences.Int(work.Path, m.Groups[1].Value + "_stars_count"), 1, 3);
        // The fish: one for each taken, less what the dog took each time it caught the cat.
        int fish = FishAfterYard + Regex.Matches(log, @"Fish '[^']*' taken\.").Count
            - Regex.Matches(log, @"Dog: caught the cat, (\d+) fishes taken").Sum(m => Number(m.Groups[1]));
        Assert.Equal(fish, SavedPreferences.Int(work.Path, "fishes"));

        if (HouseCompletes)
        {
            foreach (var giver in new[] { "murka", "barsik", "pushok" })
                Assert.Equal(1, LogAssert.Count(log, $"RestartAllMissions: '{giver}' has done all its missions."));
            Assert.Equal(1, LogAssert.Count(log, "RestartAllMissions: every quest-giver is done"));
            // The cottage unlocked for good; the house's quest-givers start over, as the game sets them.
            Assert.Equal(1, SavedPreferences.Int(work.Path, GameLocations.House2UnlockKey));
            foreach (var npc in new[] { "Npc1", "Npc2", "Npc3" })
                Assert.Equal(0, SavedPreferences.Int(work.Path, npc + "CurMissionHouse"));
            Assert.Contains("Scene 'SwitchLocation' loaded", JourneyLog.Section(log, "game complete"));
            var cottage = JourneyLog.Section(log, "cottage");
            Assert.Contains($"Energy: one attempt spent, {left - 1} left.", cottage);
            Assert.Contains("Scene 'House2' loaded", cottage);
            Assert.Equal(GameLocations.House2, SavedPreferences.Text(work.Path, LocationSelectInput.LastPlayedKey));
            var complete = PngImage.Load(script.ShotPath("game-complete"));
            Assert.True(Pixels.CountColour(complete, 330, 180, 950, 540, Paper) > 100000, "No game-complete card.");
            // The green line that says the cottage is open.
            Assert.True(Pixels.CountColour(complete, 390, 350, 890, 405, (r, g, b) => g > 140 && g > r + 60 && g > b + 40) > 800, "No unlock line on the game-complete card.");
            // The ginger cat in the cottage.
            Assert.True(Pixels.CountColour(PngImage.Load(script.ShotPath("cottage")), 440, 380, 840, 720, (r, g, b) => r > 200 && g > 100 && g < 170 && b < 80) > 1500, "No cat in the cottage.");
            Assert.Contains("Scene 'Menu' loaded", JourneyLog.Section(log, "cottage to the menu"));
        }
        else
        {
            Assert.Contains("Scene 'Menu' loaded", JourneyLog.Section(log, "house to the menu"));
        }
        Assert.DoesNotContain("still running after Quit", log);

        foreach (var key in new[] { "coins", "fishes", "Npc1CurMissionHouse", "Npc2CurMissionHouse", "Npc3CurMissionHouse", "murka", "barsik", "pushok",
            GameLocations.House2UnlockKey, GameLocations.HouseCompletedKey, "Npc1CurMissionHouse2", "Npc2CurMissionHouse2", "[hat_party]", "CurrentHat", "Selected", "CatNumber" })
            Kept[key] = SavedPreferences.Int(work.Path, key);
        foreach (Match m in paid) Kept[m.Groups[1].Value + "_stars_count"] = SavedPreferences.Int(work.Path, m.Groups[1].Value + "_stars_count");
        KeptEnergy = SavedPreferences.Text(work.Path, "energy_in_game");
        KeptLastPlayed = SavedPreferences.Text(work.Path, LocationSelectInput.LastPlayedKey);
    }

    private static int Number(Group g) => int.Parse(g.Value, System.Globalization.CultureInfo.InvariantCulture);

    private static void CheckYard(AppRun run, JourneyScript shots, WorkFolder work)
    {
        string log = run.Log;
        // A second start on the same folder asks nothing again and finds what the first one earned.
        Assert.DoesNotContain("policyShown", log);
        Assert.DoesNotContain("[Push stand-in] notification permission", log);
        Assert.Contains("Scene 'Menu' loaded", JourneyLog.Section(log, "second start") + log[..log.IndexOf(JourneyScript.Marker("second start"), StringComparison.Ordinal)]);
        Assert.Contains("wears the hat 'PartyHat'", JourneyLog.Section(log, "yard"));
        Assert.Contains("Energy: one attempt spent, 3 left.", JourneyLog.Section(log, "yard"));
        Assert.Contains("outside: the yard is ready.", JourneyLog.Section(log, "yard"));
        int fish = 95 - 40;
        fish = CheckBid(JourneyLog.Section(log, "cat fight"), "Cat battle", fish);
        fish = CheckBid(JourneyLog.Section(log, "mouse race"), "Mouse racing", fish);
        fish = CheckBid(JourneyLog.Section(log, "thimbles"), "Nasperstki", fish);
        Assert.Equal(fish, SavedPreferences.Int(work.Path, "fishes"));
        Assert.Equal(1, SavedPreferences.Int(work.Path, "[hat_party]"));
        Assert.InRange(EnergyShare(work), 0.6f, 0.64f);
        Assert.Contains("Scene 'SwitchCat' loaded", JourneyLog.Section(log, "yard to the menu"));
        Assert.Contains("Scene 'Menu' loaded", JourneyLog.Section(log, "yard to the menu"));
        Assert.DoesNotContain("still running after Quit", log);
        // The yard's pause card.
        Assert.True(Pixels.CountColour(PngImage.Load(shots.ShotPath("yard-to-the-menu-pause")), 400, 90, 880, 630, Paper) > 80000, "No pause card in the yard.");
        // The cat on the select wears the bought party hat's blue cone, and Play shows (everything shown is owned).
        var hat = PngImage.Load(shots.ShotPath("hat-bought"));
        Assert.True(Pixels.CountColour(hat, 500, 120, 640, 280, (r, g, b) => b > 170 && r < 110) > 500, "No party hat on the cat.");
        Assert.True(Pixels.CountColour(hat, 1040, 620, 1230, 675, (r, g, b) => r > 200 && g is > 110 and < 170 && b < 80) > 400, "No Play on the cat select.");
        Assert.Equal(110, SavedPreferences.Int(work.Path, "coins"));
        FishAfterYard = SavedPreferences.Int(work.Path, "fishes");
    }

    /// <summary>
    /// One mini-game's bid, whichever way the game's unseeded chance went: the bid is paid from the fish held, and a
    /// win pays twice the bid back. Returns the fish held afterwards.
    /// </summary>
    private static int CheckBid(string section, string game, int fishBefore)
    {
        var paid = System.Text.RegularExpressions.Regex.Match(section, @"minigameController: bid of (\d+) fish paid, (\d+) left\.");
        Assert.True(paid.Success, $"{game}: no bid was paid.");
        int bid = int.Parse(paid.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        int left = int.Parse(paid.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(fishBefore - bid, left);
        bool won = section.Contains(game + " Win", StringComparison.Ordinal);
        Assert.True(won || section.Contains(game + " Lose", StringComparison.Ordinal), $"{game} had no result.");
        if (!won) return left;
        Assert.Contains(FormattableString.Invariant($"minigameController: a win pays {2 * bid} fish, {left + 2 * bid} held."), section);
        return left + 2 * bid;
    }

    /// <summary>The stored energy as a share of the full bar (each of the five attempts is a fifth).</summary>
    private static float EnergyShare(WorkFolder work)
    {
        string record = SavedPreferences.Text(work.Path, "energy_in_game");
        var count = System.Text.RegularExpressions.Regex.Match(record, "<energyingame_count>([^<]*)</energyingame_count>");
        Assert.True(count.Success, "No energy count stored: " + record);
        return float.Parse(count.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    private static AppRun Leg(GameCopy copy, WorkFolder work, string name, JourneyScript script, TimeSpan? limit = null)
    {
        var file = work.File(name + ".json");
        script.WriteTo(file);
        var run = GameProcess.RunWindowedApp(copy.AppDll, work.Path, new Dictionary<string, string?>(), limit ?? Limit, "--plugin-debug", "--input-script", file);
        File.Copy(work.File("game.log"), Path.Combine(ShotsFolder(), name + ".log"), overwrite: true);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        return run;
    }

    /// <summary>"artifacts/journey" at the repository's root (emptied when the test starts).</summary>
    private static string ShotsFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "WhiskerHouse.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? Path.GetTempPath(), "artifacts", "journey");
    }
}
