namespace Hearth;

public sealed class EngineOptions
{
    /// <summary>Folder of the application package's files and the text resources.</summary>
    public string AssetsDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The application's name as a player sees it (the window's title).</summary>
    public string ApplicationName { get; init; } = "Hearth";

    /// <summary>The application's package identifier (what a platform calls its package or bundle name).</summary>
    public string ApplicationIdentifier { get; init; } = "";

    /// <summary>Name of the application's own folder in the user's data folder.</summary>
    public string DataFolderName { get; init; } = "Hearth";

    private readonly string? dataDirectory;

    /// <summary>Folder where preferences and caches live: by default the application's folder in the user's data folder.</summary>
    public string DataDirectory
    {
        get => dataDirectory ?? DefaultDataDirectory(DataFolderName);
        init => dataDirectory = value;
    }

    /// <summary>Fixed physics step in game seconds.</summary>
    public float FixedDeltaTime { get; init; } = 0.02f;

    /// <summary>
    /// Most physics steps one frame may run; the rest of the backlog is dropped. Seventeen steps of 0.02 s cover the
    /// longest frame the clock accepts, so a slow machine's frames keep physics in step with game time at normal speed;
    /// only a raised time scale on such frames drops steps.
    /// </summary>
    public int MaxPhysicsStepsPerFrame { get; init; } = 17;

    /// <summary>Longest frame the game clock accepts, so a stall does not fast-forward the game.</summary>
    public float MaximumDeltaTime { get; init; } = 1f / 3f;

    /// <summary>
    /// What a window shows from the moment it opens until the first scene has been built and drawn (the first
    /// scene's backdrop makes the start look seamless).
    /// </summary>
    public Color StartColor { get; init; } = Color.Black;

    /// <summary>Whether preferences are read from and written to <see cref="DataDirectory"/>.</summary>
    public bool PersistPreferences { get; init; } = true;

    /// <summary>The folder of that name in the user's data folder (in the temporary folder when there is none).</summary>
    public static string DefaultDataDirectory(string folderName)
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), folderName.ToLowerInvariant() + "-data");
        return Path.Combine(root, folderName);
    }
}
