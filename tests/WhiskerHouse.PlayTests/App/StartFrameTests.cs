namespace WhiskerHouse.PlayTests.App;

/// <summary>
/// The window shows a picture as soon as it opens, before the first scene is built, and the log tells how long
/// after the process started each picture came.
/// </summary>
public sealed class StartFrameTests
{
    [WindowFact]
    public void The_first_frame_is_shown_before_the_first_scene_is_built_and_both_are_timed()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var run = GameProcess.RunWindowed(work.Path, "--frames", "2");

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        int window = IndexOf(run.Log, "Window opened");
        int first = IndexOf(run.Log, "First frame shown ");
        int built = IndexOf(run.Log, "Scene 'Loading' loaded");
        int scene = IndexOf(run.Log, "First scene frame shown ");
        Assert.True(window < first && first < built && built < scene,
            $"Out of order: window {window}, first frame {first}, scene built {built}, scene frame {scene}\n{run.Log}");
        Assert.Matches(@"First frame shown \d+\.\d{3} s after the process started\.", run.Log);
        Assert.Matches(@"First scene frame shown \d+\.\d{3} s after the process started\.", run.Log);
    }

    private static int IndexOf(string log, string text)
    {
        int at = log.IndexOf(text, StringComparison.Ordinal);
        Assert.True(at >= 0, $"'{text}' is not in the log:\n{log}");
        return at;
    }
}
