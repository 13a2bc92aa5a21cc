namespace WhiskerHouse.PlayTests.Content;

/// <summary>
/// The first mission played through in the real window ("--scene House"): Murka's First_Catch taken, its fish laid
/// beside the cat tree, the row walked back towards the door, and the mission handed in back at Murka.
/// </summary>
public sealed class MissionPropsPlayTests
{
    [WindowFact]
    public void First_Catch_is_taken_collected_along_the_hall_row_and_handed_in_at_Murka()
    {
        using var work = new WorkFolder();
        GameProcess.AnswerConsent(work.Path);
        string Shot(string name) => $$"""{"screenshot": "{{work.File(name).Replace("\\", "/")}}"}""";
        var script = work.File("first-catch.json");
        File.WriteAllText(script, $$"""
            [ {{HouseScript.TakeAtMurka("First_Catch")}}, {"log": "started"}, {{Shot("fish.png")}},
              {"press": "<Keyboard>/s"}, {"waitLog": "mission 'First_Catch' done", "seconds": 30}, {"release": "<Keyboard>/s"}, {"waitSeconds": 0.3}, {{Shot("collected.png")}},
              {"press": "<Keyboard>/w"}, {"waitLog": "mission 'First_Catch' handed in", "seconds": 30}, {"release": "<Keyboard>/w"}, {"waitSeconds": 1.0}, {{Shot("handed-in.png")}},
              {"quit": 0} ]
            """);
        var run = GameProcess.RunWindowed(work.Path, "--scene", "House", "--input-script", script);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        Assert.Contains("mission 'First_Catch' started", run.Log);
        Assert.Equal(5, run.Log.Split('\n').Count(l => l.Contains("Fish 'FishCoin (Clone)' taken.")));
        Assert.Contains("mission 'First_Catch' done", run.Log);
        Assert.Contains("mission 'First_Catch' handed in", run.Log);

        // The first fish of the row shines gold right in front of the cat as the mission starts.
        static bool Gold(int r, int g, int b) => r > 230 && g > 190 && b < 120;
        Assert.True(Pixels.CountColour(PngImage.Load(work.File("fish.png")), 0, 80, 1280, 720, Gold) > 1500, "No gold fish in view.");
    }
}
