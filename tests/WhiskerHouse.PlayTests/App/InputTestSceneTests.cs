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
        string driver =
            $"for i in $(seq 200); do grep -q \"Scene 'input-test' loaded\" '{log}' 2>/dev/null && break; sleep 0.1; done; sleep 1; " +
            "xdotool keydown space; sleep 0.15; xdotool keyup space; sleep 0.3";
        var shot = work.File("input-test.png");
        var run = GameProcess.RunWindowedWithDriver(work.Path, driver, "--scene", "input-test", "--frames", "360", "--screenshot", shot);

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
