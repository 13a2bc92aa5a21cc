namespace Hearth;

public sealed class EngineOptions
{
    /// <summary>Folder of the application package's files and the text resources.</summary>
    public string AssetsDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Folder where preferences and caches live.</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory();

    /// <summary>Fixed physics step in game seconds.</summary>
    public float FixedDeltaTime { get; init; } = 0.02f;

    /// <summary>Most physics steps one frame may run; the rest of the backlog is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; init; } = 8;

    /// <summary>Longest frame the game clock accepts, so a stall does not fast-forward the game.</summary>
    public float MaximumDeltaTime { get; init; } = 1f / 3f;

    /// <summary>Whether preferences are read from and written to <see cref="DataDirectory"/>.</summary>
    public bool PersistPreferences { get; init; } = true;

    public static string DefaultDataDirectory()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), "whiskerhouse-data");
        return Path.Combine(root, "WhiskerHouse");
    }
}
