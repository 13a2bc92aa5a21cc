using Hearth;

namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The yard's cat fight in the real window ("--scene outside" with 10 fish): the cat stays on the fight's paw mat
/// until the bid panel opens, raises the bid, starts; a swipe (w) runs it in and alternating strikes (a, d) end
/// the fight; the result panel's "Back to the yard" brings the roaming yard back.
/// </summary>
public sealed class CatFightPlayTests
{
    // Reference-canvas buttons scaled to the 1280x720 window (two thirds), from its centre.
    private const string Plus = "[827, 340]";
    private const string Start = "[767, 480]";
    private const string ToYard = "[767, 460]";

    [WindowFact]
    public void A_paid_fight_is_fought_to_its_end_and_the_yard_comes_back()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var prefs = new PreferenceStore(Path.Combine(work.Path, "data", "prefs.json"));
        prefs.SetInt("fishes", 10);
        prefs.Save();
        var strikes = string.Join(", ", Enumerable.Range(0, 40).Select(i => $$"""{"tap": "<Keyboard>/{{(i % 2 == 0 ? "a" : "d")}}", "frames": 2}, {"wait": 5}""" + (i == 9 ? ", " + Shot(work, "strikes.png") : "")));
        var script = work.File("fight.json");
        // Each step waits for the game to get there: onto the mat's middle until the bid panel opens, the ring after the
        // fade once the fight has started, the result once the fight is decided, the yard once it is back.
        File.WriteAllText(script, $$"""
            [{"waitScene": "outside"}, {"wait": 20}, {"walkTo": "CatBattleZone", "within": 0.3, "seconds": 60},
             {"when": "minigameController: the menu opens", "seconds": 30, "then": [{"waitSeconds": 0.5}, {{Shot(work, "bid.png")}}]},
             {"set": "<Mouse>/position", "value": {{Plus}}}, {"tap": "<Mouse>/leftButton", "frames": 2}, {"wait": 5},
             {"set": "<Mouse>/position", "value": {{Start}}}, {"tap": "<Mouse>/leftButton", "frames": 2},
             {"when": "catBattleController: the fight starts.", "seconds": 30, "then": [{"waitSeconds": 1.6}, {{Shot(work, "ring.png")}}]},
             {"tap": "<Keyboard>/w", "frames": 2}, {"waitSeconds": 2.8}, {{Shot(work, "guard.png")}},
             {{strikes}},
             {"when": "Cat battle ", "seconds": 120, "then": [{"waitSeconds": 1}, {{Shot(work, "result.png")}}]},
             {"set": "<Mouse>/position", "value": {{ToYard}}}, {"tap": "<Mouse>/leftButton", "frames": 2},
             {"when": "minigameController: back in the yard", "seconds": 30, "then": [{"waitSeconds": 1}, {{Shot(work, "yard.png")}}]},
             {"wait": 3}, {"quit": 0}]
            """);
        var run = GameProcess.RunWindowed(work.Path, "--scene", "outside", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("minigameController: the menu opens with a bid of 2 fish.", run.Log);
        Assert.Contains("minigameController: bid of 4 fish paid, 6 left.", run.Log);
        Assert.Contains("Noob cat spawn", run.Log);
        bool won = run.Log.Contains("Cat battle Win, fish +4");
        Assert.True(won || run.Log.Contains("Cat battle Lose, fish -4"), "The fight had no result.");
        if (won) Assert.Contains("minigameController: a win pays 8 fish, 14 held.", run.Log);
        Assert.Contains("minigameController: back in the yard,", run.Log);
    }

    private static string Shot(WorkFolder work, string name) => HouseScript.Shot(work, name);
}
