using Hearth;

namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The player's whole road into the yard from a first start (no developer scene): the privacy dialog, the menu, the
/// cat select with its start offer, the location select's yard card, then the mouse race and the thimbles, each ending
/// back in the roaming yard with its heads-up display, cat, zones and music.
/// </summary>
public sealed class YardJourneyPlayTests
{
    private static bool Grass(int r, int g, int b) => g > 110 && g > r + 30 && g > b + 40;

    // The hint's dark, half-clear panel over the lawn or a mat.
    private static bool HintShade(int r, int g, int b) => r < 110 && g < 110 && b < 60;

    private static bool Gold(int r, int g, int b) => r > 170 && g > 120 && b < 80 && r - b > 120;

    [WindowFact]
    public void A_first_start_reaches_the_yard_by_the_menus_and_plays_the_race_and_the_thimbles_back_to_the_yard()
    {
        using var work = new WorkFolder();
        // The player comes with a few fish to bid (a fresh wallet holds none); nothing else is stored before the run.
        var prefs = new PreferenceStore(Path.Combine(work.Path, "data", "prefs.json"));
        prefs.SetInt("fishes", 10);
        prefs.Save();
        string Shot(string name) => HouseScript.Shot(work, name);
        var script = work.File("journey.json");
        File.WriteAllText(script, "[" + string.Join(", ",
            YardRoad.FirstStartToYard, Shot("yard.png"),
            YardRoad.RaceOnBrain(Shot),
            YardRoad.ThimblesFromRace(Shot),
            """{"log": "journey done"}, {"quit": 0}""") + "]");

        var run = GameProcess.RunWindowedLong(work.Path, YardRoad.JourneyTimeout, "--input-script", script);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.DoesNotContain("Input script: no log line", run.Log);
        int at = 0;
        foreach (var step in new[]
        {
            "Scene 'Loading' loaded", "Scene 'Menu' loaded", "Scene 'SwitchCat' loaded", "Input script: start offer closed",
            "Scene 'SwitchLocation' loaded", "Scene 'outside' loaded", "outside: the yard is ready.",
            "mouseRacingController: the race starts, the bid is on Brain.", "Mouse racing ", "minigameController: back in the yard, its music",
            "naperstkiController: pick a cup.", "Nasperstki ", "minigameController: back in the yard, its music", "Input script: journey done",
        })
        {
            int next = run.Log.IndexOf(step, at, StringComparison.Ordinal);
            Assert.True(next >= 0, $"'{step}' did not come after the steps before it.");
            at = next + step.Length;
        }
        // The yard was entered by its card, which spends an attempt like the houses' cards.
        Assert.Contains("Energy: one attempt spent", run.Log);

        // The fish follow the two results: 10, a bid of 2 on each game, twice the bid back on a win.
        bool raceWon = run.Log.Contains("Mouse racing Win");
        int fish = raceWon ? 12 : 8;
        Assert.Contains(FormattableString.Invariant($"minigameController: bid of 2 fish paid, {fish - 2} left."), run.Log);
        bool thimblesWon = run.Log.Contains("Nasperstki Win");
        Assert.Equal(fish + (thimblesWon ? 2 : -2), new PreferenceStore(Path.Combine(work.Path, "data", "prefs.json")).GetInt("fishes", -1));

        // The yard on arrival and after each game: the lawn fills the view and the heads-up hint runs along the bottom.
        foreach (var name in new[] { "yard.png", "race_back.png", "thimbles_back.png" })
        {
            var image = PngImage.Load(work.File(name));
            Assert.True(Pixels.CountColour(image, 0, 300, 1280, 640, Grass) > 60000, $"No lawn on {name}.");
            Assert.True(Pixels.CountColour(image, 380, 672, 900, 700, HintShade) > 4000, $"No hint panel on {name}.");
        }
        Assert.True(Pixels.CountColour(PngImage.Load(work.File("race_three.png")), 560, 200, 720, 400, Gold) > 600, "No countdown over the race.");
    }
}
