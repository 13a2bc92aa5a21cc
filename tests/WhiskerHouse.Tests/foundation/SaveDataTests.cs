/*
 * Checks the save layer from the bottom up: the B64X scrambler, the scrambled preference helper,
 * the repositories that keep a record as JSON under one key, and the SaverContainer that drives
 * savers. The helper hides both the name and the value of an entry, using the device identifier as
 * the key for the value. Its class shares its name with another helper, so the alias Scrambled
 * marks which one is meant. Most tests write through one layer and look at the raw entries in
 * Preferences.
 */
using System.Numerics;
using System.Text;
using Hearth;
using VantorDev.SaveData;
using Scrambled = VantorDev.SaveData.PlayerPrefsHelper;

namespace WhiskerHouse.Tests.Foundation;

public class SaveDataTests : EngineTest
{
    [Fact]
    public void The_scrambler_repeats_its_key_and_undoes_itself()
    {
        var key = new byte[] { 1, 2, 4 };
        // Zero bytes let the key show through: seven bytes under a key of three give 1, 2, 4, 1,
        // 2, 4, 1, so the key starts again at index 3 and 6.
        var bytes = new byte[] { 0, 0, 0, 0, 0, 0, 0 };

        // Encode changes the array it is given and returns that same array, so the second call
        // below works on scrambled bytes and brings the zeros back.
        Assert.Same(bytes, B64X.Encode(bytes, key));
        Assert.Equal(new byte[] { 1, 2, 4, 1, 2, 4, 1 }, bytes);
        B64X.Encode(bytes, key);
        Assert.Equal(new byte[7], bytes);

        string hidden = B64X.Encrypt("кот и мышь", "k3y");
        // Spells out the stored form: UTF-8 bytes, scrambled with the UTF-8 bytes of the key, then
        // written as Base64.
        Assert.Equal(Convert.ToBase64String(B64X.Encode(Encoding.UTF8.GetBytes("кот и мышь"), Encoding.UTF8.GetBytes("k3y"))), hidden);
        Assert.Equal("кот и мышь", B64X.Decrypt(hidden, "k3y"));
        Assert.Equal("same run", B64X.Decode(B64X.Encode("same run")));
    }

    [Fact]
    public void Scrambled_values_survive_a_restart_of_the_preference_store()
    {
        // Both engines are built from these options, so the second one finds the file that the
        // first one wrote.
        var persisted = new EngineOptions { DataDirectory = DataDirectory, AssetsDirectory = Path.Combine(DataDirectory, "assets") };
        _ = new Engine(persisted);
        Scrambled.SetInt("coins", 42);
        Scrambled.SetFloat("volume", 0.75f);
        Scrambled.SetString("name", "Мурка");
        Scrambled.SetBool("seen", true);
        // Neither the entry name nor its text may be readable in the store.
        Assert.DoesNotContain("coins", Preferences.Store.Keys);
        Assert.DoesNotContain(Preferences.Store.Keys, k => Preferences.GetString(k).Contains("Мурка"));

        // A second engine on the same data folder is the next launch: same device, preferences read from disk.
        _ = new Engine(persisted);

        Assert.Equal(42, Scrambled.GetInt("coins"));
        Assert.Equal(0.75f, Scrambled.GetFloat("volume"));
        Assert.Equal("Мурка", Scrambled.GetString("name"));
        Assert.True(Scrambled.GetBool("seen"));
        Assert.True(Scrambled.HasKey("coins"));
        Assert.Equal(7, Scrambled.GetInt("absent", 7));
    }

    [Fact]
    public void A_plain_value_from_before_scrambling_is_read_and_moved_to_the_scrambled_form()
    {
        // Written past the helper, as a plain entry. The first read returns 5 and moves it, so the
        // plain key is gone afterwards and the second read comes from the scrambled entry.
        Preferences.SetInt("k", 5);

        Assert.Equal(5, Scrambled.GetInt("k"));

        Assert.False(Preferences.HasKey("k"));
        Assert.True(Scrambled.HasKey("k"));
        Assert.Equal(5, Scrambled.GetInt("k"));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("scrambled:12 coins")]
    public void A_corrupt_scrambled_value_reads_as_the_default_with_an_error(string stored)
    {
        Scrambled.SetInt("coins", 1);
        // The name under which the value is stored is scrambled, so it is taken from the store.
        // Single works because "coins" is the only entry at this point.
        var name = Preferences.Store.Keys.Single();
        // The two rows fail at different steps. The first is not Base64; the second is scrambled
        // properly here and decodes to "12 coins", which then fails to parse as a number.
        if (stored.StartsWith("scrambled:")) stored = B64X.Encrypt(stored["scrambled:".Length..], Hearth.Application.DeviceUniqueIdentifier);
        Preferences.SetString(name, stored);

        Assert.Equal(9, Scrambled.GetInt("coins", 9));
        Assert.Equal(1.5f, Scrambled.GetFloat("coins", 1.5f));
        // One error for each read: the first read leaves the corrupt entry in place, so the second
        // meets it again.
        Assert.Equal(2, LogSink.Errors.Count());
    }

    [Fact]
    public void Deleting_removes_both_the_plain_and_the_scrambled_entry()
    {
        Scrambled.SetString("a", "x");
        // The plain entry is written after the scrambled one and past the helper, so both exist
        // for the same name when DeleteKey runs.
        Preferences.SetString("a", "plain");

        Scrambled.DeleteKey("a");

        Assert.False(Scrambled.HasKey("a"));
        Assert.Equal(0, Preferences.Store.Count);
    }

    [Fact]
    public void A_plain_repository_keeps_the_envelope_in_clear_text_and_an_encrypted_one_hides_it()
    {
        var data = new ExampleData { Name = "Test", Vectors = [new Vector3(1, 2, 3)] };
        var plain = DataAsset.Create<ExamplePlayerPrefsRepository>("Plain", r => r.prefsKey = "example");
        var hidden = DataAsset.Create<ExamplePlayerPrefsRepository>("Hidden", r => { r.prefsKey = "secret"; r.needEncrypt = true; });
        Assert.False(plain.TryGetSave());
        Assert.Null(plain.Load());

        plain.Save(data);
        hidden.Save(data);

        // The record is wrapped in a "datas" object. Only the start of the text is compared, which
        // leaves the number format of the vectors open.
        Assert.StartsWith("{\"datas\":{\"Name\":\"Test\",\"Vectors\":[{", Preferences.GetString("example"));
        Assert.False(Preferences.HasKey("secret"));
        Assert.True(hidden.TryGetSave());
        foreach (var repo in new[] { plain, hidden })
        {
            var loaded = repo.Load()!;
            Assert.Equal("Test", loaded.Name);
            Assert.Equal([new Vector3(1, 2, 3)], loaded.Vectors!);
        }
    }

    [Fact]
    public void A_corrupt_record_loads_as_nothing_with_an_error()
    {
        var repo = DataAsset.Create<ExamplePlayerPrefsRepository>("Plain", r => r.prefsKey = "example");
        // The JSON is cut off after the envelope's name, so it cannot be parsed; Load gives null
        // and logs instead of throwing.
        Preferences.SetString("example", "{\"datas\":");

        Assert.Null(repo.Load());
        Assert.Single(LogSink.Errors);
    }

    [Fact]
    public void The_container_loads_when_created_and_saves_when_disabled()
    {
        File.WriteAllText(WriteAssetsFolder("CDebug_config.json"), "{\"LogLevel\":3}");
        var repo = DataAsset.Create<ExamplePlayerPrefsRepository>("Repo", r => r.prefsKey = "example");
        var obj = new SceneObject("Savers");
        ExampleSaver? saver = null;
        // Both components are added in one batch, and the saver comes first because the
        // container's list refers to it.
        Engine.Batch(() =>
        {
            saver = obj.AddComponent<ExampleSaver>(s => s.examplePlayerPrefsRepository = repo);
            obj.AddComponent<SaverContainer>(c => c.saverControllers = [saver]);
        });
        Assert.Contains(LogSink.Messages, m => m.EndsWith(" : Сохранений нет"));

        // Switching the object off is what triggers the save; nothing in the test calls it
        // directly.
        obj.SetActive(false);

        Assert.True(repo.TryGetSave());
        Assert.Contains(LogSink.Messages, m => m.EndsWith(" : Успешно сохранено"));
        var stored = repo.Load()!;
        Assert.Equal("Test", stored.Name);
        // The saver's vectors are not fixed, so only their bounds are checked: up to nine of them,
        // with coordinates from 0 to 9.
        Assert.InRange(stored.Vectors!.Count, 0, 9);
        Assert.All(stored.Vectors, v => Assert.True(v.X is >= 0 and <= 9 && v.Y is >= 0 and <= 9 && v.Z is >= 0 and <= 9));

        saver!.Clear();
        // Clear leaves a record with an empty content behind, so Load still returns an object, and
        // its Name is null.
        Assert.Null(repo.Load()!.Name);
    }

    private string WriteAssetsFolder(string file)
    {
        // File.WriteAllText does not create missing folders, so the folder is made first; if it
        // exists already, this does nothing.
        Directory.CreateDirectory(Engine.Resources.AssetsDirectory);
        return Path.Combine(Engine.Resources.AssetsDirectory, file);
    }
}
