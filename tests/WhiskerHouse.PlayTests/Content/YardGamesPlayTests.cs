using Hearth;

namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The yard's mouse race and thimbles in the real window ("--scene outside" with 10 fish): the race's choice panel,
/// "Brain" chosen, a bid of 2, the countdown and the race to its result; back in the yard, the thimbles' shuffle and a
/// click on a cup. The fish balance follows the results.
/// </summary>
public sealed class YardGamesPlayTests
{
    [WindowFact]
    public void A_race_on_Brain_and_a_game_of_thimbles_pay_by_their_results_and_end_in_the_yard()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var prefs = new PreferenceStore(Path.Combine(work.Path, "data", "prefs.json"));
        prefs.SetInt("fishes", 10);
        prefs.Save();
        var script = work.File("games.json");
        // Each walk is held until its zone's menu opens and each step waits for the game's line, so slow frames change nothing.
        string shot(string name) => Shot(work, name);
        File.WriteAllText(script, $$"""
            [{"waitScene": "outside"}, {"wait": 20}, {{YardRoad.RaceOnBrain(shot)}}, {{YardRoad.ThimblesFromRace(shot)}},
             {{Shot(work, "yard.png")}}, {"quit": 0}]
            """);
        var run = GameProcess.RunWindowed(work.Path, "--scene", "outside", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("mouseRacingController: the race starts, the bid is on Brain.", run.Log);
        Assert.Contains("minigameController: bid of 2 fish paid, 8 left.", run.Log);
        bool raceWon = run.Log.Contains("Mouse racing Win");
        Assert.True(raceWon || run.Log.Contains("Mouse racing Lose, fish -2"), "The race had no result.");
        int fish = raceWon ? 12 : 8;
        Assert.Contains(FormattableString.Invariant($"minigameController: bid of 2 fish paid, {fish - 2} left."), run.Log);
        bool thimblesWon = run.Log.Contains("Nasperstki Win, fish +2");
        Assert.True(thimblesWon || run.Log.Contains("Nasperstki Lose, fish -2"), "The thimbles had no result.");
        if (thimblesWon) Assert.Contains(FormattableString.Invariant($"minigameController: a win pays 4 fish, {fish + 2} held."), run.Log);
        Assert.Equal(2, CountOf(run.Log, "minigameController: back in the yard,"));

        // The countdown's gold "3" over the race (still coming out of the fade).
        var three = PngImage.Load(work.File("race_three.png"));
        int gold = Pixels.CountColour(three, 560, 200, 720, 400, (r, g, b) => r > 170 && g > 120 && b < 80 && r - b > 120);
        Assert.True(gold > 600, $"No countdown on screen ({gold} gold pixels).");
    }

    [WindowFact]
    public void The_location_selects_yard_card_is_open_and_plays_the_yard()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var script = work.File("card.json");
        File.WriteAllText(script, $$"""
            [{"waitSeconds": 1.5}, {{Shot(work, "locations.png")}},
             {"set": "<Mouse>/position", "value": {{YardRoad.YardCard}}}, {"tap": "<Mouse>/leftButton", "frames": 2}, {"waitSeconds": 9},
             {{Shot(work, "yard.png")}}, {"quit": 0}]
            """);
        var run = GameProcess.RunWindowed(work.Path, "--scene", "SwitchLocation", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("outside: the yard is ready.", run.Log);
    }

    [WindowFact]
    public void Vaskas_briefing_starts_a_yard_mission_with_its_heads_up_panel_and_puts_the_mats_away()
    {
        using var work = new WorkFolder();
        string Shot(string name) => HouseScript.Shot(work, name);
        var run = HouseScript.RunScene(work, "outside", "vaska",
            """{"waitLog": "outside: the yard is ready.", "seconds": 90}, {"waitSeconds": 1.5}, """ + YardRoad.TakeVaskasMission(Shot) + """, {"quit": 0}""");
        int hidden = run.Log.IndexOf("startMissionsZonesActive False", StringComparison.Ordinal);
        Assert.True(hidden >= 0, "The mats were not put away.");
        Assert.True(run.Log.IndexOf("MissionManager: mission 'Yard_Fish' started", hidden, StringComparison.Ordinal) > hidden, "Vaska's first mission did not start.");

        // The briefing's cream card with its green Take; then the mission's row with its blue fish under the pause button.
        var briefing = PngImage.Load(work.File("vaska_briefing.png"));
        Pixels.AssertAt(briefing, 640, 380, "the briefing's card", (r, g, b) => r > 230 && g > 220 && b > 190);
        Pixels.AssertAt(briefing, 600, 500, "the green Take button", (r, g, b) => g > 140 && g > r + 50 && g > b + 50);
        var mission = PngImage.Load(work.File("vaska_mission.png"));
        Assert.True(Pixels.CountColour(mission, 30, 110, 300, 160, (r, g, b) => b > 200 && b > r + 80) > 150, "No fish row on the mission panel.");
    }

    private static int CountOf(string text, string part)
    {
        int n = 0;
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + 1, StringComparison.Ordinal)) n++;
        return n;
    }

    private static string Shot(WorkFolder work, string name) => HouseScript.Shot(work, name);
}
