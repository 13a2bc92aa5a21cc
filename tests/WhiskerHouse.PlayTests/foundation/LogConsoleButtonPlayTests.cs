/*
 * Plays a scripted mouse through the menu in a real window and checks from the log and one
 * screenshot that the access-code field appears while the title stays readable.
 */
namespace WhiskerHouse.PlayTests.Foundation;

/// <summary>The hidden log-console button on the menu's title, tapped by a player in the real window.</summary>
public sealed class LogConsoleButtonPlayTests
{
    [WindowFact]
    public void Six_taps_on_the_menu_title_open_the_access_code_field()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var shot = work.File("code-field.png");
        // Each tap waits 2 after the press and 2 after the release, so the script's waits total 5
        // + 2 + 6 × 4 = 31, within the 50 passed as --frames.
        var taps = string.Join(", ", Enumerable.Repeat("""{"press": "<Mouse>/leftButton"}, {"wait": 2}, {"release": "<Mouse>/leftButton"}, {"wait": 2}""", 6));
        var script = work.File("taps.json");
        File.WriteAllText(script, $$"""
            [ {"wait": 5}, {"set": "<Mouse>/position", "value": [640, 87]}, {"wait": 2}, {{taps}}, {"log": "tapped the title six times"} ]
            """);

        var run = GameProcess.RunWindowed(work.Path, "--scene", "Menu", "--frames", "50", "--input-script", script, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        // Shows that the script got past its last tap, so a missing field is not just an input
        // script cut short.
        Assert.Contains("tapped the title six times", run.Log);
        var image = PngImage.Load(shot);
        // The masked code field in the top-left corner, over the sky.
        Assert.True(Pixels.Count(image, 10, 10, 180, 40, l => l < 110) > 2000, "No access-code field in the top-left corner.");
        Assert.True(Pixels.Count(image, 380, 60, 900, 115, l => l > 220) > 1500, "The title is not readable under its invisible button.");
    }
}
