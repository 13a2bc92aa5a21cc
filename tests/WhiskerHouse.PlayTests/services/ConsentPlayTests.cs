namespace WhiskerHouse.PlayTests;

/// <summary>
/// The consent plugin's stand-in in the real game: asked on the first run, remembered on the next. The runs are
/// headless so that they depend on no display; the dialog and its keyboard answer are the same as in the window.
/// </summary>
public sealed class ConsentPlayTests
{
    private const string Shown = "[VantorGDPR stand-in] sends policyShown()";
    private const string Accepted = "[VantorGDPR stand-in] sends policyAccepted(base)";
    private static readonly Dictionary<string, string?> NoChanges = new();

    private const string Ready = "[VantorGDPR stand-in] sends policyReady()";

    [Fact]
    public void The_first_run_shows_the_consent_dialog_and_a_second_run_does_not()
    {
        using var work = new WorkFolder();
        var script = work.File("accept.json");
        File.WriteAllText(script, """[ {"wait": 20}, {"tap": "<Keyboard>/enter"}, {"wait": 5}, {"log": "pressed enter"} ]""");

        var first = GameProcess.RunDirect(work.Path, NoChanges, "--headless", "--frames", "40", "--plugin-debug", "--input-script", script);
        Assert.True(first.ExitCode == 0, $"Exit code {first.ExitCode}\n{first.Output}\n{first.Errors}");
        LogAssert.Clean(first);
        Assert.Contains(Ready, first.Log);
        Assert.Contains(Shown, first.Log);
        Assert.Contains(Accepted, first.Log);
        Assert.True(first.Log.IndexOf(Shown, StringComparison.Ordinal) < first.Log.IndexOf("pressed enter", StringComparison.Ordinal));

        var second = GameProcess.RunDirect(work.Path, NoChanges, "--headless", "--frames", "20", "--plugin-debug");
        Assert.True(second.ExitCode == 0, $"Exit code {second.ExitCode}\n{second.Output}\n{second.Errors}");
        LogAssert.Clean(second);
        Assert.Contains(Ready, second.Log);
        Assert.DoesNotContain(Shown, second.Log);
    }
}
