namespace WhiskerHouse.PlayTests.App;

/// <summary>The developer scene "input-test" traces live input: real keys (xdotool under Xvfb) go to the log and onto the screen.</summary>
public sealed class InputTestSceneTests
{
    [WindowFact(NeedsXdotool = true)]
    public void Live_keys_are_traced_to_the_log_and_listed_on_screen()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        string log = work.File("game.log");
        // Space stays down until the game has logged the press and up until it has logged the release, so a slow
        // frame cannot fall between the two; the game's own script waits for the release, then shoots and quits.
        string driver =
            $"for i in $(seq 600); do grep -q \"Scene 'input-test' loaded\" '{log}' 2>/dev/null && break; sleep 0.1; done; sleep 0.5; " +
            $"xdotool keydown space; for i in $(seq 600); do grep -q 'Jump Started by <Keyboard>/space' '{log}' && break; sleep 0.1; done; " +
            $"xdotool keyup space; for i in $(seq 600); do grep -q 'Jump Canceled by <Keyboard>/space' '{log}' && break; sleep 0.1; done";
        var shot = work.File("input-test.png");
        var script = work.File("input-test.json");
        File.WriteAllText(script, $$"""
            [{"waitLog": "Jump Canceled by <Keyboard>/space", "seconds": 60}, {"waitSeconds": 0.3},
             {"screenshot": "{{shot.Replace("\\", "/")}}"}, {"wait": 3}, {"quit": 0}]
            """);
        var run = GameProcess.RunWindowedWithDriver(work.Path, driver, "--scene", "input-test", "--input-script", script);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Input action PlayerAbility/Jump Started by <Keyboard>/space, value 1", run.Log);
        Assert.Contains("Input action PlayerAbility/Jump Canceled by <Keyboard>/space, value 0", run.Log);
        var image = PngImage.Load(shot);
        // The title, then the list of the latest actions below it (light text on the dark backdrop).
        Assert.True(Pixels.Count(image, 24, 20, 700, 50, l => l > 180) > 800, "No title.");
        Assert.True(Pixels.Count(image, 24, 72, 700, 140, l => l > 150) > 800, "No actions listed on screen.");
    }
}
