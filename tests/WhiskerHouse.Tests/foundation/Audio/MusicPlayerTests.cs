/*
 * Checks which track the music player chooses for a scene and how tracks fade, pause and replace
 * each other. The constructor registers the clips and empty scenes; StartPlayer then loads the
 * menu, adds a player and steps once, and Go changes the scene the same way. Tests let time run
 * long enough for the fades and read the clip name and volume from the current track's
 * AudioSource. A settled volume of 0.5 is the default music volume.
 */
using Hearth;

namespace WhiskerHouse.Tests.Foundation.Audio;

public class MusicPlayerTests : AudioTest
{
    public MusicPlayerTests()
    {
        // The folder ties a clip to a kind of scene. "music_fight" sits outside those folders and
        // is reached only by asking for it.
        Register("Music/Menu/menu_a", 30f);
        Register("Music/Game/game_a", 30f);
        Register("Music/Game/game_b", 30f);
        Register("Music/LocationOutside/outside_a", 30f);
        Register("Music/music_fight", 30f);
        foreach (var name in new[] { "Loading", "Menu", "SwitchCat", "Level1", "outside" })
            Engine.Scenes.Register(new DelegateSceneRecipe(name, _ => { }));
    }

    /// <summary>
    /// Both components sit on one object because the tests find the AudioSource through the track.
    /// </summary>
    private static ObjectTemplate TrackTemplate() => new("Track", () =>
    {
        var obj = new SceneObject("Track");
        obj.AddComponent<AudioSource>();
        obj.AddComponent<CustomMusicSource>();
        return obj;
    });

    private MusicPlayer StartPlayer()
    {
        // The menu must be loaded before the player exists, so that its first choice is made for
        // the menu.
        Engine.Scenes.LoadNow("Menu");
        var player = new SceneObject("Music").AddComponent<MusicPlayer>(p => p.TrackTemplate = TrackTemplate());
        Step();
        return player;
    }

    /// <summary>
    /// Null when there is no track, source or clip, so a missing track fails the assertion instead
    /// of throwing.
    /// </summary>
    private string? PlayingClip(MusicPlayer player) => player.CurrentTrack?.GetComponent<AudioSource>()?.Clip?.Name;

    private void Go(string scene)
    {
        SceneManager.LoadScene(scene);
        Step();
    }

    [Fact]
    public void Menu_music_plays_first_and_fades_in()
    {
        var player = StartPlayer();
        Assert.Equal("menu_a", PlayingClip(player));
        var source = player.CurrentTrack!.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        Assert.True(source.Volume < 0.1f);
        Host.RunFor(2.0);
        Assert.Equal(0.5f, source.Volume, 2);
    }

    /// <summary>
    /// Two game clips are registered and either may be picked, so that row gives only the shared
    /// prefix.
    /// </summary>
    [Theory]
    [InlineData("SwitchCat", "menu_a")]
    [InlineData("Level1", "game_")]
    [InlineData("outside", "outside_a")]
    public void The_scene_kind_chooses_the_music_after_a_fade_out(string scene, string expectedPrefix)
    {
        var player = StartPlayer();
        Host.RunFor(2.0);
        var first = player.CurrentTrack;
        Go(scene);
        Host.RunFor(2.0);
        Assert.StartsWith(expectedPrefix, PlayingClip(player));
        // "SwitchCat" shares the menu's music, so the very same track object must carry on and not
        // be started afresh.
        if (expectedPrefix == "menu_a") Assert.Same(first, player.CurrentTrack);
        else Assert.NotSame(first, player.CurrentTrack);
    }

    [Fact]
    public void Only_one_player_lives_across_scenes()
    {
        var player = StartPlayer();
        new SceneObject("Second").AddComponent<MusicPlayer>(p => p.TrackTemplate = TrackTemplate());
        Step();
        Go("Level1");
        Assert.Same(player, MusicPlayer.Instance);
        Assert.Single(SceneObject.FindAll<MusicPlayer>());
    }

    [Fact]
    public void Music_off_keeps_the_track_running_silently_and_on_resumes_it()
    {
        var player = StartPlayer();
        Host.RunFor(2.0);
        var panel = new SceneObject("Panel").AddComponent<MySettings>();
        panel.SetMusicEnabled(false);
        Host.RunFor(2.0);
        var source = player.CurrentTrack!.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Volume, 3);
        // Music off mutes the track without stopping it: it still plays, at volume 0, with Wait
        // set.
        Assert.True(player.CurrentTrack.Wait);
        panel.SetMusicEnabled(true);
        Step();
        Assert.False(player.CurrentTrack.Wait);
        // The full 0.5 is back after a single step, with no two-second fade as at the start.
        Assert.Equal(0.5f, source.Volume, 2);
    }

    [Fact]
    public void Fades_run_while_the_game_is_paused()
    {
        var player = StartPlayer();
        // The fade-in has only just begun here, so it can reach 0.5 only on unscaled time.
        Engine.Time.TimeScale = 0f;
        Host.RunFor(2.0);
        Assert.Equal(0.5f, player.CurrentTrack!.GetComponent<AudioSource>()!.Volume, 2);
    }

    [Fact]
    public void Playing_an_unknown_name_ends_the_track_and_a_mode_track_follows()
    {
        var player = StartPlayer();
        Go("Level1");
        Host.RunFor(4.0);
        // No clip has this name, so the current track ends and within three steps a "game_" track
        // takes over, as the scene is still "Level1".
        player.Play("no_such_music");
        Step(3);
        Assert.StartsWith("game_", PlayingClip(player));
        player.Play("music_fight");
        Step();
        Assert.Equal("music_fight", PlayingClip(player));
    }

    [Fact]
    public void Playing_a_clip_replaces_the_current_track_which_fades_out()
    {
        var player = StartPlayer();
        Host.RunFor(2.0);
        var first = player.CurrentTrack!;
        var fight = Clips.Find("Music/music_fight")!;
        player.Play(fight);
        Step();
        Assert.NotSame(first, player.CurrentTrack);
        Assert.Equal("music_fight", PlayingClip(player));
        Host.RunFor(2.0);
        // A scene object converts to false once it is destroyed, so this checks that the old track
        // is gone and not merely silent.
        Assert.False(first, "the replaced track has faded out and gone");
        Assert.Single(SceneObject.FindAll<CustomMusicSource>());
        Assert.Equal("music_fight", PlayingClip(player));

        // Two clips in one frame: only the last one sounds.
        player.Play(Clips.Find("Music/Game/game_a")!);
        // No step runs between the two calls. Of "music_fight", "game_a" and "game_b", only the
        // last may be left after the fades.
        player.Play(Clips.Find("Music/Game/game_b")!);
        Host.RunFor(2.0);
        Assert.Single(SceneObject.FindAll<CustomMusicSource>());
        Assert.Equal("game_b", PlayingClip(player));
    }

    [Fact]
    public void Music_paused_by_the_player_stays_silent_when_the_volume_changes()
    {
        var player = StartPlayer();
        var panel = new SceneObject("Panel").AddComponent<MySettings>();
        Host.RunFor(2.0);
        var source = player.CurrentTrack!.GetComponent<AudioSource>()!;
        player.Pause();
        Host.RunFor(2.0);
        Assert.Equal(0f, source.Volume, 3);

        panel.SetMusicVolume(0.8f);
        // Sources now take up the volume on every frame, which is when a paused track could
        // wrongly become audible at 0.8.
        CustomMusicSource.FollowVolumeEveryFrame = true;
        Step(5);
        Assert.Equal(0f, source.Volume, 3);

        player.Resume();
        Host.RunFor(2.0);
        // The volume set during the pause applies on resuming, not the earlier 0.5.
        Assert.Equal(0.8f, source.Volume, 2);
    }
}
