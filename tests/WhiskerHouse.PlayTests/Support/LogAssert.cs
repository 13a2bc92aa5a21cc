namespace WhiskerHouse.PlayTests;

public static class LogAssert
{
    /// <summary>No error or exception line in a game log file.</summary>
    public static void Clean(AppRun run)
    {
        var bad = run.Log.Split('\n').Where(l => l.Contains("[Error]") || l.Contains("[Exception]")).ToArray();
        Assert.True(bad.Length == 0, "The log has errors:\n" + string.Join("\n", bad) + "\n--- stderr ---\n" + run.Errors);
    }
}
