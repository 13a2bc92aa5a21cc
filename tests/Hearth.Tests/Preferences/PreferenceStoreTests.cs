namespace Hearth.Tests.Preferences;

public class PreferenceStoreTests : EngineTest
{
    private string PrefsPath => Path.Combine(DataDirectory, "prefs.json");

    [Fact]
    public void ValuesRoundTripAcrossARestart()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("coins", 42);
        store.SetFloat("volume", 0.35f);
        store.SetString("lang", "Русский \"quoted\"");
        store.Save();

        var again = new PreferenceStore(PrefsPath);
        Assert.Equal(42, again.GetInt("coins"));
        Assert.Equal(0.35f, again.GetFloat("volume"));
        Assert.Equal("Русский \"quoted\"", again.GetString("lang"));
        Assert.Equal(7, again.GetInt("volume", 7)); // a float is not read as an integer
    }

    [Fact]
    public void UnsavedChangesAreNotWrittenAndALeftoverTemporaryFileIsIgnored()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("coins", 1);
        store.Save();
        store.SetInt("coins", 2); // a crash before Save: the file keeps 1
        File.WriteAllText(PrefsPath + ".tmp", "{ half a file");

        var again = new PreferenceStore(PrefsPath);
        Assert.Equal(1, again.GetInt("coins"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Empty(LogSink.Errors);
    }

    [Theory]
    [InlineData("{ \"format\": 1, \"values\": { \"coins\": { \"int\": 4")]
    [InlineData("not json at all")]
    [InlineData("{ \"format\": 1 }")]
    [InlineData("")]
    public void ATruncatedOrCorruptFileIsMovedAsideAndDefaultsApply(string contents)
    {
        File.WriteAllText(PrefsPath, contents);
        var store = new PreferenceStore(PrefsPath);
        Assert.Equal(0, store.Count);
        Assert.Equal(5, store.GetInt("coins", 5));
        Assert.Single(Directory.GetFiles(DataDirectory, "prefs.json.corrupt-*"));
        Assert.Equal(contents, File.ReadAllText(Directory.GetFiles(DataDirectory, "prefs.json.corrupt-*")[0]));
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("unreadable"));

        // The next save writes a fresh, readable file.
        store.SetInt("coins", 9);
        store.Save();
        Assert.Equal(9, new PreferenceStore(PrefsPath).GetInt("coins"));
    }

    [Fact]
    public void CorruptFilesMovedAsideOneAfterTheOtherKeepACopyEach()
    {
        string[] contents = ["first broken file", "second broken file", "third broken file"];
        foreach (var text in contents)
        {
            File.WriteAllText(PrefsPath, text);
            _ = new PreferenceStore(PrefsPath);
        }

        var copies = Directory.GetFiles(DataDirectory, "prefs.json.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(contents.Order(), copies);
    }
}
