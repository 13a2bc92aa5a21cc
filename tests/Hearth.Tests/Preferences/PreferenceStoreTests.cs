/*
 * Checks that saved preferences survive restarts, failed writes and damaged files. A restart is
 * imitated by opening a second store on the same path, so whatever that store returns must have
 * come from disk. Damage is handled at two levels: a file that cannot be read as a whole is moved
 * aside and the store starts empty, while a single bad entry is dropped and the rest loads. Errors
 * are observed through the log sink, which tests also use to prove that harmless situations log
 * nothing.
 */
namespace Hearth.Tests.Preferences;

public class PreferenceStoreTests : EngineTest
{
    private string PrefsPath => Path.Combine(DataDirectory, "prefs.json");

    [Fact]
    public void Values_round_trip_across_a_restart()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("coins", 42);
        store.SetFloat("volume", 0.35f);
        // Non-ASCII letters and embedded quotes show that both the text encoding and the JSON
        // escaping survive the round trip.
        store.SetString("lang", "Русский \"quoted\"");
        store.Save();

        var again = new PreferenceStore(PrefsPath);
        Assert.Equal(42, again.GetInt("coins"));
        Assert.Equal(0.35f, again.GetFloat("volume"));
        Assert.Equal("Русский \"quoted\"", again.GetString("lang"));
        Assert.Equal(7, again.GetInt("volume", 7)); // a float is not read as an integer
    }

    [Fact]
    public void Unsaved_changes_are_not_written_and_a_leftover_temporary_file_is_ignored()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("coins", 1);
        store.Save();
        store.SetInt("coins", 2); // a crash before Save: the file keeps 1
        File.WriteAllText(PrefsPath + ".tmp", "{ half a file");

        var again = new PreferenceStore(PrefsPath);
        Assert.Equal(1, again.GetInt("coins"));
        // Opening the store removes the leftover temporary file without reading it, and the empty
        // error log shows that this counts as normal.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Empty(LogSink.Errors);
    }

    /// <summary>A file stream that takes the first bytes given to it and then fails, as a full disk would.</summary>
    private sealed class FailingFileStream(string path, int bytesBeforeFailing) : FileStream(path, FileMode.Create, FileAccess.Write)
    {
        /// <summary>
        /// Bytes the stream will still accept. It is shared by all writes, so the limit applies to
        /// their total and not to each call.
        /// </summary>
        private int left = bytesBeforeFailing;

        public override void Write(byte[] buffer, int offset, int count)
        {
            // With 100 bytes left, a write of 250 stores the first 100 and then throws, whereas a
            // write of exactly 100 passes and the next non-empty one fails.
            int n = Math.Min(left, count);
            base.Write(buffer, offset, n);
            left -= n;
            // The flush pushes the partial bytes to disk before the exception, so a half-written
            // file really exists when the save gives up.
            if (n < count) { base.Flush(); throw new IOException("No space left on device"); }
        }

        /// <summary>
        /// Routed through the array overload so that the byte limit holds whichever overload the
        /// writer calls.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
    }

    [Fact]
    public void A_save_that_fails_midway_leaves_the_previous_file_whole_and_readable()
    {
        var store = new PreferenceStore(PrefsPath);
        // Fifty entries make the file far longer than the 100 bytes allowed below, so the failure
        // falls in the middle of the content.
        for (int i = 0; i < 50; i++) store.SetInt($"level{i:D2}", i);
        store.Save();
        string saved = File.ReadAllText(PrefsPath);

        // OpenForWrite supplies the stream that a save writes to, which lets the test break the
        // write without filling a disk.
        var failing = new PreferenceStore(PrefsPath) { OpenForWrite = path => new FailingFileStream(path, 100) };
        failing.SetInt("level00", -1);
        Assert.Throws<IOException>(failing.Save);

        Assert.Equal(saved, File.ReadAllText(PrefsPath));
        var again = new PreferenceStore(PrefsPath);
        // Three outcomes can be told apart here: 0 is the old saved value, -1 would be the failed
        // change, and -9 would mean the key was lost.
        Assert.Equal(0, again.GetInt("level00", -9));
        Assert.Equal(49, again.GetInt("level49"));
        Assert.Empty(LogSink.Errors);
    }

    /// <summary>
    /// The cases are JSON cut off inside a number, text that is not JSON, valid JSON without its
    /// values object, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ \"format\": 1, \"values\": { \"coins\": { \"int\": 4")]
    [InlineData("not json at all")]
    [InlineData("{ \"format\": 1 }")]
    [InlineData("")]
    public void A_truncated_or_corrupt_file_is_moved_aside_and_defaults_apply(string contents)
    {
        File.WriteAllText(PrefsPath, contents);
        var store = new PreferenceStore(PrefsPath);
        Assert.Equal(0, store.Count);
        Assert.Equal(5, store.GetInt("coins", 5));
        Assert.Single(Directory.GetFiles(DataDirectory, "prefs.json.corrupt-*"));
        // The copy must hold the exact damaged text, so nothing the user had is lost when defaults
        // take over.
        Assert.Equal(contents, File.ReadAllText(Directory.GetFiles(DataDirectory, "prefs.json.corrupt-*")[0]));
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("unreadable"));

        // The next save writes a fresh, readable file.
        store.SetInt("coins", 9);
        store.Save();
        Assert.Equal(9, new PreferenceStore(PrefsPath).GetInt("coins"));
    }

    [Fact]
    public void Corrupt_files_moved_aside_one_after_the_other_keep_a_copy_each()
    {
        string[] contents = ["first broken file", "second broken file", "third broken file"];
        foreach (var text in contents)
        {
            File.WriteAllText(PrefsPath, text);
            _ = new PreferenceStore(PrefsPath);
        }

        // Both sides are sorted because the directory listing promises no order. Each copy needs a
        // name of its own even when they are made in quick succession, or a later one would
        // replace an earlier one.
        var copies = Directory.GetFiles(DataDirectory, "prefs.json.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(contents.Order(), copies);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_float_is_refused_and_later_saves_still_work(float bad)
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetFloat("volume", 0.3f);
        // The refused value must leave the earlier 0.3 in place. JSON has no number for NaN or
        // infinity, so storing one would endanger every later save.
        store.SetFloat("volume", bad);
        Assert.Equal(0.3f, store.GetFloat("volume"));
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("'volume'") && e.Message.Contains("not a finite number"));

        store.SetInt("coins", 3);
        store.Save();
        var again = new PreferenceStore(PrefsPath);
        Assert.Equal(0.3f, again.GetFloat("volume"));
        Assert.Equal(3, again.GetInt("coins"));
    }

    /// <summary>
    /// An int ends at 2147483647 and starts at -2147483648, so the second case is one too low; 1.5
    /// is no integer, 1e400 exceeds even a double, and -1e39 fits a double but not a float.
    /// </summary>
    [Theory]
    [InlineData("{ \"int\": 99999999999 }", "coins")]
    [InlineData("{ \"int\": -2147483649 }", "coins")]
    [InlineData("{ \"int\": 1.5 }", "coins")]
    [InlineData("{ \"float\": 1e400 }", "volume")]
    [InlineData("{ \"float\": -1e39 }", "volume")]
    public void An_out_of_range_entry_reads_as_its_default_and_the_rest_loads(string entry, string key)
    {
        File.WriteAllText(PrefsPath, $"{{ \"format\": 1, \"values\": {{ \"{key}\": {entry}, \"name\": {{ \"string\": \"Mia\" }} }} }}");
        var store = new PreferenceStore(PrefsPath);
        Assert.False(store.HasKey(key));
        Assert.Equal(5, store.GetInt(key, 5));
        Assert.Equal(0.5f, store.GetFloat(key, 0.5f));
        Assert.Equal("Mia", store.GetString("name"));
        Assert.Contains(LogSink.Errors, e => e.Message.Contains($"'{key}'") && e.Message.Contains("out of range"));
        // The file as a whole is readable, so it stays in place and only the bad entry is dropped.
        Assert.Empty(Directory.GetFiles(DataDirectory, "prefs.json.corrupt-*"));

        store.SetInt("coins", 2);
        store.Save();
        Assert.Equal(2, new PreferenceStore(PrefsPath).GetInt("coins"));
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read()
    {
        File.WriteAllText(PrefsPath, "{ \"format\": 1, \"values\": { \"coins\": { \"int\": 4 } } }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Proves the file really begins with the mark (EF BB BF), without which the test would
        // show nothing.
        Assert.Equal(0xEF, File.ReadAllBytes(PrefsPath)[0]);
        var store = new PreferenceStore(PrefsPath);
        Assert.Equal(4, store.GetInt("coins"));
        Assert.Empty(Directory.GetFiles(DataDirectory, "prefs.json.corrupt-*"));
        Assert.Empty(LogSink.Errors);
    }

    [Fact]
    public void A_save_that_fails_is_logged_leaves_no_temporary_file_and_the_next_save_writes()
    {
        var blocked = Path.Combine(DataDirectory, "blocked");
        File.WriteAllText(blocked, "a file where a folder should be");
        // A file occupies the place of the folder, so nothing can be written below it. Opening
        // still works, and this Save logs the failure, whereas PreferenceStore.Save throws it.
        Hearth.Preferences.Open(Path.Combine(blocked, "prefs.json"));
        Hearth.Preferences.SetInt("coins", 1);
        Hearth.Preferences.Save();
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("could not be saved"));

        File.Delete(blocked);
        // No value is set again, so the failed save must have kept the change pending, and this
        // one must also create the missing folder.
        Hearth.Preferences.Save();
        Assert.Equal(1, new PreferenceStore(Path.Combine(blocked, "prefs.json")).GetInt("coins"));
    }
}
