/*
 * Runs DateTimeUTCRequestManager against an HTTP server on the loopback address and checks when it
 * accepts a time. Clock creates the component with a given address and steps once;
 * RealTimeWait.Until then keeps stepping the engine until the reply shows in IsLoadedConfig or in
 * the log. Accepted times are read from CurrentDateTime and from the onSendDate event, which the
 * constructor subscribes to before a clock exists.
 */
using Hearth;
using VantorDev.DailyBonusManager;
using WhiskerHouse.Tests.Config;

namespace WhiskerHouse.Tests.Services.DailyBonusManager;

/// <summary>The world clock against a loopback service: which replies set the time, the address rule and the retry.</summary>
public sealed class WorldClockTests : EngineTest
{
    /// <summary>
    /// Real time, as the replies come over a real connection; it is the ceiling of a wait, not its
    /// usual length.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    private readonly List<DateTime> sent = new();

    public WorldClockTests() => DateTimeUTCRequestManager.onSendDate += sent.Add;

    /// <summary>
    /// Offsets are taken off to reach UTC: 07:08-05:00 becomes 12:08 and 23:30:15+03:00 becomes
    /// 20:30:15. A good body with status 400 or 502 is refused, and so is a 200 with a month 13, a
    /// time without offset, no currentDateTime or an empty body.
    /// </summary>
    public static TheoryData<int, string, string> Replies => new()
    {
        // status, body, the UTC time set ("" for none)
        { 200, """{"currentDateTime":"2024-03-05T07:08-05:00","utcOffset":"-05:00:00"}""", "2024-03-05 12:08:00" },
        { 200, """{"currentDateTime":"2024-03-05T23:30:15+03:00"}""", "2024-03-05 20:30:15" },
        { 200, """{"currentDateTime":"2024-03-05T12:00:00Z"}""", "2024-03-05 12:00:00" },
        { 400, """{"currentDateTime":"2024-03-05T07:08-05:00"}""", "" },
        { 502, """{"currentDateTime":"2024-03-05T07:08-05:00"}""", "" },
        { 500, "Internal error", "" },
        { 200, "<html>not json</html>", "" },
        { 200, """{"currentDateTime":"2024-13-05T07:08-05:00"}""", "" },
        { 200, """{"currentDateTime":"2024-03-05T07:08"}""", "" },
        { 200, """{"utcOffset":"-05:00:00"}""", "" },
        { 200, "", "" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_sets_the_utc_time_only_when_it_is_a_2xx_record_with_a_dated_offset(int status, string body, string time)
    {
        using var server = new LoopbackConfigServer(_ => new(status, body));
        var clock = Clock(server.BaseAddress + DateTimeUTCRequestManager.TimePath);
        // Either outcome ends the wait: a set time or, for a refused reply, a log line. Each round
        // steps the engine, so the request can move on meanwhile.
        RealTimeWait.Until(() => server.Requests.Count > 0 && (DateTimeUTCRequestManager.IsLoadedConfig || LogSink.Messages.Any(Answered)), Limit, () => Step());

        var request = Assert.Single(server.Requests);
        Assert.Equal(("GET", DateTimeUTCRequestManager.TimePath), (request.Method, request.Path));
        Assert.Equal(time.Length > 0, DateTimeUTCRequestManager.IsLoadedConfig);
        if (time.Length == 0)
        {
            // A refused reply must raise no event and must leave its reason in the log.
            Assert.Empty(sent);
            Assert.Contains(LogSink.Messages, m => m.StartsWith("[Webrequest] error", StringComparison.Ordinal) || m.StartsWith("World clock:", StringComparison.Ordinal));
            return;
        }
        var expected = DateTime.ParseExact(time, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, DateTimeUTCRequestManager.CurrentDateTime);
        // DateTime equality ignores Kind, so the UTC kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, clock.currentDateTime.Kind);
        Assert.Equal([expected], sent);
    }

    [Fact]
    public void A_slow_reply_keeps_the_game_running_and_still_sets_the_time()
    {
        using var server = new LoopbackConfigServer(_ => new(200, """{"currentDateTime":"2024-03-05T07:08-05:00"}""", Delay: TimeSpan.FromSeconds(1)));
        Clock(server.BaseAddress + DateTimeUTCRequestManager.TimePath);
        int frames = 0;
        RealTimeWait.Until(() => DateTimeUTCRequestManager.IsLoadedConfig, Limit, () => { Step(); frames++; });
        Assert.True(DateTimeUTCRequestManager.IsLoadedConfig);
        // With the reply held back for a second, a loop blocked on the request would count hardly
        // any frames.
        Assert.True(frames > 10, $"Only {frames} frames ran while the reply was on its way.");
    }

    [Fact]
    public void A_failed_request_is_asked_again_a_minute_of_real_time_later_until_it_answers()
    {
        int asked = 0;
        // The counter makes the first request fail with 502 and later ones succeed.
        using var server = new LoopbackConfigServer(_ => ++asked == 1 ? new(502, "busy") : new(200, """{"currentDateTime":"2024-03-05T07:08-05:00"}"""));
        Clock(server.BaseAddress + DateTimeUTCRequestManager.TimePath);
        RealTimeWait.Until(() => LogSink.Messages.Any(m => m.StartsWith("[Webrequest] error", StringComparison.Ordinal)), Limit, () => Step());
        // 59 seconds of steps stay inside the minute, so there is still one request; two more
        // seconds pass it and the second request goes out.
        Step(59 * 60);
        Assert.Single(server.Requests);
        Step(2 * 60);
        RealTimeWait.Until(() => DateTimeUTCRequestManager.IsLoadedConfig, Limit, () => Step());
        Assert.Equal(2, server.Requests.Count);
        Assert.Equal(new DateTime(2024, 3, 5, 12, 8, 0), DateTimeUTCRequestManager.CurrentDateTime);
    }

    /// <summary>
    /// Plain http is refused for a host that is not local, ftp even for a local one, and text that
    /// is no address ends in the same error.
    /// </summary>
    [Theory]
    [InlineData("http://time.example.com/api/json/est/now")]
    [InlineData("ftp://127.0.0.1/api/json/est/now")]
    [InlineData("not an address")]
    public void An_address_that_is_not_https_or_local_http_is_never_asked(string url)
    {
        Clock(url);
        Step(5);
        Assert.False(DateTimeUTCRequestManager.IsLoadedConfig);
        Assert.Contains(LogSink.Errors, e => e.Message.Contains("is not https"));
    }

    [Fact]
    public void A_second_clock_removes_itself_and_the_time_cannot_be_read_without_one()
    {
        // Has to come first, while there is no instance: reading the time then logs an error and
        // throws.
        Assert.Throws<InvalidOperationException>(() => DateTimeUTCRequestManager.CurrentDateTime);
        Assert.Contains("ОБъект DateTimeUTCRequestManager не создан", LogSink.Errors.Select(e => e.Message));
        var first = Clock("https://127.0.0.1:1/api/json/est/now");
        var second = new SceneObject("Second").AddComponent<DateTimeUTCRequestManager>(m => m.url = first.url);
        Step();
        // The newcomer gives way and instance still points at the first clock, so the source of
        // the time does not change.
        Assert.True(second.IsDestroyed);
        Assert.Same(first, DateTimeUTCRequestManager.instance);
    }

    /// <summary>
    /// Recognises the log lines that end the wait for a refused reply, which leaves IsLoadedConfig
    /// false.
    /// </summary>
    private static bool Answered(string line) => line.StartsWith("[Webrequest]", StringComparison.Ordinal) || line.StartsWith("World clock:", StringComparison.Ordinal);

    private DateTimeUTCRequestManager Clock(string url)
    {
        // The address is set while the component is being added, so it is there when the step
        // runs.
        var clock = new SceneObject("DateTimeUTCRequestManager").AddComponent<DateTimeUTCRequestManager>(m => m.url = url);
        Step();
        return clock;
    }
}
