/*
 * Builds a throwaway copy of the game from the test output folder and runs it as a child process
 * with its own data folder. The constructor lays out the files, the caller may then edit the
 * assets, and Run launches the copy and fills the result properties. The folders last until
 * Dispose, so a second Run on the same instance sees the preferences that the first one stored.
 */
using System.Diagnostics;

namespace WhiskerHouse.PlayTests.Config;

/// <summary>
/// A copy of the built game in a private folder (so its packaged files can be changed) and one run of it,
/// with its exit code and its console output.
/// </summary>
public sealed class GameCopy : IDisposable
{
    public GameCopy()
    {
        Root = Path.Combine(Path.GetTempPath(), "whiskerhouse-play", Guid.NewGuid().ToString("N"));
        AppDirectory = Path.Combine(Root, "app");
        DataDirectory = Path.Combine(Root, "data");
        Directory.CreateDirectory(AppDirectory);
        Directory.CreateDirectory(DataDirectory);
        string from = AppContext.BaseDirectory;
        foreach (var file in Directory.GetFiles(from))
        {
            string name = Path.GetFileName(file);
            // The JSON files matter as much as the assemblies, because dotnet reads the runtime
            // configuration that lies beside the dll.
            if (name.EndsWith(".dll") || name.EndsWith(".json")) File.Copy(file, Path.Combine(AppDirectory, name));
        }
        CopyTree(Path.Combine(from, "assets"), Path.Combine(AppDirectory, "assets"));
        // The window's native library, for copies run in a window.
        string natives = Path.Combine("runtimes", "linux-x64");
        if (Directory.Exists(Path.Combine(from, natives))) CopyTree(Path.Combine(from, natives), Path.Combine(AppDirectory, natives));
    }

    public string AppDll => Path.Combine(AppDirectory, "WhiskerHouse.App.dll");

    public string Root { get; }
    public string AppDirectory { get; }
    public string DataDirectory { get; }
    public string AssetsDirectory => Path.Combine(AppDirectory, "assets");

    public int ExitCode { get; private set; }
    public string Output { get; private set; } = "";
    public string Errors { get; private set; } = "";

    public void Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppDirectory, "WhiskerHouse.App.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataDirectory);
        using var process = Process.Start(start)!;
        // Both streams are drained while the game runs; if they were read only after the wait, a
        // full pipe would stall the game until the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // On a timeout the exception leaves before the results are assigned, so the properties
        // still hold those of any earlier run.
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not end within a minute.");
        }
        ExitCode = process.ExitCode;
        Output = output.Result;
        Errors = errors.Result;
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    public void Dispose()
    {
        // A folder still in use makes the delete throw IOException, which is swallowed so that
        // cleanup does not fail a test.
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
