using System.Diagnostics;

namespace WhiskerHouse.PlayTests.Support;

/// <summary>
/// Runs the built game (WhiskerHouse.App.dll beside the tests) as a child process. With no DISPLAY it runs
/// under "xvfb-run -a"; <see cref="WindowAvailable"/> says whether a window can be had at all.
/// </summary>
public static class GameProcess
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    // "-noreset": by default Xvfb resets itself whenever its last client leaves and then signals xvfb-run
    // (SIGUSR1) that it is ready again. When the game exits, that signal can land while xvfb-run's exit trap
    // removes its temporary folder; the shell then sees the removal fail and xvfb-run ends with its own code 5
    // in place of the game's. A server that never resets sends no such signal.
    private const string XvfbServerArgs = "-screen 0 1280x720x24 -noreset";

    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "WhiskerHouse.App.dll");

    public static bool HasDisplay => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool HasXvfbRun => FindOnPath("xvfb-run") is not null;

    public static bool WindowAvailable => HasDisplay || HasXvfbRun;

    public static bool HasXdotool => FindOnPath("xdotool") is not null;

    /// <summary>Set (to 1) by .ci/run: a play test that cannot open its window fails instead of being skipped.</summary>
    public const string CiVariable = "WHISKERHOUSE_CI";

    public static bool InCi => Environment.GetEnvironmentVariable(CiVariable) == "1";

    /// <summary>What this machine lacks for a windowed run (and for real input when asked); null when nothing.</summary>
    public static string? MissingForWindow(bool needsXdotool) =>
        !WindowAvailable ? "No window can be opened here: DISPLAY is not set and xvfb-run is not installed (apt-get install xvfb xauth)."
        : needsXdotool && !HasXdotool ? "Real input needs xdotool, which is not installed (apt-get install xdotool)."
        : null;

    private static void RequireWindow(bool needsXdotool)
    {
        if (MissingForWindow(needsXdotool) is not { } missing) return;
        string why = InCi ? $" {CiVariable} is set, so CI fails rather than skipping the play tests." : "";
        throw new InvalidOperationException("The play test cannot run: " + missing + why);
    }

    /// <summary>
    /// Runs the game in a window while a shell script (<paramref name="driver"/>) drives the same display with
    /// real X input (xdotool); the script starts once the game's window is mapped.
    /// </summary>
    public static AppRun RunWindowedWithDriver(string workDir, string driver, params string[] args)
    {
        RequireWindow(needsXdotool: true);
        var logFile = Path.Combine(workDir, "game.log");
        string script = "\"$@\" & game=$!; xdotool search --sync --name 'Whisker House' >/dev/null; " + driver + "; wait $game";
        ProcessStartInfo info;
        if (HasDisplay) info = new ProcessStartInfo("bash");
        else
        {
            info = new ProcessStartInfo(FindOnPath("xvfb-run")!);
            string start = Random.Shared.Next(100, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var a in new[] { "-a", "-n", start, "-s", XvfbServerArgs, "bash" }) info.ArgumentList.Add(a);
        }
        foreach (var a in new[] { "-c", script, "bash", "dotnet", AppDll }) info.ArgumentList.Add(a);
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var a in new[] { "--log-file", logFile, "--data-dir", Path.Combine(workDir, "data") }) info.ArgumentList.Add(a);
        return Run(info, logFile);
    }

    /// <summary>
    /// Records the consent dialog as answered in the run's data folder, so a first windowed run shows its scene
    /// rather than the dialog over it (the dialog is drawn over everything until it is accepted). The question
    /// whether notifications may show, which follows the consent, is recorded as allowed too.
    /// </summary>
    public static void AnswerConsent(string workDir)
    {
        if (!NativePlugins.ConsentRecord.Open(Path.Combine(workDir, "data")).Accept(false, out var failure))
            throw new IOException(failure);
        File.WriteAllText(Path.Combine(workDir, "data", NativePlugins.PushStandIn.PermissionFileName), nameof(Hearth.PushPermission.Authorized));
    }

    /// <summary>Runs the game in a window (under Xvfb when there is no display), with a log file in <paramref name="workDir"/>.</summary>
    public static AppRun RunWindowed(string workDir, params string[] args) => RunWindowed(workDir, new Dictionary<string, string?>(), args);

    /// <summary>Runs the game in a window with the given environment changes (a null value removes the variable).</summary>
    public static AppRun RunWindowed(string workDir, IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        RunWindowedApp(AppDll, workDir, environment, args);

    /// <summary>Runs a given build of the game (a copy with changed packaged files) in a window, like <see cref="RunWindowed(string, string[])"/>.</summary>
    public static AppRun RunWindowedApp(string appDll, string workDir, IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        RunWindowedApp(appDll, workDir, environment, Timeout, args);

    /// <summary>A run in a window that may take longer than <see cref="Timeout"/> (a journey through several scenes).</summary>
    public static AppRun RunWindowedLong(string workDir, TimeSpan timeout, params string[] args) =>
        RunWindowedApp(AppDll, workDir, new Dictionary<string, string?>(), timeout, args);

    /// <summary>A given build in a window with a longer limit, for a run that plays a long way.</summary>
    public static AppRun RunWindowedApp(string appDll, string workDir, IReadOnlyDictionary<string, string?> environment, TimeSpan timeout, params string[] args)
    {
        RequireWindow(needsXdotool: false);
        var logFile = Path.Combine(workDir, "game.log");
        var all = new List<string>(args) { "--log-file", logFile, "--data-dir", Path.Combine(workDir, "data") };
        ProcessStartInfo info;
        if (HasDisplay)
        {
            info = new ProcessStartInfo("dotnet");
        }
        else
        {
            // "-a" alone starts every search at display 99, so runs started together (other test processes on the
            // machine) can race for one display; a random starting number keeps them apart.
            info = new ProcessStartInfo(FindOnPath("xvfb-run")!);
            string start = Random.Shared.Next(100, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var a in new[] { "-a", "-n", start, "-s", XvfbServerArgs, "dotnet" }) info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add(appDll);
        foreach (var a in all) info.ArgumentList.Add(a);
        SetEnvironment(info, environment);
        return Run(info, logFile, timeout);
    }

    /// <summary>Runs the game directly with the given environment changes (a null value removes the variable).</summary>
    public static AppRun RunDirect(string workDir, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var logFile = Path.Combine(workDir, "game.log");
        var info = new ProcessStartInfo("dotnet");
        info.ArgumentList.Add(AppDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var a in new[] { "--log-file", logFile, "--data-dir", Path.Combine(workDir, "data") }) info.ArgumentList.Add(a);
        SetEnvironment(info, environment);
        return Run(info, logFile);
    }

    private static void SetEnvironment(ProcessStartInfo info, IReadOnlyDictionary<string, string?> environment)
    {
        foreach (var (k, v) in environment)
        {
            if (v is null) info.Environment.Remove(k);
            else info.Environment[k] = v;
        }
    }

    private static AppRun Run(ProcessStartInfo info, string logFile) => Run(info, logFile, Timeout);

    private static AppRun Run(ProcessStartInfo info, string logFile, TimeSpan timeout)
    {
        info.UseShellExecute = false;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.WorkingDirectory = AppContext.BaseDirectory;
        using var process = Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            // The end of the log says where the run stood; the work folder is gone once the test ends.
            string tail = File.Exists(logFile) ? string.Join("\n", File.ReadLines(logFile).TakeLast(25)) : "(no log)";
            throw new TimeoutException($"The game did not finish within {timeout.TotalSeconds} s. The log ended with:\n{tail}");
        }
        process.WaitForExit();
        string log = File.Exists(logFile) ? File.ReadAllText(logFile) : "";
        return new AppRun(process.ExitCode, output.Result, errors.Result, log);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }
}
