using Hearth;

namespace WhiskerHouse.PlayTests.Content;

/// <summary>The house's money panel in the real window: the stored coins and fish at the top right.</summary>
public sealed class MoneyPanelPlayTests
{
    [WindowFact]
    public void The_house_shows_the_stored_coins_and_fish_at_the_top_right()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var prefs = new PreferenceStore(Path.Combine(work.Path, "data", "prefs.json"));
        prefs.SetInt("coins", 120);
        prefs.SetInt("fishes", 7);
        prefs.Save();

        var shot = work.File("money.png");
        var run = GameProcess.RunWindowed(work.Path, "--scene", "House", "--frames", "40", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        var image = PngImage.Load(shot);
        // The gold coin above the blue fish, on the dark panel under the minimap.
        Pixels.AssertAt(image, 1105, 226, "the gold coin", (r, g, b) => r > 200 && g > 140 && b < 110);
        Pixels.AssertAt(image, 1100, 271, "the blue fish", (r, g, b) => b > 180 && b > r + 60);
        // "120" takes about three times the width of "7".
        int coinDigits = BrightColumns(image, 1170, 1265, 211, 241);
        int fishDigits = BrightColumns(image, 1170, 1265, 257, 287);
        Assert.True(fishDigits > 3, $"No fish count drawn ({fishDigits} columns).");
        Assert.True(coinDigits > 2 * fishDigits, $"The coin count is not three digits wide: {coinDigits} against {fishDigits} columns.");
    }

    private static int BrightColumns(PngImage image, int x0, int x1, int y0, int y1)
    {
        int columns = 0;
        for (int x = x0; x < x1; x++)
        {
            for (int y = y0; y < y1; y++)
            {
                if (Pixels.Luma(image[x, y]) <= 200) continue;
                columns++;
                break;
            }
        }
        return columns;
    }
}
