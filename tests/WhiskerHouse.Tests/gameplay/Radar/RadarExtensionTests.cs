/*
 * Checks the extensions that react to a target's distance or to a pulse: firing rate, pitch,
 * single sounds and the flash of an image. Most tests call UpdateExtensionView or StartLerp
 * directly, without a radar, and then let the host run for a set time or number of steps. The
 * sound tests also change the stored sound setting, which takes effect through
 * MySettings.InitVolume.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using RadarComponents;

namespace WhiskerHouse.Tests.Gameplay.Radar;

/// <summary>The pulse, the two sound extensions and the alpha flash.</summary>
public sealed class RadarExtensionTests : RadarTest
{
    /// <summary>Counts how often it is fired and with which target.</summary>
    private sealed class CountingExtension : AbstractExtensionTarget
    {
        /// <summary>
        /// A plain counter that ignores both arguments, so a test can compare the number of pulses
        /// with the time that has passed.
        /// </summary>
        public int Fired;
        public override void UpdateExtensionView(Transform player, ITarget inputTarget) => Fired++;
    }

    /// <summary>
    /// The figures fit straight lines between clamps. The interval goes from 0.25 at distance 1.5
    /// to 1 at 100, so 51 gives 0.25 + 0.75 * 49.5 / 98.5 = 0.6269. The pitch goes from 1.5 at 1.5
    /// to 0.7 at 100.5, so 51 is exactly halfway, at 1.1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 1.5f)]
    [InlineData(1.5f, 0.25f, 1.5f)]
    [InlineData(51f, 0.6269036f, 1.1f)]
    [InlineData(100f, 1f, 0.7040404f)]
    [InlineData(400f, 1f, 0.7f)]
    public void Pulse_interval_and_pitch_follow_the_distance_between_their_clamps(float distance, float interval, float pitch)
    {
        var obj = new SceneObject("Extensions");
        obj.AddComponent<AudioSource>();
        var pulse = obj.AddComponent<PulseDistance>();
        var sound = obj.AddComponent<SoundPitchDistance>();
        Assert.Equal(interval, pulse.IntervalAt(distance), 4);
        Assert.Equal(pitch, sound.PitchAt(distance), 4);
    }

    [Fact]
    public void A_pulse_fires_its_items_faster_as_the_target_comes_closer_and_nothing_before_an_update()
    {
        var obj = new SceneObject("Pulse");
        var counter = obj.AddComponent<CountingExtension>();
        var pulse = obj.AddComponent<PulseDistance>(p => p.itemsOnPulse.Add(counter));
        int events = 0;
        pulse.onPulseVantorEvent = new UiEvent();
        pulse.onPulseVantorEvent.AddListener(() => events++);
        // Time passes without any target having been reported, and the pulse must not fire its
        // items.
        Host.RunFor(2.5);
        Assert.Equal(0, counter.Fired);

        // The target is at distance 1 from the player, below the near clamp, so the interval is
        // the shortest one, 0.25.
        var target = AddTarget(new Vector3(0, 0, -1));
        pulse.UpdateExtensionView(Player.Transform, target);
        // The pass that was waiting its second fires first; the ones after it come every 0.25 s.
        Host.RunFor(0.6);
        Assert.Equal(1, counter.Fired);
        Assert.Equal(1, events);
        Assert.Equal(0.25f, pulse.currentPulse, 4);
        Host.RunFor(1.0);
        // After the waiting pass has fired at about 3 s, the run ends at 4.1 s. That leaves room
        // for pulses at 3.25, 3.5, 3.75 and 4.0, so 1 + 4 = 5.
        Assert.Equal(5, counter.Fired);
    }

    [Fact]
    public void Sound_pitch_mutes_without_stopping_when_switched_off_or_when_the_games_sound_is_off()
    {
        var obj = new SceneObject("Pitch");
        var source = obj.AddComponent<AudioSource>(s => s.Clip = new AudioClip("loop", new float[1000], 1000));
        var pitch = obj.AddComponent<SoundPitchDistance>();
        Step();
        Assert.True(source.IsPlaying && source.Loop);
        int changes = 0;
        pitch.onChangeSound += () => changes++;
        pitch.SoundEnabled = false;
        // Setting the same value again must not raise the event, hence one change and not two.
        pitch.SoundEnabled = false;
        Assert.Equal(1, changes);
        Assert.True(source.Mute);
        // Switching off only mutes: the loop goes on playing, so switching on again needs no new
        // start.
        Assert.True(source.IsPlaying);
        pitch.SoundEnabled = true;
        Assert.False(source.Mute);

        PlayerPrefsHelper.SetInt(MySettings.SOUND, 0);
        MySettings.InitVolume();
        // The component is switched off and on after the setting has been loaded, and the mute is
        // checked only after that.
        pitch.Enabled = false;
        pitch.Enabled = true;
        Assert.True(source.Mute);
    }

    [Fact]
    public void A_ping_is_silent_while_the_games_sound_is_off()
    {
        var obj = new SceneObject("Ping");
        var source = obj.AddComponent<AudioSource>(s => s.Clip = new AudioClip("ping", new float[1000], 1000));
        var ping = obj.AddComponent<PlayOneSound>();
        var target = AddTarget(Vector3.Zero);
        ping.UpdateExtensionView(Player.Transform, target);
        ping.UpdateExtensionView(Player.Transform, target);
        // No step runs between the two calls, so both sounds are still playing: the second is
        // added to the first and does not replace it.
        Assert.Equal(2, source.VoiceCount);
        // Stopping clears the two voices, so a count of 0 at the end means that the last call
        // added none.
        source.Stop();
        PlayerPrefsHelper.SetInt(MySettings.SOUND, 0);
        MySettings.InitVolume();
        ping.UpdateExtensionView(Player.Transform, target);
        Assert.Equal(0, source.VoiceCount);
    }

    [Fact]
    public void A_ping_pong_flash_keeps_its_course_while_a_single_fade_restarts()
    {
        Host.FrameSeconds = 0.05;
        var pingPong = Add<Image>(Canvas, "PingPong", new Vector2(10, 10)).SceneObject.AddComponent<TweenAlphaImage>(t => t.pingPong = true);
        var single = Add<Image>(Canvas, "Single", new Vector2(10, 10)).SceneObject.AddComponent<TweenAlphaImage>();
        // Before any start the ping-pong image is hidden, while the single one is visible.
        Assert.False(pingPong.image!.Enabled);
        Assert.True(single.image!.Enabled);

        pingPong.StartLerp();
        single.StartLerp();
        Step(6);
        float pingPongAlpha = pingPong.image.Color.A;
        Assert.True(single.image.Color.A < 0.5f);
        // Both are started again in the middle of their run. The ping-pong must ignore this while
        // it is busy, and the single fade must begin anew.
        pingPong.StartLerp();
        single.StartLerp();
        Step();
        // The ping-pong went on towards its turning point; the fade started again from the start colour.
        Assert.True(pingPong.image.Color.A < pingPongAlpha);
        Assert.True(single.image.Color.A > 0.75f);

        // Enough steps for both to finish. The ping-pong ends by hiding its image, the single fade
        // by reaching alpha 0.
        Step(30);
        Assert.False(pingPong.busy);
        Assert.False(pingPong.image.Enabled);
        Assert.Equal(0f, single.image.Color.A, 3);
    }
}
