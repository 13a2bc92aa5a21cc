/*
 * Checks the static sound and music settings, the panel methods that change them and the
 * preference store behind them. The settings load from the store at their first read, so a test
 * that needs stored values writes them before reading anything. Flag and volume are linked: a
 * volume of 0 means off and anything above means on. Switching back on has to bring back the last
 * audible volume.
 */
using Hearth;

namespace WhiskerHouse.Tests.Foundation.Audio;

public class MySettingsTests : AudioTest
{
    private MySettings Panel() => new SceneObject("Settings").AddComponent<MySettings>();

    /// <summary>
    /// Nothing is stored yet, so these are the built-in defaults.
    /// </summary>
    [Fact]
    public void First_run_has_sound_and_music_on_at_half_volume()
    {
        Assert.True(MySettings.SoundEnabled);
        Assert.True(MySettings.MusicEnabled);
        Assert.Equal(0.5f, MySettings.SoundVolume);
        Assert.Equal(0.5f, MySettings.MusicVolume);
    }

    [Fact]
    public void The_first_read_loads_stored_values()
    {
        Preferences.SetInt(MySettings.SOUND, 0);
        Preferences.SetFloat(MySettings.MUSIC_VOL, 0.8f);
        Assert.False(MySettings.SoundEnabled);
        Assert.Equal(0.8f, MySettings.MusicVolume);
    }

    [Fact]
    public void Volume_zero_turns_the_flag_off_and_volume_above_zero_turns_it_on()
    {
        var panel = Panel();
        int soundEvents = 0, volumeEvents = 0;
        MySettings.SoundChanged += () => soundEvents++;
        MySettings.SoundVolumeChanged += () => volumeEvents++;

        panel.SetSoundVolume(0f);
        Assert.False(MySettings.SoundEnabled);
        // The fallback 9 would show up if nothing had been written, so a 0 here proves that the
        // setter stored it.
        Assert.Equal(0, Preferences.GetInt(MySettings.SOUND, 9));
        Assert.Equal(0f, Preferences.GetFloat(MySettings.SOUND_VOL, 9f));
        // At least one event of each kind is required; the exact number is left open.
        Assert.True(soundEvents >= 1 && volumeEvents >= 1);

        panel.SetSoundVolume(0.3f);
        Assert.True(MySettings.SoundEnabled);
        Assert.Equal(1, Preferences.GetInt(MySettings.SOUND));
    }

    /// <summary>
    /// The two volumes lie on either side of the 0.5 default, so a return to the default would fail
    /// both rows.
    /// </summary>
    [Theory]
    [InlineData(0.7f)]
    [InlineData(0.2f)]
    public void Switching_sound_back_on_restores_the_volume_the_player_had(float volume)
    {
        var panel = Panel();
        panel.SetSoundVolume(volume);
        panel.SoundTurn();
        Assert.False(MySettings.SoundEnabled);
        Assert.Equal(0f, MySettings.SoundVolume);
        panel.SoundTurn();
        Assert.True(MySettings.SoundEnabled);
        Assert.Equal(volume, MySettings.SoundVolume);
    }

    [Fact]
    public void Settings_survive_a_restart_of_the_preference_store()
    {
        var path = Path.Combine(DataDirectory, "prefs.json");
        // Opened before the panel changes anything, so that the changes go to this file.
        Preferences.Open(path);
        var panel = Panel();
        panel.SetMusicVolume(0.25f);
        panel.SetSoundEnabled(false);

        // Dropping the static values and reopening the file leaves the file as the only source of
        // what is read next.
        MySettings.ResetForTests();
        Preferences.Open(path);
        Assert.Equal(0.25f, MySettings.MusicVolume);
        Assert.True(MySettings.MusicEnabled);
        Assert.False(MySettings.SoundEnabled);
    }

    [Fact]
    public void Switching_sound_off_with_the_slider_and_on_with_the_button_brings_back_the_volume_from_just_before()
    {
        var panel = Panel();
        panel.SetSoundVolume(0.7f);
        panel.SoundTurn(); // off at 0.7
        panel.SoundTurn(); // on at 0.7
        panel.SetSoundVolume(0.3f);
        // Two older volumes are in play: 0.7, remembered from the first switch-off, and 0.3, set
        // just before the slider reached 0. The button must bring back 0.3.
        panel.SetSoundVolume(0f); // the slider pulled to the left end
        Assert.False(MySettings.SoundEnabled);
        panel.SoundTurn();
        Assert.True(MySettings.SoundEnabled);
        Assert.Equal(0.3f, MySettings.SoundVolume);
    }

    [Theory]
    [InlineData(1.8f, 1f, true)]
    [InlineData(-0.5f, 0f, false)]
    [InlineData(0.4f, 0.4f, true)]
    public void Volumes_outside_zero_to_one_are_clamped_when_set(float set, float expected, bool enabled)
    {
        var panel = Panel();
        panel.SetSoundVolume(set);
        panel.SetMusicVolume(set);
        Assert.Equal(expected, MySettings.SoundVolume);
        Assert.Equal(expected, MySettings.MusicVolume);
        // The clamped value is stored as well: 1.8 is written as 1 and -0.5 as 0.
        Assert.Equal(expected, Preferences.GetFloat(MySettings.SOUND_VOL, 9f));
        Assert.Equal(enabled, MySettings.SoundEnabled);
        Assert.Equal(enabled, MySettings.MusicEnabled);
    }

    [Theory]
    [InlineData(1.8f, 1f, true)]
    [InlineData(-0.5f, 0f, false)]
    public void Stored_volumes_outside_zero_to_one_are_clamped_when_loaded(float stored, float expected, bool enabled)
    {
        // The flag is stored as on, so in the -0.5 row it is the volume, clamped to 0, that turns
        // sound off.
        Preferences.SetInt(MySettings.SOUND, 1);
        Preferences.SetFloat(MySettings.SOUND_VOL, stored);
        Preferences.SetFloat(MySettings.MUSIC_VOL, stored);
        Assert.Equal(expected, MySettings.SoundVolume);
        Assert.Equal(expected, MySettings.MusicVolume);
        Assert.Equal(enabled, MySettings.SoundEnabled);
        Assert.Equal(enabled, MySettings.MusicEnabled);
    }
}
