/*
 * Drives AudioSource through a simulated host and checks its voices, which are the main clip and
 * any overlapping one-shots. Tests make a source, start sound, let Host.RunFor pass time, then
 * read VoiceCount, GetVoice, Time or the log. The AudioSystem of the engine holds the enabled
 * sources and the global pause, while listeners, distance and volumes decide how loud a voice is.
 * The last tests cover systems that join while others run and the order in which systems update.
 */
using System.Numerics;

namespace Hearth.Tests.Audio;

public class AudioSourceTests : EngineTest
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Silent samples at 1000 per second, so a length in seconds turns directly into a sample
    /// count: 0.5 s is 500 samples. Only length and timing matter here, not content.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        new(name, new float[(int)(seconds * 1000)], 1000);

    private AudioSource NewSource(string name = "Speaker")
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        return source;
    }

    [Fact]
    public void One_shots_overlap_and_each_ends_after_its_own_length()
    {
        var source = NewSource();
        var bark = Clip("bark", 0.5f);
        source.PlayOneShot(bark);
        Host.RunFor(0.2);
        source.PlayOneShot(bark, 0.5f);

        Assert.Equal(2, source.VoiceCount);
        // The same clip played twice must still give two voices that can be told apart.
        Assert.NotEqual(source.GetVoice(0).Id, source.GetVoice(1).Id);
        Assert.Equal(0.5f, source.GetVoice(1).Volume, 3);

        Host.RunFor(0.35);   // first at 0.55 s: ended; second at 0.35 s
        Assert.Equal(1, source.VoiceCount);
        Assert.True(source.IsPlaying);

        // The second shot is now at 0.55 s, past its 0.5 s length.
        Host.RunFor(0.2);
        Assert.Equal(0, source.VoiceCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Global_pause_holds_every_source_while_they_still_report_playing()
    {
        var music = NewSource("Music");
        music.Clip = Clip("song", 10f);
        music.Play();
        var effects = NewSource("Effects");
        effects.PlayOneShot(Clip("pop", 0.3f));
        Host.RunFor(0.1);
        float musicAt = music.Time;

        // Set on the system here and cleared through Hearth.Audio below, so both ways must reach
        // the same state.
        Engine.GetSystem<AudioSystem>()!.Paused = true;
        // Much longer than the 0.2 s the pop has left, so a one-shot that kept running would have
        // ended by now.
        Host.RunFor(1.0);

        Assert.Equal(musicAt, music.Time, 4);
        Assert.True(music.IsPlaying, "a globally paused track must not read as ended");
        Assert.True(effects.IsPlaying, "the one-shot is held, not dropped");
        Assert.True(music.GetVoice(0).Paused);

        Hearth.Audio.Paused = false;
        Host.RunFor(0.5);
        Assert.False(effects.IsPlaying);
        // About 0.5 s has passed since the release; the bound of 0.45 leaves room for whole
        // frames.
        Assert.True(music.Time > musicAt + 0.45f);
        Assert.False(music.GetVoice(0).Paused);
    }

    [Fact]
    public void Main_clip_ends_or_loops_and_runs_on_real_time_at_its_pitch()
    {
        var source = NewSource();
        source.Clip = Clip("tune", 1f);
        source.Pitch = 2f;
        Time.TimeScale = 0f;   // audio does not follow the game clock
        source.Play();
        Host.RunFor(0.25);
        // 0.25 s of real time at pitch 2 is 0.5 s of clip, even with the game clock stopped.
        Assert.Equal(0.5f, source.Time, 2);

        // 0.55 s in all would reach 1.1 s of a 1 s clip, so it ends and its time reads 0 again.
        Host.RunFor(0.3);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        source.Loop = true;
        source.Play();
        Host.RunFor(0.75);   // 1.5 s of clip at pitch 2
        Assert.True(source.IsPlaying);
        // 1.5 s wraps round the 1 s clip to 0.5.
        Assert.Equal(0.5f, source.Time, 1);
    }

    [Fact]
    public void Pause_resumes_where_it_stopped_and_play_restarts_from_the_set_position()
    {
        var source = NewSource();
        source.Clip = Clip("tune", 4f);
        source.Play();
        Host.RunFor(0.5);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // Time passes while paused, and the position must not follow it.
        Host.RunFor(1.0);
        source.Play();   // resumes
        Assert.Equal(0.5f, source.Time, 1);

        source.Time = 3f;
        Assert.Equal(3f, source.Time, 3);
        // A jump made while a voice plays raises its seek count, so the change of position can be
        // noticed on the voice itself.
        Assert.True(source.GetVoice(0).SeekCount > 0);
        // A position beyond the end is clamped to the clip's length of 4 s.
        source.Time = 99f;
        Assert.Equal(4f, source.Time, 3);

        source.Stop();
        // Set while stopped, the position is kept and used by the next Play; a further Play during
        // playback goes to 0, not back to 2.
        source.Time = 2f;
        source.Play();
        Assert.Equal(2f, source.Time, 3);
        source.Play();   // playing: starts over
        Assert.Equal(0f, source.Time, 3);
    }

    [Fact]
    public void Disabled_source_stops_and_refuses_to_play_with_a_warning()
    {
        var source = NewSource();
        source.Clip = Clip("tune", 4f);
        source.Play();
        source.PlayOneShot(Clip("pop", 1f));
        // Disabling ends the main voice and the one-shot together and takes the source off the
        // system's list.
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Empty(Engine.GetSystem<AudioSystem>()!.Sources);

        source.Play();
        Assert.False(source.IsPlaying);
        // The warning carries the scene object's name, which is NewSource's default.
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Speaker'"));

        source.PlayOnEnable = true;
        source.Enabled = true;
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_main_voice_but_not_the_one_shots()
    {
        var source = NewSource();
        source.Clip = Clip("a", 4f);
        source.Play();
        source.PlayOneShot(Clip("pop", 1f));
        source.Clip = Clip("b", 4f);
        // The one-shot is all that remains: the old main voice has stopped and the new clip does
        // not start by itself.
        Assert.Equal(1, source.VoiceCount);
        Assert.True(source.GetVoice(0).IsOneShot);
    }

    [Fact]
    public void Destroyed_source_leaves_the_system()
    {
        var source = NewSource();
        source.Clip = Clip("a", 4f);
        source.Play();
        HearthObject.Destroy(source.SceneObject);
        // The list is read after a frame has run, so the source need not be gone the moment
        // Destroy returns.
        Step();
        Assert.Empty(Engine.GetSystem<AudioSystem>()!.Sources);
    }

    [Theory]
    [InlineData(false, true, 1f, 0.4f)]     // no listener at all: heard as authored
    [InlineData(true, true, 1f, 0.4f)]
    [InlineData(true, false, 1f, 0f)]       // the only listener switched off: silence
    public void Heard_volume_follows_source_global_volume_and_listener(bool withListener, bool listenerOn, float global, float expected)
    {
        if (withListener)
        {
            var listener = new SceneObject("Ears").AddComponent<AudioListener>();
            listener.Enabled = listenerOn;
        }
        var source = NewSource();
        source.Volume = 0.8f;
        source.PlayOneShot(Clip("pop", 1f), 0.5f);
        Hearth.Audio.Volume = global;
        // Source 0.8 times one-shot 0.5 times global 1 gives 0.4. The global volume is set after
        // the shot began, so it must act on voices already playing.
        Assert.Equal(expected, source.GetVoice(0).Volume, 4);
        source.Mute = true;
        // Muting keeps the voice and brings its volume to 0, with no frame in between.
        Assert.Equal(0f, source.GetVoice(0).Volume);
    }

    [Fact]
    public void Spatial_source_fades_linearly_between_min_and_max_distance()
    {
        new SceneObject("Ears").AddComponent<AudioListener>();
        var source = NewSource();
        source.Spatial = true;
        source.MinDistance = 2f;
        source.MaxDistance = 12f;
        source.PlayOneShot(Clip("pop", 1f));

        // No frame runs between a move and the reading, so the volume has to come from the
        // positions as they are when the voice is read.
        source.Transform.Position = new Vector3(0, 0, 1);
        Assert.Equal(1f, source.GetVoice(0).Volume, 4);
        source.Transform.Position = new Vector3(0, 7, 0);
        // At distance 7 the fade is (12 - 7) / (12 - 2) = 0.5. Distance 1 lies inside the minimum
        // and gives 1; distance 20 lies beyond the maximum and gives 0.
        Assert.Equal(0.5f, source.GetVoice(0).Volume, 4);
        source.Transform.Position = new Vector3(20, 0, 0);
        Assert.Equal(0f, source.GetVoice(0).Volume, 4);
    }

    [Fact]
    public void Steady_playback_allocates_nothing()
    {
        for (int i = 0; i < 20; i++)
        {
            var s = NewSource($"S{i}");
            s.Clip = Clip("loop", 0.3f);
            s.Loop = true;
            s.Play();
        }
        // Looked up before measuring, so that the probe counts the frame and the voice reads
        // alone.
        var sources = Engine.GetSystem<AudioSystem>()!.Sources;
        long bytes = AllocationProbe.Measure(() =>
        {
            Step();
            // Index loops keep an enumerator, which may be allocated, out of the count.
            for (int i = 0; i < sources.Count; i++)
                for (int v = 0; v < sources[i].VoiceCount; v++) _ = sources[i].GetVoice(v);
        });
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Source_made_while_systems_run_starts_the_audio_system_without_breaking_the_frame()
    {
        var spawner = Engine.AddSystem(new SpawningSystem());
        Step(3);
        Assert.Empty(LogSink.Errors);
        Assert.NotNull(spawner.Made);
        Assert.True(spawner.Made!.IsPlaying);
        Assert.Single(Engine.GetSystem<AudioSystem>()!.Sources);
    }

    /// <summary>
    /// Creates its source from inside Update, so the audio system joins while the engine is going
    /// through its systems. The null check keeps it to one source over several frames.
    /// </summary>
    private sealed class SpawningSystem : EngineSystem
    {
        public AudioSource? Made { get; private set; }

        public override void Update()
        {
            if (Made is not null) return;
            Made = new SceneObject("Late").AddComponent<AudioSource>();
            Made.PlayOneShot(Clip("pop", 1f));
        }
    }

    [Fact]
    public void Systems_of_equal_order_keep_the_order_they_were_added_in_when_more_join_later()
    {
        var order = new List<string>();
        // Forty is on purpose well above 16: List.Sort uses insertion sort on short ranges, which
        // keeps equal items in order, so a small number could hide an unstable sort.
        for (int i = 0; i < 40; i++) Engine.AddSystem(new NamedSystem($"s{i}", order));
        AudioSystem.For(Engine);
        TweenSystem.For(Engine);
        AnimationSystem.For(Engine);
        Step();
        Assert.Equal(Enumerable.Range(0, 40).Select(i => $"s{i}"), order);
    }

    private sealed class NamedSystem(string name, List<string> log) : EngineSystem
    {
        public override void Update() => log.Add(name);
    }
}
