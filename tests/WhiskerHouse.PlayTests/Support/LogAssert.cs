namespace WhiskerHouse.PlayTests;

public static class LogAssert
{
    /// <summary>No error or exception line in a game log file.</summary>
    public static void Clean(AppRun run)
    {
        var bad = run.Log.Split('\n').Where(l => (l.Contains("[Error]") || l.Contains("[Exception]")) && !IsExpectedOffline(l)).ToArray();
        Assert.True(bad.Length == 0, "The log has errors:\n" + string.Join("\n", bad) + "\n--- stderr ---\n" + run.Errors);
    }

    // The packaged configuration names a service that does not answer, so every run logs its one failed request.
    private static bool IsExpectedOffline(string line) =>
        line.Contains("[Quillstone]: Результат запроса:", StringComparison.Ordinal) && line.Contains("config.whiskerhouse.invalid", StringComparison.Ordinal);
}
