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

    /// <summary>The step that takes a screenshot into the work folder.</summary>
    public static string Shot(WorkFolder work, string name) => $$"""{"screenshot": "{{work.File(name).Replace("\\", "/")}}"}""";
}
