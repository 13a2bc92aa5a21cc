using Hearth;

namespace WhiskerHouse.Tests.Content;

/// <summary>The game's clips: registered with their lengths, their samples made only when a sound device needs them.</summary>
public sealed class GameClipsTests : EngineTest
{
    [Fact]
    public void A_run_without_a_sound_device_plays_the_house_without_synthesising_a_clip()
    {
        AudioObjects.RegisterClips(Engine);
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Host.RunFor(3);

        var audio = AudioSystem.For(Engine);
        Assert.Contains(audio.Sources, s => s.IsPlaying && s.Clip is { Length: > 5f });   // the level's music, with its length
        Assert.True(audio.Clips.All.Count >= 40);
        Assert.All(audio.Clips.All, c => Assert.False(c.IsSynthesised, $"{c.Name} was synthesised"));
    }

    [Fact]
    public void The_menu_music_is_first_in_line_for_the_background_synthesis()
    {
        AudioObjects.RegisterClips(Engine);
        var first = AudioSystem.For(Engine).Clips.All.Take(3).Select(c => c.Name);
        Assert.Equal(["music_menu_1", "music_menu_2", "music_menu_3"], first);
    }
}
