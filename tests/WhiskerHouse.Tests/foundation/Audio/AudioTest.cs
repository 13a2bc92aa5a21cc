/*
 * Clears the audio classes' static state before and after each test, because statics outlive a
 * test instance and would carry volumes or players into the next one.
 */
using Hearth;

namespace WhiskerHouse.Tests.Foundation.Audio;

/// <summary>Audio statics reset around each test, with small synthesised clips registered as resources.</summary>
public abstract class AudioTest : EngineTest
{
    protected AudioTest()
    {
        ResetAudioStatics();
        Clips = AudioSystem.For(Engine).Clips;
    }

    protected AudioClipRegistry Clips { get; }

    protected AudioClip Register(string path, float seconds)
    {
        // "Music/Game/game_a" gives "game_a"; without a slash the index is -1 and the whole path
        // is kept.
        var name = path[(path.LastIndexOf('/') + 1)..];
        // At 1000 samples a second, 30 s makes 30000 silent samples.
        var clip = new AudioClip(name, new float[(int)(seconds * 1000)], 1000);
        Clips.Register(path, clip);
        return clip;
    }

    private static void ResetAudioStatics()
    {
        MySettings.ResetForTests();
        MusicPlayer.ResetForTests();
        SoundPlayer.ResetForTests();
        AudioPauseReasons.ResetForTests();
        CustomMusicSource.FollowVolumeEveryFrame = false;
    }

    public override void Dispose()
    {
        ResetAudioStatics();
        base.Dispose();
    }
}
