using Hearth;

namespace WhiskerHouse;

/// <summary>What the game tells the engine about itself: its name, its package identifier and its data folder.</summary>
public static class GameIdentity
{
    public const string Name = "Whisker House";
    public const string Identifier = "com.whiskerhouse.game";
    public const string DataFolderName = "WhiskerHouse";

    /// <summary>
    /// The engine options of a run of the game with its data in <paramref name="dataDirectory"/>; a window opens
    /// in the loading screen's backdrop.
    /// </summary>
    public static EngineOptions EngineOptions(string dataDirectory) =>
        new()
        {
            ApplicationName = Name,
            ApplicationIdentifier = Identifier,
            DataFolderName = DataFolderName,
            DataDirectory = dataDirectory,
            StartColor = LoadingScene.Backdrop,
        };
}
