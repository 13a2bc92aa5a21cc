namespace Hearth.Tests.Core;

/// <summary>The engine names nothing of its own: what identifies the application comes from the options it is given.</summary>
public class EngineOptionsTests
{
    [Fact]
    public void The_identifier_and_the_default_data_folder_come_from_the_options()
    {
        var options = new EngineOptions { ApplicationIdentifier = "org.example.maze", DataFolderName = "Maze", PersistPreferences = false };
        var engine = new Engine(options);
        try
        {
            Assert.Equal("org.example.maze", engine.Application.Identifier);
            Assert.Equal("Maze", Path.GetFileName(options.DataDirectory));
            Assert.Equal("/given", new EngineOptions { DataFolderName = "Maze", DataDirectory = "/given" }.DataDirectory);
        }
        finally { Engine.ResetCurrent(); }
    }
}
