/*
 * Checks the session and play-time counters, which keep their totals in Preferences, and the
 * setters that copy those numbers into analytics words. Adding a counter component plays the part
 * of a launch, so stored values must be in Preferences before AddComponent. Calendar time comes
 * from AnalyticsClock.LocalNow, which the tests move through the now field, while play time runs
 * on the engine's manual clock.
 */
using System.Globalization;
using Brindlewood.Analytics;
using Hearth;
using static VantorDev.AnalyticsBridge.AnalyticsDictionaryExtensions;

namespace WhiskerHouse.Tests.Services.Analytics;

public sealed class CounterTests : EngineTest
{
    /// <summary>
    /// Late evening, so that adding three hours gives 00:30 on the next day.
    /// </summary>
    private DateTime now = new(2026, 12, 27, 21, 30, 0, DateTimeKind.Local);

    /// <summary>
    /// The lambda reads the field at each call, so a later change to now reaches counters that
    /// already exist.
    /// </summary>
    public CounterTests() => AnalyticsClock.LocalNow = () => now;

    [Fact]
    public void Sessions_count_in_total_and_per_day_across_restarts_and_days()
    {
        var runs = new List<string>();
        void Launch()
        {
            var counter = new SceneObject("Counter").AddComponent<SessionCounter>();
            runs.Add(counter.CurrentSessionNumber + "/" + counter.TodaySessionNumber);
            // The counter moves to the persistent scene, so it has to be removed by hand before
            // the next launch adds another.
            SceneObject.Destroy(counter.SceneObject);
            Step();
        }

        Launch();
        now = now.AddHours(3); // past midnight
        Launch();
        now = now.AddMinutes(5);
        Launch();

        // The launches are at 21:30, 00:30 and 00:35: the total keeps rising, while the day's
        // number restarts after midnight and reaches 2 on the third launch.
        Assert.Equal(["1/1", "2/1", "3/2"], runs);
        // The stored moment is that of the day's first launch, 00:30; the launch at 00:35 did not
        // overwrite it.
        Assert.Equal(now.AddMinutes(-5), DateTime.Parse(Preferences.GetString("TodayDate"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
    }

    [Theory]
    [InlineData("not a date", "1")]
    [InlineData("", "1")]
    public void A_stored_day_nothing_can_read_starts_a_new_day(string stored, string today)
    {
        Preferences.SetString("TodayDate", stored);
        // Had the stored day been accepted, the result would be 8 rather than 1.
        Preferences.SetInt("TodaySessionNumber", 7);
        var counter = new SceneObject("Counter").AddComponent<SessionCounter>();
        Assert.Equal(today, counter.TodaySessionNumber.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(1, counter.CurrentSessionNumber);
        Assert.Equal(counter.SceneObject.Scene, Engine.Scenes.PersistentScene);
    }

    [Fact]
    public void A_day_stored_in_the_devices_culture_is_still_read()
    {
        // The culture outlives the test body, so the finally block puts it back even when an
        // assert fails.
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
            // Russian text puts the day first, as in 27.12.2026, which the invariant culture
            // rejects because there is no month 27. The expected 4 (3 + 1) therefore needs a read
            // in the current culture.
            Preferences.SetString("TodayDate", now.AddHours(-1).ToString(CultureInfo.CurrentCulture));
            Preferences.SetInt("TodaySessionNumber", 3);
            var counter = new SceneObject("Counter").AddComponent<SessionCounter>();
            Assert.Equal(4, counter.TodaySessionNumber);
        }
        finally { CultureInfo.CurrentCulture = previous; }
    }

    /// <summary>
    /// Parts are written without leading zeros and fractions are cut: 3725.4 s is 1 h, 2 min and 5
    /// s. For 23:59:59 plus 3606 s the sum is 90005 s, or 25:0:5, so hours run past 23. A total
    /// with a day part is read too (1 day and 2 hours become 26), and unreadable text counts as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("0:0:0", 3725.4, "1:2:5")]
    [InlineData("2:59:59", 2.0, "3:0:1")]
    [InlineData("23:59:59", 3606.0, "25:0:5")]
    [InlineData("25:0:5", 0.0, "25:0:5")]
    [InlineData("1.02:03:04", 0.0, "26:3:4")]
    [InlineData("garbled", 5.0, "0:0:5")]
    public void Play_time_adds_up_and_keeps_whole_days_as_hours(string stored, double seconds, string total)
    {
        Preferences.SetString("TimeInApp", stored);
        var counter = new SceneObject("Time").AddComponent<TimeInAppCounter>();
        counter.currentTimeInApp = (float)seconds;
        Assert.Equal(total, counter.GetTotalTime());
    }

    [Fact]
    public void Play_time_runs_while_paused_and_is_saved_each_minute_and_at_the_end_on_the_total_read_at_start()
    {
        Preferences.SetString("TimeInApp", "1:0:0");
        var counter = new SceneObject("Time").AddComponent<TimeInAppCounter>();
        Time.TimeScale = 0;
        Host.RunFor(61.5);
        // The save falls on the full minute, so the 1.5 s after it are missing here but present in
        // the session time below.
        Assert.Equal("1:1:0", Preferences.GetString("TimeInApp"));
        Assert.Equal("0:1:1", counter.GetCurrentSessionTime());

        Host.RunFor(61);
        Assert.Equal("1:2:0", Preferences.GetString("TimeInApp"));
        Engine.Shutdown();
        // The session lasted 122.5 s, added to the 1:0:0 read at start. Adding to the last saved
        // value instead would count minutes twice: the second save would give 1:1:0 + 0:2:0 =
        // 1:3:0.
        Assert.Equal("1:2:2", Preferences.GetString("TimeInApp"));
    }

    [Fact]
    public void Steady_frames_of_the_counters_and_key_places_allocate_nothing()
    {
        // Installed before the two key components are added, since they are set to watch keys.
        Hearth.Input.InputSystem.Install(Engine);
        var obj = new SceneObject("Analytics");
        obj.AddComponent<SessionCounter>();
        obj.AddComponent<TimeInAppCounter>();
        obj.AddComponent<OnKeyDownAnalyticsPlace>(p => p.key = Hearth.Input.Key.F1);
        obj.AddComponent<CustomKeyDownAnalyticsSender>(s => s.key = Hearth.Input.Key.F2);
        // Within one minute of play: the minute's save is not a steady frame.
        Assert.Equal(0, AllocationProbe.Measure(() => Step(), warmup: 60, repeats: 600));
    }

    [Fact]
    public void The_session_count_setter_counts_every_enable()
    {
        var obj = new SceneObject("Menu");
        obj.AddComponent<SessionCountKeySetter>(s => s.key = "menu.visits");
        // Adding the component to an active object was the first enable; switching the object off
        // and on makes the second.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(2, Preferences.GetInt("countSession"));
        Assert.Equal("2", GetAnalyticsWord("menu.visits"));
    }

    [Fact]
    public void The_counter_setters_read_the_scenes_counters()
    {
        var counters = new SceneObject("Analytics");
        counters.AddComponent<SessionCounter>();
        var time = counters.AddComponent<TimeInAppCounter>();
        time.currentTimeInApp = 65;
        var obj = new SceneObject("Setters");
        obj.AddComponent<SessionNumberAnalyticsSetter>(s => s.key = "n").SetAnalytics();
        obj.AddComponent<TodaySessionNumberAnalyticsSetter>(s => s.key = "t").SetAnalytics();
        obj.AddComponent<TimeInAppAnalyticsSetter>(s => s.key = "total").SetAnalytics();
        obj.AddComponent<TodayTimeInAppTimeSetter>(s => s.key = "run").SetAnalytics();

        // Nothing was stored beforehand, so the total equals the current run: 65 s, or 0:1:5.
        Assert.Equal(["1", "1", "0:1:5", "0:1:5"], new[] { "n", "t", "total", "run" }.Select(GetAnalyticsWord));
    }

    [Fact]
    public void A_counter_setter_without_a_counter_fails_clearly()
    {
        var setter = new SceneObject("Setter").AddComponent<SessionNumberAnalyticsSetter>(s => s.key = "n");
        var e = Assert.Throws<InvalidOperationException>(setter.SetAnalytics);
        Assert.Contains("no SessionCounter", e.Message);
    }
}
