namespace WhiskerHouse.PlayTests.App;

/// <summary>A run whose data folder cannot be written says so at start and ends with its own exit code.</summary>
public sealed class DataFolderTests
{
    private const int UnwritableDataFolderExitCode = 5;

    [Fact]
    public void A_data_dir_that_names_a_file_ends_the_run_at_start()
    {
        using var work = new WorkFolder();
        File.WriteAllText(work.File("data"), "a file, not a folder");

        var run = GameProcess.RunDirect(work.Path, new Dictionary<string, string?>(), "--headless", "--frames", "5");

        Assert.Equal(UnwritableDataFolderExitCode, run.ExitCode);
        Assert.Contains($"[Error] The data folder '{work.File("data")}' cannot be written", run.Log);
        Assert.DoesNotContain("Headless run ended", run.Log);
        Assert.Equal("a file, not a folder", File.ReadAllText(work.File("data")));
    }
}
