/*
 * Drives the carousel sample by scripted mouse input and checks which card stands in the middle,
 * which ones flank it and which toggle is lit. Each test runs the game once in a window, reads the
 * log for the element reported as shown, then probes one screenshot. The three card probes stay at
 * the same pixels throughout, so a moved row shows as different colours there. The colour
 * predicates identify the cards, and Dot gives both the probe points and the click target for the
 * toggles.
 */
namespace WhiskerHouse.PlayTests.Foundation;

/// <summary>
/// The carousel sample ("--scene carousel-sample") in the real window: five cards in a wrapping row, the first
/// centred between the last and the second; a scripted drag moves the row to the next card, and the toggles
/// follow. Probe points are screenshot pixels (y from the top) at 1280 x 720, one canvas unit per pixel; cards
/// are 480 wide, 520 apart, from y 190 to 510; colours are probed at y 230, above the numbers.
/// </summary>
public sealed class CarouselSampleTests
{
    private static bool Red(int r, int g, int b) => r > 200 && g < 90 && b < 90;
    /// <summary>
    /// The green ranges keep neighbouring hues apart: red needs less than 90 and orange 121 to 179,
    /// so no pixel passes as both.
    /// </summary>
    private static bool Orange(int r, int g, int b) => r > 210 && g is > 120 and < 180 && b < 70;
    private static bool Green(int r, int g, int b) => g > 150 && r < 90 && b < 100;
    /// <summary>
    /// Green stops below 150 here, where the green card's range begins above 150, and red below 90
    /// keeps the purple card out.
    /// </summary>
    private static bool Blue(int r, int g, int b) => b > 190 && r < 90 && g is > 80 and < 150;
    private static bool Purple(int r, int g, int b) => r is > 120 and < 180 && g < 100 && b > 170;
    private static bool White(int r, int g, int b) => r > 235 && g > 235 && b > 235;
    private static bool GreyDot(int r, int g, int b) => r is > 95 and < 130 && b is > 120 and < 155;

    /// <summary>The five toggle dots: 28 wide, 18 apart, centred on x 640, 90 above the bottom edge.</summary>
    private static (int x, int y) Dot(int index) => (640 - 2 * 46 + index * 46, 720 - 90 - 14);

    [WindowFact]
    public void The_row_starts_on_the_first_card_with_neighbours_on_both_sides()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var shot = work.File("carousel.png");
        var run = GameProcess.RunWindowed(work.Path, "--scene", "carousel-sample", "--frames", "20", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Carousel shows element 1 of 5", run.Log);
        var image = PngImage.Load(shot);
        // With the middle card centred on 640 it spans x 400 to 880; its neighbours, centred on
        // 1160 and 120, span 920 to 1400 and -120 to 360, so the window cuts them off and the
        // probes at 1180 and 40 lie in their visible parts.
        Pixels.AssertAt(image, 500, 230, "the red first card in the middle", Red);
        Pixels.AssertAt(image, 1180, 230, "the orange second card on the right", Orange);
        Pixels.AssertAt(image, 40, 230, "the purple last card wrapped to the left", Purple);
        Assert.True(Pixels.Count(image, 590, 290, 690, 410, l => l > 235) > 800, "No number on the middle card.");
        // Dot counts from 0 while the log counts from 1, so element 1 belongs to Dot(0).
        Pixels.AssertAt(image, Dot(0).x, Dot(0).y, "the first toggle on", White);
        Pixels.AssertAt(image, Dot(1).x, Dot(1).y, "the second toggle off", GreyDot);
    }

    [WindowFact]
    public void A_scripted_swipe_moves_the_row_to_the_next_card_and_its_toggle()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var script = work.File("swipe.json");
        // The pointer travels 340 pixels to the left, from 900 to 560, in several steps with the
        // button held, which is less than the 520 between cards; the row therefore has to settle
        // on the next card by itself. After the release the pointer moves to y 40, away from cards
        // and toggles.
        File.WriteAllText(script, """
            [ {"wait": 5},
              {"set": "<Mouse>/position", "value": [900, 350]}, {"wait": 2},
              {"press": "<Mouse>/leftButton"}, {"wait": 2},
              {"set": "<Mouse>/position", "value": [880, 350]}, {"wait": 1},
              {"set": "<Mouse>/position", "value": [800, 350]}, {"wait": 1},
              {"set": "<Mouse>/position", "value": [700, 350]}, {"wait": 1},
              {"set": "<Mouse>/position", "value": [560, 350]}, {"wait": 2},
              {"release": "<Mouse>/leftButton"}, {"wait": 2},
              {"set": "<Mouse>/position", "value": [640, 40]},
              {"log": "swiped"} ]
            """);
        var shot = work.File("swiped.png");
        var run = GameProcess.RunWindowed(work.Path, "--scene", "carousel-sample", "--frames", "150", "--input-script", script, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        // This line is logged by the last step, so it proves that the script ran to its end before
        // the frames ran out.
        Assert.Contains("Input script: swiped", run.Log);
        Assert.Contains("Carousel shows element 2 of 5", run.Log);
        var image = PngImage.Load(shot);
        Pixels.AssertAt(image, 500, 230, "the orange second card in the middle", Orange);
        Pixels.AssertAt(image, 1180, 230, "the green third card on the right", Green);
        // The first card, not the wrapped fifth, must now be on the left, which shows that the row
        // moved by exactly one.
        Pixels.AssertAt(image, 40, 230, "the red first card on the left", Red);
        Pixels.AssertAt(image, Dot(1).x, Dot(1).y, "the second toggle on", White);
        Pixels.AssertAt(image, Dot(0).x, Dot(0).y, "the first toggle off", GreyDot);
    }

    [WindowFact]
    public void A_scripted_click_on_the_fourth_toggle_brings_the_fourth_card_to_the_middle()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        // The same pair is the click position in the script and the probe point at the end.
        var (x, y) = Dot(3);
        var script = work.File("toggle.json");
        // The doubled dollar sign makes only double braces insert values, so the single braces of
        // the JSON stay literal.
        File.WriteAllText(script, $$"""
            [ {"wait": 5},
              {"set": "<Mouse>/position", "value": [{{x}}, {{y}}]}, {"wait": 2},
              {"press": "<Mouse>/leftButton"}, {"wait": 2}, {"release": "<Mouse>/leftButton"}, {"wait": 2},
              {"log": "clicked"} ]
            """);
        var shot = work.File("toggled.png");
        var run = GameProcess.RunWindowed(work.Path, "--scene", "carousel-sample", "--frames", "150", "--input-script", script, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Input script: clicked", run.Log);
        // The jump goes from element 1 straight to element 4, so the neighbours checked below are
        // the third and the fifth card.
        Assert.Contains("Carousel shows element 4 of 5", run.Log);
        var image = PngImage.Load(shot);
        Pixels.AssertAt(image, 500, 230, "the blue fourth card in the middle", Blue);
        Pixels.AssertAt(image, 1180, 230, "the purple fifth card on the right", Purple);
        Pixels.AssertAt(image, 40, 230, "the green third card on the left", Green);
        Pixels.AssertAt(image, x, y, "the fourth toggle on", White);
    }
}
