namespace WhiskerHouse.PlayTests.App;

/// <summary>
/// The real game in its window showing the renderer's test scene ("--scene hearth-test"): shapes in their
/// colours where the scene puts them, lit with visible shading, with Latin and Cyrillic text, and scripted input.
/// Probe points are in screenshot pixels (y from the top) at the middle of each shape.
/// </summary>
public sealed class HearthTestSceneTests
{
    [WindowFact]
    public void The_scene_is_drawn_lit_with_text_and_the_screenshot_lands_in_a_new_folder()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var shot = work.File("shots/deeper/scene.png");
        var run = GameProcess.RunWindowed(work.Path, "--scene", "hearth-test", "--frames", "20", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Screenshot written", run.Log);
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(Pixels.DistinctColours(image) > 200, "The screenshot looks blank.");

        var sky = image[900, 60];
        Assert.InRange(sky.R, 129, 141);
        Assert.InRange(sky.G, 178, 190);
        Assert.InRange(sky.B, 224, 236);
        Pixels.AssertAt(image, 640, 650, "the green lawn", (r, g, b) => g > r + 40 && g > b + 40);
        Pixels.AssertAt(image, 350, 380, "the red box", (r, g, b) => r > 150 && r > g + 80 && r > b + 80);
        Pixels.AssertAt(image, 542, 370, "the blue sphere", (r, g, b) => b > 150 && b > r + 80 && b > g + 50);
        Pixels.AssertAt(image, 730, 380, "the yellow cylinder", (r, g, b) => r > 150 && g > 120 && b < 100);
        Pixels.AssertAt(image, 910, 340, "the orange capsule", (r, g, b) => r > 150 && g is > 50 and < 170 && g < r - 50 && b < 80);
        Pixels.AssertAt(image, 640, 330, "the purple cone", (r, g, b) => r > 100 && b > 130 && g < r - 30);

        Pixels.AssertAt(image, 930, 220, "the code-drawn yellow quest mark", (r, g, b) => r > 200 && g > 170 && b < 80);
        Pixels.AssertAt(image, 918, 212, "the dark bar of the quest mark", (r, g, b) => r < 110 && g < 90);

        // The see-through box lets the lawn show through: bluer than the lawn, greener than the glass itself.
        var lawn = image[640, 650];
        Pixels.AssertAt(image, 855, 485, "the lawn seen through the glass box", (r, g, b) => b > lawn.B + 25 && g > r + 40 && b < 230);

        // The minimap camera draws into a texture shown in the bottom-right corner: the red box from above, left of centre.
        Pixels.AssertAt(image, 1106, 600, "the red box on the minimap", (r, g, b) => r > 150 && r > g + 80 && r > b + 80);
        Pixels.AssertAt(image, 1160, 660, "the lawn on the minimap", (r, g, b) => g > r + 30 && g > b + 30);

        // Soft but visible shading: the sphere's sunlit top is clearly brighter than its underside.
        int top = Pixels.Luma(image[542, 318]), bottom = Pixels.Luma(image[542, 428]);
        Assert.True(top > bottom + 40, $"Sphere top {top} vs bottom {bottom}: no visible shading.");

        // Text: dark glyphs on the light panel (title, then the Cyrillic line) and on the speech bubble.
        Assert.True(Pixels.Count(image, 36, 30, 530, 62, l => l < 90) > 300, "No title text on the panel.");
        Assert.True(Pixels.Count(image, 36, 72, 470, 102, l => l < 110) > 300, "No Cyrillic line on the panel.");
        Assert.True(Pixels.Count(image, 36, 30, 530, 62, l => l > 235) > 3000, "The panel is missing.");
        Assert.True(Pixels.Count(image, 436, 212, 646, 246, l => l < 90) > 150, "No text on the speech bubble.");
        Assert.True(Pixels.Count(image, 436, 200, 646, 256, l => l > 235) > 2000, "The speech bubble is missing.");

        // Debug lines: a cyan line along the front of the lawn, and a magenta ray drawn without the depth test,
        // so it shows through the red box.
        int cyan = Pixels.CountColour(image, 0, 500, 1280, 560, (r, g, b) => r < 100 && g > 200 && b > 200);
        Assert.True(cyan > 600, $"Only {cyan} cyan pixels: the debug line along the lawn is missing.");
        int magenta = Pixels.CountColour(image, 290, 300, 440, 440, (r, g, b) => r > 180 && g < 90 && b > 180);
        Assert.True(magenta > 60, $"Only {magenta} magenta pixels over the red box: the see-through debug ray is missing.");
    }

    [WindowFact]
    public void A_scripted_key_press_reaches_the_game_and_shows_on_screen()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var script = work.File("press-space.json");
        File.WriteAllText(script, """[ {"wait": 3}, {"tap": "<Keyboard>/space"}, {"wait": 3}, {"log": "pressed"} ]""");
        var shot = work.File("space.png");
        var run = GameProcess.RunWindowed(work.Path, "--scene", "hearth-test", "--frames", "15", "--input-script", script, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("the sphere is now green", run.Log);
        Assert.Contains("Input script finished", run.Log);
        Pixels.AssertAt(PngImage.Load(shot), 542, 370, "the sphere turned green", (r, g, b) => g > 150 && g > r + 80 && g > b + 80);
    }

    [WindowFact]
    public void A_script_can_end_the_run_with_its_exit_code()
    {
        using var work = new WorkFolder();
        var script = work.File("quit.json");
        File.WriteAllText(script, """{ "steps": [ {"wait": 5}, {"quit": 7} ] }""");
        var run = GameProcess.RunWindowed(work.Path, "--scene", "hearth-test", "--frames", "10000", "--input-script", script);

        Assert.True(run.ExitCode == 7, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Application quit requested (exit code 7)", run.Log);
    }

    [WindowFact]
    public void A_broken_input_script_is_reported_and_the_run_refused()
    {
        using var work = new WorkFolder();
        var script = work.File("broken.json");
        File.WriteAllText(script, """[ {"press": """);
        var run = GameProcess.RunWindowed(work.Path, "--scene", "hearth-test", "--frames", "10", "--input-script", script);

        Assert.Equal(4, run.ExitCode);
        Assert.Contains("[Error] Input script is not valid JSON", run.Log);
    }

    [WindowFact]
    public void A_screenshot_path_that_cannot_be_written_fails_the_run_with_a_logged_error()
    {
        using var work = new WorkFolder();
        File.WriteAllText(work.File("blocker"), "a file where a folder should be");
        var run = GameProcess.RunWindowed(work.Path, "--scene", "hearth-test", "--frames", "3", "--screenshot", work.File("blocker/shot.png"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Screenshot could not be written", run.Log);
    }
}
