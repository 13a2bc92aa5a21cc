namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The result window in the real house: First_Catch handed in at Murka pays 30 coins once and shows "+30"; Continue
/// closes it and moves Murka on to Kitchen_Raid. And the location select: the cottage locked on a fresh start, its
/// message fading, and playable once the first house is done. Continue asks for an offer, whose close over the play
/// hides the cursor again.
/// </summary>
public sealed class ResultsPlayTests
{
    // Take First_Catch at Murka, walk the fish row, come back to her to hand it in. Each walk holds its key until the
    // game says the cat got there (the last fish taken, the mission handed in), so slow frames change nothing.
    private static readonly string FirstCatchHandedIn = HouseScript.TakeAtMurka("First_Catch") + """
        , {"press": "<Keyboard>/s"}, {"waitLog": "mission 'First_Catch' done", "seconds": 30}, {"release": "<Keyboard>/s"}, {"waitSeconds": 0.3},
        {"press": "<Keyboard>/w"}, {"waitLog": "mission 'First_Catch' handed in", "seconds": 30}, {"release": "<Keyboard>/w"}, {"waitSeconds": 1.0}
        """;

    [WindowFact]
    public void First_Catch_handed_in_shows_plus_30_pays_once_and_Continue_moves_Murka_on()
    {
        using var work = new WorkFolder();
        var run = HouseScript.Run(work, "result", FirstCatchHandedIn + $$"""
            , {{HouseScript.Shot(work, "result.png")}},
            {"set": "<Mouse>/position", "value": [640, 487]}, {"wait": 2}, {"tap": "<Mouse>/leftButton", "frames": 2},
            {"waitLog": "ResultWindow: continue.", "seconds": 30}, {"waitSeconds": 0.6}, {{HouseScript.Shot(work, "continued.png")}}, {"quit": 0}
            """);

        Assert.Contains("mission 'First_Catch' handed in", run.Log);
        Assert.Equal(1, LogAssert.Count(run.Log, "ScoreIncrement: 'First_Catch' of 'murka' paid 30."));
        Assert.Contains("ResultWindow: the mission is won.", run.Log);
        Assert.Contains("ResultWindow: continue.", run.Log);
        Assert.Equal(30, SavedPreferences.Int(work.Path, "coins"));
        Assert.Equal(1, SavedPreferences.Int(work.Path, "Npc1CurMissionHouse"));

        // The card in the middle with the green "+30" on it, and gone after Continue.
        static bool Green(int r, int g, int b) => g > 130 && r < 110 && b < 110;
        Assert.True(Pixels.CountColour(PngImage.Load(work.File("result.png")), 400, 230, 700, 330, Green) > 600, "No green reward on the result card.");
        Assert.True(Pixels.CountColour(PngImage.Load(work.File("continued.png")), 400, 230, 700, 330, Green) < 100, "The result card is still up.");
    }

    [WindowFact]
    public void Continue_brings_the_runs_start_offer_over_the_play_and_closing_it_hides_the_cursor_again()
    {
        using var work = new WorkFolder();
        var run = HouseScript.Run(work, "result-offer", FirstCatchHandedIn + $$"""
            , {"waitSeconds": 1.5}, {"set": "<Mouse>/position", "value": [640, 487]}, {"wait": 2}, {"tap": "<Mouse>/leftButton", "frames": 2},
            {"waitSeconds": 1}, {{HouseScript.Shot(work, "offer.png")}},
            {"set": "<Mouse>/position", "value": [966, 170]}, {"wait": 3}, {"tap": "<Mouse>/leftButton", "frames": 2},
            {"waitLog": "the cursor is hidden and locked again", "seconds": 10}, {"waitSeconds": 0.3}, {{HouseScript.Shot(work, "closed.png")}}, {"quit": 0}
            """);

        Assert.Contains("mission 'First_Catch' handed in", run.Log);
        Assert.Contains("ResultWindow: continue.", run.Log);
        Assert.Contains("Offers: offer 'StartOffer' opens its window 'start_offer'.", run.Log);
        Assert.Contains("Offers: 'start_offer' closed over 'GamePlayWindow'; the cursor is hidden and locked again.", run.Log);
        static bool Ribbon(int r, int g, int b) => r > 180 && g < 120 && b < 110;
        // The offer's card over the play, then the house again.
        Pixels.AssertAt(PngImage.Load(work.File("offer.png")), 640, 150, "the start offer's red ribbon", Ribbon);
        Pixels.AssertAt(PngImage.Load(work.File("closed.png")), 640, 150, "the house again, the offer gone", (r, g, b) => !Ribbon(r, g, b));
    }

    [WindowFact]
    public void The_cottage_is_locked_on_a_fresh_start_and_its_message_fades()
    {
        using var work = new WorkFolder();
        var run = Locations(work, null, $$"""
            {"wait": 30}, {{HouseScript.Shot(work, "locked.png")}},
            {"set": "<Mouse>/position", "value": [867, 513]}, {"wait": 2}, {"tap": "<Mouse>/leftButton", "frames": 2},
            {"wait": 3}, {{HouseScript.Shot(work, "message.png")}}, {"waitSeconds": 2.5}, {{HouseScript.Shot(work, "faded.png")}}, {"quit": 0}
            """);

        // The message's light text under the cottage's card: there at the click, gone two seconds later.
        static bool Light(int r, int g, int b) => r > 200 && g > 200 && b > 200;
        Assert.True(Pixels.CountColour(PngImage.Load(work.File("message.png")), 670, 595, 1060, 645, Light) > 300, "No locked message.");
        Assert.True(Pixels.CountColour(PngImage.Load(work.File("faded.png")), 670, 595, 1060, 645, Light) < 30, "The locked message did not fade.");
    }

    [WindowFact]
    public void Once_the_first_house_is_done_the_cottage_plays()
    {
        using var work = new WorkFolder();
        var run = Locations(work, ("location_House2", 1), $$"""
            {"wait": 30}, {"set": "<Mouse>/position", "value": [867, 513]}, {"wait": 2}, {"tap": "<Mouse>/leftButton", "frames": 2},
            {"waitSeconds": 8}, {{HouseScript.Shot(work, "cottage.png")}}, {"quit": 0}
            """);

        Assert.Contains("Scene 'House2' loaded", run.Log);
        Assert.Contains("Cottage: walkable grid baked", run.Log);
        // The ginger cat in front of the camera, in the cottage's warm light.
        static bool Ginger(int r, int g, int b) => r > 200 && g > 100 && g < 170 && b < 80;
        Assert.True(Pixels.CountColour(PngImage.Load(work.File("cottage.png")), 440, 380, 840, 720, Ginger) > 1500, "No cat in the cottage.");
    }

    private static AppRun Locations(WorkFolder work, (string Key, int Value)? pref, string steps)
    {
        GameProcess.AnswerConsent(work.Path);
        if (pref is { } p)
            File.WriteAllText(work.File("data/prefs.json"), "{\"format\": 1, \"values\": {\"" + p.Key + "\": {\"int\": " + p.Value + "}}}");
        return HouseScript.RunScene(work, "SwitchLocation", "locations", steps);
    }
}
