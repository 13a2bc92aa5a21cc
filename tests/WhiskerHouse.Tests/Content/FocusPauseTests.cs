using Hearth;

namespace WhiskerHouse.Tests.Content;

/// <summary>The game pauses while its window has no focus, from the first scene of a normal start and of a developer start.</summary>
public sealed class FocusPauseTests : EngineTest
{
    public static TheoryData<string> FirstScenes => new() { "Loading", HouseLevel.SceneName };

    [Theory]
    [MemberData(nameof(FirstScenes))]
    public void Losing_the_focus_pauses_time_and_audio_until_it_comes_back(string firstScene)
    {
        Hearth.Input.InputSystem.Install(Engine);
        Engine.Scenes.Register(firstScene == HouseLevel.SceneName ? new HouseLevel() : new LoadingScene());
        Engine.Scenes.LoadNow(firstScene);
        Step(2);

        Engine.Application.SetFocus(false);
        Step();
        Assert.Equal(0f, Engine.Time.TimeScale);
        Assert.True(Hearth.Audio.Paused);

        Engine.Application.SetFocus(true);
        Step();
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.False(Hearth.Audio.Paused);
    }
}
