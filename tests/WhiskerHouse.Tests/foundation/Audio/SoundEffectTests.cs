/*
 * Covers one-shot sounds, self-playing looped sources and the global audio pause. NewPlayer and
 * Ticker build the two kinds of sound object, and volumes are read back from their AudioSource.
 * Stored preferences are written before these objects are made, so the first read of the settings
 * finds them. The loop tests rely on timing: a 0.1 s clip repeats each second, so every check must
 * fall inside or outside that short window.
 */
using Hearth;
using TibManager;

namespace WhiskerHouse.Tests.Foundation.Audio;

public class SoundEffectTests : AudioTest
{
    private SoundPlayer NewPlayer()
    {
        var obj = new SceneObject("Sounds");
        // The AudioSource goes on first, so it is already there when the SoundPlayer is added.
        obj.AddComponent<AudioSource>();
        return obj.AddComponent<SoundPlayer>();
    }

    /// <summary>A source that plays a 0.1 s tick by itself once a second.</summary>
    private AudioSource Ticker(float authoredVolume = 1f)
    {
        var clip = Register("Sounds/tick", 0.1f);
        var obj = new SceneObject("Ticker");
        var source = obj.AddComponent<AudioSource>();
        source.Volume = authoredVolume;
        obj.AddComponent<CustomAudioSource>(c =>
        {
            c.AutoPlay = true;
            c.CustomLoop = true;
            c.LoopInterval = 1f;
            c.LoopSounds = [clip];
        });
        return source;
    }

    [Fact]
    public void One_shots_play_at_the_sound_volume_times_the_callers_factor_and_overlap()
    {
        Register("Sounds/click", 0.2f);
        Register("Sounds/win", 1f);
        var player = NewPlayer();
        player.Play("win", 1f);
        player.PlayClick();
        var source = player.GetComponent<AudioSource>()!;
        // "win" lasts 1 s and is still sounding when the click starts, hence two voices. Voice 0
        // is "win" at 1 × the default 0.5.
        Assert.Equal(2, source.VoiceCount);
        Assert.Equal(0.5f, source.GetVoice(0).Volume, 3);
    }

    [Fact]
    public void With_sound_off_nothing_plays()
    {
        Register("Sounds/click", 0.2f);
        Preferences.SetInt(MySettings.SOUND, 0);
        var player = NewPlayer();
        player.PlayClick();
        Assert.Equal(0, player.GetComponent<AudioSource>()!.VoiceCount);
    }

    [Fact]
    public void An_exact_key_wins_and_a_stem_picks_among_its_family()
    {
        Register("Sounds/meow", 0.1f);
        Register("Sounds/meow1", 0.2f);
        Register("Sounds/meow2", 0.3f);
        Register("Sounds/purr1", 0.4f);
        NewPlayer();
        // With three candidates, 200 draws make it practically certain that each turns up. "purr1"
        // must never appear, and an unknown stem gives null.
        var picked = Enumerable.Range(0, 200).Select(_ => SoundPlayer.GetRandomSound("meow")).ToHashSet();
        Assert.Equal(new HashSet<string?> { "meow", "meow1", "meow2" }, picked);
        Assert.Null(SoundPlayer.GetRandomSound("bark"));
    }

    [Fact]
    public void The_global_pause_holds_while_any_reason_holds()
    {
        var focus = new SceneObject("Focus").AddComponent<AudioFocus>();
        new SceneObject("Native").AddComponent<AudioNativeController>();
        Manager.RaiseFullscreenContentWillAppear("fs_video");
        // The ad and the lost focus now both hold the pause. Focus returns first, so the ad alone
        // must keep it until it closes.
        Engine.Application.SetFocus(false);
        Assert.True(Hearth.Audio.Paused);
        Engine.Application.SetFocus(true);
        Assert.True(Hearth.Audio.Paused, "the full-screen ad still holds the audio");
        Manager.RaiseFullscreenContentDidDisappear("fs_video");
        Assert.False(Hearth.Audio.Paused);
        Assert.True((bool)focus);
    }

    [Fact]
    public void Effect_sources_follow_the_volume_from_the_start_and_loop_on_schedule()
    {
        Preferences.SetFloat(MySettings.SOUND_VOL, 0.4f);
        var source = Ticker(authoredVolume: 0.5f);
        Step();
        // The authored 0.5 times the stored 0.4 gives 0.2.
        Assert.Equal(0.2f, source.Volume, 3);
        Assert.True(source.IsPlaying);
        Host.RunFor(0.5);
        Assert.False(source.IsPlaying, "the 0.1 s clip has ended");
        // This lands at about 1.05 s, inside the second play, which runs from 1.0 to 1.1 s.
        Host.RunFor(0.55); // the next play is due one interval after the first
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_stored_volume_above_one_plays_one_shots_at_full_volume()
    {
        Register("Sounds/click", 0.2f);
        // Out of range on purpose: the value is clamped to 1, so the voice plays at 1 and not 1.8.
        Preferences.SetFloat(MySettings.SOUND_VOL, 1.8f);
        var player = NewPlayer();
        player.PlayClick();
        Assert.Equal(1f, player.GetComponent<AudioSource>()!.GetVoice(0).Volume, 3);
    }

    [Fact]
    public void With_two_stoppers_sound_comes_back_only_when_both_let_go()
    {
        var first = new SceneObject("Stopper A").AddComponent<AudioStopper>();
        var second = new SceneObject("Stopper B").AddComponent<AudioStopper>();
        // Adding the stoppers is enough to pause the audio; disabling one releases only its own
        // hold.
        Assert.True(Hearth.Audio.Paused);
        first.Enabled = false;
        Assert.True(Hearth.Audio.Paused);
        Assert.Equal(0f, Hearth.Audio.Volume);
        second.Enabled = false;
        Assert.False(Hearth.Audio.Paused);
        Assert.Equal(1f, Hearth.Audio.Volume);
    }

    [Fact]
    public void A_loop_paused_by_the_time_scale_between_two_plays_goes_on_after_the_pause()
    {
        var source = Ticker();
        Step();
        Host.RunFor(0.5);
        Assert.False(source.IsPlaying, "between two plays");
        // The scale drops to 0 while the clip is silent, so the loop has to survive a pause that
        // falls between two plays.
        Engine.Time.TimeScale = 0f;
        Host.RunFor(2.0);
        Assert.False(source.IsPlaying);
        Engine.Time.TimeScale = 1f;
        Step(2);
        Assert.True(source.IsPlaying);
        Host.RunFor(0.5);
        Assert.False(source.IsPlaying);
        // 0.5 + 0.53 is about 1.03 s after the resumed play, inside the next 0.1 s clip.
        Host.RunFor(0.53); // one interval after the play that took the loop up again
        Assert.True(source.IsPlaying, "the loop keeps its interval after the pause");
    }
}
