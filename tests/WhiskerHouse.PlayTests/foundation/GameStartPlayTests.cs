namespace WhiskerHouse.PlayTests.Foundation;

/// <summary>
/// The real start of the game: "Loading" with its moving progress bar, then "Menu" with its music.
/// Probe points are screenshot pixels (y from the top) at 1280 x 720.
/// </summary>
public sealed class GameStartPlayTests
{
    private static bool Orange(int r, int g, int b) => r > 220 && g is > 140 and < 210 && b < 110;
    private static bool LoadingBackdrop(int r, int g, int b) => r < 60 && g < 50 && b < 70;

    [WindowFact]
    public void Loading_shows_moving_progress_and_the_game_arrives_at_the_menu_with_music()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var early = work.File("loading-early.png");
        var later = work.File("loading-later.png");
        var menu = work.File("menu.png");

        // Both loading shots fall inside the 6 s before the menu loads, even well below 60 frames a second.
        var first = GameProcess.RunWindowed(work.Path, "--frames", "60", "--screenshot", early);
        var second = GameProcess.RunWindowed(work.Path, "--frames", "150", "--screenshot", later);
        var third = GameProcess.RunWindowed(work.Path, "--frames", "640", "--screenshot", menu);
        foreach (var run in new[] { first, second, third })
        {
            Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
            LogAssert.Clean(run);
        }

        var a = PngImage.Load(early);
        var b = PngImage.Load(later);
        Pixels.AssertAt(a, 40, 40, "the loading backdrop", LoadingBackdrop);
        Assert.True(Pixels.Count(a, 420, 160, 860, 215, l => l > 200) > 2000, "No title on the loading screen.");
        // The right end of the orange fill along the bar's middle row.
        int FillEnd(PngImage image)
        {
            int end = 0;
            for (int x = 340; x < 945; x++)
                if (Orange(image[x, 573].R, image[x, 573].G, image[x, 573].B)) end = x;
            return end;
        }
        Assert.True(FillEnd(a) > 360, $"The progress bar shows no fill ({FillEnd(a)}).");
        Assert.True(FillEnd(b) > FillEnd(a) + 20, $"The progress bar did not move ({FillEnd(a)} then {FillEnd(b)}).");

        Assert.Contains("Scene 'Menu' loaded", third.Log);
        Assert.Contains("Music track 'music_menu_", third.Log);
        var m = PngImage.Load(menu);
        Pixels.AssertAt(m, 640, 20, "the sky", (r, g, bl) => bl > 200 && bl > r + 40);
        Pixels.AssertAt(m, 640, 600, "the lawn", (r, g, bl) => g > 150 && g > r + 40 && g > bl + 40);
        Pixels.AssertAt(m, 640, 260, "the roof", (r, g, bl) => r > 180 && g < 120 && bl < 110);
    }
}
