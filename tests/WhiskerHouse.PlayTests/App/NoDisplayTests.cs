/*
 * Starts the game directly with DISPLAY naming a dead display or set to null, then checks exit
 * code, error output and log. The two failing runs must end with the same exit code and differ
 * only in their message; the third passes the same null DISPLAY with --headless and must finish
 * its frames.
 */
namespace WhiskerHouse.PlayTests.App;

/// <summary>Without a display the game must say so and exit non-zero, never crash natively.</summary>
public sealed class NoDisplayTests
{
    private const int NoDisplayExitCode = 3;

    [Fact]
    public void A_display_that_does_not_answer_ends_the_run_with_the_clear_message()
    {
        using var work = new WorkFolder();
        string display = UnusedDisplay();
        var run = GameProcess.RunDirect(work.Path, new Dictionary<string, string?> { ["DISPLAY"] = display }, "--frames", "5");

        Assert.Equal(NoDisplayExitCode, run.ExitCode);
        // The expected message depends on the machine: without libX11 the game cannot try the
        // display at all, so it names the library instead.
        Assert.Contains(HasX11Library ? $"No display: cannot open display '{display}'" : "No display: the X11 library", run.Errors);
        Assert.Contains("--headless", run.Errors);
        Assert.Contains("[Error] No display", run.Log);
    }

    [Fact]
    public void No_display_variable_at_all_ends_the_run_with_the_clear_message()
    {
        using var work = new WorkFolder();
        var run = GameProcess.RunDirect(work.Path, new Dictionary<string, string?> { ["DISPLAY"] = null }, "--frames", "5");

        Assert.Equal(NoDisplayExitCode, run.ExitCode);
        Assert.Contains("No display: the DISPLAY variable is not set", run.Errors);
    }

    [Fact]
    public void The_headless_run_needs_no_display()
    {
        using var work = new WorkFolder();
        var run = GameProcess.RunDirect(work.Path, new Dictionary<string, string?> { ["DISPLAY"] = null },
            "--headless", "--scene", "hearth-test", "--frames", "10");

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Headless run ended after 10 frames", run.Log);
    }

    /// <summary>
    /// Found by really loading the library in the test process; the handle is freed at once because
    /// only the answer matters.
    /// </summary>
    private static bool HasX11Library
    {
        get
        {
            if (!System.Runtime.InteropServices.NativeLibrary.TryLoad("libX11.so.6", out var handle)) return false;
            System.Runtime.InteropServices.NativeLibrary.Free(handle);
            return true;
        }
    }

    // A display number with no X server socket or lock file behind it.
    private static string UnusedDisplay()
    {
        // Both socket and lock file must be missing, so with only display 99 in use this gives
        // ":100".
        for (int n = 99; n < 200; n++)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return $":{n}";
        throw new InvalidOperationException("Every display from :99 to :199 seems taken.");
    }
}
