using System.Globalization;
using System.Text.RegularExpressions;

namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The first house level in the real window ("--scene House"): the lit hall with the small cat in front of its cat
/// tree, and a scripted walk across the hall with a jump onto the tree's first step.
/// </summary>
public sealed class HouseLevelPlayTests
{
    private static readonly Regex Position = new(@"\((-?\d+\.\d+), (-?\d+\.\d+), (-?\d+\.\d+)\)", RegexOptions.Compiled);

    private static (float X, float Y, float Z) Find(string log, string marker)
    {
        var line = log.Split('\n').Last(l => l.Contains(marker, StringComparison.Ordinal));
        var m = Position.Match(line);
        Assert.True(m.Success, $"No position in: {line}");
        float F(int i) => float.Parse(m.Groups[i].Value, CultureInfo.InvariantCulture);
        return (F(1), F(2), F(3));
    }

    [WindowFact]
    public void The_cat_stands_small_in_the_lit_hall_and_walks_and_jumps_onto_the_cat_tree()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);

        var still = work.File("still.png");
        var idle = GameProcess.RunWindowed(work.Path, "--scene", "House", "--frames", "40", "--screenshot", still);
        Assert.True(idle.ExitCode == 0, $"Exit code {idle.ExitCode}\n{idle.Output}\n{idle.Errors}");
        LogAssert.Clean(idle);
        Assert.Contains("Scene 'House' loaded", idle.Log);
        Assert.Contains("walkable grid baked", idle.Log);
        var image = PngImage.Load(still);
        // A lit interior: most of the frame is bright, nothing like a dark or empty scene.
        Assert.True(Pixels.Count(image, 0, 0, 1280, 720, l => l > 110) > 1280 * 720 / 2, "The house is too dark.");
        Assert.True(Pixels.DistinctColours(image) > 300, "The screenshot looks flat.");
        // The cream walls above, the ginger cat small in the middle of the lower half.
        Pixels.AssertAt(image, 640, 120, "a cream wall", (r, g, b) => r > 170 && g > 150 && b > 110 && r >= b);
        Assert.True(CountOrange(image, 440, 380, 840, 720) > 1500, "No ginger cat in front of the camera.");
        Assert.True(CountOrange(image, 0, 0, 1280, 720) < 1280 * 720 / 6, "The cat fills the screen: it should be small.");

        // The jump waits for the game to say the cat is on the paw mat in front of the tree, not for a time: on a
        // loaded machine a frame can last up to a third of a second and carry the cat anywhere along the hall. After
        // the jump the tree's second step stops the cat, so walking on a little longer changes nothing.
        var script = work.File("walk-and-jump.json");
        var jumped = work.File("jumped.png");
        File.WriteAllText(script, $$"""
            [ {"waitScene": "House"}, {"wait": 30}, {"log": "walking"}, {"press": "<Keyboard>/w"}, {"waitLog": "Jump zone 'JumpZone': the cat stepped in.", "seconds": 30},
              {"tap": "<Keyboard>/space"}, {"waitSeconds": 0.47}, {"release": "<Keyboard>/w"}, {"waitSeconds": 0.67}, {"log": "done"},
              {"screenshot": "{{jumped.Replace("\\", "/")}}"}, {"wait": 2}, {"quit": 0} ]
            """);
        var run = GameProcess.RunWindowed(work.Path, "--scene", "House", "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("Input action PlayerMove/Move Performed by <Keyboard>/w", run.Log);
        Assert.Contains("Input action PlayerAbility/Jump Started by <Keyboard>/space", run.Log);
        var start = Find(run.Log, "spawned at");
        var end = Find(run.Log, "the cat ends at");
        Assert.True(start.Z - end.Z > 1.5f, $"The cat did not walk across the hall: {start} -> {end}");
        Assert.True(end.Y > start.Y + 0.2f, $"The cat is not up on a step: {start} -> {end}");

        // On the step the cat stands on its purple carpet, seen from behind and above.
        var after = PngImage.Load(jumped);
        Assert.True(CountPurple(after, 340, 360, 940, 720) > 3000, "The cat tree's carpeted step is not under the cat.");
        Assert.True(CountOrange(after, 440, 300, 840, 720) > 1500, "The cat is not in view after the jump.");
    }

    [WindowFact]
    public void An_even_mouse_motion_turns_the_view_and_the_cat_stays_on_screen_after_backing_into_a_wall()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var script = work.File("look-and-back.json");
        var turn = string.Join(", ", Enumerable.Repeat("""{"set": "<Mouse>/delta", "value": [8, 0]}, {"wait": 1}""", 60));
        File.WriteAllText(script, $$"""
            [ {"wait": 30}, {"log": "turning"}, {{turn}}, {"log": "backing"}, {"press": "<Keyboard>/s"}, {"wait": 150}, {"log": "done"} ]
            """);
        var shot = work.File("backed.png");
        var run = GameProcess.RunWindowed(work.Path, "--scene", "House", "--frames", "250", "--input-script", script, "--screenshot", shot);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        // The camera's action performs on each of the 60 frames of motion, and the view ends 96 degrees to the right.
        Assert.Equal(60, Regex.Matches(run.Log, @"PlayerCamera/Camera2d Performed by <Mouse>/delta, value \(8").Count);
        var heading = Regex.Match(run.Log, @"the camera's heading ends at (-?\d+\.\d)");
        Assert.True(heading.Success, "No camera heading in the log.");
        float yaw = float.Parse(heading.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.True(MathF.Abs(yaw + 96f) <= 96f * 0.02f, $"The view turned to {yaw} degrees, not -96.");

        // Backed up against the kitchen wall, the camera stays in the hall and the cat stays on screen.
        var end = Find(run.Log, "the cat ends at");
        Assert.True(end.X < -3f, $"The cat did not back across the hall: it ends at {end}");
        var image = PngImage.Load(shot);
        Assert.True(CountOrange(image, 0, 0, 1280, 720) > 1500, "The cat is not on screen against the wall.");
        Assert.True(Pixels.DistinctColours(image) > 300, "The screen shows a flat wall.");
    }

    private static int CountOrange(PngImage image, int x0, int y0, int x1, int y1) =>
        Pixels.CountColour(image, x0, y0, x1, y1, (r, g, b) => r > 200 && g is > 80 and < 185 && b < 90 && r - b > 130);

    private static int CountPurple(PngImage image, int x0, int y0, int x1, int y1) =>
        Pixels.CountColour(image, x0, y0, x1, y1, (r, g, b) => b > g + 30 && r > g + 20 && b > 90);
}
