namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The heads-up window in the real house: taking Murka's first mission shows its fish row "0 / 5" in the mission
/// panel at the left and the countdown at the top centre.
/// </summary>
public sealed class GameplayHudPlayTests
{
    private const string TakeFirstCatch = """
        [{"wait": 20}, {"press": "<Keyboard>/a"}, {"waitSeconds": 0.35}, {"release": "<Keyboard>/a"},
        {"press": "<Keyboard>/w"}, {"waitSeconds": 1.1}, {"release": "<Keyboard>/w"}, {"waitSeconds": 0.5},
        {"set": "<Mouse>/position", "value": [640, 500]}, {"wait": 2}, {"tap": "<Mouse>/leftButton", "frames": 2},
        {"waitSeconds": 2.5}, {"log": "playing"}, {"waitSeconds": 0.5}]
        """;

    [WindowFact]
    public void Taking_a_mission_shows_its_row_and_the_countdown()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        var script = work.File("take.json");
        File.WriteAllText(script, TakeFirstCatch);
        var shot = work.File("hud.png");
        var run = GameProcess.RunWindowed(work.Path, "--scene", "House", "--frames", "330", "--input-script", script, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("mission 'First_Catch' started, 60 s.", run.Log);
        var image = PngImage.Load(shot);
        // The fish row: its dark panel with the blue fish and the light "0 / 5" at the top left.
        Assert.True(Pixels.Count(image, 70, 120, 220, 150, l => l > 200) > 40, "No progress text in the first row.");
        Assert.True(Pixels.CountColour(image, 36, 120, 64, 150, (r, g, b) => b > 180 && b > r + 60) > 20, "No fish icon in the first row.");
        // The countdown's light digits under the compass.
        Assert.True(Pixels.Count(image, 610, 70, 700, 100, l => l > 200) > 40, "No countdown at the top centre.");
        // The minimap's picture of the rooms around the paw: the hall's brown floor and the bedroom's blue carpet.
        Assert.True(Pixels.CountColour(image, 1090, 180, 1235, 325, (r, g, b) => r > 100 && r > b + 40 && g < r) > 300, "No floor on the minimap.");
        Assert.True(Pixels.CountColour(image, 1090, 180, 1235, 250, (r, g, b) => b > 150 && b > r + 25) > 150, "No bedroom carpet at the minimap's top.");
        Assert.Contains("mission 'First_Catch' started", run.Log);
    }
}
