namespace WhiskerHouse.PlayTests.Config;

/// <summary>The log console in the real game's window, on a device where the access code was entered before.</summary>
public sealed class LogConsolePlayTests
{
    [WindowFact]
    public void The_unlocked_console_shows_the_start_up_lines_and_its_toolbar()
    {
        using var work = new WorkFolder();
        Directory.CreateDirectory(work.File("data"));
        File.WriteAllText(work.File("data/prefs.json"), """{"format":1,"values":{"TibLogger":{"string":"true"}}}""");
        var shot = work.File("console.png");

        var run = GameProcess.RunWindowed(work.Path, "--frames", "40", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        var image = PngImage.Load(shot);
        // Light text of the module list in the top-left of the window, below its title.
        Assert.True(Pixels.Count(image, 30, 45, 600, 200, l => l > 200) > 800, "No log rows in the console window.");
        // The red error line of the unanswered configuration request.
        int red = 0;
        for (int y = 40; y < 540; y++)
            for (int x = 30; x < 1250; x += 2)
            {
                var p = image[x, y];
                if (p.R > 180 && p.G < 60 && p.B < 60) red++;
            }
        Assert.True(red > 200, $"Only {red} red pixels: the error row is missing.");
        // The toolbar's buttons along the bottom of the window.
        Pixels.AssertAt(image, 150, 560, "the size button", (r, g, b) => r is > 60 and < 110 && g is > 65 and < 115 && b is > 75 and < 125);
    }
}
