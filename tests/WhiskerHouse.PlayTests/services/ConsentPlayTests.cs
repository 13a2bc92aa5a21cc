/*
 * Runs the game several times over one work folder to show that the consent question comes up
 * until it is answered and stays away afterwards. The first test answers with the keyboard and
 * follows the plugin's log lines; the second also checks the dialog's pixels and answers with the
 * mouse. Neither calls GameProcess.AnswerConsent, as other play tests do, because an answer given
 * in advance would keep away the dialog under test. The work folder carries the answer from run to
 * run, so the order of the runs matters.
 */
namespace WhiskerHouse.PlayTests.Services;

/// <summary>
/// The consent plugin's stand-in in the real game: asked on the first run, remembered on the next. The runs are
/// headless so that they depend on no display; the dialog and its keyboard answer are the same as in the window.
/// </summary>
public sealed class ConsentPlayTests
{
    /// <summary>
    /// These texts are matched literally against the log, and the runs that are searched for them
    /// pass --plugin-debug.
    /// </summary>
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

        // The script has no quit, so the 40 frames end the run; they have to outlast its waits of
        // 20 and 5 frames and the tap between them.
        var first = GameProcess.RunDirect(work.Path, NoChanges, "--headless", "--frames", "40", "--plugin-debug", "--input-script", script);
        Assert.True(first.ExitCode == 0, $"Exit code {first.ExitCode}\n{first.Output}\n{first.Errors}");
        LogAssert.Clean(first);
        Assert.Contains(Ready, first.Log);
        Assert.Contains(Shown, first.Log);
        Assert.Contains(Accepted, first.Log);
        // The dialog has to be up before the key goes down. A missing "pressed enter" gives -1 and
        // fails here too, since the dialog's line was found at zero or later.
        Assert.True(first.Log.IndexOf(Shown, StringComparison.Ordinal) < first.Log.IndexOf("pressed enter", StringComparison.Ordinal));

        var second = GameProcess.RunDirect(work.Path, NoChanges, "--headless", "--frames", "20", "--plugin-debug");
        Assert.True(second.ExitCode == 0, $"Exit code {second.ExitCode}\n{second.Output}\n{second.Errors}");
        LogAssert.Clean(second);
        // Finding the ready line shows that the plugin ran and logged, so the missing dialog line
        // below means something.
        Assert.Contains(Ready, second.Log);
        Assert.DoesNotContain(Shown, second.Log);
    }

    [WindowFact]
    public void In_the_window_the_dialog_covers_the_game_until_its_button_is_clicked_and_is_gone_on_the_next_run()
    {
        using var work = new WorkFolder();
        var shown = work.File("dialog.png");
        // This run only takes a picture and answers nothing, so the question is still open for the
        // clicking run.
        var first = GameProcess.RunWindowed(work.Path, "--frames", "10", "--screenshot", shown);
        Assert.True(first.ExitCode == 0, $"Exit code {first.ExitCode}\n{first.Output}\n{first.Errors}");
        LogAssert.Clean(first);
        var image = PngImage.Load(shown);
        Pixels.AssertAt(image, 40, 40, "the shade over the game", (r, g, b) => r < 40 && g < 40 && b < 40);
        Pixels.AssertAt(image, 640, 250, "the light panel", (r, g, b) => r > 230 && g > 225 && b > 210);
        // Green has to lead both other channels by more than 50: (60, 170, 80) passes, a light
        // grey such as (200, 200, 200) does not.
        Pixels.AssertAt(image, 560, 440, "the green accept button", (r, g, b) => g > 140 && g > r + 50 && g > b + 50);
        // Counts dark pixels in the upper part of the light panel; the text is checked by its
        // amount, not read.
        Assert.True(Pixels.Count(image, 330, 210, 950, 335, l => l < 90) > 800, "No title or policy text on the panel.");

        var script = work.File("click-accept.json");
        File.WriteAllText(script, """
            [ {"wait": 5}, {"set": "<Mouse>/position", "value": [640, 440]}, {"wait": 2},
              {"press": "<Mouse>/leftButton"}, {"wait": 3}, {"release": "<Mouse>/leftButton"}, {"wait": 3},
              {"log": "clicked accept"} ]
            """);
        // The script's waits add up to 13 frames, which leaves room within the 25 for the click to
        // be handled and logged.
        var clicked = GameProcess.RunWindowed(work.Path, "--frames", "25", "--plugin-debug", "--input-script", script);
        Assert.True(clicked.ExitCode == 0, $"Exit code {clicked.ExitCode}\n{clicked.Output}\n{clicked.Errors}");
        LogAssert.Clean(clicked);
        Assert.Contains(Accepted, clicked.Log);

        var second = GameProcess.RunWindowed(work.Path, "--frames", "10", "--plugin-debug");
        Assert.True(second.ExitCode == 0, $"Exit code {second.ExitCode}\n{second.Output}\n{second.Errors}");
        LogAssert.Clean(second);
        Assert.Contains(Ready, second.Log);
        Assert.DoesNotContain(Shown, second.Log);
    }
}
