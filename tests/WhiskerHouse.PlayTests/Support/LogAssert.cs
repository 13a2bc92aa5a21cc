namespace WhiskerHouse.PlayTests.Support;

public static class LogAssert
{
    // Test machines are offline: the remote configuration client reports its failed request as an error and
    // then falls back to the packaged configuration, which is the designed behaviour, not a fault of the run.
    // The configuration lookups say once that the old request they used to start offline is obsolete.
    private static readonly string[] OfflineLines = ["[Quillstone]: Результат запроса:", "Метод QSTConfigs устарел"];

    /// <summary>No error or exception line in a game log file (other than the known offline ones and <paramref name="expected"/>).</summary>
    public static void Clean(AppRun run, params string[] expected)
    {
        var bad = run.Log.Split('\n')
            .Where(l => l.Contains("[Error]") || l.Contains("[Exception]"))
            .Where(l => !OfflineLines.Any(l.Contains) && !expected.Any(l.Contains))
            .ToArray();
        Assert.True(bad.Length == 0, "The log has errors:\n" + string.Join("\n", bad) + "\n--- stderr ---\n" + run.Errors);
    }

    /// <summary>
    /// How many times a text occurs in a log's game lines. The input script's own lines are left out: a wait that
    /// timed out quotes the line it waited for, which would otherwise count as the game having written it.
    /// </summary>
    public static int Count(string log, string part)
    {
        int n = 0;
        for (int i = log.IndexOf(part, StringComparison.Ordinal); i >= 0; i = log.IndexOf(part, i + part.Length, StringComparison.Ordinal))
            if (!IsScriptLine(log, i)) n++;
        return n;
    }

    private static bool IsScriptLine(string log, int at)
    {
        int start = log.LastIndexOf('\n', at) + 1;
        return log.AsSpan(start, at - start).Contains(ScriptPrefix, StringComparison.Ordinal);
    }

    private const string ScriptPrefix = "Input script: ";
}
