using Hearth;
using Hearth.UI;
using Mossgrove.LocationProgress;
using VantorDev.ConfigsAdapter;
using VantorDev.Localizator;

namespace WhiskerHouse.Tests.Content;

/// <summary>The location-select screen's two cards, headless on the game's own tables.</summary>
public sealed class SwitchLocationSceneTests : EngineTest
{
    public SwitchLocationSceneTests() : base(Path.Combine(AppContext.BaseDirectory, "assets"))
    {
        ConfigContent.Register(Engine.Resources);
        Engine.Scenes.Register(new SwitchLocationScene());
    }

    private void Load()
    {
        Engine.Scenes.LoadNow(SwitchLocationScene.SceneName);
        Step(2);
    }

    private static LocationUnlockView Card(string name) => SceneObject.FindAll<LocationUnlockView>(includeInactive: true).Single(v => v.Name == name);
    private static LocationUnlockView Cottage => Card(SwitchLocationScene.House2CardName);
    private static AdapterConfigBool Remote => ConfigContent.Load<AdapterConfigBool>(ConfigContent.BalanceFolder, ConfigContent.House2Unlock);

    public enum Opening { None, Progress, Remote }

    [Theory]
    [InlineData(Opening.None, false)]
    [InlineData(Opening.Progress, true)]
    [InlineData(Opening.Remote, true)]
    public void The_house_is_always_open_and_the_cottage_by_progress_or_the_remote_flag(Opening opening, bool open)
    {
        if (opening == Opening.Progress) Preferences.SetInt(GameLocations.House2UnlockKey, 1);
        if (opening == Opening.Remote) Remote.ValueConfig = true;
        Load();

        Assert.True(Card(SwitchLocationScene.HouseCardName).buttonPlay!.ActiveSelf);
        Assert.Equal(open, Cottage.buttonPlay!.ActiveSelf);
        Assert.Equal(!open, Cottage.buttonLock!.ActiveSelf);
        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Error && !e.Message.Contains("config.whiskerhouse"));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Finish every mission in the house to open the cottage.")]
    [InlineData(SystemLanguage.Russian, "Выполни все задания в доме, чтобы открыть коттедж.")]
    public void The_locked_text_names_both_locations(SystemLanguage language, string text)
    {
        Localizator.CurrentLanguage = language;
        Load();

        Assert.Equal(text, Cottage.textLock!.Text);
        Assert.Equal(0f, Cottage.textLock.Color.A);
    }

    [Fact]
    public void The_locked_text_shows_at_a_click_fades_over_two_seconds_a_second_click_keeps_the_fade_and_time_scale_0_holds_it()
    {
        Load();
        var locked = Cottage.buttonLock!.GetComponent<Button>()!;

        locked.Press();
        Assert.True(Cottage.IsFading);
        Step(60);
        float half = Cottage.textLock!.Color.A;
        Assert.InRange(half, 0.4f, 0.6f);

        locked.Press();
        Step();
        Assert.True(Cottage.textLock.Color.A < half);

        Time.TimeScale = 0f;
        float held = Cottage.textLock.Color.A;
        Step(30);
        Assert.Equal(held, Cottage.textLock.Color.A);

        Time.TimeScale = 1f;
        Step(70);
        Assert.False(Cottage.IsFading);
        Assert.True(Cottage.textLock.Color.A <= 0f);
    }

    [Fact]
    public void A_locked_text_that_is_no_format_of_two_names_shows_as_written()
    {
        Load();
        var view = Cottage;
        view.localizeLockedText = "location_broken_format";
        Localizator.GetStrings()["location_broken_format"] = new() { [SystemLanguage.English] = "Open {2} first", [SystemLanguage.Russian] = "Open {2} first" };
        view.SceneObject.SetActive(false);
        view.SceneObject.SetActive(true);

        Assert.Equal("Open {2} first", view.textLock!.Text);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("shown as written"));
    }
}
