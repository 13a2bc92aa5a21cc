/*
 * Exercises EnergyForGame in a small map scene: a visible Play button checks the energy and then
 * passes the press on to the hidden play button or to the one that opens the energy window. Energy
 * is a fraction from 0 to 1 that stands for five attempts; it refills with game time, after time
 * away, or for fish. The clock, the stored record and the static FreezTimeEnergy flag are read
 * while the scene loads, so tests set them before calling Build.
 */
using Hearth;
using Hearth.UI;

namespace WhiskerHouse.Tests.Progression.Energy;

/// <summary>The five attempts: spending, the refill over game time, the time-away fill, the fish refill and the Play check.</summary>
public sealed class EnergyForGameTests : EngineTest
{
    private static readonly DateTime Now = new(2026, 12, 27, 21, 0, 0);
    private DateTime clock = Now;
    private EnergyForGame energy = null!;
    private Button hiddenPlay = null!;
    private Button energyWindow = null!;
    private Button play = null!;
    private int plays;
    private int windows;

    public EnergyForGameTests()
    {
        // The lambda reads the field on each call, so a test can move the time later just by
        // assigning clock.
        PlayerPrefsController.Now = () => clock;
        // With 20 frames per second, the longest refill of 300 s takes about 6,000 steps.
        Host.FrameSeconds = 0.05;
    }

    /// <summary>
    /// Stores the fish first, then wires the scene and steps once so that the components can start.
    /// Presses on the two target buttons are only counted, which shows where the check sent each
    /// one.
    /// </summary>
    private void Build(int fish = 0)
    {
        Preferences.SetInt("fishes", fish);
        var root = new SceneObject("Map");
        root.AddComponent<UiRect>();
        hiddenPlay = SceneObject.Create("HiddenPlay", root.Transform).AddComponent<Button>();
        energyWindow = SceneObject.Create("EnergyWindow", root.Transform).AddComponent<Button>();
        hiddenPlay.OnClick.AddListener(() => plays++);
        energyWindow.OnClick.AddListener(() => windows++);
        var map = root.AddComponent<MapManager>(m => m.playButtons.Add(hiddenPlay));
        var playObject = SceneObject.Create("Play", root.Transform);
        play = playObject.AddComponent<Button>();
        playObject.AddComponent<EnergyCheckButton>(b => { b.playButton = hiddenPlay; b.energyButton = energyWindow; });
        new SceneObject("Fish").AddComponent<fishesController>(f => f.key = "fishes");
        energy = new SceneObject("Energy").AddComponent<EnergyForGame>(e => e.mapManager = map);
        Step();
    }

    /// <summary>
    /// Writes the record by hand in the stored layout, so a load can be tested without an earlier
    /// save. Date and count go through the controller's own formatters to match what it reads.
    /// </summary>
    private void Record(float count, DateTime saved) =>
        Preferences.SetString(PlayerPrefsController.KeyPrefsEnergy,
            $"<energyingame_date>{PlayerPrefsController.DateText(saved)}</energyingame_date><energyingame_count>{PlayerPrefsController.CountText(count)}</energyingame_count>");

    [Fact]
    public void Five_plays_leave_4_3_2_1_0_attempts_and_a_sixth_opens_the_energy_window()
    {
        Build();
        var left = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            play.Press();
            left.Add(energy.GetCountAttempts());
        }
        Assert.Equal([4, 3, 2, 1, 0], left);
        Assert.False(energy.isAccessBuyOfEnergy());
        Assert.True(EnergyForGame.FreezTimeEnergy);

        // With no attempt left, the press goes to the energy window: plays stays at 5 and the
        // count doesn't fall below 0.
        play.Press();

        Assert.Equal(5, plays);
        Assert.Equal(1, windows);
        Assert.Equal(0, energy.GetCountAttempts());
        Assert.Contains("energyingame_count", Preferences.GetString(PlayerPrefsController.KeyPrefsEnergy));
    }

    /// <summary>
    /// One attempt is a fifth of the bar and takes 60 s, so five take 300 s.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(5, 300)]
    public void Spent_energy_is_full_again_after_a_minute_per_attempt_of_game_time(int spends, int seconds)
    {
        Build();
        for (int i = 0; i < spends; i++) energy.RemoveOneCountEnergy();

        // Stops 2 s short, then runs 3 s more to end 1 s past the due time, so frame rounding
        // can't decide the result.
        Host.RunFor(seconds - 2);
        Assert.True(energy.CountEnergy < 1f);
        Assert.True(energy.particles is null || energy.particles.ActiveSelf);
        Host.RunFor(3);
        Assert.Equal(1f, energy.CountEnergy);
        Assert.Equal(5, energy.GetCountAttempts());
    }

    [Fact]
    public void The_refill_stands_still_while_the_game_is_paused()
    {
        Build();
        energy.RemoveOneCountEnergy();
        float spent = energy.CountEnergy;
        Time.TimeScale = 0f;

        // Twice the 60 s that one attempt needs, so a refill driven by unscaled time would show
        // clearly.
        Host.RunFor(120);

        Assert.Equal(spent, energy.CountEnergy);
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// An empty bar needs 300 s, so the text is 300 * (1 - count): at 0.5 that is 150 s, or 02:30.
    /// </summary>
    [Theory]
    [InlineData(0f, "05:00")]
    [InlineData(0.5f, "02:30")]
    [InlineData(1f, "00:00")]
    public void The_time_to_full_is_in_minutes_and_seconds(float count, string text)
    {
        Build();
        energy.SetEnergy(count);
        Assert.Equal(text, energy.GetRemaningTime());
    }

    /// <summary>
    /// Exactly five minutes isn't enough; the time away has to be longer.
    /// </summary>
    [Theory]
    [InlineData(6, false, 1f)]
    [InlineData(5, false, 0.2f)]
    [InlineData(4, true, 0.2f)]
    public void The_first_load_of_a_run_fills_the_energy_after_five_minutes_away_and_later_loads_do_not(int minutesAway, bool frozen, float count)
    {
        Record(0.2f, Now);
        clock = Now.AddMinutes(minutesAway);
        EnergyForGame.FreezTimeEnergy = frozen;
        // Replaces the 4 minutes of the frozen row with 60, so only the flag can be what keeps the
        // energy at 0.2.
        if (frozen) clock = Now.AddMinutes(60);

        Build();

        // Three decimals leave room for the tiny refill during the single step in Build, about
        // 0.05 / 300 = 0.00017.
        Assert.Equal(count, energy.CountEnergy, 3);
    }

    [Fact]
    public void A_level_played_this_run_keeps_the_time_away_fill_off()
    {
        Record(0.2f, Now);
        clock = Now.AddMinutes(30);
        // The level objects must run before Build: starting them sets the static flag, which then
        // blocks the fill that 30 minutes away would bring.
        new SceneObject("EventPlaceContainer").AddComponent<EventPlaceContainer>();
        new SceneObject("MissionManager").AddComponent<MissionManager>();
        Step();

        Build();

        Assert.True(EnergyForGame.FreezTimeEnergy);
        Assert.Equal(0.2f, energy.CountEnergy, 3);
    }

    /// <summary>
    /// Covers a full bar with plenty of fish, one fish too few, and exactly the price.
    /// </summary>
    [Theory]
    [InlineData(25, 5, false, 25)]
    [InlineData(9, 2, false, 9)]
    [InlineData(10, 2, true, 0)]
    public void A_refill_takes_10_fish_when_an_attempt_is_missing_else_it_is_refused(int fish, int attempts, bool refilled, int fishLeft)
    {
        Build(fish);
        // The extra 0.01 lifts the count just above the attempt boundary, so float rounding can't
        // cost an attempt.
        energy.SetEnergy(attempts * energy.different + 0.01f);
        energy.SaveStatsEnergy();

        energy.BuyEnergy();

        Assert.Equal(refilled, energy.CountEnergy == 1f);
        Assert.Equal(fishLeft, Preferences.GetInt("fishes"));
        // Reads the record back, because a refill that was paid for must be stored at once and not
        // only held in memory.
        if (refilled) Assert.Equal(1f, PlayerPrefsController.GetStatsEnergy(PlayerPrefsController.KeyPrefsEnergy).CountEnergy);
        else Assert.Contains(LogSink.Entries, e => e.Message.StartsWith("Energy: refill refused"));
    }

    [Fact]
    public void A_Play_without_any_energy_in_the_scene_goes_through_with_an_error()
    {
        Build();
        HearthObject.Destroy(energy.SceneObject);
        // Destroy takes effect with the frame, so a step is needed; the static Inst is then
        // cleared by hand so the button finds no energy at all.
        Step();
        EnergyForGame.Inst = null;

        play.Press();

        Assert.Equal(1, plays);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("the play goes through unchecked"));
    }
}
