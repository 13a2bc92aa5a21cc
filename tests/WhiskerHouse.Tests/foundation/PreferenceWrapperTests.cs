/*
 * Checks the helpers built on Preferences: how booleans, vectors and quaternions map to plain
 * keys, when writes reach the disk, and when ProgressDataInt raises its event. The tests write
 * through a helper and read the raw key back through Preferences, or open another PreferenceStore
 * on the same file, which knows only what is on disk.
 */
using System.Numerics;
using Hearth;

namespace WhiskerHouse.Tests.Foundation;

public class PreferenceWrapperTests : EngineTest
{
    private string PrefsFile => Path.Combine(DataDirectory, "prefs.json");

    [Fact]
    public void Booleans_are_stored_as_integers_and_an_absent_key_reads_false()
    {
        Assert.False(PlayerPrefsHelper.GetBool("flag"));

        PlayerPrefsHelper.SetBool("flag", true);

        Assert.Equal(1, Preferences.GetInt("flag"));
        Assert.True(PlayerPrefsHelper.GetBool("flag"));
        PlayerPrefsHelper.SetBool("flag", false);
        Assert.Equal(0, Preferences.GetInt("flag"));
    }

    [Fact]
    public void Vectors_are_three_floats_and_each_component_falls_back_to_the_default()
    {
        PlayerPrefsHelper.SetVector3("p", new Vector3(1, 2, 3));
        Assert.Equal([1f, 2f, 3f], new[] { "p.x", "p.y", "p.z" }.Select(k => Preferences.GetFloat(k)));

        // Only the x part is stored, so y and z come from the default: (4, 5, 6) gives (7, 5, 6),
        // and its 4 is ignored.
        Preferences.SetFloat("q.x", 7f);
        Assert.Equal(new Vector3(7, 0, 0), PlayerPrefsHelper.GetVector3("q"));
        Assert.Equal(new Vector3(7, 5, 6), PlayerPrefsHelper.GetVector3("q", new Vector3(4, 5, 6)));
        Assert.Equal(Quaternion.Identity, PlayerPrefsHelper.GetQuaternion("none"));

        // Turning about all three axes gives four non-zero parts, so a part that was lost or
        // swapped would break the equality.
        var r = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        PlayerPrefsHelper.SetQuaternion("r", r);
        Assert.Equal(r, PlayerPrefsHelper.GetQuaternion("r"));
    }

    [Fact]
    public void Every_write_of_the_wrappers_is_on_disk_at_once()
    {
        Preferences.Open(PrefsFile);

        PlayerPrefsHelper.SetInt("i", 4);
        PlayerPrefsHelper.SetString("s", "текст");
        Prefs.Save("f", 2.5f);
        PlayerPrefsHelper.SetVector3("v", new Vector3(1, 2, 3));
        var progress = DataAsset.Create<ProgressDataInt>("Progress", p => p.prefsKey = "progress");
        progress.Value = 9;

        // No save is called between the writes and this line, so a value found here was written to
        // the file by its own call.
        var reopened = new PreferenceStore(PrefsFile);
        Assert.Equal(4, reopened.GetInt("i"));
        Assert.Equal("текст", reopened.GetString("s"));
        Assert.Equal(2.5f, reopened.GetFloat("f"));
        Assert.Equal(3f, reopened.GetFloat("v.z"));
        Assert.Equal(9, reopened.GetInt("progress"));

        PlayerPrefsHelper.DeleteKey("i");
        // Opened anew, because the earlier store had read the file before the deletion.
        Assert.False(new PreferenceStore(PrefsFile).HasKey("i"));
        PlayerPrefsHelper.DeleteAll();
        Assert.Equal(0, new PreferenceStore(PrefsFile).Count);
    }

    [Fact]
    public void Progress_value_raises_its_event_on_every_write_even_when_unchanged()
    {
        var progress = DataAsset.Create<ProgressDataInt>("Progress", p => p.prefsKey = "progress");
        var seen = new List<int>();
        progress.onValueChanged += seen.Add;

        Assert.Equal(0, progress.Value);
        progress.Value = 3;
        // The same value is written again on purpose: the event reports writes, not changes, so
        // listeners receive 3 twice. Reading Value before that raised nothing.
        progress.Value = 3;

        Assert.Equal([3, 3], seen);
        Assert.True(Prefs.Has("progress"));
    }
}
