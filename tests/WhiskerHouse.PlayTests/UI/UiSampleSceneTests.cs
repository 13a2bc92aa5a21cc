namespace WhiskerHouse.PlayTests.UI;

/// <summary>
/// The UI sample scene ("--scene ui-sample") in the real window: every widget where the scene puts it, in its
/// colours, with legible text; scripted clicks reach the retained button and the immediate-mode button.
/// Probe points are screenshot pixels (y from the top) at 1280 x 720, where one canvas unit is one pixel.
/// </summary>
public sealed class UiSampleSceneTests
{
    private static bool Beige(int r, int g, int b) => r is > 230 and < 250 && g is > 225 && b is > 205 and < 228;

    [WindowFact]
    public void Every_widget_is_drawn_in_place_with_its_colours_and_text()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var shot = work.File("ui.png");
        var run = GameProcess.RunWindowed(work.Path, "--scene", "ui-sample", "--frames", "20", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        Pixels.AssertAt(image, 600, 690, "the beige canvas background", Beige);
        Pixels.AssertAt(image, 45, 95, "the orange play button", (r, g, b) => r > 220 && g is > 110 and < 170 && b < 70);
        Pixels.AssertAt(image, 225, 195, "the grey disabled button", (r, g, b) => Math.Abs(r - g) < 20 && r is > 140 and < 200);
        Pixels.AssertAt(image, 100, 300, "the green slider fill", (r, g, b) => g > 150 && g > r + 60 && g > b + 60);
        Pixels.AssertAt(image, 290, 300, "the grey slider track", (r, g, b) => Math.Abs(r - g) < 10 && r is > 170 and < 210);
        Pixels.AssertAt(image, 100, 353, "the blue progress fill", (r, g, b) => b > 200 && b > r + 100);
        Pixels.AssertAt(image, 290, 353, "the dark rest of the progress bar", (r, g, b) => r < 80 && b < 90);
        Pixels.AssertAt(image, 430, 570, "the filled part of the radial timer", (r, g, b) => r > 180 && g < 80 && b < 80);
        Pixels.AssertAt(image, 385, 515, "the empty part of the radial timer", Beige);
        Pixels.AssertAt(image, 505, 528, "a star of the scrolling raw image", (r, g, b) => r > 220 && g > 170 && b < 80);
        Pixels.AssertAt(image, 1037, 110, "the star icon", (r, g, b) => r > 220 && g > 170 && b < 80);
        Pixels.AssertAt(image, 965, 108, "the fish icon", (r, g, b) => b > 170 && b > r + 100);
        Pixels.AssertAt(image, 728, 108, "the circle icon", (r, g, b) => r > 220 && g is > 110 and < 170 && b < 70);
        Pixels.AssertAt(image, 1230, 690, "the immediate-mode window", (r, g, b) => r < 60 && g < 60 && b < 70);
        Pixels.AssertAt(image, 400, 145, "a blue mission row", (r, g, b) => b > 240 && r is > 200 and < 225);
        Pixels.AssertAt(image, 500, 338, "the background below the masked scroll view", Beige);
        // The turned bar runs from lower left to upper right through its centre (800, 442).
        Pixels.AssertAt(image, 800, 442, "the centre of the turned bar", (r, g, b) => b > 200 && b > r + 100);
        Pixels.AssertAt(image, 840, 402, "the upper right of the turned bar", (r, g, b) => b > 200 && b > r + 100);
        Pixels.AssertAt(image, 760, 482, "the lower left of the turned bar", (r, g, b) => b > 200 && b > r + 100);
        Pixels.AssertAt(image, 860, 442, "the background beside the turned bar", Beige);
        // The code-made checker texture, its top row dark then white (rows run from the top).
        Pixels.AssertAt(image, 750, 550, "the dark checker cell at the top left", (r, g, b) => g > 90 && g > r + 50 && b < 80);
        Pixels.AssertAt(image, 810, 550, "the white checker cell at the top right", (r, g, b) => r > 240 && g > 240 && b > 240);
        Pixels.AssertAt(image, 750, 610, "the white checker cell at the bottom left", (r, g, b) => r > 240 && g > 240 && b > 240);

        // Text: dark glyphs of the title (Latin and Cyrillic), the input field's Cyrillic name, the rows;
        // white glyphs on the play button; light glyphs in the immediate-mode window.
        Assert.True(Pixels.Count(image, 20, 14, 490, 46, l => l < 80) > 1500, "No title text.");
        Assert.True(Pixels.Count(image, 34, 468, 115, 494, l => l < 90) > 150, "No name in the input field.");
        Assert.True(Pixels.Count(image, 380, 98, 560, 122, l => l < 90) > 300, "No text on the first mission row.");
        Assert.True(Pixels.Count(image, 100, 98, 160, 122, l => l > 235) > 150, "No caption on the play button.");
        Assert.True(Pixels.Count(image, 970, 440, 1060, 560, l => l > 170) > 200, "No rows in the immediate-mode scroll view.");
        // The strike-through line crosses the old price.
        int red = 0;
        for (int x = 420; x < 472; x++)
            for (int y = 446; y < 462; y++)
            {
                var p = image[x, y];
                if (p.R > 150 && p.G < 90 && p.B < 90) red++;
            }
        Assert.True(red > 40, $"No strike-through line over the old price ({red} red pixels).");
    }

    [WindowFact]
    public void Scripted_clicks_reach_the_retained_button_and_the_immediate_mode_button()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var script = work.File("clicks.json");
        File.WriteAllText(script, """
            [ {"wait": 3},
              {"set": "<Mouse>/position", "value": [130, 110]}, {"wait": 2},
              {"press": "<Mouse>/leftButton"}, {"wait": 3}, {"release": "<Mouse>/leftButton"}, {"wait": 3},
              {"set": "<Mouse>/position", "value": [1035, 665]}, {"wait": 2},
              {"press": "<Mouse>/leftButton"}, {"wait": 3}, {"release": "<Mouse>/leftButton"}, {"wait": 3},
              {"log": "clicks done"} ]
            """);
        var shot = work.File("clicked.png");
        var run = GameProcess.RunWindowed(work.Path, "--scene", "ui-sample", "--frames", "30", "--input-script", script, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("UI sample: the play button was clicked.", run.Log);
        Assert.Contains("UI sample: the GUI button was clicked.", run.Log);
        Assert.Contains("clicks done", run.Log);
        // "Clicked!" is wider than "Play": white glyphs now reach further left on the button.
        var image = PngImage.Load(shot);
        Assert.True(Pixels.Count(image, 60, 98, 95, 122, l => l > 235) > 40, "The play button's caption did not change.");
    }
}
