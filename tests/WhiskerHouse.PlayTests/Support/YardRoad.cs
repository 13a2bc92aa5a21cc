namespace WhiskerHouse.PlayTests.Support;

/// <summary>
/// Input-script steps (items of a JSON array, joined by commas) for the player's road into the yard and through its
/// mouse race and thimbles, waiting on scenes and log lines rather than on time. Points are in the 1280x720 window
/// (the 1920x1080 reference canvas scaled by two thirds).
/// </summary>
public static class YardRoad
{
    public const string ConsentAccept = "[640, 440]";
    public const string NotificationsAllow = "[773, 440]";
    public const string StartOfferClose = "[966, 170]";
    public const string YardCard = "[1173, 441]";
    public const string NextMouse = "[493, 580]";
    public const string PrevMouse = "[227, 580]";
    public const string RaceStart = "[767, 666]";
    public const string BidStart = "[767, 480]";
    public const string ToYard = "[767, 460]";
    public const string MiddleCup = "[640, 440]";

    /// <summary>The limit for a run that goes from the first start through the yard's games.</summary>
    public static readonly TimeSpan JourneyTimeout = TimeSpan.FromSeconds(240);

    // Generous: the machine may be shared by several builds and test runs.
    private const int LongWait = 90;

    /// <summary>A click with the pointer moved there a few frames before.</summary>
    public static string Click(string at) =>
        $$"""{"set": "<Mouse>/position", "value": {{at}}}, {"wait": 3}, {"tap": "<Mouse>/leftButton", "frames": 3}""";

    /// <summary>
    /// The very first start: the privacy dialog over the loading screen is accepted (it shows once the configuration is
    /// read, well within the wait), the question on notifications that follows it over the menu is allowed, the menu's
    /// Play opens the cat select with the start offer over it (closed by its cross), the cat select's Play opens the
    /// location select, and the yard's card plays the yard, which the script waits for.
    /// </summary>
    public static string FirstStartToYard =>
        $$"""
        {"waitSeconds": 4}, {{Click(ConsentAccept)}},
        {"waitScene": "Menu"}, {"waitSeconds": 1.5}, {{Click(NotificationsAllow)}}, {"waitSeconds": 0.5}, {"tap": "<Keyboard>/enter", "frames": 2},
        {"waitScene": "SwitchCat"}, {"waitSeconds": 1.5}, {"tap": "<Keyboard>/enter", "frames": 2}, {"waitSeconds": 0.5},
        {{Click(StartOfferClose)}}, {"waitSeconds": 0.5}, {"log": "start offer closed"}, {"tap": "<Keyboard>/enter", "frames": 2},
        {"waitScene": "SwitchLocation"}, {"waitSeconds": 1.5}, {{Click(YardCard)}},
        {"waitLog": "outside: the yard is ready.", "seconds": {{LongWait}}}, {"waitSeconds": 1}
        """;

    public const string BriefingTake = "[640, 499]";

    /// <summary>From the spawn up and left into Vaska's ring; his briefing's Take starts his mission, which the script waits for.</summary>
    public static string TakeVaskasMission(Func<string, string> shot) =>
        $$"""
        {"press": "<Keyboard>/w"}, {"waitSeconds": 0.9}, {"release": "<Keyboard>/w"}, {"press": "<Keyboard>/a"}, {"waitSeconds": 1.1}, {"release": "<Keyboard>/a"},
        {"waitSeconds": 2}, {{shot("vaska_briefing.png")}}, {{Click(BriefingTake)}},
        {"waitLog": "MissionManager: mission", "seconds": {{LongWait}}}, {"waitSeconds": 1.5}, {{shot("vaska_mission.png")}}
        """;

    /// <summary>Holds a walking key until the zone the cat walks into opens its menu (each zone's mat lies against something that stops the cat).</summary>
    public static string WalkIntoZone(string key) =>
        $$"""
        {"press": "<Keyboard>/{{key}}"}, {"waitLog": "minigameController: the menu opens", "seconds": {{LongWait}}}, {"release": "<Keyboard>/{{key}}"}, {"waitSeconds": 1}
        """;

    /// <summary>From the spawn, left into the race's zone; Brain is chosen (after a look at the next mouse), the bid stays 2, and the race is run to its result and back to the yard.</summary>
    public static string RaceOnBrain(Func<string, string> shot) =>
        $$"""
        {{WalkIntoZone("a")}}, {{shot("race_choice.png")}},
        {{Click(NextMouse)}}, {"wait": 5}, {{Click(PrevMouse)}}, {"wait": 5}, {{Click(RaceStart)}},
        {"waitLog": "mouseRacingController: the race starts", "seconds": {{LongWait}}}, {"waitSeconds": 0.85}, {{shot("race_three.png")}},
        {"waitSeconds": 3.5}, {{shot("race_running.png")}},
        {"waitLog": "Mouse racing ", "seconds": {{LongWait}}}, {"waitSeconds": 1}, {{shot("race_result.png")}},
        {{Click(ToYard)}}, {"waitLog": "minigameController: back in the yard", "seconds": {{LongWait}}}, {"waitSeconds": 1.5}, {{shot("race_back.png")}}
        """;

    /// <summary>From the race's zone, right into the thimbles' zone; a bid of 2, the shuffle, a pick of the middle cup, the result and back to the yard.</summary>
    public static string ThimblesFromRace(Func<string, string> shot) =>
        $$"""
        {{WalkIntoZone("d")}}, {{shot("thimbles_bid.png")}}, {{Click(BidStart)}},
        {"waitLog": " INDEX", "seconds": {{LongWait}}}, {"waitSeconds": 4}, {{shot("thimbles_shuffle.png")}},
        {"waitLog": "naperstkiController: pick a cup.", "seconds": {{LongWait}}}, {"waitSeconds": 0.3}, {{Click(MiddleCup)}},
        {"waitLog": "Nasperstki ", "seconds": {{LongWait}}}, {"waitSeconds": 1}, {{shot("thimbles_result.png")}},
        {{Click(ToYard)}}, {"waitLog": "minigameController: back in the yard", "seconds": {{LongWait}}}, {"waitSeconds": 1.5}, {{shot("thimbles_back.png")}}
        """;
}
