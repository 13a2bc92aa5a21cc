/*
 * Tests the daily fish bonus from request to wallet. WorldClockAnswered supplies a fixed world
 * time, Bonus builds the service objects and returns the handler, and Item.RequestToGetBonus
 * grants 50 fish if the stored release date has come, then moves that date a day on. Both helpers
 * are needed before a grant can happen, in either order. The wallet, the preferences, the views
 * and the log show the results.
 */
using Hearth;
using Hearth.UI;
using VantorDev.DailyBonusManager;

namespace WhiskerHouse.Tests.Services.DailyBonusManager;

/// <summary>
/// The daily bonus on the manual clock: granted once a day on the world-clock time into the fish wallet, with
/// its release date saved together with the goods, nothing before the world clock answers, and its views.
/// </summary>
public sealed class DailyBonusTests : EngineTest
{
    /// <summary>
    /// Must equal the time in WorldClockAnswered's JSON, since release dates are stored relative to
    /// it.
    /// </summary>
    private static readonly DateTime WorldNow = new(2024, 3, 5, 12, 0, 0, DateTimeKind.Utc);
    private const string DateKey = ConsumableBonusItem.START_DATE + "fishes";

    private static ConsumableBonusItem Item => DailyBonusContent.Item;

    private static int Fish => CurrencyWallet.For("fishes", 0).Stored;

    private int Grants => LogSink.Messages.Count(m => m.Contains("+50 granted"));

    /// <summary>
    /// The date is inclusive: an offset of 0 grants, one second ahead does not. Two requests still
    /// give 50, because the first grant puts the release date a day ahead of the second request.
    /// </summary>
    public static TheoryData<string, int, int> Requests => new()
    {
        // stored release date relative to the world time ("" never taken), requests in one moment, fish granted
        { "", 1, 50 },
        { "", 2, 50 },
        { "-1", 1, 50 },
        { "0", 1, 50 },
        { "1", 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_grants_once_when_the_release_date_has_come_on_the_world_clock(string releaseOffsetSeconds, int requests, int fish)
    {
        // Stored before Bonus builds the handler; the empty offset leaves the key unset, which
        // stands for a bonus not yet taken.
        if (releaseOffsetSeconds.Length > 0)
            DateTimePrefs.SetDateTime(DateKey, WorldNow.AddSeconds(int.Parse(releaseOffsetSeconds, System.Globalization.CultureInfo.InvariantCulture)));
        WorldClockAnswered();
        Bonus();
        for (int i = 0; i < requests; i++) Item.RequestToGetBonus();

        Assert.Equal(fish, Fish);
        // 50 / 50 expects one grant line and 0 / 50 none, so a doubled grant shows in the log as
        // well.
        Assert.Equal(fish / 50, Grants);
        if (fish == 0) return;
        // A day after the grant, which came one frame after the world clock's answer.
        var next = DateTimePrefs.GetDateTime(DateKey, DateTime.MinValue);
        Assert.InRange(next - WorldNow, TimeSpan.FromDays(1), TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        Assert.Equal(50, PlayerPrefsHelper.GetInt("fishes"));
    }

    [Fact]
    public void Before_the_world_clock_answers_nothing_is_granted_and_the_view_says_it_waits_then_the_clock_arrives()
    {
        var handler = Bonus();
        var view = RemainView();
        Step();
        Item.RequestToGetBonus();
        Assert.Equal(0, Fish);
        Assert.Contains(LogSink.Messages, m => m.Contains("waiting for the world-clock time"));
        Assert.Equal("waiting", view.Text);
        Assert.False(handler.Synchronised);

        // The existing handler takes the late answer without being rebuilt. No step runs between
        // the answer and the grant, so the view shows exactly one day.
        WorldClockAnswered();
        Assert.True(handler.Synchronised);
        Item.RequestToGetBonus();
        Assert.Equal(50, Fish);
        Assert.Equal("01d 00h 00m 00s", view.Text);
    }

    [Fact]
    public void A_day_later_on_the_real_clock_the_next_bonus_is_there_whatever_the_device_clock_says()
    {
        WorldClockAnswered();
        var handler = Bonus();
        Item.RequestToGetBonus();
        // 3600 steps are about a minute, far less than a day, so the second request brings
        // nothing.
        Step(60 * 60);
        Item.RequestToGetBonus();
        Assert.Equal(50, Fish);
        Assert.True(Item.RemainingTime > TimeSpan.FromHours(23));

        // A day of real time passes (the device clock is not read again).
        handler.startTime -= (float)TimeSpan.FromDays(1).TotalSeconds;
        // Moving startTime back by 86400 seconds makes the handler count one more day of elapsed
        // time; with the steps already run, the release date is past and the total becomes 100.
        Item.RequestToGetBonus();
        Assert.Equal(100, Fish);
    }

    [Fact]
    public void A_stored_date_that_is_no_date_reads_as_never_taken()
    {
        // A date in 2030 would block the grant if it were read. Setting its month part to 13 makes
        // it invalid, so the 50 fish show that the value was dropped.
        DateTimePrefs.SetDateTime(DateKey, new DateTime(2030, 1, 1));
        Preferences.SetInt(DateKey + ".month", 13);
        WorldClockAnswered();
        Bonus();
        Item.RequestToGetBonus();
        Assert.Equal(50, Fish);
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("is no date"));
    }

    /// <summary>
    /// A negative span is clamped to zeros, so a release date in the past does not show minus
    /// signs.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, "01d 02h 03m 04s")]
    [InlineData(0, 0, 0, 0, "00d 00h 00m 00s")]
    [InlineData(-1, -2, -3, -4, "00d 00h 00m 00s")]
    [InlineData(12, 23, 59, 59, "12d 23h 59m 59s")]
    public void The_time_left_shows_days_hours_minutes_and_seconds_with_a_past_date_as_zeros(int d, int h, int m, int s, string text)
    {
        Assert.Equal(text, BonusRemainTimeView.Format(new TimeSpan(d, h, m, s)));
    }

    /// <summary>
    /// The month comes first and parts are padded to two digits: 5 March 2024 reads 03/05/2024.
    /// </summary>
    [Fact]
    public void The_release_date_shows_month_day_year_and_time()
    {
        Assert.Equal("03/05/2024 07:08:09", BonusReleaseDateView.Format(new DateTime(2024, 3, 5, 7, 8, 9)));
    }

    [Fact]
    public void A_disabled_handler_stops_ticking_and_ticks_again_when_enabled()
    {
        WorldClockAnswered();
        var handler = Bonus();
        int checks = 0;
        Item.OnTimerCheck += () => checks++;
        // 180 steps are about three seconds, with about one check a second; the range allows for
        // where in a second the count starts.
        Step(3 * 60);
        Assert.InRange(checks, 2, 4);

        handler.Enabled = false;
        // Cleared after disabling, so that a single later tick would fail the test.
        checks = 0;
        Step(3 * 60);
        Assert.Equal(0, checks);

        handler.Enabled = true;
        Step(3 * 60);
        Assert.InRange(checks, 2, 4);
    }

    [Fact]
    public void The_grant_view_shows_what_the_grant_brought_and_a_second_container_removes_itself()
    {
        WorldClockAnswered();
        Bonus();
        var text = new SceneObject("Granted").AddComponent<UiText>();
        text.SceneObject.AddComponent<ConsumableBonusViewController>(v =>
        {
            // The view is tied to the bonus by its ShopData and fills the text when the grant
            // below is made.
            v.shopData = Item.ShopData;
            v.ConsumableBonusText = text;
        });
        Item.RequestToGetBonus();
        Assert.Equal("+50", text.Text);

        var container = ContainerConsumableBonusHandlers.instance!;
        Assert.NotNull(container.GetCurrencyHandler(Item));
        var second = new SceneObject("Second").AddComponent<ContainerConsumableBonusHandlers>();
        // The duplicate is looked at only after a step, which gives it the chance to remove
        // itself.
        Step();
        Assert.True(second.IsDestroyed);
    }

    // The world clock's answer, as the manager applies it.
    private void WorldClockAnswered()
    {
        // An existing clock is reused because a second one removes itself. The answer is handed
        // over directly, so nothing has to reply at the loopback address.
        var clock = DateTimeUTCRequestManager.instance ?? new SceneObject("Clock").AddComponent<DateTimeUTCRequestManager>(m => m.url = "https://127.0.0.1:1/x");
        clock.GetServerTime("""{"currentDateTime":"2024-03-05T12:00:00+00:00"}""");
    }

    // The bonus as "Loading" builds it: its handler in the persistent container, its goods going to the fish wallet.
    private ConsumableBonusHandler Bonus()
    {
        // Build has to run first: the container whose first handler is returned comes from it.
        ServiceObjects.Build();
        Step();
        return ContainerConsumableBonusHandlers.instance!.handlers[0]!;
    }

    private UiText RemainView()
    {
        var text = new SceneObject("Remain").AddComponent<UiText>();
        // The view sits on the same object as the text it writes, so the caller reads the result
        // from the returned UiText.
        text.SceneObject.AddComponent<BonusRemainTimeView>(v =>
        {
            v.abstractBonus = Item;
            v.waitingText = "waiting";
        });
        return text;
    }
}
