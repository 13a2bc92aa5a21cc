namespace WhiskerHouse.App;

/// <summary>The folder where preferences and caches live: checked once at start, as a run that cannot save must not pass for one that can.</summary>
internal static class DataFolder
{
    /// <summary>Exit code of a run whose data folder is a file or cannot be written.</summary>
    public const int UnwritableExitCode = 5;

    /// <summary>Creates the folder if needed and writes and removes a probe file; false with the reason when that fails.</summary>
    public static bool TryPrepare(string folder, out string problem)
    {
        string probe = Path.Combine(folder, $".write-check-{Guid.NewGuid():N}");
        try
        {
            if (File.Exists(folder)) throw new IOException("it is a file, not a folder");
            Directory.CreateDirectory(folder);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"The data folder '{folder}' cannot be written ({e.Message}); preferences could not be saved. Pass --data-dir with a writable folder.";
            return false;
        }
    }
}
