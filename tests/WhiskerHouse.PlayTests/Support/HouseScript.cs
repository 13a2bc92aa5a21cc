namespace WhiskerHouse.PlayTests.Support;

/// <summary>A scripted run of the first house ("--scene House") with the consent answered, and screenshot steps for its scripts.</summary>
public static class HouseScript
{
    /// <summary>Runs the steps (a JSON array's items) and checks the run ended cleanly.</summary>
    public static AppRun Run(WorkFolder work, string name, string steps) => RunScene(work, "House", name, steps);

    /// <summary>The same run of another developer scene.</summary>
    public static AppRun RunScene(WorkFolder work, string scene, string name, string steps)
    {
        GameProcess.AnswerConsent(work.Path);
        var script = work.File(name + ".json");
        File.WriteAllText(script, "[" + steps + "]");
        var run = GameProcess.RunWindowed(work.Path, "--scene", scene, "--input-script", script);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        LogAssert.Clean(run);
        return run;
    }

    /// <summary>
    /// Steps that walk the cat from the first house's spawn into Murka's ring: the stick aims straight at her and
    /// stays down until she says her briefing of <paramref name="mission"/> opens, so a slow frame can neither carry
    /// the cat past her nor stop it short.
    /// </summary>
    public static string WalkToMurka(string mission) => $$"""
        {"waitScene": "House"}, {"wait": 20}, {"set": "<Gamepad>/leftStick", "value": [-0.237, 0.972]},
        {"waitLog": "the briefing of '{{mission}}' opens", "seconds": 30}, {"set": "<Gamepad>/leftStick", "value": [0, 0]},
        {"waitSeconds": 0.5}
        """;

    /// <summary>The walk into Murka's ring, then Take in her briefing; the steps end once the mission has started.</summary>
    public static string TakeAtMurka(string mission) => WalkToMurka(mission) + $$"""
        , {"set": "<Mouse>/position", "value": [640, 500]}, {"wait": 2}, {"tap": "<Mouse>/leftButton", "frames": 2},
        {"waitLog": "mission '{{mission}}' started", "seconds": 30}
        """;

    /// <summary>
    /// Steps that walk the cat from the first house's spawn to the left until it stands at the hall slippers (their
    /// trigger says so), then a few frames for the pee button to show.
    /// </summary>
    public const string WalkToHallSlippers = """
        {"waitScene": "House"}, {"wait": 20}, {"press": "<Keyboard>/a"}, {"waitLog": "Slippers 'SlippersZone': the cat is at them.", "seconds": 30},
        {"release": "<Keyboard>/a"}, {"wait": 10}
        """;

    /// <summary>The step that takes a screenshot into the work folder.</summary>
    public static string Shot(WorkFolder work, string name) => $$"""{"screenshot": "{{work.File(name).Replace("\\", "/")}}"}""";
}
