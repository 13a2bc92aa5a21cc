namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The tutorial on a fresh data folder ("--scene Tutorial"): the frozen first run with its hint, the slides and the
/// keyboard overlay, a key that starts the game, the slides closed, and a walk through the halfway trigger.
/// </summary>
public sealed class TutorialPlayTests
{
    [WindowFact]
    public void The_first_run_waits_for_a_key_then_the_slides_switch_and_the_walk_reaches_halfway()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        string frozen = work.File("frozen.png"), slide = work.File("slide2.png"), half = work.File("halfway.png");
        var script = work.File("tutorial.json");
        // Each step waits for the game's line of the moment it pictures; the walk goes on until the halfway trigger.
        File.WriteAllText(script, $$"""
            [{"waitScene": "Tutorial"}, {"when": "Tutorial: mission 'Tutorial' is the current one.", "seconds": 30, "then": [{"waitSeconds": 1}]},
             {"screenshot": "{{frozen}}"}, {"wait": 3},
             {"tap": "<Keyboard>/rightArrow", "frames": 3}, {"when": "Tutorial overlay ended.", "seconds": 30, "then": [{"waitSeconds": 0.5}]},
             {"screenshot": "{{slide}}"}, {"wait": 3},
             {"tap": "<Keyboard>/escape", "frames": 3}, {"when": "Tutorial: the slides are closed.", "seconds": 30, "then": [{"waitSeconds": 0.3}]},
             {"press": "<Keyboard>/w"}, {"waitLog": "Tutorial: halfway, the finish is shown.", "seconds": 30}, {"release": "<Keyboard>/w"},
             {"waitSeconds": 0.3}, {"screenshot": "{{half}}"}, {"wait": 3},
             {"quit": 0}]
            """);
        var run = GameProcess.RunWindowed(work.Path, "--scene", "Tutorial", "--input-script", script);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Tutorial: mission 'Tutorial' is the current one.", run.Log);
        Assert.Contains("Tutorial overlay ended.", run.Log);
        Assert.Contains("Tutorial: the slides are closed.", run.Log);
        // The game's own line: the script's warning of a wait that timed out quotes the same text.
        Assert.Contains("[Info] Tutorial: halfway, the finish is shown.", run.Log);
        Assert.DoesNotContain("GamePlayUI/Exit Started", run.Log);

        // Frozen: the dark "Press any key" strip at the top and the overlay's keyboard lit in orange at the bottom left.
        var first = PngImage.Load(frozen);
        Assert.True(Pixels.CountColour(first, 90, 500, 500, 660, (r, g, b) => r > 220 && g is > 140 and < 200 && b < 90) > 3000, "No lit keys on the overlay.");
        Assert.True(Pixels.Count(first, 390, 125, 890, 185, l => l > 170) > 400, "No 'Press any key' hint.");
        // The slides' card in the middle.
        Assert.True(Pixels.CountColour(PngImage.Load(slide), 345, 150, 935, 515, (r, g, b) => r > 240 && g > 228 && b > 200 && b < 235) > 60000, "No slides card.");
        // After closing the slides the card is gone and the yellow ring lies ahead on the path.
        Assert.True(Pixels.CountColour(PngImage.Load(half), 300, 250, 980, 600, (r, g, b) => r > 230 && g > 220 && b < 120) > 3000, "No gold ring ahead.");
    }

    [WindowFact]
    public void The_location_select_offers_the_tutorial_first_and_its_card_plays_it()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var script = work.File("card.json");
        File.WriteAllText(script, """
            [{"waitScene": "SwitchLocation"}, {"waitSeconds": 1.0}, {"set": "<Mouse>/position", "value": [113, 377]}, {"wait": 3},
             {"tap": "<Mouse>/leftButton", "frames": 3}, {"waitScene": "Tutorial"}, {"waitSeconds": 0.5}, {"log": "in the tutorial"}, {"quit": 0}]
            """);
        var run = GameProcess.RunWindowed(work.Path, "--scene", "SwitchLocation", "--input-script", script);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Scene 'Tutorial' loaded", run.Log);
        Assert.Contains("Input script: in the tutorial", run.Log);
    }
}
