/*
 * Loads the house level with known money in the preferences, then checks that its mission services
 * are registered and that the money panel follows the stored and the paid amounts. The money has
 * to be stored before the level loads for the panel to begin with it. Panel texts are found by
 * object name, and a reward goes through the reward controller, after which a frame must run
 * before the panel is read.
 */
using Hearth;
using Hearth.Input;
using Hearth.UI;

namespace WhiskerHouse.Tests.Content;

/// <summary>The house's mission services and its money panel, headless.</summary>
public sealed class HouseMissionsTests : EngineTest
{
    // The game's own assets: the screen's texts are looked up in its string tables.
    public HouseMissionsTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        Preferences.SetInt("coins", 120);
        Preferences.SetInt("fishes", 7);
        InputSystem.Install(Engine);
        Engine.Scenes.Register(new HouseLevel());
        Engine.Scenes.LoadNow(HouseLevel.SceneName);
        Step(2);
    }

    /// <summary>
    /// Hidden texts are searched too, because CoinChange starts inactive; a missing or doubled name
    /// throws.
    /// </summary>
    private static UiText Text(string name) => SceneObject.FindAll<UiText>(includeInactive: true).Single(t => t.SceneObject.Name == name);

    [Fact]
    public void The_registry_lists_the_mission_services_and_the_panel_shows_the_stored_money()
    {
        var registry = SceneObject.FindFirst<EventPlaceContainer>()!;
        // Exactly one of each service is expected: a second registration fails as surely as none.
        Assert.Single(registry.GetEvents<IMissionEventTrigger>(null));
        Assert.Single(registry.GetEvents<ITimerEvent>(null));
        Assert.Single(registry.GetEvents<IMissionProgressEvent>(null));
        Assert.NotNull(SceneObject.FindFirst<MissionRewardController>()!.currencyData);

        Assert.Equal("120", Text("CoinCount").Text);
        Assert.Equal("7", Text("FishCount").Text);
        Assert.False(Text("CoinChange").SceneObject.ActiveSelf);
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_paid_reward_shows_on_the_panel_for_two_seconds()
    {
        var rewards = SceneObject.FindFirst<MissionRewardController>()!;
        rewards.CurrentScoreIncrement = 30;

        rewards.AddScore();
        Step();

        // The stored 120 plus the reward of 30.
        Assert.Equal("150", Text("CoinCount").Text);
        Assert.Equal("+30", Text("CoinChange").Text);
        Assert.True(Text("CoinChange").SceneObject.ActiveSelf);
        // With the frame above this makes 126 frames, about 2.1 seconds at 60 a second, just past
        // the two seconds.
        Step(125);
        Assert.False(Text("CoinChange").SceneObject.ActiveSelf);
    }
}
